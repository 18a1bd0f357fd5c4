/*
 * Checks that money added through the animated count-up reaches the stored cash in full, even when
 * a second addition starts before the first has finished. Add starts one kind of addition by name,
 * Run lets game time pass, and the tests compare the saved value with the figure on screen. The
 * stored cash lags behind the call, so time must run before it is read.
 */
namespace Plinthwick.Game.Tests.Customers;

/// <summary>Sales and rewards that reach the cash through the count-up, alone and overlapping.</summary>
public sealed class CashCountTests : IDisposable
{
    private readonly GameHost game = new(prefs => prefs.SetFloat("Cash", 100f));

    public void Dispose() => game.Dispose();

    private cashAnimManager Anim => game.Hub.cashAnimManagerRef!;

    [Fact]
    public void A_sale_settled_by_the_hired_cashier_earns_its_whole_dollars()
    {
        // The cashier path drops the cents, so 12.75 adds 12. At 0.2 s the count is still running
        // and the stored cash is untouched; by 0.5 s it has landed.
        game.Register().SetBill(12.75f);
        game.Hub.addPaymentInCash();
        game.Run(0.2f);
        Assert.Equal(100f, game.StoredCash());
        game.Run(0.3f);

        Assert.Equal(112f, game.StoredCash());
        Assert.Equal("$112.00", game.Driver.Text("cashTxt"));
    }

    /// <summary>
    /// Starting from 100, a pile adds 50, the cashier 12, an increase 20 and the pad the exact
    /// 12.75. Pile then pad is therefore 162.75, while pile then cashier is 162.
    /// </summary>
    [Theory]
    [InlineData("pile", "cashier", 0.0f, 162f)]
    [InlineData("pile", "cashier", 0.45f, 162f)]
    [InlineData("cashier", "pile", 0.2f, 162f)]
    [InlineData("cashier", "increase", 0.1f, 132f)]
    [InlineData("increase", "increase", 0.3f, 140f)]
    [InlineData("pile", "pad", 0.5f, 162.75f)]
    [InlineData("cashier", "pad", 0.1f, 124.75f)]
    public void Two_additions_whose_counts_overlap_both_reach_the_stored_cash(string first, string second, float gap, float expected)
    {
        // The cashier addition takes its amount from the register, so the bill must be set before
        // Add runs.
        game.Register().SetBill(12.75f);
        Add(first);
        game.Run(gap);
        Add(second);
        game.Run(4f);

        Assert.Equal(expected, game.StoredCash(), 3);
        Assert.Equal(expected, game.Prefs.GetFloat("Cash"), 3);
        Assert.Equal(GameFormat.Money(expected), game.Driver.Text("cashTxt"));
        Assert.Equal(0f, Anim.PendingCash);
    }

    private void Add(string how)
    {
        switch (how)
        {
            case "pile": game.Hub.addCash(50); break;
            case "cashier": game.Hub.addPaymentInCash(); break;
            case "increase": Anim.justIncreaseCash(20); break;
            case "pad":
                // The customer hands over exactly the bill, so no change is due and OK settles
                // with an empty drawer.
                game.CustomerPaysCash(12.75f, 12.75f);
                game.PressAll("cashOkBtn");
                break;
        }
    }

    [Fact]
    public void An_energy_pile_cut_short_by_a_cash_pile_still_lands_its_energy()
    {
        game.Hub.addSpeed(10);
        game.Run(0.1f);
        // The cash pile starts only 0.1 s into the energy pile, and neither amount may be lost.
        game.Hub.addCash(30);
        game.Run(4f);

        Assert.Equal(110f, game.Prefs.GetFloat("Speed"));
        Assert.Equal(130f, game.StoredCash());
        Assert.False(game.Driver.Shown("pileOfCoinsParent"));
    }

    [Fact]
    public void The_figure_counts_in_whole_dollars_before_the_cash_is_stored()
    {
        game.Hub.addCashRounding(1000);
        game.Run(0.2f);

        var shown = game.Driver.Text("cashTxt")!;
        // Mid-count the figure has thousands commas and no cents; once it lands it is written with
        // cents and no comma.
        Assert.Matches(@"^\$\d{1,3}(,\d{3})*$", shown);
        Assert.Contains("CoinPlace", game.Sound.Played);
        game.Run(0.3f);
        Assert.Equal("$1100.00", game.Driver.Text("cashTxt"));
    }
}
