/*
 * Moves customers from the arrival line (queue) to the pay line (customerQueue) and out through
 * the exit. serveOneCustomer hooks the front customer's events, and those events later bring it
 * into AddCustomerToQueue and giveCashAndOnScreen. Payment then runs through moveToExitPoint,
 * reached from the button or from the cashier's timer in receiveCash. The flag
 * standCustomerAtBillMachine and the amount in cash link the two halves: showing the cash sets
 * them, and paying uses them.
 */
using System.Collections;
using System.Globalization;
using Plinthwick.Engine;
using Plinthwick.Engine.Tweening;

namespace Plinthwick.Game;

// After each run: the front customer goes for its goods, the line moves up and a newcomer joins; the pay line and
// the payment at the bill machine.
public abstract partial class SideShopQueue
{
    /// <summary>
    /// Compared with the count before the newcomer is added: with three waiting, the fourth sets
    /// isQueueFull and still joins.
    /// </summary>
    public const int PayLineFullAt = 3;
    public const float CashierPaySeconds = 3.5f, PaymentMarkSeconds = 1.5f, QueueFullNoticeSeconds = 3f;

    public void serveFunc() => StartRoutine(serveOneCustomer());

    public IEnumerator serveOneCustomer()
    {
        if (queue.Count == 0) yield break;
        var front = queue[0];
        // The handlers go on before Serve sends the customer off, so events raised on its way
        // already reach the shop.
        front.OnArrived += giveCashAndOnScreen;
        front.addInQueue += AddCustomerToQueue;
        front.OnServed += TakeGoods;
        servingCustomer = front.GameObject;
        Serving(front);
        queue.RemoveAt(0);
        if (PickUpPoint is { } pickUp) front.Serve(pickUp, queuePositions.Length > 0 ? queuePositions[0] : null);
        // The front one is already removed, so index i is each customer's new place. The moves are
        // staggered by moveForwardDelay: at 0.3 s the new front sets off after 0.3 s, the next
        // after 0.6 s.
        for (var i = 0; i < queue.Count; i++)
        {
            yield return new WaitSeconds(moveForwardDelay);
            // The list can shrink during the wait, so the index is checked again before use.
            if (i >= queue.Count) break;
            var c = queue[i];
            c.MoveTo(queuePoints[i]);
            c.queueIndex = i;
            if (i == 0) NewFront(c);
        }
        yield return new WaitSeconds(spawnDelay);
        SpawnCustomerToEnd();
    }

    public void AddCustomerToQueue(WoodCutterCustomers customer)
    {
        if (customerQueue.Count >= PayLineFullAt)
        {
            isQueueFull = true;
            if (!CashierOn && queueisFilled is { } notice)
            {
                notice.SetActive(true);
                After(QueueFullNoticeSeconds, () => notice.SetActive(false));
            }
            StartButton?.SetActive(false);
            PulseLeave();
        }
        customerQueue.Enqueue(customer);
        UpdateQueuePositions();
    }

    private void PulseLeave()
    {
        // The pulse loops without end, so a second one is not started while the first is active;
        // StopPulse has to end it.
        if (LeaveButton is not { } leave || scaleTween is { IsActive: true }) return;
        scaleTween = Scene.Tweens.To(GameObject, () => leave.Scale, v => leave.Scale = v, 2f, 1.1f).SetDelay(0.1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InBounce);
    }

    private void StopPulse()
    {
        scaleTween?.Kill();
        scaleTween = null;
        // Killing the tween can leave the button at any size between 1 and 1.1, so the scale is
        // put back by hand.
        if (LeaveButton is { } leave) leave.Scale = 1f;
    }

    public void UpdateQueuePositions()
    {
        var i = 0;
        foreach (var c in customerQueue)
        {
            // Customers beyond the last stand point get no new target until the line moves up.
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
        // Kept for moveToExitPoint, which adds this amount to the hub's cash and to takings.
        cash = customer.price;
        customer.onCashObj?.SetActive(true);
        if (CashierOn && CashierAtBill) StartRoutine(receiveCash());
    }

    public void setMethodOnButton()
    {
        var button = billMachineRef?.receiveCashBtn;
        if (button is null) return;
        // Clearing first keeps a repeated binding from stacking listeners on the button.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(moveToExitPoint);
    }

    /// <summary>The receive-cash tap (or the cashier): the front customer pays and leaves through the barrier.</summary>
    public void moveToExitPoint()
    {
        // Only a customer holding out cash pays: a second tap, or the cashier's timer after a tap, must not pay again.
        if (!standCustomerAtBillMachine) return;
        ExitFrontCustomer();
        barrierAnim?.SetBool(BarrierGate.Open, true);
        // TourDone is read from stored progress, so later payments skip this once the tour's flag
        // is set.
        if (!TourDone) EndTour();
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
        // The barrier and the payment mark stay up together for this time, while the rest of the
        // payment is already finished.
        yield return new WaitRealSeconds(PaymentMarkSeconds);
        barrierAnim?.SetBool(BarrierGate.Open, false);
        goodCheckPaymentDone?.SetActive(false);
    }

    public void ExitFrontCustomer()
    {
        if (customerQueue.Count == 0) return;
        var front = customerQueue.Dequeue();
        if (exitPoint is not null) front.MoveToExit(exitPoint.Position);
        // Runs after the dequeue, so the next customer is sent to the first stand point, where it
        // may hold out its cash in turn.
        UpdateQueuePositions();
        isQueueFull = false;
        StopPulse();
        if (customerQueue.Count == 0 && CashierOn) CashierBackToMachine();
    }

    public IEnumerator receiveCash()
    {
        yield return new WaitSeconds(CashierPaySeconds);
        moveToExitPoint();
    }
}
