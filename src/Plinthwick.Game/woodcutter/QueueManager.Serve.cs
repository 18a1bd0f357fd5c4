using System.Collections;
using System.Globalization;
using Plinthwick.Engine;
using Plinthwick.Engine.Tweening;

namespace Plinthwick.Game;

// After each run: the front customer goes for its planks, the line moves up and a newcomer joins; the pay line and the payment.
public sealed partial class QueueManager
{
    public const int PayLineFullAt = 3;
    public const float CashierPaySeconds = 3.5f, PaymentMarkSeconds = 1.5f, QueueFullNoticeSeconds = 3f;

    public void serveFunc() => StartRoutine(serveOneCustomer());

    public IEnumerator serveOneCustomer()
    {
        if (queue.Count == 0) yield break;
        var front = queue[0];
        front.OnArrived += giveCashAndOnScreen;
        front.addInQueue += AddCustomerToQueue;
        front.OnServed += pickPlank;
        servingCustomer = front.GameObject;
        queue.RemoveAt(0);
        if (pickPlankPoint is not null) front.Serve(pickPlankPoint, queuePositions.Length > 0 ? queuePositions[0] : null);
        for (var i = 0; i < queue.Count; i++)
        {
            yield return new WaitSeconds(moveForwardDelay);
            if (i >= queue.Count) break;
            var c = queue[i];
            c.MoveTo(queuePoints[i]);
            c.queueIndex = i;
            if (i == 0) SetFront(c);
        }
        yield return new WaitSeconds(spawnDelay);
        SpawnCustomerToEnd();
    }

    public void AddCustomerToQueue(WoodCutterCustomers customer)
    {
        if (customerQueue.Count >= PayLineFullAt)
        {
            isQueueFull = true;
            if (Hub is { isWoodCutterCashierOn: false } && queueisFilled is { } notice)
            {
                notice.SetActive(true);
                After(QueueFullNoticeSeconds, () => notice.SetActive(false));
            }
            Hub?.startCuttingMachineBtn?.SetActive(false);
            PulseLeave();
        }
        customerQueue.Enqueue(customer);
        UpdateQueuePositions();
    }

    private void PulseLeave()
    {
        if (Hub?.leaveWoodCutterMachineBtn is not { } leave || scaleTween is { IsActive: true }) return;
        scaleTween = Scene.Tweens.To(GameObject, () => leave.Scale, v => leave.Scale = v, 2f, 1.1f).SetDelay(0.1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InBounce);
    }

    private void StopPulse()
    {
        scaleTween?.Kill();
        scaleTween = null;
        if (Hub?.leaveWoodCutterMachineBtn is { } leave) leave.Scale = 1f;
    }

    public void UpdateQueuePositions()
    {
        var i = 0;
        foreach (var c in customerQueue)
        {
            if (i >= queuePositions.Length) break;
            var place = queuePositions[i];
            var giveCash = place.GameObject.GetComponent<standPointPerformAction>() is { giveCash: true };
            c.MoveToPosition(place.Position, place.Rotation, giveCash);
            i++;
        }
    }

    public void giveCashAndOnScreen(WoodCutterCustomers customer)
    {
        billmachinecanvas?.SetActive(true);
        if (givenCashValue is not null) givenCashValue.Text = customer.price.ToString(CultureInfo.InvariantCulture);
        standCustomerAtBillMachine = true;
        cash = customer.price;
        customer.onCashObj?.SetActive(true);
        if (Hub is { isWoodCutterCashierOn: true, woodCutterCashierHandler.standAtBillMachine: true }) StartRoutine(receiveCash());
    }

    public void setMethodOnButton()
    {
        var button = billMachineRef?.receiveCashBtn;
        if (button is null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(moveToExitPoint);
    }

    /// <summary>The receive-cash tap (or the cashier): the front customer pays and leaves through the barrier.</summary>
    public void moveToExitPoint()
    {
        // A second tap before anyone holds out cash again must not pay twice.
        if (!standCustomerAtBillMachine) return;
        ExitFrontCustomer();
        barrierAnim?.SetBool(BarrierGate.Open, true);
        if (!TourDone) tutorialHandlerWoodCutterShopRef?.woodCuttingShopTutorialEnded();
        Hub?.addCashRounding(cash);
        customersServed++;
        takings += cash;
        billmachinecanvas?.SetActive(false);
        goodCheckPaymentDone?.SetActive(true);
        standCustomerAtBillMachine = false;
        billMachineRef?.receiveCashBtn?.SetActive(false);
        StartRoutine(ClosePaymentMark());
    }

    private IEnumerator ClosePaymentMark()
    {
        yield return new WaitRealSeconds(PaymentMarkSeconds);
        barrierAnim?.SetBool(BarrierGate.Open, false);
        goodCheckPaymentDone?.SetActive(false);
    }

    public void ExitFrontCustomer()
    {
        if (customerQueue.Count == 0) return;
        var front = customerQueue.Dequeue();
        if (exitPoint is not null) front.MoveToExit(exitPoint.Position);
        UpdateQueuePositions();
        isQueueFull = false;
        StopPulse();
        if (customerQueue.Count == 0 && Hub is { isWoodCutterCashierOn: true } hub) hub.woodCutterCashierHandler?.moveToWoodCuttingMachine();
    }

    public IEnumerator receiveCash()
    {
        yield return new WaitSeconds(CashierPaySeconds);
        moveToExitPoint();
    }

    void ISideShopLine.CustomerAtMachine(WoodCutterCustomers customer)
    {
        isCustomerStandAtMachine = true;
        if (Hub is { isWoodCutterCashierOn: true, woodCutterCashierHandler.standAtWoodCuttingMachine: true } && !isQueueFull)
            After(2.5f, startMachine);
    }

    void ISideShopLine.CustomerPickedUp(WoodCutterCustomers customer)
    {
        var hub = Hub;
        if (TourDone)
        {
            if (hub?.startCuttingMachineBtn is { } start) start.Interactable = true;
            if (Machine is { } m) m.isMachineOn = false;
            if (hub is not { isWoodCutterCashierOn: true, woodCutterCashierHandler: { } worker }) return;
            if (isQueueFull) worker.moveToBillMachine();
            else if (worker.standAtWoodCuttingMachine) After(3f, startMachine);
        }
        else
        {
            tutorialHandlerWoodCutterShopRef?.taskFourth();
            hub?.startCuttingMachineBtn?.SetActive(false);
            if (Machine is { } m) m.isMachineOn = false;
        }
    }

    void ISideShopLine.CustomerAtPayPlace(WoodCutterCustomers customer) => customer.RemoveServedHandler(pickPlank);

    /// <summary>The day is over: the cashier goes off for the rest of the day and the closed look comes back.</summary>
    public void CloseForDay()
    {
        Hub?.onWoodCutterCashier(false);
        Machine?.OffShop();
    }
}
