using System.Collections;
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.Tweening;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// What both side shops do alike: an arrival line at the machine and a pay line at the bill machine, customers
/// spawned a second apart, the front one served after each run while the rest move up, the payment and the exit.
/// Each shop says what it carries, which buttons and cashier are its own and what its tour does.
/// </summary>
public abstract partial class SideShopQueue : Behaviour, ISideShopLine
{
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
    public Transform[] queuePoints = [];
    public Transform? spawnPoint;
    public Transform[] queuePositions = [];
    public readonly Queue<WoodCutterCustomers> customerQueue = new();
    public bool isQueueFull { get; set; }
    public Transform? exitPoint;
    public float spawnDelay = 1f;
    public float moveForwardDelay = 0.3f;
    public readonly List<WoodCutterCustomers> queue = new();
    public UICanvas? uiCanvasRef;
    public int lastNUmber = -1;
    public Tween? scaleTween;
    public int cash;
    private int spawned;

    /// <summary>Customers who paid here since the scene began, and what they paid.</summary>
    public int customersServed, takings;

    protected UICanvas? Hub => uiCanvasRef ??= UICanvas.Instance;

    /// <summary>
    /// The stored cashier at start: in sight at once, at work a moment later. A hire panel the player opened in that
    /// moment stays open and shows its worker as it now is.
    /// </summary>
    protected void RestoreStoredCashier(SideShopCashier? worker, Action switchOn)
    {
        worker?.GameObject.SetActive(true);
        worker?.canvasCashier?.SetActive(false);
        After(UICanvas.WorkerRestoreSeconds, () => Hub?.RestoreWorker(switchOn));
    }

    /// <summary>The shop's tour is over (its stored flag is set).</summary>
    protected abstract bool TourDone { get; }

    /// <summary>The shop's own cashier is on, and whether it stands at the bill machine.</summary>
    protected abstract bool CashierOn { get; }

    protected abstract bool CashierAtBill { get; }

    protected abstract Button? StartButton { get; }

    protected abstract Button? LeaveButton { get; }

    /// <summary>Where the served customer goes for its goods.</summary>
    protected abstract Transform? PickUpPoint { get; }

    /// <summary>First of the seeds the shop's customers blink from, so each shop leaves the store's draws alone.</summary>
    protected abstract int BlinkSeed { get; }

    /// <summary>The served customer takes its goods at the pick-up point.</summary>
    protected abstract void TakeGoods(WoodCutterCustomers customer);

    /// <summary>The first payment ends the shop's tour.</summary>
    protected abstract void EndTour();

    /// <summary>The pay line emptied while the cashier takes payments: it goes back to the machine.</summary>
    protected abstract void CashierBackToMachine();

    /// <summary>A newcomer, before it walks to its stand.</summary>
    protected virtual void Spawned(WoodCutterCustomers customer) { }

    /// <summary>A customer now stands first in the arrival line.</summary>
    protected virtual void NewFront(WoodCutterCustomers customer)
    {
        currentWDCCustomer = customer;
        currentCustomer = customer.GameObject;
    }

    /// <summary>The first customer of the day at the machine.</summary>
    protected virtual void FirstFront(WoodCutterCustomers customer)
    {
        NewFront(customer);
        servingCustomer = customer.GameObject;
    }

    /// <summary>The front customer leaves the arrival line for its goods.</summary>
    protected virtual void Serving(WoodCutterCustomers customer) { }

    protected override void OnDestroy()
    {
        if (billMachineRef is not null) billMachineRef.setMethod -= setMethodOnButton;
    }

    /// <summary>The pay place's screen, mark and notice hidden, the bill machine's button bound.</summary>
    protected void StartPayLine()
    {
        billmachinecanvas?.SetActive(false);
        goodCheckPaymentDone?.SetActive(false);
        queueisFilled?.SetActive(false);
        standCustomerAtBillMachine = false;
        if (billMachineRef is not null) billMachineRef.setMethod += setMethodOnButton;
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
        if (customer is not null && index == 0) FirstFront(customer);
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
        if (obj.GetComponent<Engine.Animation.Blinker>() is { } blinker) blinker.Random = new SeededRandom(BlinkSeed + spawned++);
        Spawned(customer);
        customer.MoveTo(queuePoints[index]);
        customer.queueIndex = index;
        queue.Add(customer);
        return customer;
    }

    public abstract void CustomerAtMachine(WoodCutterCustomers customer);

    public abstract void CustomerPickedUp(WoodCutterCustomers customer);

    /// <summary>With the cash out, the pick-up handler lets the customer go.</summary>
    public void CustomerAtPayPlace(WoodCutterCustomers customer) => customer.RemoveServedHandler(TakeGoods);
}
