/*
 * Leads from serving at the counter to the quick-delivery button. Settled sales reach
 * peroformCheckOuts through OnSaleSettled; it adds them up in temp and starts taskEleven itself,
 * while steps 12 to 14 can be entered by number through GoTo. Each step method sets taskCount
 * through Begin and clears the markers or hands left by the step before, so the steps count on
 * running in order.
 */
namespace Plinthwick.Game;

// Steps 10 to 14: two checkouts at the counter, an order on the laptop and its quick delivery.
public sealed partial class TutorialHandler
{
    public const string TapOnItemText = "Tap on item";
    public const string LaptopText = "Use your laptop to place an order for more products.";
    public const string LeaveCounterText = "Now click on LeaveCheck Out to Leave the Cash Counter.";
    public const string AddToCartText = "Click to add products to your shopping cart.";
    public const string BuyText = "Click to buy the product.";
    public const string QuickDeliveryText = "Tap on pointed Button for quick delivery arrived.";
    public const string QuickDeliveryHubText = "Tap on pointed Button for quick new delivery arrived.";

    public void tasktenth()
    {
        Begin(10);
        PointAt(null);
        content.Marker(TutorialContent.NinthTask, false);
        // Without isCustomerStand the hub's panel is hidden instead, so the counter text from step
        // 9 does not stay on screen.
        if (uiCanvasRef is { isCustomerStand: true } hub)
        {
            onCounterArrowItem(true);
            hub.showTxt(TapOnItemText);
        }
        else
        {
            uiCanvasRef?.instructionPanel.SetActive(false);
        }
        showInstruction(CheckoutsText);
        logSteps(10);
    }

    public string CheckoutsText => "Perform checkouts" + temp + "/" + count;

    /// <summary>A payment finished at the counter during step 10; the second one ends the step.</summary>
    public void peroformCheckOuts(int num)
    {
        // Sales settled in other steps are not counted. With count at 2, the first sale makes temp
        // 1 and the step goes on; the second makes it 2 and taskEleven replaces the counter text.
        if (taskCount != 10) return;
        temp += num;
        showInstruction(CheckoutsText);
        onArrowCardAndCash(false);
        if (temp >= count) taskEleven();
    }

    /// <summary>The arrow over the item the customer has just laid on the counter.</summary>
    public void onCounterArrowItem(bool on)
    {
        var items = uiCanvasRef?.shopHandlerRes?.itemsOnCounter;
        Follow(TutorialContent.ArrowCounterItem, on && items is { Count: > 0 } ? items[^1].Transform : null);
        content.Marker(TutorialContent.ArrowCounterItem, on);
    }

    /// <summary>The arrow over the card or the notes the front customer holds out.</summary>
    public void onArrowCardAndCash(bool on)
    {
        var customer = uiCanvasRef?.customerAtCash;
        var held = customer is null ? null : customer.cardPayment ? customer.card : customer.cash;
        Follow(TutorialContent.ArrowCardAndCash, on ? held?.Transform : null);
        content.Marker(TutorialContent.ArrowCardAndCash, on);
    }

    private void Follow(string marker, Engine.Transform? target)
    {
        // A marker that is missing or has no MarkerBob is skipped silently. A null target drops
        // the previous one, so no old item stays referenced.
        if (content.markers.TryGetValue(marker, out var m) && m.GetComponent<MarkerBob>() is { } bob) bob.follow = target;
    }

    public void taskEleven()
    {
        Begin(11);
        onCounterArrowItem(false);
        onArrowCardAndCash(false);
        // The counter loses its tag here and gets it back only in tasktutsEnds.
        SetTapTarget("CashCounter", false);
        SetTapTarget("Laptop", true);
        PointAt(Layout?.Laptop.Transform);
        // Despite its name, this marker stands over the laptop, the target of step 11.
        content.Marker(TutorialContent.TenthTask, true);
        Widget("leaveCheckoutBtn")?.SetActive(true);
        content.Hand(TutorialContent.Hand3, true);
        showInstruction(LaptopText);
        uiCanvasRef?.showTxt(LeaveCounterText);
        logSteps(11);
    }

    public void taskTwelve()
    {
        Begin(12);
        uiCanvasRef?.instructionPanel.SetActive(false);
        content.Marker(TutorialContent.TenthTask, false);
        content.Hand(TutorialContent.Hand3, false);
        // Hand ignores names it does not know, so the hand must exist before it is switched on.
        // EnsureAddHand puts it on the first product button found among ids 1 to 64.
        EnsureAddHand();
        content.Hand(TutorialContent.Hand1, true);
        showInstruction(AddToCartText);
        logSteps(12);
    }

    public void taskThirteen()
    {
        Begin(13);
        PointAt(null);
        content.Hand(TutorialContent.Hand1, false);
        content.Hand(TutorialContent.Hand2, true);
        showInstruction(BuyText);
        logSteps(13);
    }

    public void taskFourteen()
    {
        Begin(14);
        SetTapTarget("Laptop", false);
        var hub = uiCanvasRef;
        if (hub?.headBobRef is { } look) look.offVirtualCamRot = true;
        Widget("closeStorePanelBtn")?.SetActive(true);
        content.Hand(TutorialContent.Hand2, false);
        content.Hand(TutorialContent.Hand4, true);
        showInstruction(QuickDeliveryText);
        hub?.showTxt(QuickDeliveryHubText);
        logSteps(14);
    }
}
