using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Cameras;
using Plinthwick.Engine.Input;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;
using Plinthwick.Game.Content;
using Plinthwick.Game.Customers;

namespace Plinthwick.Game;

/// <summary>
/// Puts the wood-cutter shop into the game scene: the yard, the shop manager with its lines and machine parts, the
/// bill machine, the shop's cashier, the day-2 tour, the machine camera and the shop's buttons and panels.
/// </summary>
public static class WoodCutterScene
{
    public const string CameraName = "WoodCutterVirtualCam2", ReceiveCashButtonName = "receiveCashBtn";
    public const string BuyPanelName = "woodCuttingOpenBuyPanel", BuyYesName = "yesBuyWoodCuttingShop", QueueFullName = "queueisFilled";
    public const string CashierLabel = "WoodCutter Cashier";

    public static void Register(App app)
    {
        WoodLog.Register(app);
        WoodCutterPeople.Register(app);
    }

    public static QueueManager Build(Scene scene)
    {
        var y = WoodCutterYard.Build(scene);
        MarkPoints(y);
        var canvas = scene.Canvas;
        var parts = new WoodCutterHubParts();
        var ui = BuildUi(canvas, parts);

        var bill = y.BillMachine.AddComponent(new BillMachineHandler { receiveCashBtn = ui.Receive });
        var machine = y.Machine.AddComponent(new WoodCuttingMachine
        {
            doorTagCloseOpen2 = y.DoorTag.Transform,
            doorTagCloseOpen2OutlineRef = y.DoorTag.GetComponent<Outline>(),
            stringObj = y.StringObj,
            glassObj = y.GlassObj,
            crossObj1 = y.Cross1,
            crossObj2 = y.Cross2,
            frontGlassDoor = y.FrontGlassDoor,
            handle1 = y.Handle1.Transform,
            handle2 = y.Handle2.Transform,
            machineHandlerRef = bill,
        });
        var cam = scene.CreateObject(CameraName).AddComponent(new VirtualCamera { FieldOfView = PlayerRig.FieldOfView, Priority = 20, Enabled = false });
        cam.Transform.SetPositionAndRotation(y.Camera.Transform.Position, y.Camera.Transform.Rotation);
        parts.Camera = cam;

        var places = new Transform[3];
        for (var i = 0; i < places.Length; i++) places[i] = y.PlankPlaces[i].Transform;
        var manager = scene.CreateObject("QueueManager").AddComponent(new QueueManager
        {
            billMachineRef = bill,
            queueisFilled = ui.Full,
            billmachinecanvas = y.BillScreen,
            goodCheckPaymentDone = y.PaymentDoneMark,
            givenCashValue = y.BillScreenText,
            barrierAnim = y.Barrier.GetComponent<BarrierGate>(),
            customers = WoodCutterPeople.Templates,
            queuePoints = y.QueuePoints.ConvertAll(p => p.Transform).ToArray(),
            spawnPoint = y.SpawnPoint.Transform,
            pickPlankPoint = y.PickPlankPoint.Transform,
            queuePositions = y.PayPositions.ConvertAll(p => p.Transform).ToArray(),
            exitPoint = y.ExitPoint.Transform,
            bladeMover = y.BladeMover,
            bladeParticles = y.BladeParticles,
            blade = y.Blade,
            initialPoint = WoodCutterYard.PlankRest,
            plankOutMover = y.PlankCarrier.Transform,
            plankOutParticles = y.PlankOutParticles,
            midPosition = WoodCutterYard.PlankMid,
            planksObj = WoodLog.PlankTemplates,
            placePlankPos = places,
            logPlacingPos = y.LogCarrier.Transform,
            parts = parts,
        });
        BuildCashier(scene, y);
        BuildTour(scene, y, manager, ui);
        return manager;
    }

    private static void MarkPoints(WoodCutterYardLayout y)
    {
        for (var i = 0; i < y.QueuePoints.Count; i++)
            y.QueuePoints[i].AddComponent(new standPointPerformAction
            {
                placeLog = i == 0,
                startAnimAction = CustomerAnimState.WalkWithLog,
                stopAnimAction = CustomerAnimState.IdleWithLog,
            });
        y.PickPlankPoint.AddComponent(new standPointPerformAction { pickPlank = true, startAnimAction = CustomerAnimState.WalkEmpty, stopAnimAction = CustomerAnimState.IdleEmpty });
        for (var i = 0; i < y.PayPositions.Count; i++)
            y.PayPositions[i].AddComponent(new standPointPerformAction { giveCash = i == 0 });
    }

    private static void BuildCashier(Scene scene, WoodCutterYardLayout y)
    {
        var standby = y.CashierStandby.Transform;
        using (scene.Build())
        {
            var person = scene.Instantiate(PeopleContent.HelperWorkerTemplate, standby.Position, standby.Rotation);
            person.Name = "WoodCutterCashier";
            // Its own blinks: the store's draws stay the same whether the yard is there or not.
            if (person.GetComponent<Engine.Animation.Blinker>() is { } blinker) blinker.Random = new SeededRandom(5103);
            person.Tag = WoodCutterShopCashierHandler.HireTag;
            if (person.GetComponent<Outline>() is null) person.AddComponent(new Outline { OutlineColor = new Color(0.3f, 1f, 0.4f) });
            var label = person.CreateChild("canvasCashier", new Vector3(0f, 2.15f, 0f));
            var text = Prims.Text(label, "cashierTxt", Vector3.Zero, Vector3.UnitZ, CashierLabel, 0.16f, Color.White);
            person.AddComponent(new WoodCutterShopCashierHandler
            {
                standbyPos = standby,
                machinePos = y.CashierMachinePos.Transform,
                billMachinePos = y.CashierBillPos.Transform,
                canvasCashier = label,
                cashierTxt = text.GameObject,
            });
        }
    }

    private static void BuildTour(Scene scene, WoodCutterYardLayout y, QueueManager manager, (Button Start, Button Leave, Button Receive, Widget Full) ui)
    {
        var glow = new Material(new Color(1f, 0.6f, 0.12f)) { Name = "tourMarker", Emission = new Color(0.9f, 0.45f, 0.05f) };
        var root = scene.CreateObject("woodCutterTourObj");
        var arrow = scene.CreateObject("woodCutterArrowIndicator");
        var particles = arrow.AddComponent(new ArrowParticles());
        var pointer = arrow.AddComponent(new ArrowIndication { arrowParticles = particles });
        var hands = new TutorialContent();
        TutorialWidgets.AddHand(scene.Canvas, hands, "handAnimStartMachine1", UICanvas.StartCuttingButtonName);
        TutorialWidgets.AddHand(scene.Canvas, hands, "handAnimLeaveMachine1", UICanvas.LeaveCuttingButtonName);
        TutorialWidgets.AddHand(scene.Canvas, hands, "handAnimReceiveCash", ReceiveCashButtonName);
        var tour = root.AddComponent(new TutorialHandlerWoodCutterShop
        {
            ArrowPointOpenClose1 = Marker(root, "ArrowPointOpenClose1", y.DoorTag.Transform.Position + new Vector3(0f, 0.8f, 0f), glow),
            ArrowPointMachine4 = Marker(root, "ArrowPointMachine4", new Vector3(33.5f, 2.1f, -1.2f), glow),
            ArrowPointBillMachine4 = Marker(root, "ArrowPointBillMachine4", y.BillMachine.Transform.Position + new Vector3(0f, 1.9f, 0f), glow),
            arrows = particles,
            arrowIndicator = arrow,
            arrowIndicationRef = pointer,
            woodCutterShopTagCloseOpen = y.DoorTag,
            woodcutterMachine = y.Machine,
            billMachinePaintShop = y.BillMachine,
            handAnimStartMachine1 = hands.hands["handAnimStartMachine1"],
            handAnimLeaveMachine1 = hands.hands["handAnimLeaveMachine1"],
            handAnimReceiveCash = hands.hands["handAnimReceiveCash"],
            helperAi = null,
        });
        manager.tutorialHandlerWoodCutterShopRef = tour;
        root.AddComponent(new StoreClosedNotice { tour = tour, storeText = TutorialHandlerWoodCutterShop.StoreWaitsText, hireText = TutorialHandlerWoodCutterShop.HireWaitsText });
    }

    private static GameObject Marker(GameObject root, string name, Vector3 at, Material glow)
    {
        var marker = root.CreateChild(name, at);
        Prims.Cone(marker, "Cone", Vector3.Zero, new Vector3(0.35f, 0.5f, 0.35f), glow).Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        marker.AddComponent(new MarkerBob());
        return marker;
    }

    private static (Button Start, Button Leave, Button Receive, Widget Full) BuildUi(Canvas canvas, WoodCutterHubParts parts)
    {
        var root = canvas.AddChild(new Widget { Name = "WoodCutterHud" });
        root.Stretch();
        var start = root.AddChild(new Button { Name = UICanvas.StartCuttingButtonName, Text = "Start", KeyHint = "Space", Shortcut = Key.Space, Active = false });
        start.Pin(Anchors.BottomRight, new Vector2(-24f, -24f), new Vector2(220f, 64f));
        start.NormalColor = UITheme.Accent;
        start.OnClick.AddListener(() => UICanvas.Instance?.queueManagerRef?.startMachine());
        parts.Start = start;
        var leave = root.AddChild(new Button { Name = UICanvas.LeaveCuttingButtonName, Text = "Leave", KeyHint = "Esc", Shortcut = Key.Escape, Active = false });
        leave.Pin(Anchors.BottomLeft, new Vector2(24f, -24f), new Vector2(220f, 56f));
        leave.OnClick.AddListener(() => UICanvas.Instance?.leaveWoodCutterMachineFunc());
        parts.Leave = leave;
        var receive = root.AddChild(new Button { Name = ReceiveCashButtonName, Text = "Receive Cash", KeyHint = "E", Shortcut = Key.E, Active = false });
        // Above the instruction line, which says what to do with it during the tour.
        receive.Pin(Anchors.Bottom, new Vector2(0f, -180f), new Vector2(260f, 64f));
        receive.NormalColor = UITheme.Accent;
        var full = root.AddChild(new Panel { Name = QueueFullName, Active = false, RaycastTarget = false, CornerRadius = 10f });
        full.Pin(Anchors.Top, new Vector2(0f, 120f), new Vector2(460f, 48f));
        var fullText = full.AddChild(new Label { Text = "The pay line is full: take the payments.", FontSize = 20f, RaycastTarget = false });
        fullText.Stretch();

        var panel = canvas.AddChild(new Panel { Name = BuyPanelName, Active = false, Modal = true, SortOrder = 34, CornerRadius = 12f });
        panel.Pin(Anchors.Center, Vector2.Zero, new Vector2(520f, 240f));
        LaptopWidgets.Text(panel, "woodCuttingBuyTitle", "Wood Cutter Shop", new Vector2(24f, 16f), new Vector2(472f, 40f), 28f);
        LaptopWidgets.Text(panel, "woodCuttingBuyText", "Open the shop? It costs nothing.", new Vector2(24f, 66f), new Vector2(472f, 36f), 20f);
        var yes = LaptopWidgets.Button(panel, BuyYesName, "Open", new Vector2(24f, 156f), new Vector2(226f, 60f), () => UICanvas.Instance?.yesBuyWoodCuttingShop(), "Enter", Key.Enter);
        yes.NormalColor = UITheme.Accent;
        LaptopWidgets.Button(panel, "noBuyWoodCuttingShop", "Close", new Vector2(270f, 156f), new Vector2(226f, 60f), () => UICanvas.Instance?.closeWoodCuttingBuyPanel(), "Esc", Key.Escape);
        parts.BuyPanel = panel;
        return (start, leave, receive, full);
    }
}
