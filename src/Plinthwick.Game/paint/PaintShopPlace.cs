/*
 * Builds the static scenery and marker points of the paint shop from hand-placed coordinates.
 * Build creates the root object first, because the builders hang their objects below it, and
 * passes one PaintShopLayout through them in turn. The builders return nothing: what other code
 * needs later, such as the bill screen or the queue points, is stored in that layout. The line
 * constants are shared by the painted lanes, the bill machine and the standing points, so shifting
 * one moves the marks and the people together. Most other positions are plain numbers and have to
 * be adjusted by hand.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

/// <summary>
/// The paint counter west of the store: a tiled pad with a low fence, an open-fronted kiosk holding the paint
/// machine, shelves of paint tins, the bill machine with its exit barrier and the two lines on the ground. The
/// arrival line runs out of the kiosk from the machine's order end; the pay line runs back from the bill machine.
/// Static parts sit under a few group roots, so the renderer merges each group once.
/// </summary>
public static partial class PaintShopPlace
{
    public const float ArrivalX = -10.0f, PayX = -17.3f, FrontZ = 1.05f;
    /// <summary>
    /// Must stay in ascending z: the first and last entries serve as the lane's ends, and the index
    /// becomes the place in the queue. The entries -1.2 and 0 lie behind FrontZ, inside the kiosk;
    /// 1.2 and 2.4 lie in front of it.
    /// </summary>
    public static readonly float[] ArrivalZ = { -1.2f, 0f, 1.2f, 2.4f };
    /// <summary>
    /// Ascending for the same reason. Entry 0 also fixes the bill machine, which stands 1.15 before
    /// it at z 2.05.
    /// </summary>
    public static readonly float[] PayZ = { 3.2f, 4.4f, 5.6f };
    /// <summary>
    /// These are the inner wall faces; the walls add their 0.2 thickness outside them. The roof,
    /// fascia, sign and lamp use the literal centre x -13, halfway between -18 and -8, so they do
    /// not follow a change here.
    /// </summary>
    public const float KioskMinX = -18f, KioskMaxX = -8f, KioskBackZ = -5f;

    private static readonly Palette P = new();
    private static readonly Material Tiles = Palette.Lit(Color.FromHex("B7B2A6"), 0.2f, "paintPad");
    private static readonly Material LineWhite = new(Color.FromHex("F4F1EA")) { Name = "paintLine" };
    private static readonly Material KioskWall = Palette.Lit(Color.FromHex("D9DEE2"), 0.22f, "kioskWall");
    private static readonly Material Teal = Palette.Lit(Color.FromHex("1E7F86"), 0.2f, "paintTeal");
    private static readonly Material Awning = Palette.Lit(Color.FromHex("E8772E"), 0.2f, "paintAwning");

    public static PaintShopLayout Build(Scene scene)
    {
        var y = new PaintShopLayout { Root = scene.CreateObject("PaintShop") };
        BuildGround(y);
        BuildKiosk(y);
        BuildMachine(y);
        BuildBillMachine(y);
        BuildClosedFront(y);
        BuildPlaces(y);
        return y;
    }

    private static void BuildGround(PaintShopLayout y)
    {
        var g = y.Root.CreateChild("PaintGround");
        // Centre and size give x -19.6 to -4.6 and z -5.8 to 8.2, the same edges the fence runs
        // along. The top lies at 0.02, which is why the ground texts sit at 0.03: at equal height
        // the two surfaces would flicker.
        var pad = Prims.Box(g, "PaintPad", new Vector3(-12.1f, 0.01f, 1.2f), new Vector3(15f, 0.02f, 14f), Tiles);
        pad.GetComponent<MeshRenderer>()!.CastShadows = false;
        // The margins carry the lane past the outer standing points: z -1.7 to 3.0 here, 2.7 to
        // 6.2 for the pay lane. The texts start from the same last entry, 0.5 beyond the lane's
        // end.
        WoodCutterYard.Lane(g, ArrivalX, ArrivalZ[0] - 0.5f, ArrivalZ[^1] + 0.6f);
        WoodCutterYard.Lane(g, PayX, PayZ[0] - 0.5f, PayZ[^1] + 0.6f);
        Prims.GroundText(g, "ArrivalText", new Vector3(ArrivalX, 0.03f, ArrivalZ[^1] + 1.1f), Vector3.UnitZ, "WAIT HERE", 0.22f, Color.FromHex("F2C230"));
        Prims.GroundText(g, "PayText", new Vector3(PayX, 0.03f, PayZ[^1] + 1.1f), Vector3.UnitZ, "PAY HERE", 0.22f, Color.FromHex("F2C230"));

        var fence = y.Root.CreateChild("PaintFence");
        // The west side is built in two runs to leave a gap from z 2.1 to 4.3. The barrier is
        // placed at 4.3 and the exit point at z 3.2, the middle of the gap, so these numbers
        // belong together.
        WoodCutterYard.Fence(fence, new Vector3(-19.6f, 0f, -5.8f), new Vector3(-19.6f, 0f, 2.1f));
        WoodCutterYard.Fence(fence, new Vector3(-19.6f, 0f, 4.3f), new Vector3(-19.6f, 0f, 8.2f));
        WoodCutterYard.Fence(fence, new Vector3(-19.6f, 0f, -5.8f), new Vector3(-4.6f, 0f, -5.8f));
    }

    private static void BuildKiosk(PaintShopLayout y)
    {
        var k = y.Root.CreateChild("Kiosk");
        WoodCutterYard.Solid(k, "BackWall", new Vector3(KioskMinX, 0f, KioskBackZ - 0.2f), new Vector3(KioskMaxX, 3.2f, KioskBackZ), KioskWall);
        // The side walls start at the back wall's outer face, which closes the corners, and stop
        // at z 1.0, where the front posts cover their ends.
        WoodCutterYard.Solid(k, "WestWall", new Vector3(KioskMinX - 0.2f, 0f, KioskBackZ - 0.2f), new Vector3(KioskMinX, 3.2f, FrontZ - 0.05f), KioskWall);
        WoodCutterYard.Solid(k, "EastWall", new Vector3(KioskMaxX, 0f, KioskBackZ - 0.2f), new Vector3(KioskMaxX + 0.2f, 3.2f, FrontZ - 0.05f), KioskWall);
        foreach (var x in new[] { KioskMinX, KioskMaxX })
            Prims.Box(k, "FrontPost", new Vector3(x, 1.6f, FrontZ + 0.05f), new Vector3(0.22f, 3.2f, 0.22f), P.DarkGrey);
        Prims.Box(k, "Roof", new Vector3(-13f, 3.3f, -2f), new Vector3(10.8f, 0.16f, 6.9f), P.RoofGrey);
        Prims.Box(k, "Fascia", new Vector3(-13f, 3.0f, FrontZ + 0.12f), new Vector3(10.4f, 0.55f, 0.12f), Teal);
        // The fascia's front face is at FrontZ + 0.18, so the sign floats 0.02 before it and is
        // not buried.
        Prims.Text(k, "ShopSign", new Vector3(-13f, 3.0f, FrontZ + 0.2f), Vector3.UnitZ, "PAINT MIXING", 0.34f, Color.White);
        // A striped awning over the front, in the store's orange.
        for (var i = 0; i < 10; i++)
        {
            // Stripes are 0.5 wide at a spacing of 1.0, with centres from -17.25 to -8.25, so an
            // equal gap follows each one.
            var stripe = Prims.Box(k, "Awning", new Vector3(-17.5f + i * 1.0f + 0.25f, 2.62f, FrontZ + 0.45f), new Vector3(0.5f, 0.04f, 0.8f), i % 2 == 0 ? Awning : P.Label);
            stripe.Transform.LocalEulerAngles = new Vector3(-18f, 0f, 0f);
        }
        Prims.Box(k, "Lamp", new Vector3(-13f, 3.15f, -2f), new Vector3(1.6f, 0.06f, 0.3f), P.LightPanel).GetComponent<MeshRenderer>()!.CastShadows = false;
        BuildTinShelves(k);
    }

    /// <summary>Shelves of paint tins along the back wall, and a stack of empty buckets by the belt's end.</summary>
    private static void BuildTinShelves(GameObject k)
    {
        var shelves = k.CreateChild("TinShelves");
        Color[] tins = { Color.FromHex("D64545"), Color.FromHex("F2C230"), Color.FromHex("3C78C8"), Color.FromHex("4FAF5A"), Color.FromHex("F4F1EA"), Color.FromHex("2B2E33"), Color.FromHex("E67FB0"), Color.FromHex("45C6D1") };
        var tinMats = Array.ConvertAll(tins, c => Palette.Lit(c, 0.25f, "tin"));
        for (var level = 0; level < 3; level++)
        {
            var top = 0.55f + level * 0.6f;
            Prims.Box(shelves, "Shelf", new Vector3(-15.5f, top, -4.7f), new Vector3(4.4f, 0.04f, 0.45f), P.Steel);
            // Nine tins share eight colours, so the remainder wraps the index. Each level starts
            // three colours further on: level 1 begins at index 3 and its sixth tin gives (5 + 3)
            // % 8 = 0, which keeps equal colours from standing in columns.
            for (var i = 0; i < 9; i++)
                Prims.Cylinder(shelves, "Tin", new Vector3(-17.4f + i * 0.48f, top + 0.13f, -4.7f), new Vector3(0.26f, 0.24f, 0.26f), tinMats[(i + level * 3) % tinMats.Length]);
        }
        // The posts stand at the shelf ends, -15.5 plus and minus half of 4.4.
        foreach (var x in new[] { -17.7f, -13.3f })
            Prims.Box(shelves, "ShelfPost", new Vector3(x, 0.95f, -4.7f), new Vector3(0.05f, 1.9f, 0.45f), P.DarkSteel);
        ContentPhysics.Obstacle(shelves, new Vector3(-15.5f, 0.9f, -4.7f), new Vector3(4.5f, 1.8f, 0.5f));
        var stack = k.CreateChild("BucketStack", new Vector3(-16.6f, 0f, -2.6f));
        // Each bucket is 0.3 tall but only 0.07 higher than the last, so they look nested.
        for (var i = 0; i < 4; i++)
            Prims.Cylinder(stack, "Bucket", new Vector3(0f, 0.16f + i * 0.07f, 0f), new Vector3(0.32f, 0.3f, 0.32f), P.Label);
        for (var i = 0; i < 3; i++)
            Prims.Cylinder(stack, "Bucket", new Vector3(0.4f, 0.16f + i * 0.07f, 0.1f), new Vector3(0.32f, 0.3f, 0.32f), P.Label);
        ContentPhysics.Obstacle(stack, new Vector3(0.2f, 0.3f, 0.05f), new Vector3(0.8f, 0.6f, 0.5f));
    }

    private static void BuildBillMachine(PaintShopLayout y)
    {
        var bill = SideShopScenery.BillMachine(y.Root, "BillMachinePaint", new Vector3(PayX, 0f, PayZ[0] - 1.15f), Teal);
        y.BillMachine = bill.Machine;
        y.BillScreen = bill.Screen;
        y.BillScreenText = bill.Amount;
        y.PaymentDoneMark = bill.Done;
        // The arm closes the gap in the west fence, pointing back along it.
        y.Barrier = SideShopScenery.Barrier(y.Root, "PaintBarrier", new Vector3(-19.6f, 0f, 4.3f), 180f);
    }

    private static void BuildPlaces(PaintShopLayout y)
    {
        var places = y.Root.CreateChild("PaintPoints");
        for (var i = 0; i < ArrivalZ.Length; i++)
            y.QueuePoints.Add(Prims.Point(places, "paintQueuePoint" + i, new Vector3(ArrivalX, 0f, ArrivalZ[i]), 180f));
        for (var i = 0; i < PayZ.Length; i++)
            y.PayPositions.Add(Prims.Point(places, "paintPayPosition" + i, new Vector3(PayX, 0f, PayZ[i]), 180f));
        y.PickPoint = Prims.Point(places, "pickPaintBasket", new Vector3(-14.8f, 0f, -1.25f), 180f);
        // Lies beyond the pad's front edge at z 8.2.
        y.SpawnPoint = Prims.Point(places, "paintSpawn", new Vector3(-12f, 0f, 10f), 180f);
        y.ExitPoint = Prims.Point(places, "paintExit", new Vector3(-20.3f, 0f, 3.2f), 270f);
        y.CashierStandby = Prims.Point(places, "paintCashierStandby", new Vector3(-9f, 0f, -4.1f), 180f);
        y.CashierMachinePos = Prims.Point(places, "paintCashierMachine", new Vector3(-11.8f, 0f, -3.5f), 0f);
        y.CashierBillPos = Prims.Point(places, "paintCashierBill", new Vector3(PayX + 0.9f, 0f, PayZ[0] - 1.15f), 270f);
        y.Camera = Prims.LookPoint(places, "paintCameraPoint", new Vector3(-12.4f, 2.6f, 1.5f), new Vector3(-11.5f, 1.0f, -2.3f));
    }
}
