using System.Numerics;
using Plinthwick.Game;

// Day 2 opens the timber yard with its tour before the store can trade: open it, cut one log, take the first payment,
// then switch the yard's cashier on so it serves by itself for the rest of the days. Its takings join the money check.
internal sealed partial class SoakPlayer
{
    public readonly SideShopTally Yard = new();

    private IEnumerable<int> WoodCutterTour()
    {
        var prefs = session.App.Prefs;
        if (prefs.GetInt(StoredKeys.DayN, 1) != WoodCuttingMachine.OpeningDay || prefs.GetInt(StoredKeys.WoodCutterShopTutorial) != 0) yield break;
        var shop = Hub.queueManagerRef;
        if (shop is null)
        {
            Note("day 2 without a timber yard");
            yield break;
        }
        driver.Goto(new Vector3(35.7f, 0f, 11.5f));
        yield return 2;
        driver.AimAt("doorTagCloseOpen2");
        yield return 2;
        driver.TapAtCrosshair();
        yield return 3;
        if (!driver.Press(WoodCutterScene.BuyYesName)) Note("the yard's buy panel had no Open button");
        foreach (var n in Until(() => shop.isCustomerStandAtMachine, 30f, "no customer reached the yard's machine")) yield return n;
        driver.Goto(new Vector3(34.9f, 0f, 2.2f));
        yield return 2;
        driver.AimAt("WoodCuttingMachine");
        yield return 2;
        driver.TapAtCrosshair();
        yield return Frames(0.5f);
        driver.Press(UICanvas.StartCuttingButtonName);
        foreach (var n in Until(() => Hub.leaveWoodCutterMachineBtn is { Active: true }, 40f, "the yard's run never ended")) yield return n;
        driver.Press(UICanvas.LeaveCuttingButtonName);
        yield return Frames(1f);
        foreach (var n in Until(() => shop.standCustomerAtBillMachine, 40f, "nobody came to the yard's bill machine")) yield return n;
        driver.Goto(new Vector3(39.2f, 0f, 4.8f));
        yield return 2;
        driver.AimAt("BillMachinePlank");
        yield return 3;
        if (!driver.Press(WoodCutterScene.ReceiveCashButtonName)) Note("the yard's Receive Cash button was not there");
        yield return Frames(1f);
        Hub.activateDeactivateWoodCutterCashier(true);
        yield return Frames(1f);
    }

    /// <summary>The side shops' payments of the day now ending, before the next morning's scene replaces them.</summary>
    private void CountSideShopsDay()
    {
        Yard.Count(Hub.queueManagerRef);
        Paint.Count(Hub.customerQueueManagerRef);
    }

    /// <summary>At the end of the run: the day still going counts too.</summary>
    public void CountYardSoFar()
    {
        if (UICanvas.Instance is not null) CountSideShopsDay();
    }

    private IEnumerable<int> Until(Func<bool> condition, float seconds, string note)
    {
        for (var t = 0; !condition(); t++)
        {
            if (t > Frames(seconds))
            {
                Note(note);
                yield break;
            }
            yield return 1;
        }
    }
}
