using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;
using Plinthwick.Game.Customers;

namespace Plinthwick.Game;

/// <summary>
/// The paint shop's customers: the side-shop customers with a bubble over the head showing the colour they want,
/// and a rig that turns the head and reaches for the basket.
/// </summary>
public static class PaintPeople
{
    public static readonly string[] Templates = { "PaintShopMan", "PaintShopWoman", "PaintShopOld", "PaintShopYoung", "PaintShopWorker", "PaintShopCapGuy" };
    public const float BubbleHeight = 2.35f;

    private static readonly Material BubbleBack = new(Color.FromHex("F7F7F2")) { Name = "bubbleBack" };
    private static readonly Material BubbleEdge = new(Color.FromHex("3A3F45")) { Name = "bubbleEdge" };

    public static void Register(App app)
    {
        for (var i = 0; i < Templates.Length; i++)
        {
            var name = Templates[i];
            var look = WoodCutterPeople.Looks[i];
            app.Templates.Register(name, scene => Build(WoodCutterPeople.Build(PersonBuilder.Build(scene, name, look))));
        }
    }

    private static GameObject Build(GameObject person)
    {
        person.AddComponent<BasicIK>();
        AddBubble(person);
        return person;
    }

    /// <summary>A card over the head, turned to the camera: the wanted colour as a swatch and its values beneath.</summary>
    private static void AddBubble(GameObject person)
    {
        var root = person.CreateChild("canvasForColorObj", new Vector3(0f, BubbleHeight, 0f));
        root.AddComponent<FaceCamera>();
        Prims.Box(root, "BubbleEdge", new Vector3(0f, 0f, 0.012f), new Vector3(0.74f, 0.56f, 0.01f), BubbleEdge);
        Prims.Box(root, "BubbleBack", new Vector3(0f, 0f, 0f), new Vector3(0.7f, 0.52f, 0.02f), BubbleBack);
        // The tail points down at the customer.
        var tail = Prims.Box(root, "BubbleTail", new Vector3(0f, -0.3f, 0f), new Vector3(0.12f, 0.12f, 0.02f), BubbleBack);
        tail.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        var swatch = Prims.Box(root, "colorIMGBG", new Vector3(0f, 0.07f, -0.012f), new Vector3(0.56f, 0.26f, 0.01f), new Material(Color.White) { Name = "bubbleColour" });
        var info = Prims.Text(root, "colorInfoText", new Vector3(0f, -0.15f, -0.015f), -Vector3.UnitZ, "", 0.045f, Color.FromHex("23272B"));
        root.AddComponent(new colorChooser
        {
            colorIMGBG = swatch.GetComponent<MeshRenderer>(),
            canvasForColorObj = root,
            colorInfoText = info,
        });
    }
}
