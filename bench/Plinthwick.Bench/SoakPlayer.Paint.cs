using System.Numerics;
using Plinthwick.Game;

// Day 3 opens the paint shop with its tour before the store can trade: open it, mix the front customer's colour with
// the tour's hand, run the machine, take the first payment, then switch the paint cashier on so it serves by itself
// for the rest of the days. Its takings join the money check.
internal sealed partial class SoakPlayer
{
    public readonly SideShopTally Paint = new();

    private IEnumerable<int> PaintTour()
    {
        var prefs = session.App.Prefs;
        if (prefs.GetInt(StoredKeys.DayN, 1) != PaintMachine.OpeningDay || prefs.GetInt(StoredKeys.PaintShopTutorial) != 0) yield break;
        var shop = Hub.customerQueueManagerRef;
        if (shop?.colorMixerRef is not { } mixer)
        {
            Note("day 3 without a paint shop");
            yield break;
        }
        driver.Goto(new Vector3(-13f, 0f, 3.2f));
        yield return 2;
        driver.AimAt("paintShopTagCloseOpen2");
        yield return 2;
        driver.TapAtCrosshair();
        yield return 3;
        if (!driver.Press(PaintScene.BuyYesName)) Note("the paint shop's buy panel had no Open button");
        foreach (var n in Until(() => shop.queue.Count == shop.queuePoints.Length, 15f, "the paint shop's line never formed")) yield return n;
        driver.Goto(new Vector3(-12.3f, 0f, 0.3f));
        yield return 2;
        driver.AimAt("PaintMachine");
        yield return 2;
        driver.TapAtCrosshair();
        // The tour's hand sweeps the colours and then points at the pair that makes the wanted one.
        foreach (var n in Until(() => mixer.tutColor1 is not null && mixer.ButtonEnabled(mixer.colorButtons.IndexOf(mixer.tutColor1)), 10f, "the tour's hand never pointed at a colour")) yield return n;
        if (mixer.tutColor1 is { } first) driver.Press(first.Name);
        yield return Frames(0.5f);
        if (mixer.tutColor2 is { } second) driver.Press(second.Name);
        yield return Frames(0.5f);
        if (!mixer.isColorMatched) Note("the tour's pair did not match the wanted colour");
        driver.Press(UICanvas.StartPaintButtonName);
        foreach (var n in Until(() => Hub.leavePaintMachineBtn is { Active: true }, 40f, "the paint run never ended")) yield return n;
        driver.Press(UICanvas.LeavePaintButtonName);
        yield return Frames(1f);
        foreach (var n in Until(() => shop.standCustomerAtBillMachine, 40f, "nobody came to the paint shop's bill machine")) yield return n;
        driver.Goto(new Vector3(-16.2f, 0f, 3.4f));
        yield return 2;
        driver.AimAt("BillMachinePaint");
        yield return 3;
        if (!driver.Press(PaintScene.ReceiveCashButtonName)) Note("the paint shop's Receive Cash button was not there");
        yield return Frames(1f);
        Hub.activateDeactivatePaintCashier(true);
        yield return Frames(1f);
    }
}
