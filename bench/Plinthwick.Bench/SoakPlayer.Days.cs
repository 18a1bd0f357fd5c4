using System.Globalization;
using System.Numerics;
using Plinthwick.Game;

// Whole days: trade until closing time, take the double-cash video, serve whoever is still inside, vacuum the floor
// lane by lane and wait for the next morning's scene; then again. Money is counted in cents for the closing check.
internal sealed partial class SoakPlayer
{
    public int DaysCompleted;
    public long TakingsCents, RewardCents;
    public double LongestCleaning;

    private IEnumerable<int> PlayDays(int days)
    {
        yield return Frames(1f);
        foreach (var n in Furnish()) yield return n;
        for (var d = 0; d < days; d++)
        {
            var day = session.App.Prefs.GetInt(StoredKeys.DayN, 1);
            foreach (var n in WoodCutterTour()) yield return n;
            foreach (var n in PaintTour()) yield return n;
            foreach (var n in RestockAll()) yield return n;
            foreach (var n in OpenDoor()) yield return n;
            while (Hub.gameTimerRef is not { timeUp: true })
                foreach (var n in TradeOnce()) yield return n;
            foreach (var n in CloseTheDay()) yield return n;
            foreach (var n in ServeTheLast()) yield return n;
            foreach (var n in Vacuum()) yield return n;
            CountSideShopsDay();
            for (var t = 0; session.App.Prefs.GetInt(StoredKeys.DayN, 1) == day; t++)
            {
                if (t > 60 * 60)
                {
                    Note($"day {day} never turned into the next");
                    yield break;
                }
                yield return 1;
            }
            DaysCompleted++;
            yield return Frames(1.5f);
        }
        while (true) yield return 60;
    }

    /// <summary>The panel: the video for the cash (its reward counted from the figure it shows), then OK.</summary>
    private IEnumerable<int> CloseTheDay()
    {
        yield return Frames(GameTimer.PanelEntranceDelay + 0.5f);
        if (driver.Press("btnDayEndWatchAd"))
        {
            for (var t = 0; t < Frames(8f) && Hub.btnDayEndWatchAd is { Interactable: true }; t++) yield return 1;
            if (Hub.btnDayEndWatchAd is { Interactable: false })
            {
                // The figure reads twice the whole dollars that came as the reward.
                var shown = Hub.earnedTxtVal?.Text ?? "$0";
                RewardCents += (long)decimal.Parse(shown.TrimStart('$'), NumberStyles.Number, CultureInfo.InvariantCulture) / 2 * 100;
            }
            yield return Frames(1f);
        }
        if (!driver.Press("btnDayEndPanel")) Note("the end-of-day panel had no OK to press");
        yield return 2;
    }

    private IEnumerable<int> ServeTheLast()
    {
        for (var t = 0; Hub.characterHandler is { characterInShop: > 0 }; t++)
        {
            if (t > 3000)
            {
                Note($"{Hub.characterHandler.characterInShop} shoppers never left after closing");
                yield break;
            }
            // Closing time may have come in the middle of a sale: its items scanned, the payment held out.
            if (Hub.customerAtCash is { } customer && (Shop.itemsOnCounter.Count > 0 || customer.cash.ActiveSelf || customer.card.ActiveSelf))
            {
                foreach (var n in Serve(customer)) yield return n;
                continue;
            }
            yield return 10;
        }
        if (Hub.isUserCashierStand)
        {
            driver.Press(UICanvas.LeaveCheckoutButtonName);
            yield return Frames(1f);
        }
    }

    /// <summary>Lanes across the open floor, the player stepping 6 cm a frame (walking pace), until the floor is clean.</summary>
    private IEnumerable<int> Vacuum()
    {
        var started = Scene.Time.Time;
        for (var t = 0; !driver.Press(VacuumWidgets.ButtonName); t++)
        {
            if (t > 120)
            {
                Note("no vacuum button after closing");
                yield break;
            }
            yield return 5;
        }
        yield return 2;
        var meter = Hub.dirtMeterRef!;
        for (var pass = 0; pass < 3 && meter.getAmount() >= DirtMeter.CleanBelow; pass++)
            for (var z = -4.6f + pass * 0.27f; z < 6.6f && meter.getAmount() >= DirtMeter.CleanBelow; z += 0.8f)
            {
                var east = ((int)((z + 4.6f) / 0.8f) & 1) == 0;
                driver.Look(east ? 90f : 270f, -15f);
                for (var x = 0f; x < 16.4f && meter.getAmount() >= DirtMeter.CleanBelow; x += 0.066f)
                {
                    driver.Goto(new Vector3(east ? 8.7f + x : 25.3f - x, 0f, z));
                    yield return 1;
                }
            }
        if (meter.getAmount() >= DirtMeter.CleanBelow) Note($"the floor stayed {meter.getAmount():P0} dirty after three passes");
        LongestCleaning = Math.Max(LongestCleaning, Scene.Time.Time - started);
    }
}
