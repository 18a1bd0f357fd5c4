using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

/// <summary>
/// Puts the tutorial into the game scene: its interface, a marker over each step's target, the pointer that rides
/// with the player, and the starter box as the first box. Built after the managers whose buttons carry its hands.
/// </summary>
public static class TutorialScene
{
    public static void Build(Scene scene, StoreLayout layout, GameObject? firstBox)
    {
        var c = new TutorialContent { offCrateApple = firstBox };
        TutorialWidgets.Build(scene.Canvas, c);

        var root = scene.CreateObject("tutorialObj");
        var glow = new Material(new Color(1f, 0.6f, 0.12f)) { Name = "tutorialMarker", Emission = new Color(0.9f, 0.45f, 0.05f) };
        if (firstBox is not null) AddMarker(c, root, TutorialContent.ThirdTask, firstBox.Transform.Position + new Vector3(0f, 0.9f, 0f), glow);
        AddMarker(c, root, TutorialContent.FifthTask, layout.TrashBin.Transform.Position + new Vector3(0f, 0.9f, 0f), glow);
        AddMarker(c, root, TutorialContent.EighthTask, layout.DoorSigns[0].Sign.Transform.Position + new Vector3(0f, 0.6f, 0f), glow);
        var counter = layout.Checkout.CashCounter.Transform.Position;
        AddMarker(c, root, TutorialContent.NinthTask, counter + new Vector3(0f, 1.4f, 0f), glow);
        AddMarker(c, root, TutorialContent.ArrowCounterItem, layout.Checkout.ItemStart.Transform.Position + new Vector3(0f, 0.3f, 0f), glow, 0.45f);
        // Over the payment held out it rides high enough that even at the bottom of its bob the card or notes show under it.
        AddMarker(c, root, TutorialContent.ArrowCardAndCash, counter + new Vector3(-0.6f, 0.6f, 0f), glow, 0.45f, followHeight: 0.42f);
        AddMarker(c, root, TutorialContent.TenthTask, layout.Laptop.Transform.Position + new Vector3(0f, 0.7f, 0f), glow);
        AddMarker(c, root, TutorialContent.TaskThirteen, layout.DropPoint.Transform.Position + new Vector3(0f, 1.2f, 0f), glow);

        c.dustbinTempCollider = scene.CreateObject("dustbinTempCollider");
        c.arrowIndicator = scene.CreateObject("arrowIndicator");
        var particles = c.arrowIndicator.AddComponent(new ArrowParticles());
        var pointer = c.arrowIndicator.AddComponent(new ArrowIndication { arrowParticles = particles });

        scene.CreateObject("TutorialHandler").AddComponent(new TutorialHandler { content = c, arrowIndicationRef = pointer });
    }

    private static void AddMarker(TutorialContent c, GameObject root, string name, Vector3 at, Material glow, float size = 1f, float followHeight = 0.3f)
    {
        var marker = root.CreateChild(name, at);
        var cone = Prims.Cone(marker, "Cone", Vector3.Zero, new Vector3(0.35f, 0.5f, 0.35f) * size, glow);
        cone.Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        marker.AddComponent(new MarkerBob { followHeight = followHeight });
        marker.SetActive(false);
        c.markers[name] = marker;
    }
}
