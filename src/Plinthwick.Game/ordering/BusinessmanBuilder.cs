/*
 * Assembles the businessman from a generic person: look, navigation agent, gait, countdown label
 * and finally the InvestorBussinessMan behaviour that ties them together. Build only places and
 * wires him; the start and stop transforms are handed on as his initial and target points.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Navigation;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;
using Plinthwick.Game.Customers;

namespace Plinthwick.Game;

/// <summary>Makes the businessman: a person in a navy suit (light enough to read against the bright street) who walks the navigation area, with his countdown above his head.</summary>
public static class BusinessmanBuilder
{
    public const string ObjectName = "InvestorBussinessMan";
    public const float WalkSpeed = 1.6f;

    /// <summary>
    /// A copy of the standard man's look with only the listed values replaced, so other changes to
    /// PeopleLooks.Man show up here too.
    /// </summary>
    private static readonly PersonLook Suit = PeopleLooks.Man with
    {
        Shirt = Color.FromHex("3E4F78"),
        Trousers = Color.FromHex("323F5E"),
        Shoes = Color.FromHex("15120F"),
        Hair = Color.FromHex("6B6B6B"),
        LongSleeves = true,
        Tag = "Untagged",
    };

    public static InvestorBussinessMan Build(Scene scene, Transform start, Transform stop)
    {
        InvestorBussinessMan man;
        using (scene.Build())
        {
            var person = PersonBuilder.Build(scene, ObjectName, Suit);
            // He takes the start point's position and facing before the navigation agent is added.
            person.Transform.Position = start.Position;
            person.Transform.Rotation = start.Rotation;
            person.AddComponent(new NavAgent { Speed = WalkSpeed, AngularSpeed = 540f, Radius = PersonBuilder.BodyRadius, StoppingDistance = 0.1f });
            person.AddComponent<PersonGait>();
            var timer = person.CreateChild("bussinessManTimer", new Vector3(0f, 2.15f, 0f));
            var text = Prims.Text(timer, "timerTxt", Vector3.Zero, Vector3.UnitZ, "1:00", 0.22f, Palette.BrandOrange);
            // Turns the text to the camera, keeping the countdown readable whichever way he walks.
            text.Billboard = true;
            man = person.AddComponent(new InvestorBussinessMan { timer = timer, timerTxt = text, tagetPoint = stop, initialPoint = start });
        }
        return man;
    }
}
