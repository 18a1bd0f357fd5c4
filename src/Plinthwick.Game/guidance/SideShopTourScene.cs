using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

/// <summary>
/// Builds a side-shop tour's scenery: its object, the guide arrow with its trail, the glowing pointers over the
/// machine and the bill machine, and the hands over the Start, Leave and Receive Cash buttons.
/// </summary>
public static class SideShopTourScene
{
    private static readonly Material Glow = new(new Color(1f, 0.6f, 0.12f)) { Name = "tourMarker", Emission = new Color(0.9f, 0.45f, 0.05f) };

    /// <summary>The tour on a new object named <paramref name="name"/>; the pointers stand at the given places.</summary>
    public static T Build<T>(Scene scene, string name, T tour, (string Start, string Leave, string Receive) buttons, Vector3 machineMark, Vector3 billMark)
        where T : SideShopTourBehaviour
    {
        var root = scene.CreateObject(name);
        var arrow = scene.CreateObject(name + "Arrow");
        var particles = arrow.AddComponent(new ArrowParticles());
        var pointer = arrow.AddComponent(new ArrowIndication { arrowParticles = particles });
        var hands = new TutorialContent();
        TutorialWidgets.AddHand(scene.Canvas, hands, "handAnimStartMachine1", buttons.Start);
        TutorialWidgets.AddHand(scene.Canvas, hands, "handAnimLeaveMachine1", buttons.Leave);
        TutorialWidgets.AddHand(scene.Canvas, hands, "handAnimReceiveCash", buttons.Receive);
        tour.arrows = particles;
        tour.arrowIndicator = arrow;
        tour.arrowIndicationRef = pointer;
        tour.ArrowPointMachine4 = Marker(root, "ArrowPointMachine4", machineMark);
        tour.ArrowPointBillMachine4 = Marker(root, "ArrowPointBillMachine4", billMark);
        tour.handAnimStartMachine1 = hands.hands["handAnimStartMachine1"];
        tour.handAnimLeaveMachine1 = hands.hands["handAnimLeaveMachine1"];
        tour.handAnimReceiveCash = hands.hands["handAnimReceiveCash"];
        return root.AddComponent(tour);
    }

    /// <summary>A glowing cone pointing down, bobbing over what the player should go to.</summary>
    public static GameObject Marker(GameObject root, string name, Vector3 at)
    {
        var marker = root.CreateChild(name, at);
        Prims.Cone(marker, "Cone", Vector3.Zero, new Vector3(0.35f, 0.5f, 0.35f), Glow).Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        marker.AddComponent(new MarkerBob());
        return marker;
    }
}
