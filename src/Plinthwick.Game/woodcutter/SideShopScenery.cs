using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;
using Plinthwick.Game.Customers;

namespace Plinthwick.Game;

/// <summary>What both side shops stand alike: the bill machine with its screen and payment mark, the exit barrier, the shop's cashier.</summary>
public static class SideShopScenery
{
    public sealed record Bill(GameObject Machine, GameObject Screen, WorldText Amount, GameObject Done);

    private static readonly Palette P = new();

    /// <summary>A post with a head in the shop's colour, a note slot and a screen facing +Z; tapped by its tag.</summary>
    public static Bill BillMachine(GameObject root, string tag, Vector3 at, Material head)
    {
        var b = root.CreateChild(tag, at);
        b.Tag = tag;
        b.AddComponent(new Outline { OutlineColor = new Color(0.3f, 1f, 0.4f) });
        b.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.7f, 0f), Size = new Vector3(0.6f, 1.4f, 0.5f) });
        ContentPhysics.Obstacle(b, new Vector3(0f, 0.6f, 0f), new Vector3(0.5f, 1.2f, 0.4f));
        Prims.Box(b, "Post", new Vector3(0f, 0.5f, 0f), new Vector3(0.28f, 1f, 0.28f), P.DarkGrey);
        Prims.Box(b, "Head", new Vector3(0f, 1.15f, 0f), new Vector3(0.55f, 0.35f, 0.35f), head);
        Prims.Box(b, "Slot", new Vector3(0f, 1.02f, 0.18f), new Vector3(0.3f, 0.03f, 0.02f), P.DarkGrey);
        var screen = Prims.Box(b, "billmachinecanvas", new Vector3(0f, 1.2f, 0.18f), new Vector3(0.4f, 0.16f, 0.01f), P.Screen);
        var amount = Prims.Text(screen, "givenCashValue", new Vector3(0f, 0f, 0.6f), Vector3.UnitZ, "", 0.1f, Color.FromHex("7CFF9A"));
        amount.Transform.LocalScale = new Vector3(1f / 0.4f, 1f / 0.16f, 1f);
        var done = Prims.Sphere(b, "goodCheckPaymentDone", new Vector3(0f, 1.5f, 0f), new Vector3(0.16f, 0.16f, 0.16f), P.GreenLamp);
        return new Bill(b, screen, amount, done);
    }

    /// <summary>The exit barrier: a post whose red-and-white arm, pointing along <paramref name="yaw"/>, swings up while open.</summary>
    public static GameObject Barrier(GameObject root, string name, Vector3 at, float yaw)
    {
        var barrier = root.CreateChild(name, at);
        Prims.Box(barrier, "BarrierPost", new Vector3(0f, 0.5f, 0f), new Vector3(0.2f, 1f, 0.2f), P.DarkGrey);
        var pivot = barrier.CreateChild("barrierPivot", new Vector3(0f, 0.9f, 0f));
        pivot.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var arm = pivot.CreateChild("barrierArm");
        Prims.Box(arm, "ArmRed", new Vector3(0f, 0f, 0.55f), new Vector3(0.08f, 0.08f, 1.1f), P.RedLamp);
        Prims.Box(arm, "ArmWhite", new Vector3(0f, 0f, 1.6f), new Vector3(0.08f, 0.08f, 1f), P.Label);
        barrier.AddComponent(new BarrierGate { arm = arm.Transform });
        return barrier;
    }

    /// <summary>
    /// The shop's cashier at its standby place with its label over the head; it blinks from its own source, so the
    /// store's draws stay the same whether the shop is there or not.
    /// </summary>
    public static (GameObject Person, GameObject Label, WorldText Text) Cashier(Scene scene, Transform standby, string name, string tag, int seed, string label)
    {
        var person = scene.Instantiate(PeopleContent.HelperWorkerTemplate, standby.Position, standby.Rotation);
        person.Name = name;
        if (person.GetComponent<Engine.Animation.Blinker>() is { } blinker) blinker.Random = new SeededRandom(seed);
        person.Tag = tag;
        if (person.GetComponent<Outline>() is null) person.AddComponent(new Outline { OutlineColor = new Color(0.3f, 1f, 0.4f) });
        var canvas = person.CreateChild("canvasCashier", new Vector3(0f, 2.15f, 0f));
        var text = Prims.Text(canvas, "cashierTxt", Vector3.Zero, Vector3.UnitZ, label, 0.16f, Color.White);
        return (person, canvas, text);
    }
}
