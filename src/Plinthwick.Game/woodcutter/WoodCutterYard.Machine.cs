/*
 * Builds the cutting machine, the bill machine with its barrier, the closed front and the named
 * standing places. Each builder hangs its objects under y.Root, which must exist first, and stores
 * in the layout the ones that other code has to move, hide or walk to. The machine's parts are
 * children of one turned frame and use its local coordinates, while the other builders place their
 * groups in yard coordinates. Blade, carriers and levers are only put at their starting poses
 * here; nothing in these methods animates them.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

// The machine in its own frame: the log rides along the frame's Z at height 1.467, from z -3.86 to -0.75, under the
// blade (raised at mover height 2.2, lowered at 1.907); the frame is turned so that ride runs along world +X.
public static partial class WoodCutterYard
{
    public const float RideX = 4.573f, RideY = 1.467f, RideStartZ = -3.86f, RideEndZ = -0.75f;
    /// <summary>
    /// These are heights of the disc's centre, whose radius is 0.5. Raised, its rim is at 1.7,
    /// clear of a 0.3 thick log whose top is at 1.617; lowered, it reaches 1.407, below the log's
    /// centre at 1.467 but still above the table at 1.327.
    /// </summary>
    public const float BladeUpY = 2.2f, BladeDownY = 1.907f, BladeZ = -2.3f;
    /// <summary>
    /// With the frame turned 90 degrees, world x is 36.46 + local z and world z is 2.573 - local x.
    /// The ride line at local x 4.573 therefore lies at world z -2, and the ride's end at local z
    /// -0.75 is world x 35.71.
    /// </summary>
    public static readonly Vector3 MachineOrigin = new(36.46f, -0.567f, 2.573f);
    public static readonly Vector3 PlankRest = new(RideX, 1.42f, -0.5f), PlankMid = new(RideX, 1.62f, 0.15f);
    /// <summary>
    /// Ground cancels the origin's y of -0.567, so local 0.567 is world height 0 and the table top
    /// stands 0.76 above it.
    /// </summary>
    private const float TableTop = 1.327f, OutTop = 1.30f, Ground = 0.567f;

    private static readonly Material SteelBlue = Palette.Lit(Color.FromHex("2F5F8A"), 0.2f, "machineBlue");
    private static readonly Material BladeSteel = Palette.Lit(Color.FromHex("C9D0D6"), 0.3f, "blade");

    private static void BuildMachine(WoodCutterYardLayout y)
    {
        var m = y.Root.CreateChild("WoodCuttingMachine", MachineOrigin);
        // The turn makes local +Z world +X and local +X world -Z, so parts at a smaller x than
        // RideX face the open front and parts at a larger x face the back wall.
        m.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        m.Tag = "WoodCutter";
        y.Machine = m;
        m.AddComponent(new Outline { OutlineColor = new Color(0.3f, 1f, 0.4f) });
        // One tap target over the whole machine; the walkers keep clear of its footprint.
        var middle = new Vector3(RideX, 1.2f, -1.1f);
        // Centred on z -1.1, the box covers z -4.4 to 2.2 and x 3.923 to 5.223. The collider and
        // the obstacle share these values, so what can be tapped and what walkers avoid stay the
        // same volume.
        var size = new Vector3(1.3f, 1.3f, 6.6f);
        m.AddComponent(new BoxCollider { Center = middle, Size = size });
        ContentPhysics.Obstacle(m, middle, size);

        var body = m.CreateChild("MachineBody");
        Slab(body, "InTable", -4.5f, -0.45f, TableTop, P.Steel);
        // The out-table begins 0.1 past the in-table's end and lies 0.027 lower, so the two
        // surfaces are not level.
        Slab(body, "OutTable", -0.35f, 1.55f, OutTop, P.Wood);
        // Five z values times two sides give ten legs, each 0.76 tall and centred halfway between
        // Ground and TableTop, at 0.947.
        foreach (var z in new[] { -4.35f, -2.5f, -0.6f, -0.2f, 1.4f })
            foreach (var x in new[] { RideX - 0.42f, RideX + 0.42f })
                Prims.Box(body, "Leg", new Vector3(x, (Ground + TableTop) * 0.5f, z), new Vector3(0.08f, TableTop - Ground, 0.08f), P.DarkSteel);
        Prims.Box(body, "Cabinet", new Vector3(RideX, 0.95f, BladeZ), new Vector3(0.9f, 0.7f, 1.4f), SteelBlue);
        Prims.Box(body, "Rail", new Vector3(RideX + 0.3f, TableTop + 0.03f, -2.5f), new Vector3(0.04f, 0.05f, 4f), P.DarkSteel);
        // The column and arm the blade hangs from, on the far side.
        Prims.Box(body, "Column", new Vector3(RideX + 0.7f, 1.8f, BladeZ), new Vector3(0.22f, 2.5f, 0.3f), SteelBlue);
        // The arm spans x RideX - 0.05 to RideX + 0.75, which joins the column at +0.7 to the
        // space right above the blade.
        Prims.Box(body, "Arm", new Vector3(RideX + 0.35f, 2.95f, BladeZ), new Vector3(0.8f, 0.16f, 0.26f), SteelBlue);
        Prims.Box(body, "Motor", new Vector3(RideX + 0.7f, 3.1f, BladeZ), new Vector3(0.35f, 0.3f, 0.45f), P.DarkGrey);
        Prims.Box(body, "Panel", new Vector3(RideX - 0.47f, 1.05f, -3.55f), new Vector3(0.04f, 0.3f, 0.4f), P.DarkGrey);
        // The panel's outer face is at RideX - 0.49; a lamp 0.02 thick centred at -0.5 sits
        // exactly on it. Moving the panel means moving both lamps.
        Prims.Box(body, "StartLamp", new Vector3(RideX - 0.5f, 1.12f, -3.45f), new Vector3(0.02f, 0.06f, 0.06f), P.GreenLamp);
        Prims.Box(body, "StopLamp", new Vector3(RideX - 0.5f, 1.12f, -3.65f), new Vector3(0.02f, 0.06f, 0.06f), P.RedLamp);

        // Guard and blade are children of this mover, so changing its height carries both, while
        // the blade below it can still turn without turning the guard.
        y.BladeMover = m.CreateChild("bladeMover", new Vector3(RideX, BladeUpY, BladeZ));
        Prims.Box(y.BladeMover, "BladeGuard", new Vector3(0f, 0.32f, 0f), new Vector3(0.2f, 0.42f, 1.15f), P.Orange);
        Prims.Box(y.BladeMover, "GuardArm", new Vector3(0.22f, 0.45f, 0f), new Vector3(0.3f, 0.1f, 0.12f), P.DarkGrey);
        y.Blade = y.BladeMover.CreateChild("blade");
        // The blade is modelled in its own XY plane with its axle on Z. This yaw lays the axle
        // across the table, so the disc stands in line with the ride; a spin belongs on the
        // blade's own Z.
        y.Blade.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var disc = Prims.Cylinder(y.Blade, "Disc", Vector3.Zero, new Vector3(1f, 0.02f, 1f), BladeSteel);
        disc.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            // Teeth sit every 45 degrees on the rim of radius 0.5. Each is turned by its own angle
            // plus 45, so a corner of the square points outward: tooth 2 sits at 90 degrees and is
            // turned by 135.
            Prims.Box(y.Blade, "Tooth", new Vector3(MathF.Cos(a) * 0.5f, MathF.Sin(a) * 0.5f, 0f), new Vector3(0.06f, 0.06f, 0.025f), P.DarkSteel)
                .Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 45f + 45f);
        }
        Prims.Box(y.Blade, "Hub", Vector3.Zero, new Vector3(0.12f, 0.12f, 0.04f), P.DarkGrey);
        // Parented to the machine rather than to the blade mover, so the dust stays at log height
        // when the blade rises.
        y.BladeParticles = m.CreateChild("bladeParticles", new Vector3(RideX, RideY + 0.05f, BladeZ + 0.2f));
        y.BladeParticles.AddComponent(new Sawdust());
        y.PlankOutParticles = m.CreateChild("plankOutParticles", PlankRest + new Vector3(0f, 0.1f, 0.2f));
        y.PlankOutParticles.AddComponent(new Sawdust { spread = 0.35f });

        // The carriers are empty objects in the machine's frame, so moving one along local z
        // carries whatever is parented to it along the table.
        y.LogCarrier = m.CreateChild("logPlacingPos", new Vector3(RideX, RideY, RideStartZ));
        y.PlankCarrier = m.CreateChild("plankOutMover", PlankRest);
        // Places lie at z 0.15, 0.6 and 1.05. A plank is 0.04 thick, so a centre 0.021 above
        // OutTop leaves its underside 1 mm clear of the table and the faces do not flicker.
        for (var i = 0; i < y.PlankPlaces.Length; i++)
            y.PlankPlaces[i] = m.CreateChild("placePlankPos" + i, new Vector3(RideX, OutTop + 0.021f, 0.15f + i * 0.45f));
        y.Handle1 = Handle(m, "handle1", -3.9f);
        y.Handle2 = Handle(m, "handle2", -0.9f);
    }

    /// <summary>
    /// Takes the upper surface, not the centre: the slab is 0.05 thick and hangs below top.
    /// InTable, from -4.5 to -0.45, becomes a box 4.05 long centred at z -2.475. z1 must exceed z0.
    /// </summary>
    private static void Slab(GameObject parent, string name, float z0, float z1, float top, Material m) =>
        Prims.Box(parent, name, new Vector3(RideX, top - 0.025f, (z0 + z1) * 0.5f), new Vector3(1f, 0.05f, z1 - z0), m);

    private static GameObject Handle(GameObject m, string name, float z)
    {
        // The pivot is at the lever's foot, so a turn about its X axis swings the knob along the
        // table instead of spinning the lever about its middle.
        var pivot = m.CreateChild(name, new Vector3(RideX - 0.52f, TableTop - 0.08f, z));
        Prims.Box(pivot, "Lever", new Vector3(0f, 0.18f, 0f), new Vector3(0.04f, 0.36f, 0.04f), P.DarkGrey);
        Prims.Sphere(pivot, "Knob", new Vector3(0f, 0.38f, 0f), new Vector3(0.09f, 0.09f, 0.09f), P.RedLamp);
        return pivot;
    }

    private static void BuildBillMachine(WoodCutterYardLayout y)
    {
        // The machine stands 1.15 ahead of the first paying place, at z 2.05, and follows PayZ if
        // the line is moved.
        var bill = SideShopScenery.BillMachine(y.Root, "BillMachinePlank", new Vector3(PayX, 0f, PayZ[0] - 1.15f), P.Orange);
        y.BillMachine = bill.Machine;
        y.BillScreen = bill.Screen;
        y.BillScreenText = bill.Amount;
        y.PaymentDoneMark = bill.Done;
        // The barrier stands at the fence's end at z 2.1, where the opening on the x 43.2 side
        // begins.
        y.Barrier = SideShopScenery.Barrier(y.Root, "Barrier", new Vector3(43.2f, 0f, 2.1f), 0f);
    }

    private static void BuildClosedFront(WoodCutterYardLayout y)
    {
        var f = y.Root.CreateChild("ClosedFront");
        y.FrontGlassDoor = Prims.Box(f, "frontGlassDoor", new Vector3(35f, 1.4f, 1.05f), new Vector3(9.8f, 2.8f, 0.04f), P.Glass);
        ContentPhysics.Solid(y.FrontGlassDoor, Vector3.Zero, Vector3.One);
        y.GlassObj = Prims.Box(f, "glassObj", new Vector3(35f, 2.9f, 1.2f), new Vector3(4.2f, 0.3f, 0.05f), P.Label);
        y.Cross1 = Prims.Box(f, "crossObj1", new Vector3(35f, 1.5f, 1.12f), new Vector3(6.5f, 0.18f, 0.05f), P.DarkWood);
        y.Cross1.Transform.LocalEulerAngles = new Vector3(0f, 0f, 22f);
        // Set 0.02 in front of the first board, so the faces of the crossing boards do not share a
        // plane and flicker.
        y.Cross2 = Prims.Box(f, "crossObj2", new Vector3(35f, 1.5f, 1.14f), new Vector3(6.5f, 0.18f, 0.05f), P.DarkWood);
        y.Cross2.Transform.LocalEulerAngles = new Vector3(0f, 0f, -22f);
        // At 15 long and centred on x 35.7, the rope reaches from 28.2 to 43.2, the same x values
        // as the two side fences; the tag hangs at its middle.
        y.StringObj = Prims.Box(f, "stringObj", new Vector3(35.7f, 1.1f, 8.2f), new Vector3(15f, 0.03f, 0.03f), P.RedLamp);
        // An unscaled parent, so the board and texts keep their proportions and turn together when
        // the tag is yawed.
        var tag = f.CreateChild("doorTagCloseOpen2", new Vector3(35.7f, 1.1f, 8.2f));
        tag.Tag = "WoodCutterTagLooked";
        tag.AddComponent(new Outline());
        tag.AddComponent(new BoxCollider { Size = new Vector3(1.2f, 0.7f, 0.1f) });
        Prims.Box(tag, "Board", Vector3.Zero, new Vector3(1.1f, 0.6f, 0.04f), P.Label);
        Prims.Box(tag, "Stripe", new Vector3(0f, 0.22f, 0f), new Vector3(1.1f, 0.12f, 0.05f), P.Orange);
        Prims.Text(tag, "TagText", new Vector3(0f, -0.03f, 0.03f), Vector3.UnitZ, "CLOSED", 0.16f, Color.FromHex("3A3F45"));
        // A second text faces the other way, 0.01 off the board's back, so the tag reads from both
        // sides.
        Prims.Text(tag, "TagTextBack", new Vector3(0f, -0.03f, -0.03f), -Vector3.UnitZ, "CLOSED", 0.16f, Color.FromHex("3A3F45"));
        y.DoorTag = tag;
    }

    private static void BuildPlaces(WoodCutterYardLayout y)
    {
        var places = y.Root.CreateChild("WoodCutterPoints");
        // Index 0 is the front of the line, and the list keeps that order. A yaw of 180 faces -Z,
        // toward the workshop.
        for (var i = 0; i < ArrivalZ.Length; i++)
            y.QueuePoints.Add(Prims.Point(places, "queuePoint" + i, new Vector3(ArrivalX, 0f, ArrivalZ[i]), 180f));
        for (var i = 0; i < PayZ.Length; i++)
            y.PayPositions.Add(Prims.Point(places, "payPosition" + i, new Vector3(PayX, 0f, PayZ[i]), 180f));
        y.PickPlankPoint = Prims.Point(places, "pickPlankPoint", new Vector3(37.2f, 0f, StandZ), 180f);
        y.SpawnPoint = Prims.Point(places, "woodCutterSpawn", new Vector3(38f, 0f, 10f), 180f);
        y.ExitPoint = Prims.Point(places, "woodCutterExit", new Vector3(45f, 0f, 3.2f), 90f);
        y.CashierStandby = Prims.Point(places, "woodCutterCashierStandby", new Vector3(39.2f, 0f, -3.6f), 180f);
        // Stands behind the machine at z -3.4 and faces +Z, toward the ride line at z -2.
        y.CashierMachinePos = Prims.Point(places, "woodCutterCashierMachine", new Vector3(34.6f, 0f, -3.4f), 0f);
        // Stands 0.9 to the side of the bill machine, level with it in z, and faces +X toward it.
        y.CashierBillPos = Prims.Point(places, "woodCutterCashierBill", new Vector3(PayX - 0.9f, 0f, PayZ[0] - 1.15f), 90f);
        y.Camera = Prims.LookPoint(places, "woodCutterCameraPoint", new Vector3(34.9f, 1.85f, 1.7f), new Vector3(35.1f, 0.85f, -2f));
    }
}
