using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// The wood-cutter shop: its arrival line at the machine and its pay line at the bill machine, the customers it
/// spawns with their logs, the machine run that serves the front customer, and the payment. Opened on day 2
/// through its door tag.
/// </summary>
public sealed partial class QueueManager : SideShopQueue
{
    public static QueueManager? Instance { get; private set; }

    public GameObject? currentLog;
    public Transform? pickPlankPoint;
    public bool openWoodCuttingShop;
    public TutorialHandlerWoodCutterShop? tutorialHandlerWoodCutterShopRef;
    public bool isCustomerStandAtMachine;
    public WoodCutterHubParts? parts;

    internal WoodCuttingMachine? Machine => Hub?.woodCuttingRef;

    protected override bool TourDone => Scene.Prefs.GetInt(StoredKeys.WoodCutterShopTutorial) != 0;

    protected override bool CashierOn => Hub is { isWoodCutterCashierOn: true };

    protected override bool CashierAtBill => Hub?.woodCutterCashierHandler is { standAtBillMachine: true };

    protected override Button? StartButton => Hub?.startCuttingMachineBtn;

    protected override Button? LeaveButton => Hub?.leaveWoodCutterMachineBtn;

    protected override Transform? PickUpPoint => pickPlankPoint;

    protected override int BlinkSeed => 7001;

    protected override void Awake()
    {
        if (!SingleInstance.Claim(this, Instance)) return;
        Instance = this;
        uiCanvasRef = UICanvas.Instance;
        if (uiCanvasRef is null) return;
        uiCanvasRef.queueManagerRef = this;
        parts?.Give(uiCanvasRef);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        base.OnDestroy();
    }

    protected override void Start()
    {
        StartPayLine();
        bladeParticles?.SetActive(false);
        plankOutParticles?.SetActive(false);
        var prefs = Scene.Prefs;
        if (!TourDone || prefs.GetInt(StoredKeys.DayN, 1) <= 1) return;
        openWoodCuttingShop = true;
        Machine?.openShop();
        StartRoutine(SpawnInitialQueue());
        if (prefs.GetInt(StoredKeys.ActivateWoodCutterCasheir) != 1) return;
        RestoreStoredCashier(Hub?.woodCutterCashierHandler, OnWoodCutterWithWait);
    }

    /// <summary>Opens the shop once it has been bought: the line forms and the tour moves on.</summary>
    public void startWoodCuttingShop()
    {
        StartRoutine(SpawnInitialQueue());
        openWoodCuttingShop = true;
        if (!TourDone) tutorialHandlerWoodCutterShopRef?.TaskSecond();
    }

    public void OnWoodCutterWithWait()
    {
        Hub?.onWoodCutterCashier(true);
        Hub?.gameTimerRef?.SetToggleWithoutNotify(true);
    }

    /// <summary>Each customer brings its log in its arms.</summary>
    protected override void Spawned(WoodCutterCustomers customer)
    {
        if (customer.holdingLogPos is not { } hold) return;
        var log = Scene.Instantiate(woodLog, Vector3.Zero, Quaternion.Identity, hold);
        log.Transform.LocalPosition = Vector3.Zero;
        log.Transform.LocalRotation = Quaternion.Identity;
        log.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
    }

    /// <summary>The front customer's log is the next to be cut.</summary>
    protected override void NewFront(WoodCutterCustomers customer)
    {
        base.NewFront(customer);
        servingCustomer = customer.GameObject;
        currentLog = customer.holdingLogPos is { ChildCount: > 0 } hold ? hold.GetChild(0).GameObject : null;
    }
}
