/*
 * Turns a HouseKind into a complete object tree under one root and hands the parts that change
 * during play to a House component. Build lays the slab, raises the walls through Wall, then runs
 * Extras, Boards and Cameras, which store their objects in fields of that House. Much of the
 * result starts inactive, and HouseHandler later shows signs, counter, arrow and celebration
 * camera according to the stored state. Positions are in house space, so moving the root carries
 * the walls, signs and cameras with it; the flying plank and the site fence are separate scene
 * objects. FenceLine serves both the garden and the building site.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Cameras;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

/// <summary>
/// Builds one house of the row from primitives: a slab, four walls of horizontal planks (one slot per plank, shown
/// as they arrive), windows and a door per wall, a gabled roof, porch and garden fence for the finished house,
/// the boards and signs, the pointer and the cameras. The house faces -Z, towards the street.
/// </summary>
public static class HouseBuilder
{
    public const string SellingHouseTag = "SellingHouse";
    public const string PriceTagHouseTag = "PriceTagHouse";
    /// <summary>
    /// The pitch is used both to turn the roof slabs and to work out their length and rise, so one
    /// change here keeps roof and gables in step. PlankDepth likewise sets the wall thickness, the
    /// shortening of the side walls and the offset of windows and doors.
    /// </summary>
    private const float PlankDepth = 0.14f, RoofPitchDeg = 32f;

    /// <summary>
    /// These materials are shared by all houses, so changing one at run time recolours the whole
    /// row. Colours that differ per house are created in Build.
    /// </summary>
    private static readonly Material Slab = new(Color.FromHex("8C8A84")) { Name = "houseSlab" };
    private static readonly Material Glass = new(Color.FromHex("5F7C93")) { Name = "houseGlass", Emission = Color.FromHex("1A2530") };
    private static readonly Material Door = new(Color.FromHex("6B4A2F")) { Name = "houseDoor" };
    private static readonly Material Board = new(Color.FromHex("F2EEE4")) { Name = "houseBoard" };
    private static readonly Material Post = new(Color.FromHex("7A5A3A")) { Name = "housePost" };
    private static readonly Material CounterBoard = new(Color.FromHex("23262B")) { Name = "houseCounterBoard" };
    private static readonly Material Warning = new(Color.FromHex("F08A24")) { Name = "houseWarning", Emission = Color.FromHex("402000") };
    private static readonly Material ArrowMat = new(Color.FromHex("35C46A")) { Name = "houseArrow", Emission = Color.FromHex("0E4020") };
    private static readonly Material PlankMat = new(Color.FromHex("C89B62")) { Name = "housePlank" };

    public static House Build(Scene scene, HouseKind kind, int n, Vector3 homeSpot)
    {
        // HouseHandler.changePosForCompletedHouse reads the house number back from the digits in
        // this name, so the name must hold no other digits.
        var root = scene.CreateObject("House" + n);
        root.Transform.LocalPosition = homeSpot;
        var house = root.AddComponent(new House { number = n, homeSpot = homeSpot });
        house.SetKind(kind);
        var wallMat = new Material(Color.FromHex(kind.wallColor)) { Name = "houseWall" + n };
        var roofMat = new Material(Color.FromHex(kind.roofColor)) { Name = "houseRoof" + n };
        var trimMat = new Material(Color.FromHex(kind.trimColor)) { Name = "houseTrim" + n };
        float w = kind.width, d = kind.depth, h = kind.wallHeight;

        // The slab is 0.16 thick and centred at 0.08, so its top lies at 0.16. Walls, openings and
        // roof add that same 0.16; a thicker slab means changing them too.
        Prims.Box(root, "Slab", new Vector3(0f, 0.08f, 0f), new Vector3(w + 0.6f, 0.16f, d + 0.6f), Slab);
        // Walkers go round the house (the walls have no colliders); the carving follows the house when it moves.
        ContentPhysics.Obstacle(root, new Vector3(0f, 1f, 0f), new Vector3(w + 0.3f, 2f, d + 0.3f));
        // Each side is a centre, a yaw that turns local +Z outwards, a length and its openings.
        // The side walls are two plank depths shorter than the house is deep, so their ends do not
        // run into the front and back walls: with d = 8 they are 7.72 long.
        var walls = new List<WallObjects>();
        // Front, left, back, right: the front goes up first so the street sees the house grow.
        var sides = new (Vector3 centre, float yaw, float length, Openings openings)[]
        {
            (new Vector3(0f, 0f, -d * 0.5f), 180f, w, Openings.DoorAndTwoWindows),
            (new Vector3(-w * 0.5f, 0f, 0f), 270f, d - 2f * PlankDepth, Openings.OneWindow),
            (new Vector3(0f, 0f, d * 0.5f), 0f, w, Openings.TwoWindows),
            (new Vector3(w * 0.5f, 0f, 0f), 90f, d - 2f * PlankDepth, Openings.OneWindow),
        };
        for (var i = 0; i < kind.walls.Count; i++)
        {
            // Sides repeat after four, so a fifth entry in kind.walls (index 4) would be built in
            // the same place as the front wall.
            var side = sides[i % sides.Length];
            walls.Add(Wall(root, house, i, kind.walls[i], side.centre, side.yaw, side.length, h, wallMat, trimMat, side.openings));
        }
        house.wallObjects = [.. walls];

        Extras(root, house, w, d, h, roofMat, wallMat, trimMat);
        Boards(root, house, kind, w, d, h);
        Cameras(root, house, w, d, h);
        // Box returns the plank itself, so the code steps up to its parent and keeps the holder.
        // The holder is a scene object of its own and not a child of the house, so moving the
        // house does not move it. The plank has unit size.
        house.tempPlankObj = Prims.Box(scene.CreateObject("FlyingPlank" + n), "Plank", Vector3.Zero, Vector3.One, PlankMat).Transform.Parent!.GameObject;
        house.tempPlankObj.SetActive(false);
        return house;
    }

    private enum Openings { DoorAndTwoWindows, TwoWindows, OneWindow }

    /// <summary>
    /// Builds one wall in a frame of its own: local X runs along the wall and +Z points away from
    /// the house, so the same code serves all four sides. Planks, openings and stand point are
    /// returned switched off, for the house to show one after another.
    /// </summary>
    private static WallObjects Wall(GameObject root, House house, int index, int slots, Vector3 centre, float yaw, float length, float height, Material wallMat, Material trim, Openings openings)
    {
        var group = root.CreateChild("WallGroup" + index, centre);
        group.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var wall = group.CreateChild("Wall" + index, new Vector3(0f, 0.16f, 0f));
        var result = new WallObjects { wall = wall };
        // With height 3 and 12 slots a plank is 0.25 high: the first is centred at 0.125, the last
        // at 2.875. Each box is 94% of that, 0.235, which leaves a thin gap between planks. With
        // zero slots the loop adds no planks.
        var plank = height / slots;
        for (var s = 0; s < slots; s++)
        {
            // Alternate planks a shade apart, so the wall reads as planks and not as one block.
            var slot = Prims.Box(wall, "Plank" + s, new Vector3(0f, (s + 0.5f) * plank, 0f), new Vector3(length, plank * 0.94f, PlankDepth), s % 2 == 0 ? wallMat : Shade(wallMat));
            slot.SetActive(false);
            // Planks are added from the bottom up, so the list index is the slot number.
            result.wallPlanks.Add(slot);
        }
        // The wall's outer face is at 0.07 and this parent at 0.09, so the 0.05 deep frames start
        // just inside the planks and stand out in front of them. One parent holds all openings of
        // the wall, so one switch shows them together.
        var openingsObj = group.CreateChild("WindowsDoors" + index, new Vector3(0f, 0.16f, PlankDepth * 0.5f + 0.02f));
        switch (openings)
        {
            case Openings.DoorAndTwoWindows:
                DoorAt(openingsObj, 0f, trim);
                // The door frame reaches 0.55 from the centre and a window sill 0.6 from its own,
                // so the wall must be longer than about 3.8 for them not to overlap. At length 6
                // the sill starts at 1.2.
                WindowAt(openingsObj, -length * 0.3f, height, trim);
                WindowAt(openingsObj, length * 0.3f, height, trim);
                break;
            case Openings.TwoWindows:
                WindowAt(openingsObj, -length * 0.25f, height, trim);
                WindowAt(openingsObj, length * 0.25f, height, trim);
                break;
            // OneWindow lands here, as would a value added to the enum without its own case.
            default:
                WindowAt(openingsObj, 0f, height, trim);
                break;
        }
        openingsObj.SetActive(false);
        result.windowsDoors = openingsObj;

        // Builders stand a step out from the wall and face it.
        var stand = group.CreateChild("StandPoint" + index, new Vector3(0f, 0f, 1.5f));
        stand.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        // The volume is 2 high and centred at 1, so it reaches from the ground up. It is a trigger
        // and does not block walkers. Being a child of the stand point, it goes on and off with
        // it.
        var volume = stand.CreateChild("BuildHouseVolume", new Vector3(0f, 1f, 0f));
        volume.Tag = agentHandler.BuildHouseTag;
        volume.AddComponent(new BoxCollider { Size = new Vector3(1.6f, 2f, 1.6f), IsTrigger = true });
        volume.AddComponent(new HouseStandPointTrigger { house = house });
        Prims.Box(stand, "StandMark", new Vector3(0f, 0.01f, 0f), new Vector3(1.2f, 0.02f, 1.2f), Warning).GetComponent<MeshRenderer>()!.CastShadows = false;
        stand.SetActive(false);
        result.workerStandPoint = stand;
        return result;
    }

    /// <summary>
    /// One darker copy per wall material, so the odd planks of all walls of a house share a
    /// material instead of each making a new one.
    /// </summary>
    private static readonly Dictionary<Material, Material> Shades = new();

    private static Material Shade(Material m)
    {
        // The colour is read on the first call; a later change to the source material does not
        // reach the stored copy.
        if (Shades.TryGetValue(m, out var s)) return s;
        var c = m.Color;
        s = new Material(new Color(c.R * 0.9f, c.G * 0.9f, c.B * 0.9f)) { Name = m.Name + "Shade" };
        Shades[m] = s;
        return s;
    }

    /// <summary>
    /// Frame, door and knob sit at growing Z, so each front face lies ahead of the one behind it
    /// and they do not flicker against each other. Heights count from the slab top, because the
    /// parent is already raised.
    /// </summary>
    private static void DoorAt(GameObject parent, float x, Material trim)
    {
        Prims.Box(parent, "DoorFrame", new Vector3(x, 1.05f, 0f), new Vector3(1.1f, 2.15f, 0.05f), trim);
        Prims.Box(parent, "Door", new Vector3(x, 1.0f, 0.03f), new Vector3(0.9f, 2.0f, 0.05f), Door);
        Prims.Box(parent, "Knob", new Vector3(x + 0.32f, 1.0f, 0.07f), new Vector3(0.07f, 0.07f, 0.05f), trim);
    }

    private static void WindowAt(GameObject parent, float x, float height, Material trim)
    {
        // Windows follow the wall height: at height 3 the centre is 1.65 and the frame spans 1.15
        // to 2.15.
        var y = height * 0.55f;
        Prims.Box(parent, "WindowFrame", new Vector3(x, y, 0f), new Vector3(1.1f, 1.0f, 0.05f), trim);
        Prims.Box(parent, "WindowGlass", new Vector3(x, y, 0.03f), new Vector3(0.9f, 0.8f, 0.04f), Glass);
        Prims.Box(parent, "WindowBar", new Vector3(x, y, 0.055f), new Vector3(0.05f, 0.8f, 0.02f), trim);
        Prims.Box(parent, "WindowSill", new Vector3(x, y - 0.52f, 0.06f), new Vector3(1.2f, 0.06f, 0.14f), trim);
    }

    private static void Extras(GameObject root, House house, float w, float d, float h, Material roofMat, Material wallMat, Material trim)
    {
        var top = h + 0.16f;
        var roof = root.CreateChild("Roof", new Vector3(0f, top, 0f));
        var pitch = RoofPitchDeg * MathUtil.Deg2Rad;
        // Horizontal distance from ridge to eave, including 0.45 of overhang past the wall.
        // Dividing by the cosine gives the slab length along the slope: with d = 6, run is 3.45
        // and slope about 4.07.
        var run = d * 0.5f + 0.45f;
        var slope = run / MathF.Cos(pitch);
        // Measured at the wall and without the overhang, since the gables fill the space above the
        // walls: about 1.87 for d = 6.
        var rise = MathF.Tan(pitch) * (d * 0.5f);
        // -1 is the front slab and 1 the back one. Each is centred half a run out, so both meet at
        // the ridge, and the sign of the turn lowers the outer edge.
        foreach (var s in new[] { -1f, 1f })
        {
            var slab = Prims.Box(roof, "RoofSlab", new Vector3(0f, rise * 0.5f + 0.05f, s * run * 0.5f), new Vector3(w + 0.7f, 0.12f, slope), roofMat);
            slab.Transform.LocalEulerAngles = new Vector3(s * RoofPitchDeg, 0f, 0f);
        }
        // Gable ends in steps of the wall colour, under the roof slabs.
        for (var step = 0; step < 4; step++)
        {
            // The share of the rise at the middle of this step; the gable narrows by the same
            // share. With d = 6 the four steps are 5.25, 3.75, 2.25 and 0.75 wide.
            var f = (step + 0.5f) / 4f;
            foreach (var x in new[] { -w * 0.5f + 0.08f, w * 0.5f - 0.08f })
                Prims.Box(roof, "Gable", new Vector3(x, rise * (step + 0.5f) / 4f, 0f), new Vector3(PlankDepth, rise / 4f, d * (1f - f)), wallMat);
        }
        Prims.Box(roof, "Chimney", new Vector3(w * 0.28f, rise * 0.8f, d * 0.15f), new Vector3(0.5f, rise * 0.9f + 0.5f, 0.5f), Door);
        house.extras.Add(roof);

        var porch = root.CreateChild("Porch", new Vector3(0f, 0f, -d * 0.5f - 0.9f));
        Prims.Box(porch, "Deck", new Vector3(0f, 0.12f, 0f), new Vector3(2.6f, 0.24f, 1.6f), Post);
        Prims.Box(porch, "Step", new Vector3(0f, 0.06f, -1.0f), new Vector3(1.4f, 0.12f, 0.4f), Post);
        // The posts end at 2.4, exactly the underside of the porch roof.
        foreach (var x in new[] { -1.2f, 1.2f }) Prims.Box(porch, "PorchPost", new Vector3(x, 1.3f, -0.7f), new Vector3(0.12f, 2.2f, 0.12f), trim);
        Prims.Box(porch, "PorchRoof", new Vector3(0f, 2.45f, -0.1f), new Vector3(2.9f, 0.1f, 1.9f), roofMat);
        house.extras.Add(porch);

        var garden = root.CreateChild("GardenFence");
        var fx = w * 0.5f + 1.6f;
        var fzBack = d * 0.5f + 1.4f;
        // The porch step ends 2.1 in front of the wall, so the fence at 2.2 just clears it. The
        // gap from -1.4 to 1.4 leaves room for the 2.6 wide deck.
        var fzFront = -d * 0.5f - 2.2f;
        FenceLine(garden, new Vector3(-fx, 0f, fzFront), new Vector3(-1.4f, 0f, fzFront), trim);
        FenceLine(garden, new Vector3(1.4f, 0f, fzFront), new Vector3(fx, 0f, fzFront), trim);
        FenceLine(garden, new Vector3(-fx, 0f, fzFront), new Vector3(-fx, 0f, fzBack), trim);
        FenceLine(garden, new Vector3(fx, 0f, fzFront), new Vector3(fx, 0f, fzBack), trim);
        FenceLine(garden, new Vector3(-fx, 0f, fzBack), new Vector3(fx, 0f, fzBack), trim);
        house.extras.Add(garden);
        // Must come after the last group is added, or that group would show on an unfinished
        // house.
        foreach (var e in house.extras) e.SetActive(false);
    }

    /// <summary>A picket fence from one point to another on the ground (house space).</summary>
    public static void FenceLine(GameObject parent, Vector3 from, Vector3 to, Material material, float height = 0.9f)
    {
        var delta = to - from;
        var length = delta.Length();
        // Turns local +Z along the line, so rails and pickets are laid out on Z. A line running
        // towards +X gets yaw 90.
        var yaw = MathF.Atan2(delta.X, delta.Z) * MathUtil.Rad2Deg;
        var line = parent.CreateChild("FenceLine", (from + to) * 0.5f);
        line.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        Prims.Box(line, "Rail", new Vector3(0f, height * 0.7f, 0f), new Vector3(0.05f, 0.08f, length), material);
        Prims.Box(line, "Rail", new Vector3(0f, height * 0.3f, 0f), new Vector3(0.05f, 0.08f, length), material);
        // This counts the gaps; the loop sets one picket more, so both ends have one. A length of
        // 3.3 gives 6 gaps of 0.55 and 7 pickets. Short lines still get three pickets.
        var pickets = Math.Max(2, (int)(length / 0.5f));
        for (var i = 0; i <= pickets; i++)
            Prims.Box(line, "Picket", new Vector3(0f, height * 0.5f, -length * 0.5f + length * i / pickets), new Vector3(0.07f, height, 0.1f), material);
    }

    /// <summary>
    /// Fills the House fields that HouseHandler.offAllIndicators and setWorkerStandPoint switch
    /// without a null check, so each must be set here. Needs house.number, which Build sets
    /// beforehand.
    /// </summary>
    private static void Boards(GameObject root, House house, HouseKind kind, float w, float d, float h)
    {
        var front = -d * 0.5f - 3.0f;
        // The sale sign: a post and board by the garden gate, with the price tag hanging under it.
        var sign = root.CreateChild("SaleSign", new Vector3(w * 0.5f - 0.2f, 0f, front));
        Prims.Box(sign, "SignPost", new Vector3(0f, 1.0f, 0f), new Vector3(0.1f, 2.0f, 0.1f), Post);
        var board = Prims.Box(sign, "SignBoard", new Vector3(0f, 1.75f, -0.06f), new Vector3(1.6f, 0.7f, 0.06f), Board);
        // Tag, collider, outline and HouseSellSignBoard share one object, so whatever finds the
        // collider finds the rest on it.
        board.Tag = SellingHouseTag;
        house.signBoardCollider = board.AddComponent(new BoxCollider());
        house.signBoard = board.AddComponent(new Outline { Enabled = false });
        board.AddComponent(new HouseSellSignBoard { houseObj = house });
        // The two captions occupy the same board, so one must be off while the other shows; a new
        // house begins with the sale text.
        var selling = sign.CreateChild("Selling" + house.number);
        Prims.Text(selling, "SellingText", new Vector3(0f, 1.82f, -0.1f), -Vector3.UnitZ, "FOR SALE", 0.16f, new Color(0.75f, 0.1f, 0.1f));
        Prims.Text(selling, "SellingName", new Vector3(0f, 1.58f, -0.1f), -Vector3.UnitZ, kind.houseName, 0.08f, Color.Black);
        house.selling = selling;
        var sold = sign.CreateChild("Sold" + house.number);
        Prims.Text(sold, "SoldText", new Vector3(0f, 1.75f, -0.1f), -Vector3.UnitZ, "SOLD", 0.22f, new Color(0.1f, 0.45f, 0.15f));
        sold.SetActive(false);
        house.sold = sold;
        house.signBoardObj = sign;

        // As a child of the sign the tag disappears with it, yet it can also be hidden alone. It
        // has its own collider and tag, so it can be told apart from the sign board.
        var tagParent = sign.CreateChild("HomePriceTag", new Vector3(0f, 1.12f, -0.06f));
        var tagBoard = Prims.Box(tagParent, "PriceBoard", Vector3.Zero, new Vector3(1.0f, 0.34f, 0.05f), Warning);
        tagBoard.Tag = PriceTagHouseTag;
        house.priceBoardCollider = tagBoard.AddComponent(new BoxCollider());
        tagBoard.AddComponent(new Outline { Enabled = false });
        house.HomePriceTagRef = Prims.Text(tagParent, "PriceText", new Vector3(0f, 0f, -0.04f), -Vector3.UnitZ, "$" + GameFormat.Number(kind.marketPrice), 0.13f, Color.Black);
        house.homePriceTagRefParent = tagParent;

        var underConstruction = root.CreateChild("UnderConstructionBoard", new Vector3(-w * 0.5f - 0.5f, 0f, front));
        Prims.Box(underConstruction, "UcPost", new Vector3(0f, 0.9f, 0f), new Vector3(0.1f, 1.8f, 0.1f), Post);
        Prims.Box(underConstruction, "UcBoard", new Vector3(0f, 1.6f, -0.06f), new Vector3(1.9f, 0.7f, 0.06f), Warning);
        Prims.Text(underConstruction, "UcText", new Vector3(0f, 1.68f, -0.1f), -Vector3.UnitZ, "UNDER CONSTRUCTION", 0.11f, Color.Black);
        Prims.Text(underConstruction, "UcName", new Vector3(0f, 1.45f, -0.1f), -Vector3.UnitZ, kind.houseName, 0.08f, Color.Black);
        underConstruction.SetActive(false);
        house.underConstructionHouseBoard = underConstruction;

        // The counter is a small board that turns with the view, so it reads from anywhere on the street.
        var counter = root.CreateChild("PlanksCounter" + house.number, new Vector3(0f, h + 2.6f, 0f));
        counter.AddComponent(new FaceCamera());
        Prims.Box(counter, "PlanksCounterBoard", new Vector3(0f, 0f, 0.05f), new Vector3(2.1f, 0.75f, 0.05f), CounterBoard);
        house.planksCounting = Prims.Text(counter, "PlanksCountText", Vector3.Zero, -Vector3.UnitZ, "0/0", 0.45f, new Color(0.95f, 0.45f, 0.05f));
        counter.SetActive(false);
        house.planksCounterPanle = counter;

        // Shares the space above the roof with the planks counter; setWorkerStandPoint turns the
        // arrow off as it turns the counter on.
        var arrow = root.CreateChild("HouseArrow", new Vector3(0f, h + 3.2f, 0f));
        var cone = Prims.Cone(arrow, "ArrowCone", Vector3.Zero, new Vector3(0.9f, 1.1f, 0.9f), ArrowMat);
        cone.Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        arrow.AddComponent(new ArrowBob());
        arrow.SetActive(false);
        house.arrow = arrow;

        // The same object as underConstructionHouseBoard, so switching either field switches both.
        house.constructionBorder = underConstruction;
        SoldToast(sign, house);
        house.celebrationsParticles = root.CreateChild("CelebrationParticles", new Vector3(0f, h + 1f, 0f)).AddComponent(new CelebrationParticles());
    }

    /// <summary>A cheer over the sign when the house sells: "SOLD!", then the amount, turned to the player, gone by itself.</summary>
    private static void SoldToast(GameObject sign, House house)
    {
        // Hangs under the sign, so it can be seen only while the sign is active.
        var toast = sign.CreateChild("SoldToast", new Vector3(0f, 3.1f, 0f));
        toast.AddComponent(new LookAtCamera());
        Prims.Text(toast, "SoldToastTitle", Vector3.Zero, Vector3.UnitZ, "SOLD!", 0.4f, new Color(0.2f, 0.75f, 0.3f));
        house.soldToastAmount = Prims.Text(toast, "SoldToastAmount", new Vector3(0f, -0.5f, 0f), Vector3.UnitZ, "", 0.24f, new Color(0.95f, 0.85f, 0.3f));
        house.soldToastAmount.GameObject.SetActive(false);
        // The amount must be off before the delay runs, and the delay must stay shorter than the
        // toast's own offTime, or the amount would not appear.
        toast.AddComponent(new onWithDelay { target = house.soldToastAmount.GameObject, timeToOn = 0.8f });
        toast.AddComponent(new OffItself { offTime = 5f });
        toast.SetActive(false);
        house.soldToast = toast;
    }

    private static void Cameras(GameObject root, House house, float w, float d, float h)
    {
        // The radius grows with the longer side to keep the camera outside the walls: a house of 8
        // by 6 gets 15. It starts disabled; HouseHandler.Celebrate resets the angle and enables
        // it.
        var orbit = root.CreateChild("CelebrationCam").AddComponent(new OrbitCamera
        {
            Target = root.Transform,
            Radius = MathF.Max(w, d) + 7f,
            Height = h + 3f,
            LookHeight = h * 0.6f,
            Speed = 30f,
            Priority = 40,
            Enabled = false,
            FieldOfView = PlayerRig.FieldOfView,
        });
        house.celebrationCam = orbit;
        var talk = root.CreateChild("houseSellingVirtualCam3", new Vector3(w * 0.25f, 1.9f, -d * 0.5f - 8.5f));
        // The direction is the target minus the camera position, which aims at the middle of the
        // front wall at half its height. With w = 8 and h = 3 it is (-2, -0.4, 8.5).
        talk.Transform.LocalRotation = MathUtil.LookRotation(new Vector3(-w * 0.25f, h * 0.5f - 1.9f, 8.5f), Vector3.UnitY);
        house.houseSellingVirtualCam3 = talk.AddComponent(new VirtualCamera { FieldOfView = PlayerRig.FieldOfView, Priority = 30, Enabled = false });
    }

    /// <summary>The building site: an orange barrier round the plot with a gap to the street, shown while a house is built there.</summary>
    public static GameObject SiteFence(Scene scene, Vector3 at, float halfX, float halfZ)
    {
        var site = scene.CreateObject("HouseSiteFence");
        // The fence belongs to the site and not to a house, so it stays when a finished house
        // moves away. HouseHandler switches it through siteFence.
        site.Transform.LocalPosition = at;
        // The street gap runs from -2 to 2, so halfX must be greater than 2; otherwise the two
        // front pieces would run outwards past the corners.
        FenceLine(site, new Vector3(-halfX, 0f, -halfZ), new Vector3(-2f, 0f, -halfZ), Warning, 1.1f);
        FenceLine(site, new Vector3(2f, 0f, -halfZ), new Vector3(halfX, 0f, -halfZ), Warning, 1.1f);
        FenceLine(site, new Vector3(-halfX, 0f, -halfZ), new Vector3(-halfX, 0f, halfZ), Warning, 1.1f);
        FenceLine(site, new Vector3(halfX, 0f, -halfZ), new Vector3(halfX, 0f, halfZ), Warning, 1.1f);
        FenceLine(site, new Vector3(-halfX, 0f, halfZ), new Vector3(halfX, 0f, halfZ), Warning, 1.1f);
        return site;
    }
}
