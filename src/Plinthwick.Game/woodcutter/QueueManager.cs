using System.Collections;
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.Tweening;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// The wood-cutter shop: its arrival line at the machine and its pay line at the bill machine, the customers it
/// spawns, the machine run that serves the front customer, and the payment. Opened on day 2 through its door tag.
/// </summary>
public sealed partial class QueueManager : Behaviour, ISideShopLine
{
    public static QueueManager? Instance { get; private set; }

    public BillMachineHandler? billMachineRef;
    public Widget? queueisFilled;
    public bool standCustomerAtBillMachine;
    public GameObject? billmachinecanvas;
    public GameObject? goodCheckPaymentDone;
    public WorldText? givenCashValue;
    public BarrierGate? barrierAnim;
    public string[] customers = [];
    public GameObject? currentCustomer;
    public WoodCutterCustomers? currentWDCCustomer;
    public GameObject? servingCustomer;
    public GameObject? currentLog;
    public Transform[] queuePoints = [];
    public Transform? spawnPoint;
    public Transform? pickPlankPoint;
    public Transform[] queuePositions = [];
    public readonly Queue<WoodCutterCustomers> customerQueue = new();
    public bool isQueueFull { get; set; }
    public Transform? exitPoint;
    public float spawnDelay = 1f;
    public float moveForwardDelay = 0.3f;
    public readonly List<WoodCutterCustomers> queue = new();
    public bool openWoodCuttingShop;
    public TutorialHandlerWoodCutterShop? tutorialHandlerWoodCutterShopRef;
    public bool isCustomerStandAtMachine;
    public UICanvas? uiCanvasRef;
    public int lastNUmber = -1;
    public Tween? scaleTween;
    public int cash;
    public WoodCutterHubParts? parts;
    private int spawned;

    /// <summary>Customers who paid here since the scene began, and what they paid.</summary>
    public int customersServed, takings;

    private UICanvas? Hub => uiCanvasRef ??= UICanvas.Instance;

    internal WoodCuttingMachine? Machine => Hub?.woodCuttingRef;

    private bool TourDone => Scene.Prefs.GetInt(StoredKeys.WoodCutterShopTutorial) != 0;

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
        if (billMachineRef is not null) billMachineRef.setMethod -= setMethodOnButton;
    }

    protected override void Start()
    {
        billmachinecanvas?.SetActive(false);
        goodCheckPaymentDone?.SetActive(false);
        queueisFilled?.SetActive(false);
        bladeParticles?.SetActive(false);
        plankOutParticles?.SetActive(false);
        standCustomerAtBillMachine = false;
        if (billMachineRef is not null) billMachineRef.setMethod += setMethodOnButton;
        var prefs = Scene.Prefs;
        if (!TourDone || prefs.GetInt(StoredKeys.DayN, 1) <= 1) return;
        openWoodCuttingShop = true;
        Machine?.openShop();
        StartRoutine(SpawnInitialQueue());
        if (prefs.GetInt(StoredKeys.ActivateWoodCutterCasheir) != 1) return;
        var worker = Hub?.woodCutterCashierHandler;
        worker?.GameObject.SetActive(true);
        worker?.canvasCashier?.SetActive(false);
        After(UICanvas.WorkerRestoreSeconds, OnWoodCutterWithWait);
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

    /// <summary>A template index never the same as the last one (with a single template, that one).</summary>
    public int GenerateRandomNumber() => TemplatePick.Next(Scene.Random, customers.Length, ref lastNUmber);

    public IEnumerator SpawnInitialQueue()
    {
        for (var i = 0; i < queuePoints.Length; i++)
        {
            SpawnCustomerAtQueuePosition(i);
            yield return new WaitSeconds(spawnDelay);
        }
    }

    public void SpawnCustomerAtQueuePosition(int index)
    {
        var customer = Spawn(index);
        if (customer is null || index != 0) return;
        SetFront(customer);
    }

    public void SpawnCustomerToEnd()
    {
        if (queuePoints.Length == 0) return;
        Spawn(queuePoints.Length - 1);
    }

    private WoodCutterCustomers? Spawn(int index)
    {
        if (customers.Length == 0 || spawnPoint is null || index >= queuePoints.Length) return null;
        var obj = Scene.Instantiate(customers[GenerateRandomNumber()], spawnPoint.Position, Quaternion.Identity);
        var customer = obj.GetComponent<WoodCutterCustomers>();
        if (customer is null) return null;
        customer.shop = this;
        // Blinks on a source of their own, so the yard's customers leave the store's random draws alone.
        if (obj.GetComponent<Engine.Animation.Blinker>() is { } blinker) blinker.Random = new SeededRandom(7001 + spawned++);
        if (customer.holdingLogPos is { } hold)
        {
            var log = Scene.Instantiate(woodLog, Vector3.Zero, Quaternion.Identity, hold);
            log.Transform.LocalPosition = Vector3.Zero;
            log.Transform.LocalRotation = Quaternion.Identity;
            log.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        }
        customer.MoveTo(queuePoints[index]);
        customer.queueIndex = index;
        queue.Add(customer);
        return customer;
    }

    private void SetFront(WoodCutterCustomers customer)
    {
        currentWDCCustomer = customer;
        currentCustomer = customer.GameObject;
        servingCustomer = customer.GameObject;
        currentLog = customer.holdingLogPos is { ChildCount: > 0 } hold ? hold.GetChild(0).GameObject : null;
    }
}
