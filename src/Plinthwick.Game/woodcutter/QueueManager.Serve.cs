namespace Plinthwick.Game;

// The wood-cutter shop's answers to its customers: the machine is ready when the front one reaches the table; the
// cashier's next run after a pick-up; the tour's steps; the day's end.
public sealed partial class QueueManager
{
    protected override void TakeGoods(WoodCutterCustomers customer) => pickPlank(customer);

    protected override void EndTour() => tutorialHandlerWoodCutterShopRef?.woodCuttingShopTutorialEnded();

    protected override void CashierBackToMachine() => Hub?.woodCutterCashierHandler?.moveToWoodCuttingMachine();

    public override void CustomerAtMachine(WoodCutterCustomers customer)
    {
        isCustomerStandAtMachine = true;
        if (Hub is { isWoodCutterCashierOn: true, woodCutterCashierHandler.standAtWoodCuttingMachine: true } && !isQueueFull)
            After(2.5f, startMachine);
    }

    public override void CustomerPickedUp(WoodCutterCustomers customer)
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

    /// <summary>The day is over: the cashier goes off for the rest of the day and the closed look comes back.</summary>
    public void CloseForDay()
    {
        Hub?.onWoodCutterCashier(false);
        Machine?.OffShop();
    }
}
