/*
 * Drives the card pad through its on-screen buttons and the keyboard, then checks the stored cash,
 * the display, the sounds and the sale event. CustomerPaysCard sets the bill and opens the pad,
 * Type or PressAll enters an amount, and OK compares it with the bill. xUnit builds the class anew
 * for each case, so cash starts at 100 and the settled list starts empty.
 */
namespace Plinthwick.Game.Tests.Customers;

/// <summary>The card pad: typing the bill total and OK, which compares numbers.</summary>
public sealed class CardPaymentTests : IDisposable
{
    private readonly GameHost game = new(prefs => prefs.SetFloat("Cash", 100f));
    private readonly List<PaidWith> settled = new();

    public CardPaymentTests() => game.Hub.SaleSettled += settled.Add;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Turns characters into button names: "7.5" presses cardKey7, cardKeyDecimal and cardKey5,
    /// with a frame after each. A button that cannot be pressed fails the test inside PressAll.
    /// </summary>
    private void Type(string keys)
    {
        foreach (var c in keys) game.PressAll(c == '.' ? "cardKeyDecimal" : "cardKey" + c);
    }

    /// <summary>
    /// The comparison is by value, not by text: "007" and "7.00" both pay 7, and a lone "." counts
    /// as 0 and pays a zero bill.
    /// </summary>
    [Theory]
    [InlineData(7f, "7", true)]
    [InlineData(7f, "7.00", true)]
    [InlineData(7f, "007", true)]
    [InlineData(7f, "7.01", false)]
    [InlineData(7f, "70", false)]
    [InlineData(12.5f, "12.5", true)]
    [InlineData(12.5f, "012.50", true)]
    [InlineData(12.5f, "125", false)]
    [InlineData(0f, ".", true)]
    public void Ok_settles_only_when_the_typed_amount_is_the_bill(float bill, string typed, bool pays)
    {
        game.CustomerPaysCard(bill);
        Type(typed);
        game.PressAll("cardOkBtn");

        // For the zero bill the cash is 100 whether or not it settles, so the level bar, sound and
        // event checks below are what prove that case.
        Assert.Equal(pays ? 100f + bill : 100f, game.StoredCash(), 3);
        Assert.Equal(pays ? 0.15f : 0f, game.Prefs.GetFloat("StoreLvlbar"), 4);
        Assert.Equal(pays, game.Sound.Played.Contains("paymentDone"));
        Assert.Equal(pays ? [PaidWith.Card] : [], settled);
        Assert.Equal(!pays, game.Driver.Shown(CardPaymentHandler.PanelName));
        if (pays) return;
        Assert.Equal("Wrong payment", game.Driver.Text("instructionText"));
        Assert.Contains("wrongPayment", game.Sound.Played);
        // A refused amount stays on the display, so the player can correct it instead of typing it
        // again.
        Assert.Equal(typed, game.Driver.Text("cardNumberDisplay"));
    }

    [Fact]
    public void An_amount_typed_before_the_pad_was_reopened_does_not_pay_the_next_bill()
    {
        game.CustomerPaysCard(7f);
        Type("7");
        // Opening the cash pad and coming back must discard the typed 7, otherwise OK would match
        // the bill of 7 and settle.
        game.Hub.openCashPad();
        game.Hub.openCardPad();
        game.PressAll("cardOkBtn");

        Assert.Equal(100f, game.StoredCash());
        Assert.Equal("Wrong payment", game.Driver.Text("instructionText"));
    }

    [Fact]
    public void A_second_decimal_key_is_ignored()
    {
        game.CustomerPaysCard(1.5f);
        Type("1..5");
        Assert.Equal("1.5", game.Driver.Text("cardNumberDisplay"));
        Assert.Equal(1.5f, game.CardPad().result);
    }

    [Fact]
    public void A_bill_written_with_a_comma_gets_a_comma_from_the_decimal_key()
    {
        game.CustomerPaysCard(12.5f);
        // The helper has already opened the pad with the usual total, so the pad is opened again
        // after the text changes.
        game.Register().totalValue.Text = "$12,50";
        game.Hub.openCardPad();

        Type("12.5");
        Assert.Equal("12,5", game.Driver.Text("cardNumberDisplay"));
        game.PressAll("cardOkBtn");

        Assert.Equal(112.5f, game.StoredCash(), 3);
    }

    [Fact]
    public void Delete_drops_the_last_key_and_clear_empties_the_display()
    {
        game.CustomerPaysCard(12.5f);
        Type("12.5");
        game.PressAll("cardDeleteBtn");
        Assert.Equal("12.", game.Driver.Text("cardNumberDisplay"));
        Assert.Equal(12f, game.CardPad().result);

        // Only the three characters "12." are left, so the fourth press checks that delete on an
        // empty display does nothing.
        game.PressAll("cardDeleteBtn", "cardDeleteBtn", "cardDeleteBtn", "cardDeleteBtn");
        Assert.Equal("", game.Driver.Text("cardNumberDisplay"));
        Assert.Equal(0f, game.CardPad().result);

        Type("99");
        game.PressAll("cardClearBtn");
        // Clear shows "0", whereas deleting down to nothing shows an empty text; the result is 0
        // in both.
        Assert.Equal("0", game.Driver.Text("cardNumberDisplay"));
        Assert.Equal(0f, game.CardPad().result);
        Assert.Empty(game.CardPad().numbers);
        Assert.Contains("closeBtnClick", game.Sound.Played);
    }

    [Fact]
    public void Keyboard_digits_and_either_separator_type_on_the_pad()
    {
        game.CustomerPaysCard(12.5f);
        // The comma becomes the dot this bill uses and the x is dropped, all within one frame.
        game.Session.App.Input.TypedText = "12,5x";
        game.Frame();

        Assert.Equal("12.5", game.Driver.Text("cardNumberDisplay"));
        game.Session.App.Input.SetKey(Engine.Input.Key.Enter, true);
        game.Frame();
        Assert.Equal(112.5f, game.StoredCash(), 3);
    }

    [Fact]
    public void Autofill_types_the_total_spends_a_use_and_ok_settles()
    {
        game.Prefs.SetInt("AutoFill", 3);
        game.CustomerPaysCard(23.99f);
        game.PressAll("cardAutoFillBtn");

        Assert.Equal("23.99", game.Driver.Text("cardNumberDisplay"));
        Assert.Equal(2, game.Prefs.GetInt("AutoFill"));
        Assert.Equal("2", game.Driver.Text("cardAutoFillText"));
        Assert.False(game.CardPad().autFillBtn.Interactable);

        game.PressAll("cardOkBtn");
        Assert.Equal(123.99f, game.StoredCash(), 3);
    }

    [Fact]
    public void With_no_autofill_left_the_video_has_an_empty_placement()
    {
        game.Prefs.SetInt("AutoFill", 0);
        game.CustomerPaysCard(5f);
        Assert.Equal("AD", game.Driver.Text("cardAutoFillText"));

        game.AskAutoFillVideo("cardAutoFillBtn", allowed: true, watched: true);

        // The card pad passes an empty placement, while the cash pad passes "Auto_Fill". The
        // reward refills the uses to 10 but types nothing.
        Assert.Equal([""], game.VideosShown());
        Assert.Equal(10, game.Prefs.GetInt("AutoFill"));
        Assert.Equal("0", game.Driver.Text("cardNumberDisplay"));
    }
}
