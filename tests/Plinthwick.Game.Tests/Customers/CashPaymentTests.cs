/*
 * Plays the cashier's side of a cash sale: the customer holds out money, the player gives change
 * in notes and coins, and OK settles only if the sum is right. CustomerPaysCash sets the bill,
 * holds out the cash and opens the pad, in that order, and PressAll then works the buttons with a
 * frame after each. The tests follow two things that can differ for a moment: the given total,
 * which changes at once, and the pieces in the drawer, which take time to move. Cash starts at
 * 100, so a settled sale leaves 100 plus the bill.
 */
namespace Plinthwick.Game.Tests.Customers;

/// <summary>The cash pad: giving the change in notes and coins, undo, reset, OK and autofill.</summary>
public sealed class CashPaymentTests : IDisposable
{
    private readonly GameHost game = new(prefs => prefs.SetFloat("Cash", 100f));
    private readonly List<PaidWith> settled = new();

    public CashPaymentTests() => game.Hub.SaleSettled += settled.Add;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The change is 20 - 16.53 = 3.47. The last case gives five wrong pieces and undoes all five
    /// before giving the right ones, so any remainder left by undo would break the sum.
    /// </summary>
    [Theory]
    [InlineData("note1 note1 note1 coin25 coin10 coin10 coin1 coin1")]
    [InlineData("coin50 coin50 coin50 coin50 coin50 coin50 coin25 coin10 coin5 coin5 coin1 coin1")]
    [InlineData("note5 coin1 coin1 coin1 coin50 cashUndoBtn cashUndoBtn cashUndoBtn cashUndoBtn cashUndoBtn note1 note1 note1 coin25 coin10 coin10 coin1 coin1")]
    public void The_right_change_in_any_mix_settles_the_sale(string presses)
    {
        game.CustomerPaysCash(16.53f, 20f);
        Assert.Equal("3.47", game.Driver.Text("ChangeText"));
        Assert.Equal("20.00", game.Driver.Text("ReceivedText"));

        game.PressAll(presses.Split(' '));
        Assert.Equal("3.47", game.Driver.Text("cashNumberDisplay"));
        // The display turns green once the given total equals the change, before OK is pressed.
        Assert.Equal(CashCounter.GivenGreen, game.CashPad().numberDisplay.Color);
        game.Run(1f);
        game.PressAll("cashOkBtn");

        Assert.Equal(116.53f, game.StoredCash(), 3);
        Assert.Equal("$116.53", game.Driver.Text("cashTxt"));
        Assert.Equal(0.15f, game.Prefs.GetFloat("StoreLvlbar"), 4);
        Assert.Contains("paymentDone", game.Sound.Played);
        Assert.Equal([PaidWith.Cash], settled);
        Assert.False(game.Driver.Shown(PaymentHandler.PanelName));
        Assert.False(game.Driver.Shown("CashScreen"));
        Assert.Equal("$0.00", game.Driver.Text("TotalText"));
        Assert.Equal(0, game.Pieces());
    }

    /// <summary>
    /// The sums are 3.46, 3.48 and 5.00, so one cent too little or too much is already refused.
    /// </summary>
    [Theory]
    [InlineData("note1 note1 note1 coin25 coin10 coin10 coin1")]
    [InlineData("note1 note1 note1 coin25 coin10 coin10 coin1 coin1 coin1")]
    [InlineData("note5")]
    public void A_wrong_amount_says_so_empties_the_drawer_and_keeps_the_customer_waiting(string presses)
    {
        game.CustomerPaysCash(16.53f, 20f);
        game.PressAll(presses.Split(' '));
        game.Run(1f);
        game.PressAll("cashOkBtn");

        Assert.Equal(100f, game.StoredCash());
        Assert.Equal(0f, game.Prefs.GetFloat("StoreLvlbar"));
        Assert.Contains("wrongPayment", game.Sound.Played);
        Assert.DoesNotContain("paymentDone", game.Sound.Played);
        Assert.Equal("Wrong Payment", game.Driver.Text("instructionText"));
        Assert.True(game.Driver.Shown(PaymentHandler.PanelName));
        Assert.Empty(settled);
        // The figures drop to zero at once, but the pieces are gone only after ResetSeconds, hence
        // the wait before counting them.
        Assert.Equal("0.00", game.Driver.Text("cashNumberDisplay"));
        Assert.Equal("0.00", game.Driver.Text("GivenText"));
        game.Run(PaymentHandler.ResetSeconds + 0.1f);
        Assert.Equal(0, game.Pieces());

        // Showing 0.05 proves the refused amount is not carried into the next attempt.
        game.PressAll("coin5");
        Assert.Equal("0.05", game.Driver.Text("cashNumberDisplay"));

        // Autofill replaces the 0.05 already given instead of adding to it, so OK now matches the
        // change and the waiting customer's sale settles.
        game.PressAll("cashAutoFillBtn", "cashOkBtn");
        Assert.Equal(116.53f, game.StoredCash(), 3);
        Assert.False(game.Driver.Shown("instructionPanel"));
    }

    [Fact]
    public void A_customer_short_of_cash_pays_the_bill_and_ok_with_nothing_given_settles()
    {
        // The customer holds 30 against a bill of 42.10. The received amount is raised to the
        // bill, which makes the change 0, so OK with an empty drawer is correct.
        game.CustomerPaysCash(42.10f, 30f);
        Assert.Equal("0.00", game.Driver.Text("ChangeText"));
        Assert.Equal("42.10", game.Driver.Text("ReceivedText"));

        game.PressAll("cashOkBtn");

        Assert.Equal(142.10f, game.StoredCash(), 3);
        Assert.Equal([PaidWith.Cash], settled);
    }

    [Fact]
    public void Undo_takes_the_last_piece_back_and_reset_empties_the_drawer()
    {
        game.CustomerPaysCash(5f, 10f);
        game.PressAll("note1", "coin10", "coin10", "coin10");
        game.Run(1f);
        Assert.Equal(4, game.Pieces());

        // Three undos remove the three 10-cent coins and leave the 1 note. The total follows at
        // once, but the pieces need the run below to leave the drawer.
        game.PressAll("cashUndoBtn", "cashUndoBtn", "cashUndoBtn");
        Assert.Equal("1.00", game.Driver.Text("cashNumberDisplay"));
        game.Run(1f);
        Assert.Equal(1, game.Pieces());

        // One piece is left, so the second press checks that undo on an empty stack is harmless
        // and the total does not go below zero.
        game.PressAll("cashUndoBtn", "cashUndoBtn");
        Assert.Equal("0.00", game.Driver.Text("cashNumberDisplay"));
        Assert.Empty(game.CashPad().floatStack);

        game.PressAll("note20", "coin1", "cashResetBtn");
        Assert.Equal("0.00", game.Driver.Text("cashNumberDisplay"));
        Assert.Equal("0.00", game.Driver.Text("GivenText"));
        game.Run(1f);
        Assert.Equal(0, game.Pieces());
        Assert.Contains("closeBtnClick", game.Sound.Played);
    }

    [Fact]
    public void Notes_left_when_the_pad_was_closed_unsettled_are_gone_when_it_opens_again()
    {
        game.CustomerPaysCash(5f, 10f);
        game.PressAll("note5");
        // Opening the card pad closes the cash pad without a sale, leaving a 5 note behind.
        game.Hub.openCardPad();
        game.Hub.openCashPad();
        game.Frame();

        Assert.Equal(0, game.Pieces());
        Assert.Equal("0.00", game.Driver.Text("cashNumberDisplay"));
        // The change due is 5. If the earlier note still counted, the total would be 10 and OK
        // would refuse it.
        game.PressAll("note5", "cashOkBtn");
        Assert.Equal(105f, game.StoredCash());
    }

    [Fact]
    public void A_note_given_while_the_drawer_empties_stays_in_it()
    {
        game.CustomerPaysCash(5f, 10f);
        game.PressAll("note5", "note1");
        game.Run(0.5f);
        // The new note arrives while the old 5 and 1 are still on their way out. The reset may
        // remove only the pieces present when it was pressed, so one piece and a total of 5
        // remain.
        game.PressAll("cashResetBtn", "note5");
        game.Run(1f);

        Assert.Equal(1, game.Pieces());
        Assert.Equal("5.00", game.Driver.Text("cashNumberDisplay"));
        game.PressAll("cashOkBtn");
        Assert.Equal(105f, game.StoredCash());
    }

    [Fact]
    public void Notes_and_coins_pile_up_in_the_landing_area()
    {
        var pad = game.CashPad();
        game.CustomerPaysCash(5f, 10f);
        game.PressAll("note5", "note5", "coin25");
        game.Run(1f);

        // Each landed piece raises the pile by one PileStep, so three pieces give three steps.
        Assert.Equal(3 * PaymentHandler.PileStep, pad.posUp);
        foreach (var piece in pad.cashCoins)
        {
            var p = piece.Image.Position;
            Assert.InRange(p.X, pad.minX, pad.maxX);
            // The lower bound moves down by posUp because the pile shifts towards smaller Y as it
            // grows.
            Assert.InRange(p.Y, pad.minZ - pad.posUp, pad.coinMaxZ);
        }
        Assert.Contains("CashPlace", game.Sound.Played);
        Assert.Contains("CoinPlace", game.Sound.Played);
    }

    // Each face value has its compartment, the one under its button: the smallest at the left, the largest at the right.
    [Fact]
    public void Notes_and_coins_land_in_the_compartment_of_their_face_value()
    {
        var pad = game.CashPad();
        game.CustomerPaysCash(5f, 100f);
        game.PressAll("note1", "note50", "coin1", "coin50", "note1");
        game.Run(1f);

        // The landing area is split into five equal columns shared by notes and coins. With a
        // width of 100, the 1 note and 1-cent coin must land in 0 to 20, and the 50 note and
        // 50-cent coin in 80 to 100.
        var fifth = (pad.maxX - pad.minX) / 5f;
        foreach (var piece in pad.cashCoins)
        {
            var x = piece.Image.Position.X;
            if (piece.Value is 1f or 0.01f) Assert.InRange(x, pad.minX, pad.minX + fifth);
            else Assert.InRange(x, pad.maxX - fifth, pad.maxX);
        }
    }

    /// <summary>
    /// With nothing stored, opening the pad must itself save 10 uses. Spending the last use, 1 to
    /// 0, swaps the count badge for "AD".
    /// </summary>
    [Theory]
    [InlineData(false, 10, "9")]
    [InlineData(true, 1, "AD")]
    [InlineData(true, 4, "3")]
    public void Autofill_shows_the_exact_change_in_green_spends_a_use_and_ok_settles(bool stored, int uses, string badge)
    {
        if (stored) game.Prefs.SetInt("AutoFill", uses);
        game.CustomerPaysCash(12.25f, 20f);
        Assert.Equal(uses, game.Prefs.GetInt("AutoFill"));

        game.PressAll("cashAutoFillBtn");

        Assert.Equal("7.75", game.Driver.Text("cashNumberDisplay"));
        Assert.Equal(CashCounter.GivenGreen, game.CashPad().numberDisplay.Color);
        Assert.Equal(uses - 1, game.Prefs.GetInt("AutoFill"));
        Assert.Equal(badge, game.Driver.Text("cashAutoFillText"));
        Assert.Equal(badge == "AD", game.Driver.Shown("cashAutoFillWatchAd"));
        Assert.Equal(badge != "AD", game.Driver.Shown("cashAutoFillCount"));
        Assert.False(game.CashPad().autFillBtn.Interactable);
        // Autofill sets the total directly and puts no notes or coins in the drawer.
        Assert.Equal(0, game.Pieces());

        game.PressAll("cashOkBtn");
        Assert.Equal(112.25f, game.StoredCash(), 3);
    }

    /// <summary>
    /// Only a video that is allowed and watched to the end refills the uses to 10. One closed early
    /// still appears among the videos shown but grants nothing, and with ads off none is shown.
    /// </summary>
    [Theory]
    [InlineData(true, true, 10)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void With_no_autofill_left_the_button_offers_a_video_that_refills_it(bool allowed, bool watched, int after)
    {
        game.Prefs.SetInt("AutoFill", 0);
        game.CustomerPaysCash(12.25f, 20f);
        Assert.Equal("AD", game.Driver.Text("cashAutoFillText"));

        game.AskAutoFillVideo("cashAutoFillBtn", allowed, watched);

        Assert.Equal(allowed ? ["Auto_Fill"] : [], game.VideosShown());
        Assert.Equal(after, game.Prefs.GetInt("AutoFill"));
        Assert.Equal(after == 0 ? "AD" : "10", game.Driver.Text("cashAutoFillText"));
        Assert.Equal(after != 0, game.Driver.Shown("cashAutoFillCount"));
        // The reward only refills the uses; the player must press autofill again to fill in the
        // change.
        Assert.Equal("0.00", game.Driver.Text("cashNumberDisplay"));
        if (!allowed) Assert.Contains("Info: Ads are disabled.", game.Logged);
    }

    [Fact]
    public void The_number_keys_give_notes_and_coins_and_enter_is_ok()
    {
        game.CustomerPaysCash(4.74f, 10f);
        // The change is 5.26, which three presses can make only as 5 + 0.25 + 0.01. Each key is
        // released for a frame so that it counts as one separate press.
        foreach (var key in new[] { Engine.Input.Key.D2, Engine.Input.Key.D9, Engine.Input.Key.D6 })
        {
            game.Session.App.Input.SetKey(key, true);
            game.Frame();
            game.Session.App.Input.SetKey(key, false);
            game.Frame();
        }
        Assert.Equal("5.26", game.Driver.Text("cashNumberDisplay"));

        game.Session.App.Input.SetKey(Engine.Input.Key.Enter, true);
        game.Frame();

        Assert.Equal(104.74f, game.StoredCash(), 3);
    }
}
