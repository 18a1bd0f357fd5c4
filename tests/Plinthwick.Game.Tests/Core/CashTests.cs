/*
 * Checks that a reward counted up on the cash or energy figure reaches the stored value in full,
 * even when counts overlap or the game restarts midway. The tests start a count on the hub, let
 * game time pass with Run, and compare the stored preference with the label. The waits carry
 * meaning: the short ones look into a running count, those of three or four seconds outlast it.
 */
namespace Plinthwick.Game.Tests.Core;

/// <summary>Money and energy rewards that count up on the figures before they are stored.</summary>
public sealed class CashTests : IDisposable
{
    private readonly GameHost game = new(prefs => prefs.SetFloat("Cash", 10f));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Read afresh each time, so it follows writes made by the game and still works after a
    /// restart.
    /// </summary>
    private float StoredCash => game.Prefs.GetFloat("Cash");

    [Theory]
    [InlineData("pile")]
    [InlineData("rounding")]
    public void Fifty_added_to_ten_leaves_sixty_once_the_last_count_has_ended(string how)
    {
        if (how == "pile") game.Hub.addCash(50);
        else game.Hub.addCashRounding(50);

        Assert.Equal("$10.00", game.Driver.Text("cashTxt"));
        game.Run(0.2f);
        Assert.Equal(10f, StoredCash);
        game.Run(3f);

        Assert.Equal(60f, StoredCash);
        Assert.Equal("$60.00", game.Driver.Text("cashTxt"));
        Assert.Contains("CoinPlace", game.Sound.Played);
    }

    [Fact]
    public void The_stored_cash_is_written_when_a_count_ends_not_before()
    {
        game.Hub.addCashRounding(50);
        game.Run(0.3f);
        // Together with the check after 0.45 seconds, this places the end of the count between 0.3
        // and 0.45 seconds.
        Assert.Equal(10f, StoredCash);
        game.Run(0.15f);
        Assert.Equal(60f, StoredCash);
    }

    /// <summary>
    /// The second reward starts at once, while the stored cash is still 10, or later in the pile.
    /// The sum must be 10 + 50 + 30 = 90; a count that wrote back its own starting balance plus its
    /// reward would lose the other one.
    /// </summary>
    [Theory]
    [InlineData(0.0f)]
    [InlineData(0.2f)]
    [InlineData(0.55f)]
    public void Two_overlapping_rewards_both_reach_the_stored_cash(float gap)
    {
        game.Hub.addCash(50);
        game.Run(gap);
        game.Hub.addCash(30);
        game.Run(4f);

        Assert.Equal(90f, StoredCash);
        Assert.Equal("$90.00", game.Driver.Text("cashTxt"));
    }

    [Fact]
    public void A_side_shop_payment_during_a_reward_pile_is_not_lost()
    {
        game.Hub.addCash(50);
        game.Run(0.6f);
        // The two rewards come through different hub methods but share one balance: 10 + 50 + 20 =
        // 80.
        game.Hub.addCashRounding(20);
        game.Run(4f);

        Assert.Equal(80f, StoredCash);
    }

    [Fact]
    public void Quitting_in_the_middle_of_a_count_keeps_the_reward()
    {
        game.Hub.addCash(50);
        game.Run(0.5f);
        // The restart comes before the test has waited for the pile to finish, so the full 50 must
        // survive without the rest of the animation.
        game.Restart();

        Assert.Equal(60f, StoredCash);
        Assert.Equal("$60.00", game.Driver.Text("cashTxt"));
    }

    [Fact]
    public void Energy_rewards_count_up_to_the_stored_energy()
    {
        game.Hub.addSpeed(10);
        game.Run(3f);

        Assert.Equal(110f, game.Prefs.GetFloat("Speed"));
        Assert.Equal("110", game.Driver.Text("speedTxt"));
    }
}
