/*
 * Registers a template for each name in Templates and turns a plain person into a side-shop
 * customer. Register stores a factory per name; when one runs, PersonBuilder makes the person and
 * Build adds the hold points, the hidden note, the agent and a WoodCutterCustomers wired to them.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Navigation;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;
using Plinthwick.Game.Customers;

namespace Plinthwick.Game;

/// <summary>The side shops' customers: the shoppers' people with a log hold across the chest, plank holds and a note in the hand.</summary>
public static class WoodCutterPeople
{
    public const string Tag = "SideShopCustomer";
    /// <summary>
    /// Paired with Looks by index: a new name needs its look at the same place, and a shorter Looks
    /// would throw in Register.
    /// </summary>
    public static readonly string[] Templates = { "SideShopMan", "SideShopWoman", "SideShopOld", "SideShopYoung", "SideShopWorker", "SideShopCapGuy" };
    internal static readonly PersonLook[] Looks = { PeopleLooks.Man, PeopleLooks.Woman, PeopleLooks.Old, PeopleLooks.Young, PeopleLooks.WorkerLook, PeopleLooks.CapGuy };

    public static void Register(App app)
    {
        for (var i = 0; i < Templates.Length; i++)
        {
            // Copied into locals because the factory runs later: a lambda reading i itself would
            // see its final value, 6, past the end of both arrays.
            var name = Templates[i];
            var look = Looks[i];
            app.Templates.Register(name, scene => Build(PersonBuilder.Build(scene, name, look)));
        }
    }

    internal static GameObject Build(GameObject person)
    {
        person.Tag = Tag;
        // A skeleton without this bone fails here with a null reference, as with the two hand
        // points below.
        var carry = person.Transform.FindDeep(PersonBones.CarryPoint)!.GameObject;
        var log = Prims.Point(carry, "holdingLogPos", new Vector3(0f, -0.02f, 0.02f), 90f);
        var shoulder = Prims.Point(carry, "holdingPlankLeftShoulder", new Vector3(-0.2f, 0.3f, -0.1f));
        var left = person.Transform.FindDeep(PersonBones.LeftHandPoint)!.GameObject;
        var hand = Prims.Point(left, "holdingPlankLeftHand", new Vector3(0f, -0.02f, 0.02f));
        var basket = Prims.Point(left, "holdingPaintBasket", new Vector3(0f, -0.12f, 0f));
        var right = person.Transform.FindDeep(PersonBones.RightHandPoint)!.GameObject;
        var cash = Prims.Box(right, "onCashObj", new Vector3(0f, -0.03f, 0.05f), new Vector3(0.022f, 0.07f, 0.15f), new Material(Color.FromHex("7DAA6E")) { Name = "note" });
        cash.SetActive(false);
        // WoodCutterCustomers looks the agent up in Awake. With none, MoveTo would count as
        // arrived at the next Update and jump the customer to its target.
        person.AddComponent(new NavAgent { Speed = PeopleContent.CustomerSpeed, AngularSpeed = 540f, Radius = PersonBuilder.BodyRadius });
        person.AddComponent<PersonGait>();
        person.AddComponent(new WoodCutterCustomers
        {
            holdingLogPos = log.Transform,
            holdingPlankLeftShoulder = shoulder.Transform,
            holdingPlankLeftHand = hand.Transform,
            holdingPaintBasket = basket.Transform,
            onCashObj = cash,
        });
        return person;
    }
}
