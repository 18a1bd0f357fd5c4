/*
 * Assembles the shop in one pass. The scenery comes first, and the layout it returns carries the
 * objects that later steps hang components on or take Transforms from. The bill machine, mixer and
 * belt are made before the manager because it takes them as fields; the tour comes last because it
 * writes itself into the manager and the mixer. PaintHubParts collects the camera, buttons, panel
 * and mixer on the way and travels with the manager, so that Give can copy them to the UICanvas
 * together.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Cameras;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;
using Plinthwick.Game.Content;
using Plinthwick.Game.Customers;

namespace Plinthwick.Game;

/// <summary>
/// Puts the paint shop into the game scene: the kiosk, the shop manager with its lines and machine parts, the belt,
/// the bill machine, the mixer, the paint cashier, the day-3 tour, the machine camera and the shop's buttons and panels.
/// </summary>
public static class PaintScene
{
    public const string CameraName = "paintMachineVirtualCam2", ReceiveCashButtonName = "receivePaintCashBtn";
    public const string BuyPanelName = "paintShopOpenBuyPanel", BuyYesName = "yesBuyPaintShop", QueueFullName = "paintQueueisFilled";
    public const string CashierName = "PaintCashier", CashierLabel = "Paint Cashier";
    public const string StoreWaitsText = "The store opens after the paint shop's first customer: follow the arrow.";
    public const string HireWaitsText = "Workers can be hired after the paint shop's first customer: follow the arrow.";

    /// <summary>
    /// The manager knows its customers only by the names in PaintPeople.Templates, so these must be
    /// registered before the first customer is made.
    /// </summary>
    public static void Register(App app)
    {
        PaintBasket.Register(app);
        PaintPeople.Register(app);
    }

    public static CustomerQueueManager Build(Scene scene)
    {
        var y = PaintShopPlace.Build(scene);
        MarkPoints(y);
        // One instance is filled in three steps, by BuildUi, then with the mixer, then with the
        // camera, and the manager holds the same reference. Give copies what is set at that
        // moment, so a part assigned later would not reach the hub.
        var parts = new PaintHubParts();
        var ui = BuildUi(scene.Canvas, parts);
        var mixer = ColorMixerPanel.Build(scene);
        parts.Mixer = mixer;

        // Needs the receive button from BuildUi. The handler then goes both to PaintMachine, which
        // switches its collider along with its own, and to the manager.
        var bill = y.BillMachine.AddComponent(new BillMachineHandler { receiveCashBtn = ui.Receive });
        // Index 0 of each layout array becomes the field numbered 1. Keep the indices together,
        // because OpenFront times its steps by number: crossObj2 starts shrinking after 0.4 s and
        // glassObj2 starts flattening after 0.9 s.
        y.Machine.AddComponent(new PaintMachine
        {
            doorTagOutline1 = y.DoorTags[0].GetComponent<Outline>(),
            doorTagOutline2 = y.DoorTags[1].GetComponent<Outline>(),
            doorTagOutline3 = y.DoorTags[2].GetComponent<Outline>(),
            glassObj1 = y.Panes[0],
            glassObj2 = y.Panes[1],
            glassObj3 = y.Panes[2],
            crossObj1 = y.Crosses[0],
            crossObj2 = y.Crosses[1],
            crossObj3 = y.Crosses[2],
            glassWall1 = y.GlassWalls[0],
            glassWall2 = y.GlassWalls[1],
            glassWall3 = y.GlassWalls[2],
            machineHandlerRef = bill,
        });
        var cam = scene.CreateObject(CameraName).AddComponent(new VirtualCamera { FieldOfView = PlayerRig.FieldOfView, Priority = 20, Enabled = false });
        // The layout's Camera only marks a place: its pose is copied once, so moving the marker
        // later does not move the view.
        cam.Transform.SetPositionAndRotation(y.Camera.Transform.Position, y.Camera.Transform.Rotation);
        parts.Camera = cam;

        // BuildMachine puts these markers at x 1.2 (back), 0.7 (front), 0.2 (final) and -2.8
        // (pick-up). They share one type, so swapping two would still compile and give the belt a
        // wrong path.
        var belt = y.Machine.AddComponent(new PaintBasketQueue
        {
            pickPaintPos = y.BeltPickUp.Transform,
            finalPosition = y.BeltFinal.Transform,
            frontPosition = y.BeltFront.Transform,
            backPosition = y.BeltBack.Transform,
        });
        // ConvertAll keeps the order of the layout's lists, so queuePositions[0] is the very point
        // that MarkPoints made the paying one.
        var manager = scene.CreateObject("CustomerQueueManager").AddComponent(new CustomerQueueManager
        {
            billMachineRef = bill,
            paintBasketQueueRef = belt,
            queueisFilled = ui.Full,
            billmachinecanvas = y.BillScreen,
            goodCheckPaymentDone = y.PaymentDoneMark,
            givenCashValue = y.BillScreenText,
            barrierAnim = y.Barrier.GetComponent<BarrierGate>(),
            customers = PaintPeople.Templates,
            queuePoints = y.QueuePoints.ConvertAll(p => p.Transform).ToArray(),
            spawnPoint = y.SpawnPoint.Transform,
            pickPaintBasket = y.PickPoint.Transform,
            queuePositions = y.PayPositions.ConvertAll(p => p.Transform).ToArray(),
            exitPoint = y.ExitPoint.Transform,
            colorMixerRef = mixer,
            colorMixerPanelUI = mixer.panelRoot,
            paintFillObj = y.Filler,
            fanRotatar = y.Fan.Transform,
            paintMixerRotator = y.Mixer.Transform,
            paintMixerSlider = y.MixerSlider.Transform,
            paintmixerParticles = y.MixerSplash,
            paintDroppingParticles = y.PourStream,
            paintDropppingColor = y.PourDrops,
            jumpingParticles = y.PourSplash,
            PaintDroppingParticlesMixer = y.MixerDrips,
            jumpingParticles2Mixer = y.MixerSplashDrops,
            targetRenderer = y.TankPaint,
            greenBtnMesh = y.GreenLamp,
            redBtnMesh = y.RedLamp,
            parts = parts,
        });
        BuildCashier(scene, y);
        BuildTour(scene, y, manager, mixer);
        return manager;
    }

    private static void MarkPoints(PaintShopLayout y)
    {
        foreach (var p in y.QueuePoints)
            p.AddComponent(new standPointPerformAction { startAnimAction = CustomerAnimState.WalkEmpty, stopAnimAction = CustomerAnimState.IdleEmpty });
        y.PickPoint.AddComponent(new standPointPerformAction { pickPaintBasket = true, startAnimAction = CustomerAnimState.WalkEmpty, stopAnimAction = CustomerAnimState.IdleEmpty });
        // Only the first pay position takes cash; those behind it are places to wait. The walk and
        // idle actions are left at their defaults here, unlike at the queue and pick-up points.
        for (var i = 0; i < y.PayPositions.Count; i++)
            y.PayPositions[i].AddComponent(new standPointPerformAction { giveCash = i == 0 });
    }

    private static void BuildCashier(Scene scene, PaintShopLayout y)
    {
        var standby = y.CashierStandby.Transform;
        using (scene.Build())
        {
            var (person, label, text) = SideShopScenery.Cashier(scene, standby, CashierName, PaintShopCashierHandler.HireTag, 5207, CashierLabel);
            // A paint-spattered apron tells the paint cashier from the yard's.
            if (person.Transform.FindDeep(PersonBones.Spine) is { } chest)
            {
                // Hung on the spine bone so that it follows the body; if the bone is not found,
                // the cashier is still built, without an apron.
                var apron = Prims.Box(chest.GameObject, "PaintApron", new Vector3(0f, 0.05f, 0.17f), new Vector3(0.36f, 0.5f, 0.02f), Palette.Lit(Color.FromHex("1E7F86"), 0.2f, "paintApron"));
                // A splash inherits the apron's scale, so its offsets are divided by the apron's
                // width and height: x -0.08 becomes about -0.22. The z of 0.6 is in that scaled
                // space too, just past the front face at 0.5.
                foreach (var (x, yy, c) in new[] { (-0.08f, 0.1f, "E04040"), (0.1f, -0.05f, "F2C230"), (0f, -0.15f, "3C78C8") })
                    Prims.Sphere(apron, "Splash", new Vector3(x / 0.36f, yy / 0.5f, 0.6f), new Vector3(0.12f, 0.08f, 0.5f), new Material(Color.FromHex(c)) { Name = "splash" });
            }
            person.AddComponent(new PaintShopCashierHandler
            {
                standbyPos = standby,
                machinePos = y.CashierMachinePos.Transform,
                billMachinePos = y.CashierBillPos.Transform,
                canvasCashier = label,
                cashierTxt = text.GameObject,
            });
        }
    }

    private static void BuildTour(Scene scene, PaintShopLayout y, CustomerQueueManager manager, ColorMixer mixer)
    {
        // The tour points at the middle door tag. Its first marker position lies above the filler,
        // at world x -11.8 (the origin's -12 plus 0.2), and the second 1.9 above the bill machine.
        var tour = SideShopTourScene.Build(scene, "paintTourObj", new TutorialHandlerPaintMachine
        {
            paintShopTagCloseOpen = y.DoorTags[1],
            paintMachine = y.Machine,
            billMachinePaintShop = y.BillMachine,
            colorMixerRef = mixer,
        }, (UICanvas.StartPaintButtonName, UICanvas.LeavePaintButtonName, ReceiveCashButtonName),
            PaintShopPlace.MachineOrigin + new Vector3(0.2f, 3.4f, 0.6f), y.BillMachine.Transform.Position + new Vector3(0f, 1.9f, 0f));
        tour.ArrowPointOpenClose1 = DoorPointer(tour, y, 0);
        tour.ArrowPointOpenClose2 = DoorPointer(tour, y, 1);
        tour.ArrowPointOpenClose3 = DoorPointer(tour, y, 2);
        // PaintMachine reaches the tour through the manager to decide whether the shop can be
        // bought; with this reference unset, buy would only show its waiting text.
        manager.tutorialHandlerPaintShopRef = tour;
        mixer.tutorialHandlerPaintShopRef = tour;
        tour.GameObject.AddComponent(new StoreClosedNotice { tour = tour, storeText = StoreWaitsText, hireText = HireWaitsText });
    }

    /// <summary>
    /// The index counts from 0 but the name from 1, so tag 0 gets ArrowPointOpenClose1. The tag's
    /// position is read once, 0.7 below the marker.
    /// </summary>
    private static GameObject DoorPointer(TutorialHandlerPaintMachine tour, PaintShopLayout y, int i) =>
        SideShopTourScene.Marker(tour.GameObject, "ArrowPointOpenClose" + (i + 1), y.DoorTags[i].Transform.Position + new Vector3(0f, 0.7f, 0f));

    private static SideShopHud.Widgets BuildUi(Canvas canvas, PaintHubParts parts)
    {
        // The handlers look up UICanvas.Instance at the click, not here, so the buttons can be
        // built before the hub exists; a click without a hub does nothing.
        var ui = SideShopHud.Build(canvas, "PaintHud", (UICanvas.StartPaintButtonName, UICanvas.LeavePaintButtonName, ReceiveCashButtonName, QueueFullName),
            () => UICanvas.Instance?.customerQueueManagerRef?.startMachine(), () => UICanvas.Instance?.leavePaintMachineFunc());
        parts.Start = ui.Start;
        parts.Leave = ui.Leave;
        parts.BuyPanel = SideShopHud.BuyPanel(canvas, BuyPanelName, "Paint Shop", (BuyYesName, "noBuyPaintShop"),
            () => UICanvas.Instance?.yesBuyPaintShop(), () => UICanvas.Instance?.closePaintShopBuyPanel());
        return ui;
    }
}
