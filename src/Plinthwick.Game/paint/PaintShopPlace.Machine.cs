/*
 * Builds the machine from static body pieces plus a few separate pivots that other code moves: the
 * fan, the mixer's slider and rotator, and the filler's nozzle. BuildMachine makes the root,
 * colliders and body, then calls BuildMixer and BuildFiller, and last sets the belt's markers.
 * What must move, change colour or be shown later is stored in the layout, from which PaintScene
 * wires the manager and the belt.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Animation;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

// The machine in its own frame (x along world x): a belt table with its top at 0.9, a glass mixing tank over the
// filler at x 0.2, the fan on the tank's housing, lamps on the control box. Baskets wait at x 1.2 and 0.7, are
// filled at 0.2 and slide out to the pick-up place at the table's west end, 0.5 apart where the belt's timing needs.
public static partial class PaintShopPlace
{
    public static readonly Vector3 MachineOrigin = new(-12f, 0f, -2.3f);
    /// <summary>
    /// Tank, filler and pour are placed from these heights, so the 0.75 between BeltTop and
    /// TankBottom is the room shared by nozzle, falling paint and basket. The fan, control panel
    /// and colliders use plain numbers and do not follow a change here.
    /// </summary>
    public const float BeltTop = 0.9f, FillerX = 0.2f, TankBottom = 1.65f, TankTop = 2.45f, MixerMountY = 2.6f;

    private static readonly Material Glass = new(new Color(0.78f, 0.9f, 0.95f, 0.28f)) { Name = "tankGlass" };
    private static readonly Material BeltRubber = Palette.Lit(Color.FromHex("2B2E33"), 0.15f, "beltRubber");

    private static void BuildMachine(PaintShopLayout y)
    {
        var m = y.Root.CreateChild("PaintMachine", MachineOrigin);
        m.Tag = "PaintMachine";
        y.Machine = m;
        m.AddComponent(new Outline { OutlineColor = new Color(0.3f, 1f, 0.4f) });
        var middle = new Vector3(-0.8f, 1.1f, 0f);
        var size = new Vector3(4.9f, 2.2f, 1f);
        // Covers x -3.25 to 1.65 and the height from the floor to 2.2. PaintMachine collects it in
        // Start and switches it with the machine's other box colliders.
        m.AddComponent(new BoxCollider { Center = middle, Size = size });
        // Centred on the tank, which rises above the box. PaintMachine finds it on this same
        // object, so it must not move to a child.
        m.AddComponent(new CapsuleCollider { Center = new Vector3(FillerX, 1.7f, 0f), Radius = 0.45f, Height = 1.6f });
        // The obstacle keeps the footprint but is only 1.2 high, again starting at the floor.
        ContentPhysics.Obstacle(m, middle with { Y = 0.6f }, size with { Y = 1.2f });

        var body = m.CreateChild("MachineBody");
        Prims.Box(body, "BeltTable", new Vector3(-0.8f, BeltTop * 0.5f - 0.03f, 0f), new Vector3(4.8f, BeltTop - 0.06f, 0.9f), Teal);
        Prims.Box(body, "Belt", new Vector3(-0.8f, BeltTop - 0.02f, 0f), new Vector3(4.8f, 0.04f, 0.6f), BeltRubber);
        // The last rib lands at x 1.4, the 19th, as the next step to 1.65 passes the limit. Ribs
        // stand 0.003 above the belt so that their tops stay visible.
        for (var x = -3.1f; x <= 1.5f; x += 0.25f)
            Prims.Box(body, "BeltRib", new Vector3(x, BeltTop + 0.001f, 0f), new Vector3(0.03f, 0.004f, 0.6f), P.DarkSteel);
        foreach (var z in new[] { -0.33f, 0.33f })
            Prims.Box(body, "BeltRail", new Vector3(-0.8f, BeltTop + 0.03f, z), new Vector3(4.8f, 0.06f, 0.04f), P.Steel);
        // Tank on four legs standing behind and in front of the belt.
        foreach (var (dx, dz) in new[] { (-0.42f, -0.4f), (0.42f, -0.4f), (-0.42f, 0.4f), (0.42f, 0.4f) })
            Prims.Box(body, "TankLeg", new Vector3(FillerX + dx, (BeltTop + TankBottom) * 0.5f, dz), new Vector3(0.05f, TankBottom - BeltTop, 0.05f), P.DarkSteel);
        Prims.Cylinder(body, "TankBase", new Vector3(FillerX, TankBottom - 0.03f, 0f), new Vector3(0.8f, 0.06f, 0.8f), P.DarkSteel);
        Prims.Cylinder(body, "TankGlass", new Vector3(FillerX, (TankBottom + TankTop) * 0.5f, 0f), new Vector3(0.72f, TankTop - TankBottom, 0.72f), Glass);
        Prims.Cylinder(body, "TankLid", new Vector3(FillerX, TankTop + 0.03f, 0f), new Vector3(0.8f, 0.06f, 0.8f), P.DarkSteel);
        // This one material is both on the paint in the tank and in the layout, so the paint is
        // recoloured through the material without finding its cylinder.
        y.TankPaint = Palette.Lit(Color.FromHex("F4F1EA"), PaintDrops.Fill, "paint");
        // The paint fills the tank from 1.67 to 2.07 and is narrower than the glass, 0.66 against
        // 0.72, so the surfaces do not coincide.
        Prims.Cylinder(body, "TankPaint", new Vector3(FillerX, TankBottom + 0.22f, 0f), new Vector3(0.66f, 0.4f, 0.66f), y.TankPaint);
        // The motor housing beside the tank carries the fan, facing the customer.
        Prims.Box(body, "FanHousing", new Vector3(1.05f, 2.05f, 0f), new Vector3(0.55f, 0.7f, 0.6f), P.DarkGrey);
        Prims.Cylinder(body, "FanRing", new Vector3(1.05f, 2.05f, 0.31f), new Vector3(0.5f, 0.03f, 0.5f), P.Steel).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        // Blades and hub are children of this pivot, so turning it about z spins the whole fan;
        // the ring and housing stay still on the body.
        y.Fan = body.CreateChild("fanRotatar", new Vector3(1.05f, 2.05f, 0.34f));
        // Each blade is moved 0.11 out and turned by the same angle, so its long side points away
        // from the hub: blade 1 sits straight up at 90 degrees.
        for (var i = 0; i < 4; i++)
            Prims.Box(y.Fan, "FanBlade", new Vector3(MathF.Cos(i * MathF.PI / 2f) * 0.11f, MathF.Sin(i * MathF.PI / 2f) * 0.11f, 0f), new Vector3(0.2f, 0.07f, 0.01f), P.Orange)
                .Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 90f);
        Prims.Cylinder(y.Fan, "FanHub", Vector3.Zero, new Vector3(0.06f, 0.02f, 0.06f), P.DarkGrey).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        // The control panel on the table's front with the two lamps.
        Prims.Box(body, "ControlPanel", new Vector3(1.0f, 0.62f, 0.47f), new Vector3(0.56f, 0.34f, 0.05f), P.DarkGrey);
        // Both lamps start with the same shared grey, so the layout keeps their renderers: tinting
        // the grey itself would change both at once.
        y.GreenLamp = Prims.Sphere(body, "greenBtnMesh", new Vector3(0.86f, 0.68f, 0.5f), new Vector3(0.1f, 0.1f, 0.06f), P.MidGrey).GetComponent<MeshRenderer>()!;
        y.RedLamp = Prims.Sphere(body, "redBtnMesh", new Vector3(1.14f, 0.68f, 0.5f), new Vector3(0.1f, 0.1f, 0.06f), P.MidGrey).GetComponent<MeshRenderer>()!;
        Prims.Text(body, "ControlText", new Vector3(1.0f, 0.53f, 0.5f), Vector3.UnitZ, "MIX", 0.06f, Color.White);

        BuildMixer(y, m);
        BuildFiller(y, m);
        // The three waiting and filling places share one height and depth, so a basket travels
        // straight along x; only the pick-up place is moved 0.25 toward the front.
        y.BeltBack = m.CreateChild("backPosition", new Vector3(1.2f, BeltTop + PaintBasket.Hang, 0f));
        y.BeltFront = m.CreateChild("frontPosition", new Vector3(0.7f, BeltTop + PaintBasket.Hang, 0f));
        y.BeltFinal = m.CreateChild("finalPosition", new Vector3(FillerX, BeltTop + PaintBasket.Hang, 0f));
        y.BeltPickUp = m.CreateChild("pickPaintPos", new Vector3(-2.8f, BeltTop + PaintBasket.Hang, 0.25f));
    }

    private static void BuildMixer(PaintShopLayout y, GameObject m)
    {
        var mount = m.CreateChild("MixerMount", new Vector3(FillerX, MixerMountY, 0f));
        Prims.Box(mount, "MixerMotor", new Vector3(0f, 0.45f, 0f), new Vector3(0.26f, 0.22f, 0.26f), P.Orange);
        // Slider and rotator are nested so that lifting and spinning stay independent. As built,
        // the slider is at 2.885 and the paddles at 2.325, about 0.25 above the paint, so they
        // reach it only when the slider is lowered.
        y.MixerSlider = mount.CreateChild("paintMixerSlider", new Vector3(0f, 0.285f, 0f));
        y.Mixer = y.MixerSlider.CreateChild("paintMixerRotator");
        Prims.Cylinder(y.Mixer, "Shaft", new Vector3(0f, -0.3f, 0f), new Vector3(0.04f, 0.6f, 0.04f), P.Steel);
        // Each paddle runs through the shaft to both sides, so three at 60 degree steps look like
        // six blades.
        for (var i = 0; i < 3; i++)
            Prims.Box(y.Mixer, "Paddle", new Vector3(0f, -0.56f, 0f), new Vector3(0.42f, 0.06f, 0.03f), P.Steel).Transform.LocalEulerAngles = new Vector3(0f, i * 60f, 0f);
        // Lies at 2.1, just above the paint's surface at 2.07, so that the splashes seem to leap
        // from it.
        y.MixerSplash = m.CreateChild("paintmixerParticles", new Vector3(FillerX, TankBottom + 0.45f, 0f));
        y.MixerSplashDrops = y.MixerSplash.AddComponent(new PaintDrops { falling = false, height = 0.12f, spread = 0.22f, cycle = 0.5f });
        var drips = y.MixerSplash.CreateChild("PaintDroppingParticlesMixer", new Vector3(0f, 0.3f, 0f));
        // Drips start at 2.4 and fall 0.3, ending where the splashes begin. PaintDrops uses only
        // 0.3 of the spread for falling drops, so 0.4 gives a ring of radius 0.12.
        y.MixerDrips = drips.AddComponent(new PaintDrops { drops = 6, height = 0.3f, spread = 0.4f, cycle = 0.6f });
    }

    private static void BuildFiller(PaintShopLayout y, GameObject m)
    {
        y.Filler = m.CreateChild("paintFillObj", new Vector3(FillerX, TankBottom - 0.06f, 0f));
        // PaintFiller looks for the Animator on its own object, and without one its Update returns
        // before moving the nozzle.
        y.Filler.AddComponent(new Animator());
        Prims.Cylinder(y.Filler, "FillerBody", new Vector3(0f, -0.02f, 0f), new Vector3(0.16f, 0.06f, 0.16f), P.DarkSteel);
        // The nozzle is a pivot of its own at height 0 in the filler, so PaintFiller lowers the
        // tip while the filler's body stays in place.
        y.FillerNozzle = y.Filler.CreateChild("Nozzle");
        Prims.Cone(y.FillerNozzle, "NozzleTip", new Vector3(0f, -0.08f, 0f), new Vector3(0.09f, 0.1f, 0.09f), P.Steel).Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        y.Filler.AddComponent(new PaintFiller { nozzle = y.FillerNozzle.Transform });
        // The stream starts at 1.41, close under the nozzle once PaintFiller has lowered it by
        // 0.06.
        y.PourStream = m.CreateChild("paintDroppingParticles", new Vector3(FillerX, TankBottom - 0.24f, 0f));
        y.PourDrops = y.PourStream.AddComponent(new PaintDrops { height = 0.33f, spread = 0.05f, cycle = 0.35f });
        // Placed 0.33 down, the same as the stream's fall height, so splashes rise where the drops
        // end, at 1.08. Change the two numbers together.
        var splash = y.PourStream.CreateChild("jumpingParticles", new Vector3(0f, -0.33f, 0f));
        y.PourSplash = splash.AddComponent(new PaintDrops { falling = false, drops = 8, height = 0.06f, spread = 0.1f, cycle = 0.4f });
    }
}
