namespace Plinthwick.Game;

// The paint shop's answers to its customers: after a lift the next run (the cashier's) or the next match (the
// player's); the tour's steps; the day's end.
public sealed partial class CustomerQueueManager
{
    protected override void TakeGoods(WoodCutterCustomers customer) => pickPaintBasketFunc(customer);

    protected override void EndTour() => tutorialHandlerPaintShopRef?.paintShopTutorialEnded();

    protected override void CashierBackToMachine() => Hub?.paintCashierHandler?.moveToWoodCuttingMachine();

    // Paint customers have no table to reach: a run starts from the Start button or the cashier.
    public override void CustomerAtMachine(WoodCutterCustomers customer) { }

    public override void CustomerPickedUp(WoodCutterCustomers customer)
    {
        var hub = Hub;
        if (TourDone)
        {
            if (hub?.startPaintMachineBtn is { } start)
            {
                start.Interactable = false;
                start.NormalColor = UICanvas.oFFMachineOnRedBtn;
            }
            colorMixerRef?.onAllColorButtons();
            if (hub is not { isPaintCashierOn: true, paintCashierHandler: { } worker }) return;
            if (isQueueFull) worker.moveToBillMachine();
            else if (worker.standAtPaintMachine) startMachine();
        }
        else
        {
            tutorialHandlerPaintShopRef?.taskFourth();
            hub?.startPaintMachineBtn?.SetActive(false);
        }
    }

    /// <summary>The day is over: the paint cashier goes off for the rest of the day and the closed look comes back.</summary>
    public void CloseForDay()
    {
        Hub?.onPaintCashier(false);
        Machine?.offpaintShop();
    }
}
