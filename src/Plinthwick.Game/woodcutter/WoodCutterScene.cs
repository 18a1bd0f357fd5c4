/*
 * Assembles the shop around the layout that WoodCutterYard returns. Register supplies the log and
 * customer templates, whose names Build hands to the QueueManager. Build marks the stand points,
 * makes the buttons, bill handler, machine and camera, and passes them to the manager it returns;
 * the cashier and the tour follow, the tour needing that manager. The buttons, panel and camera
 * reach the hub through one WoodCutterHubParts.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Cameras;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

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
        // Customers read these markers in MoveTo. At an unmarked point they would arrive without
        // playing a state or telling the shop.
        MarkPoints(y);
        var canvas = scene.Canvas;
        // BuildUi fills in the buttons and the panel, and the camera is added below, all before
        // the manager gets the object. Give copies the fields, so one set after that copy would
        // not reach the hub.
        var parts = new WoodCutterHubParts();
        var ui = BuildUi(canvas, parts);

        // Made first because both the machine and the manager hold a reference to it.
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
        // Starts disabled; the hub's StationCamera turns it on a tenth of a second after the
        // player steps up, and LeaveStation turns it off. Sharing the player's field of view keeps
        // the zoom unchanged between the two.
        var cam = scene.CreateObject(CameraName).AddComponent(new VirtualCamera { FieldOfView = PlayerRig.FieldOfView, Priority = 20, Enabled = false });
        cam.Transform.SetPositionAndRotation(y.Camera.Transform.Position, y.Camera.Transform.Rotation);
        parts.Camera = cam;

        // The yard must supply at least three plank places: fewer throw here, and further ones are
        // ignored.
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
        BuildTour(scene, y, manager);
        return manager;
    }

    private static void MarkPoints(WoodCutterYardLayout y)
    {
        // Point 0 is the place at the machine: arriving there makes the customer call
        // CustomerAtMachine on its shop. A customer sent to point 2 walks with its log and then
        // just stands in IdleWithLog.
        for (var i = 0; i < y.QueuePoints.Count; i++)
            y.QueuePoints[i].AddComponent(new standPointPerformAction
            {
                placeLog = i == 0,
                startAnimAction = CustomerAnimState.WalkWithLog,
                stopAnimAction = CustomerAnimState.IdleWithLog,
            });
        // pickPlank makes ServeWalk play the pick-up, wait half a second and then report the
        // customer as served. The hands are empty on the way because the log has been left at the
        // machine.
        y.PickPlankPoint.AddComponent(new standPointPerformAction { pickPlank = true, startAnimAction = CustomerAnimState.WalkEmpty, stopAnimAction = CustomerAnimState.IdleEmpty });
        // Only an arrival through MoveTo looks at this flag. MoveToPosition takes its own giveCash
        // argument, so changing the marker does not change who pays on that walk.
        for (var i = 0; i < y.PayPositions.Count; i++)
            y.PayPositions[i].AddComponent(new standPointPerformAction { giveCash = i == 0 });
    }

    private static void BuildCashier(Scene scene, WoodCutterYardLayout y)
    {
        var standby = y.CashierStandby.Transform;
        using (scene.Build())
        {
            var (person, label, text) = SideShopScenery.Cashier(scene, standby, "WoodCutterCashier", WoodCutterShopCashierHandler.HireTag, 5103, CashierLabel);
            // The person is created at the same transform that becomes standbyPos, so moving the
            // yard's standby place moves both the start and the place to return to.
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

    private static void BuildTour(Scene scene, WoodCutterYardLayout y, QueueManager manager)
    {
        // The button names are the constants BuildUi uses, which keeps the tour and the buttons in
        // step. The first position is a fixed point, while the second follows the bill machine, so
        // a shifted yard carries only the second along.
        var tour = SideShopTourScene.Build(scene, "woodCutterTourObj", new TutorialHandlerWoodCutterShop
        {
            woodCutterShopTagCloseOpen = y.DoorTag,
            woodcutterMachine = y.Machine,
            billMachinePaintShop = y.BillMachine,
        }, (UICanvas.StartCuttingButtonName, UICanvas.LeaveCuttingButtonName, ReceiveCashButtonName),
            new Vector3(33.5f, 2.1f, -1.2f), y.BillMachine.Transform.Position + new Vector3(0f, 1.9f, 0f));
        tour.ArrowPointOpenClose1 = SideShopTourScene.Marker(tour.GameObject, "ArrowPointOpenClose1", y.DoorTag.Transform.Position + new Vector3(0f, 0.8f, 0f));
        // The hub reaches the tour through this field with null-conditional calls; left unset,
        // taskThird and taskFive would be skipped without an error.
        manager.tutorialHandlerWoodCutterShopRef = tour;
        tour.GameObject.AddComponent(new StoreClosedNotice { tour = tour, storeText = TutorialHandlerWoodCutterShop.StoreWaitsText, hireText = TutorialHandlerWoodCutterShop.HireWaitsText });
    }

    private static SideShopHud.Widgets BuildUi(Canvas canvas, WoodCutterHubParts parts)
    {
        // The hub is looked up at each tap, not while the scene is being built, and a tap with no
        // hub or manager does nothing. Receive gets no action here; its button goes to the
        // BillMachineHandler in Build.
        var ui = SideShopHud.Build(canvas, "WoodCutterHud", (UICanvas.StartCuttingButtonName, UICanvas.LeaveCuttingButtonName, ReceiveCashButtonName, QueueFullName),
            () => UICanvas.Instance?.queueManagerRef?.startMachine(), () => UICanvas.Instance?.leaveWoodCutterMachineFunc());
        parts.Start = ui.Start;
        parts.Leave = ui.Leave;
        // Both answers close the panel through the hub, because ShowShopPanel also ends the hold
        // on the player. Hiding the panel directly would skip that.
        parts.BuyPanel = SideShopHud.BuyPanel(canvas, BuyPanelName, "Wood Cutter Shop", (BuyYesName, "noBuyWoodCuttingShop"),
            () => UICanvas.Instance?.yesBuyWoodCuttingShop(), () => UICanvas.Instance?.closeWoodCuttingBuyPanel());
        return ui;
    }
}
