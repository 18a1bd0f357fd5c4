/*
 * Plays one sale at the counter as a sequence of steps, where each yielded number is a wait in
 * frames. Serve gets the player behind the counter, scans the items, waits for the payment and
 * taps it until its pad opens, then either pays out change through PayOut or types the total on
 * the card pad. The sale enters the shared counters once the customer's paymentDone is set; the
 * earlier exits record no sale. WhatTheTapHits supplies detail for the notes on failed taps.
 */
using System.Globalization;
using System.Numerics;
using Plinthwick.Game;

// At the counter: step behind it, scan every item, take the cash or card the customer holds out, pay out exactly.
internal sealed partial class SoakPlayer
{
    /// <summary>
    /// Faces in cents, largest first, which PayOut relies on; the last face is its smallest unit,
    /// so no remainder is left.
    /// </summary>
    private static readonly int[] NoteCents = [5000, 2000, 1000, 500, 100];
    private static readonly int[] CoinCents = [50, 25, 10, 5, 1];

    private IEnumerable<int> Serve(agentHandler customer)
    {
        if (!Hub.isUserCashierStand)
        {
            var counter = Hub.cashCounterObj ?? throw new InvalidOperationException("no counter");
            driver.Goto(new Vector3(counter.Transform.Position.X + 1.6f, 0f, counter.Transform.Position.Z));
            yield return 1;
            driver.AimAt(counter);
            yield return 1;
            driver.TapAtCrosshair();
            yield return Frames(1.5f);
            if (!Hub.isUserCashierStand)
            {
                Note("tapping the counter did not put the player behind it");
                yield return Frames(2f);
                yield break;
            }
        }
        // Taken before scanning, because the list is empty by the time the sale is recorded.
        var items = Shop.itemsOnCounter.Count;
        // Tapping index 0 works through the list as scanned items leave it. The limit covers the
        // whole counter, not one item: after 41 taps with something still there, the sale is
        // abandoned.
        for (var tries = 0; Shop.itemsOnCounter.Count > 0; tries++)
        {
            if (tries > 40)
            {
                Note($"{Shop.itemsOnCounter.Count} items on the counter would not scan: {WhatTheTapHits(Shop.itemsOnCounter[0])} cam {Scene.Cameras.ActiveCamera?.GameObject.Name}");
                yield return Frames(5f);
                yield break;
            }
            // A house finished meanwhile takes the view for its celebration; taps wait for the counter to come back.
            while (HouseHandler.Instance is { celebrating: not null }) yield return 10;
            driver.TapOn(Shop.itemsOnCounter[0]);
            yield return 3;
        }
        var register = Hub.cashCounterRef ?? throw new InvalidOperationException("no register");
        for (var t = 0; !(customer.cash.ActiveSelf || customer.card.ActiveSelf); t++)
        {
            if (t > 300)
            {
                Note("the customer never held out its payment");
                yield break;
            }
            yield return 1;
        }
        // The kind of payment and the bill are fixed here, since both are needed again after the
        // pad has taken the payment.
        var byCash = customer.cash.ActiveSelf;
        var bill = register.ReadBill();
        var payment = byCash ? customer.cash : customer.card;
        // The hand comes up over the counter top first; a tap while it is still below hits the counter.
        yield return Frames(0.6f);
        var okButton = byCash ? "cashOkBtn" : "cardOkBtn";
        // Like a player, tap the payment again if the pad did not open; a tap that misses is counted.
        for (var taps = 0; driver.Shown(okButton) != true; taps++)
        {
            if (taps == 8)
            {
                Note($"the {(byCash ? "cash" : "card")} pad never opened after {taps} taps on the payment");
                yield break;
            }
            // A further round means the last tap did not open the pad within 60 frames; eight
            // fruitless taps therefore add 7 to MissedTaps before the loop gives up.
            if (taps > 0)
            {
                MissedTaps++;
                if (MissedTaps <= 3) Notes.Add($"{Scene.Time.Time:0.0} s: a tap on the {(byCash ? "cash" : "card")} missed: {WhatTheTapHits(payment)}");
            }
            driver.TapOn(payment);
            for (var t = 0; t < 60 && driver.Shown(okButton) != true; t++) yield return 1;
        }
        yield return 2;
        if (byCash)
        {
            var change = ToCents(register.ChangeText);
            // Change of 1767 cents goes out as notes 10, 5, 1, 1 and then, from the remaining 67,
            // coins 50, 10, 5, 1, 1.
            foreach (var n in PayOut(change, NoteCents, "note", 100)) yield return n;
            foreach (var n in PayOut(change % 100, CoinCents, "coin", 1)) yield return n;
        }
        else
        {
            foreach (var ch in register.totalValue.Text)
            {
                // A total of $12.50 is typed as 1, 2, decimal, 5, 0; a character that is neither
                // digit nor dollar sign presses the decimal key.
                if (ch == '$') continue;
                if (!driver.Press(char.IsDigit(ch) ? "cardKey" + ch : "cardKeyDecimal")) Note($"no card key for '{ch}'");
                yield return 1;
            }
        }
        driver.Press(okButton);
        yield return Frames(0.5f);
        if (!customer.paymentDone)
        {
            Refused++;
            if (Notes.Count < 10) Notes.Add($"{Scene.Time.Time:0.0} s: a {(byCash ? "cash" : "card")} payment of {bill:0.00} was refused");
            yield break;
        }
        if (byCash) CashSales++;
        else CardSales++;
        Takings += bill;
        // Converted sale by sale, so the closing money check adds integers rather than fractional
        // bills.
        TakingsCents += Cents.Of(bill);
        ItemsSold += items;
        if (items > 1) SeveralItemSales++;
    }

    /// <summary>Presses the note (or coin) buttons for the whole units of <paramref name="cents"/>, largest first.</summary>
    private IEnumerable<int> PayOut(int cents, int[] faces, string prefix, int unit)
    {
        var left = unit == 100 ? cents / 100 * 100 : cents;
        foreach (var face in faces)
            while (left >= face)
            {
                // The amount drops even when the button is missing, so the loop still ends.
                if (!driver.Press(prefix + (face / unit).ToString(CultureInfo.InvariantCulture))) Note($"no {prefix} button of {face} cents");
                left -= face;
                yield return 1;
            }
    }

    /// <summary>What a tap on the middle of <paramref name="target"/> meets: a widget, or the first collider on the ray.</summary>
    private string WhatTheTapHits(Plinthwick.Engine.GameObject target)
    {
        // Projects the aim point to a pixel and casts a ray back through it, so the note shows
        // what stands in the way. The collider's centre is used only while it is in the world;
        // otherwise the object's position.
        var size = session.App.Input.ScreenSize;
        var c = target.GetComponent<Plinthwick.Engine.Physics.Collider>() ?? target.GetComponentInChildren<Plinthwick.Engine.Physics.Collider>();
        var aim = c is not null && c.IsInWorld ? c.Bounds.Center : target.Transform.Position;
        Scene.Cameras.State.WorldToScreen(aim, size, out var px);
        Scene.Cameras.State.ScreenPointToRay(px, size, out var o, out var d);
        var hit = Scene.Physics.Raycast(o, d, 10f, ~0, out var h);
        var widget = Scene.Canvas.HitTest(px, size);
        var w = widget is null ? "no widget" : $"widget {widget.Name} ({widget.GetType().Name}) at pixel {px}";
        return $"{w}, {Hub.customerAtCash?.Name ?? "nobody"} at the cash, collider {(c is null ? "none" : c.Enabled + "/" + c.IsInWorld)}, tag {target.Tag}, camera at {o}, {Vector3.Distance(o, aim):0.00} m to it; ray hits {(hit ? h.GameObject.Name + " tag " + h.GameObject.Tag + " at " + h.Distance.ToString("0.00") : "nothing")}";
    }

    /// <summary>
    /// Decimal arithmetic keeps "$17.67" at exactly 1767 cents; text that is not a number once the
    /// dollar sign is removed throws.
    /// </summary>
    private static int ToCents(string text) =>
        (int)Math.Round(decimal.Parse(text.Replace("$", "", StringComparison.Ordinal), NumberStyles.Number, CultureInfo.InvariantCulture) * 100m);
}
