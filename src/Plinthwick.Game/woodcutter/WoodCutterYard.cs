/*
 * Creates the yard's root and layout, then runs one builder per area, each adding a group under
 * that root and filling in its own layout fields. The root is never moved here, so coordinates in
 * the ground, fence and workshop groups read as yard positions. Small helpers turn corner points,
 * lane ends or row counts into boxes, and register colliders and walking obstacles with
 * ContentPhysics beside the visible shapes. The lane constants are shared with the standing
 * places, so painted lines and queue points move together.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

/// <summary>
/// The timber yard east of the store: a concrete pad with a low fence, an open-fronted roofed workshop holding the
/// cutting machine, log piles, the bill machine with its exit barrier, and the two lines painted on the ground.
/// The arrival line runs out of the workshop from the machine's in-table; the pay line runs back from the bill
/// machine. Everything static sits under a few group roots, so the renderer merges each group once.
/// </summary>
public static partial class WoodCutterYard
{
    /// <summary>
    /// ArrivalX equals the world x of the machine's ride start, 36.46 - 3.86 = 32.6, so the line
    /// leads straight to where a log is laid. Change it together with MachineOrigin and RideStartZ.
    /// </summary>
    public const float ArrivalX = 32.6f, PayX = 41.5f, StandZ = -0.7f;
    /// <summary>
    /// Ordered front to back in steps of 1.2; the stop bar uses the first entry and the lane's far
    /// end the last.
    /// </summary>
    public static readonly float[] ArrivalZ = { StandZ, 0.5f, 1.7f, 2.9f };
    public static readonly float[] PayZ = { 3.2f, 4.4f, 5.6f };

    /// <summary>
    /// C# does not fix the order of static initialisers between the two files of this class, so a
    /// static field in the other file must not read P while initialising.
    /// </summary>
    private static readonly Palette P = new();
    private static readonly Material Concrete = Palette.Lit(Color.FromHex("A7A49C"), 0.2f, "yardConcrete");
    private static readonly Material LineYellow = new(Color.FromHex("F2C230")) { Name = "yardLine" };
    private static readonly Material Corrugated = Palette.Lit(Color.FromHex("7B8A8F"), 0.22f, "shedSheet");
    private static readonly Material ShedWall = Palette.Lit(Color.FromHex("9C6B43"), 0.18f, "shedWall");

    public static WoodCutterYardLayout Build(Scene scene)
    {
        // The root is set before any builder runs, because every builder reads it.
        var y = new WoodCutterYardLayout { Root = scene.CreateObject("WoodCutterShop") };
        BuildGround(y);
        BuildWorkshop(y);
        BuildLogPiles(y);
        BuildMachine(y);
        BuildBillMachine(y);
        BuildClosedFront(y);
        BuildPlaces(y);
        return y;
    }

    /// <summary>
    /// Takes two opposite corners, with min below max on each axis. BackWall, from (30, 0, -5.2) to
    /// (40, 3.2, -5), becomes a box centred at (35, 1.6, -5.1) sized (10, 3.2, 0.2). Physics gets
    /// size One because the box object already carries that scale.
    /// </summary>
    internal static GameObject Solid(GameObject parent, string name, Vector3 min, Vector3 max, Material m, bool obstacle = true)
    {
        var obj = Prims.Box(parent, name, (min + max) * 0.5f, max - min, m);
        ContentPhysics.Solid(obj, Vector3.Zero, Vector3.One);
        if (obstacle) ContentPhysics.Obstacle(obj, Vector3.Zero, Vector3.One);
        return obj;
    }

    private static void BuildGround(WoodCutterYardLayout y)
    {
        var g = y.Root.CreateChild("YardGround");
        var pad = Prims.Box(g, "YardPad", new Vector3(35.5f, 0.01f, 1.5f), new Vector3(15f, 0.02f, 14f), Concrete);
        pad.GetComponent<MeshRenderer>()!.CastShadows = false;
        // The two lines: lane edges and a stop bar at each front place.
        Lane(g, ArrivalX, ArrivalZ[0] - 0.5f, ArrivalZ[^1] + 0.6f);
        // The lane starts 0.5 ahead of the front place and ends 0.6 behind the last: z 2.7 to 6.2
        // for the pay line.
        Lane(g, PayX, PayZ[0] - 0.5f, PayZ[^1] + 0.6f);
        Prims.GroundText(g, "ArrivalText", new Vector3(ArrivalX, 0.03f, ArrivalZ[^1] + 1.1f), Vector3.UnitZ, "WAIT HERE", 0.22f, Color.FromHex("F2C230"));
        Prims.GroundText(g, "PayText", new Vector3(PayX, 0.03f, PayZ[^1] + 1.1f), Vector3.UnitZ, "PAY HERE", 0.22f, Color.FromHex("F2C230"));

        var fence = y.Root.CreateChild("YardFence");
        Fence(fence, new Vector3(28.2f, 0f, -5.8f), new Vector3(28.2f, 0f, 6.5f));
        Fence(fence, new Vector3(43.2f, 0f, -5.8f), new Vector3(43.2f, 0f, 2.1f));
        // The side at x 43.2 is fenced in two runs, leaving z 2.1 to 4.3 open for the way out to
        // the exit point at z 3.2.
        Fence(fence, new Vector3(43.2f, 0f, 4.3f), new Vector3(43.2f, 0f, 8.2f));
        Fence(fence, new Vector3(28.2f, 0f, -5.8f), new Vector3(43.2f, 0f, -5.8f));
    }

    /// <summary>
    /// z0 is the front, where the stop bar goes, and must be less than z1. The bar's width of 1.04
    /// is twice 0.48 plus one edge's 0.08, so it ends flush with the outer edges.
    /// </summary>
    internal static void Lane(GameObject g, float x, float z0, float z1)
    {
        foreach (var s in new[] { -0.48f, 0.48f })
            Prims.Box(g, "LaneEdge", new Vector3(x + s, 0.025f, (z0 + z1) * 0.5f), new Vector3(0.08f, 0.01f, z1 - z0), LineYellow);
        Prims.Box(g, "StopBar", new Vector3(x, 0.025f, z0), new Vector3(1.04f, 0.01f, 0.1f), LineYellow);
    }

    /// <summary>
    /// The two ends must differ, since the direction is divided by the length, and the run must
    /// follow X or Z: rails and obstacle are sized along one axis and are never turned.
    /// </summary>
    internal static void Fence(GameObject parent, Vector3 a, Vector3 b)
    {
        var d = b - a;
        var length = d.Length();
        var along = d / length;
        // Posts stand every 1.5 from a; the extra 0.01 keeps the last one despite rounding. The
        // back run of 15 gets eleven posts, while a run of 2.2 gets posts at 0 and 1.5 only.
        for (var t = 0f; t <= length + 0.01f; t += 1.5f)
            Prims.Box(parent, "FencePost", a + along * t + new Vector3(0f, 0.5f, 0f), new Vector3(0.1f, 1f, 0.1f), P.DarkWood);
        var size = MathF.Abs(along.X) > 0.5f ? new Vector3(length, 0.08f, 0.05f) : new Vector3(0.05f, 0.08f, length);
        foreach (var h in new[] { 0.45f, 0.85f })
        {
            var rail = Prims.Box(parent, "FenceRail", (a + b) * 0.5f + new Vector3(0f, h, 0f), size, P.Wood);
            // The size is multiplied by the rail's scale, so 12 times 0.08 makes each collider
            // 0.96 high. Together the two rails block from the ground up to 1.33, with no gap
            // between them.
            ContentPhysics.Solid(rail, Vector3.Zero, new Vector3(1f, 12f, 1f));
        }
        // An unscaled object, so the obstacle's size is in real units: 1 high and 0.1 wider than
        // the rail in both x and z.
        var block = parent.CreateChild("FenceBlock", (a + b) * 0.5f + new Vector3(0f, 0.5f, 0f));
        ContentPhysics.Obstacle(block, Vector3.Zero, size with { Y = 1f } + new Vector3(0.1f, 0f, 0.1f));
    }

    private static void BuildWorkshop(WoodCutterYardLayout y)
    {
        var w = y.Root.CreateChild("Workshop");
        Solid(w, "BackWall", new Vector3(30f, 0f, -5.2f), new Vector3(40f, 3.2f, -5f), ShedWall);
        Solid(w, "WestWall", new Vector3(29.8f, 0f, -5.2f), new Vector3(30f, 3.2f, 1f), ShedWall);
        Solid(w, "EastWall", new Vector3(40f, 0f, -5.2f), new Vector3(40.2f, 3.2f, 1f), ShedWall);
        foreach (var x in new[] { 30f, 40f })
            Prims.Box(w, "FrontPost", new Vector3(x, 1.6f, 1.1f), new Vector3(0.22f, 3.2f, 0.22f), P.DarkWood);
        var roof = Prims.Box(w, "Roof", new Vector3(35f, 3.35f, -2f), new Vector3(11f, 0.14f, 7.4f), Corrugated);
        roof.Transform.LocalEulerAngles = new Vector3(-4f, 0f, 0f);
        // Ribs share the roof's tilt and centre z, so they stay parallel to the sheet and stand
        // just proud of its top.
        for (var x = 29.8f; x <= 40.3f; x += 0.7f)
            Prims.Box(w, "RoofRib", new Vector3(x, 3.44f, -2f), new Vector3(0.05f, 0.05f, 7.4f), P.DarkSteel).Transform.LocalEulerAngles = new Vector3(-4f, 0f, 0f);
        Prims.Box(w, "Fascia", new Vector3(35f, 3.05f, 1.15f), new Vector3(10.4f, 0.5f, 0.12f), P.Orange);
        Prims.Text(w, "ShopSign", new Vector3(35f, 3.05f, 1.23f), Vector3.UnitZ, "TIMBER CUTTING", 0.34f, Color.White);
        Prims.Box(w, "Lamp", new Vector3(35f, 3.1f, -2f), new Vector3(1.6f, 0.06f, 0.3f), P.LightPanel).GetComponent<MeshRenderer>()!.CastShadows = false;
        // A workbench and a saw rack on the back wall.
        Solid(w, "Bench", new Vector3(37.8f, 0f, -4.95f), new Vector3(39.8f, 0.85f, -4.3f), P.Wood);
        for (var i = 0; i < 4; i++)
            Prims.Cylinder(w, "RackSaw", new Vector3(31f + i * 0.7f, 2.1f, -4.95f), new Vector3(0.5f, 0.02f, 0.5f), P.Steel).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
    }

    private static void BuildLogPiles(WoodCutterYardLayout y)
    {
        var piles = y.Root.CreateChild("LogPiles");
        LogPile(piles, new Vector3(41.6f, 0f, -4.4f), 4, 3);
        LogPile(piles, new Vector3(29.2f, 0f, 4.5f), 3, 3);
        PlankStack(piles, new Vector3(41.8f, 0f, -1.4f));
    }

    /// <summary>
    /// Row r holds bottom - r logs, so rows beyond bottom would add none. With bottom 4, row 0 has
    /// z -0.48, -0.16, 0.16 and 0.48, and row 1 has -0.32, 0 and 0.32, in the hollows between them.
    /// The 0.86 is close to the 0.866 diameters by which round logs rise when nested.
    /// </summary>
    private static void LogPile(GameObject parent, Vector3 at, int bottom, int rows)
    {
        const float d = 0.32f;
        var pile = parent.CreateChild("LogPile", at);
        for (var r = 0; r < rows; r++)
            for (var i = 0; i < bottom - r; i++)
            {
                var log = WoodLog.BuildShape(pile, new Vector3(0f, d * 0.5f + r * d * 0.86f, (i - (bottom - r - 1) * 0.5f) * d), 2.2f, d);
                // BuildShape lays a log along Z; this turn lays it along X, because the rows are
                // spread over Z.
                log.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
            }
        var block = pile.CreateChild("PileBlock", new Vector3(0f, 0.5f, 0f));
        // One block stands in for the whole pile: 0 to 1 high, 2.2 long and as deep as the bottom
        // row, 1.28 for four logs.
        ContentPhysics.Solid(block, Vector3.Zero, new Vector3(2.2f, 1f, bottom * d));
        ContentPhysics.Obstacle(block, Vector3.Zero, new Vector3(2.2f, 1f, bottom * d));
    }

    private static void PlankStack(GameObject parent, Vector3 at)
    {
        var stack = parent.CreateChild("PlankStack", at);
        for (var i = 0; i < 8; i++)
            Prims.Box(stack, "StackPlank", new Vector3(0f, 0.06f + i * 0.05f, (i % 2) * 0.03f), new Vector3(0.18f * 4f, 0.045f, 2f), i % 2 == 0 ? WoodLog.Plank : WoodLog.PlankDark);
        ContentPhysics.Obstacle(stack, new Vector3(0f, 0.25f, 0f), new Vector3(0.8f, 0.5f, 2.1f));
    }
}
