/*
 * Checks when a raised price costs energy points and what happens when they are lacking.
 * PricingStory wraps the game: tests tap a tag, slide to a position in the price range, then
 * confirm with the button, Enter or a video. A price at or below the highest one set before, or in
 * the lower half of the range, is free; beyond that the cost grows in steps. The outcome is read
 * from the energy, the tag text and lastSetPrice, which is kept on both Template and Entry.
 */
using Plinthwick.Engine.Input;
using Plinthwick.Game.Services;

namespace Plinthwick.Game.Tests.Pricing;

/// <summary>What a raise above the highest price set costs: energy points by how high it goes, or a video.</summary>
public sealed class HighPriceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every test case, so energy, prices and stock never carry
    /// over from one case to another.
    /// </summary>
    private readonly PricingStory story = new();

    public HighPriceTests() => story.Stock(0);

    public void Dispose() => story.Dispose();

    /// <summary>
    /// Exactly half is still free. Above it the cost rises at 0.65, 0.75, 0.85 and 0.95, and each
    /// of these limits belongs to the higher step: 0.6499 costs 1 and 0.65 costs 2.
    /// </summary>
    [Theory]
    [InlineData(0.50f, 0)]
    [InlineData(0.51f, 1)]
    [InlineData(0.6499f, 1)]
    [InlineData(0.65f, 2)]
    [InlineData(0.7499f, 2)]
    [InlineData(0.75f, 3)]
    [InlineData(0.8499f, 3)]
    [InlineData(0.85f, 4)]
    [InlineData(0.9499f, 4)]
    [InlineData(0.95f, 5)]
    [InlineData(1f, 5)]
    public void The_energy_cost_of_a_raise_by_where_it_lies(float n, int points)
    {
        story.TapTag(0);
        story.Panel.addEnergyLevel(n);
        Assert.Equal(points, story.Panel.energyval);
        // Zero is shown as 00, other costs as a plain digit.
        Assert.Equal(points == 0 ? "00" : points.ToString(GameFormat.Culture), story.Game.Driver.Text("priceEnergyTxt"));
    }

    [Fact]
    public void A_raise_to_seventy_percent_costs_two_points_and_becomes_the_highest_price()
    {
        story.Energy = 10f;
        var price = story.PriceAt(0.7f);
        story.TapTag(0);
        story.Slide(0.7f);
        Assert.Equal("2", story.Game.Driver.Text("priceEnergyTxt"));

        story.Key(Key.Enter);

        // 10 points less the 2 for a raise to 0.7.
        Assert.Equal(8f, story.Energy);
        Assert.Equal("8", story.Hub.speedTxt.Text);
        // Both records have to take the new highest price, since the tests read and set them as a
        // pair.
        Assert.Equal(price, story.Template.lastSetPrice);
        Assert.Equal(price, story.Entry.lastSetPrice);
        Assert.Equal(GameFormat.Money(price), story.TagText(0));
    }

    [Fact]
    public void With_one_point_left_set_gives_way_to_the_video()
    {
        story.Energy = 1f;
        story.TapTag(0);
        // The raise costs 2 points and only 1 is left, so the video button takes the place of Set.
        story.Slide(0.7f);

        Assert.False(story.Shown("priceSetBtn"));
        Assert.True(story.Shown("priceWatchAdBtn"));
        var before = story.TagText(0);
        // Enter must not get round the missing points: the panel stays open and the tag unchanged.
        story.Key(Key.Enter);
        Assert.True(story.Shown(PriceSetHandler.PanelName));
        Assert.Equal(before, story.TagText(0));
    }

    [Fact]
    public void Set_after_the_points_ran_out_meanwhile_refuses_and_keeps_the_panel_open()
    {
        story.Energy = 5f;
        var before = story.TagText(0);
        story.TapTag(0);
        story.Slide(0.7f);
        // The points drop after the slider has settled and Set is already on offer, so the cost
        // has to be checked again at the press.
        story.Energy = 1f;

        story.Press("priceSetBtn");

        Assert.Equal(PriceSetHandler.NotEnoughEnergyText, story.Hub.instructionText.Text);
        Assert.True(story.Shown(PriceSetHandler.PanelName));
        Assert.False(story.Hub.headBobRef!.Enabled);
        Assert.Equal(1f, story.Energy);
        Assert.Equal(before, story.TagText(0));
    }

    [Fact]
    public void Lowering_and_raising_back_to_the_highest_price_are_free_and_keep_the_highest()
    {
        var highest = story.Template.lastSetPrice;
        story.TapTag(0);
        story.Slide(0.2f);
        story.Press("priceSetBtn");
        Assert.Equal(highest, story.Template.lastSetPrice);

        story.TapTag(0);
        // Assigned directly because the highest is a price, whereas Slide takes a position in the
        // range.
        story.Panel.sliderVal.Value = highest;
        story.Game.Frame();
        Assert.Equal("00", story.Game.Driver.Text("priceEnergyTxt"));
        story.Press("priceSetBtn");

        Assert.Equal(100f, story.Energy);
        Assert.Equal(highest, story.Template.lastSetPrice);
        Assert.Equal(GameFormat.Money(highest), story.TagText(0));
    }

    [Fact]
    public void Going_high_and_back_below_half_of_the_range_costs_nothing()
    {
        // Lowers the recorded highest in both places so that 0.4 is a real raise. The highest
        // starts at the middle of the range, which would make 0.4 free for another reason.
        story.Template.lastSetPrice = story.Entry.lastSetPrice = story.PriceAt(0.1f);
        story.TapTag(0);
        story.Slide(0.9f);
        Assert.Equal("4", story.Game.Driver.Text("priceEnergyTxt"));
        // The cost follows the current position, not the furthest one reached.
        story.Slide(0.4f);
        Assert.Equal("00", story.Game.Driver.Text("priceEnergyTxt"));
        story.Press("priceSetBtn");

        Assert.Equal(100f, story.Energy);
        Assert.Equal(story.PriceAt(0.4f), story.Template.lastSetPrice);
    }

    [Fact]
    public void After_a_restart_a_raised_price_still_counts_as_the_highest()
    {
        story.TapTag(0);
        story.Slide(0.7f);
        story.Press("priceSetBtn");
        story.Restart();

        story.TapTag(0);
        // 0.68 lies in the two-point step, yet it is below the 0.7 set before the restart and so
        // must be free.
        story.Slide(0.68f);

        Assert.Equal("00", story.Game.Driver.Text("priceEnergyTxt"));
        story.Press("priceSetBtn");
        // Only the first raise was paid for: 100 less 2, also kept over the restart.
        Assert.Equal(98f, story.Energy);
    }

    [Fact]
    public void Escape_during_the_video_closes_only_the_video()
    {
        story.Energy = 1f;
        story.TapTag(0);
        story.Slide(0.7f);
        GetRemoteData.Instance!.adsRunOrNot = true;
        // Waits slightly longer than the provider's load time, so that a video is ready when the
        // button is pressed.
        story.Game.Run(AdManager.Instance!.GameObject.GetComponent<SponsorVideoProvider>()!.LoadSeconds + 0.1f);
        story.Press("priceWatchAdBtn");
        story.Game.Run(1f);

        story.Key(Key.Escape);
        story.Game.Run(0.5f);

        Assert.True(story.Shown(PriceSetHandler.PanelName));
        Assert.False(story.Hub.headBobRef!.Enabled);
        // The chosen price survives the cancelled video, so the player can go on from where the
        // slider stood.
        Assert.Equal(story.PriceAt(0.7f), story.Panel.itemPrice);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_video_sets_the_high_price_only_when_it_is_watched_to_the_end(bool allowed, bool watched)
    {
        story.Energy = 1f;
        var before = story.TagText(0);
        var price = story.PriceAt(0.7f);
        story.TapTag(0);
        story.Slide(0.7f);

        story.AskVideo(allowed, watched);

        // The price is set only if the video was allowed and watched to the end. In the other
        // cases the tag stays, the panel remains open and the highest price keeps its starting
        // value at 0.5.
        var sets = allowed && watched;
        Assert.Equal(sets ? GameFormat.Money(price) : before, story.TagText(0));
        Assert.Equal(!sets, story.Shown(PriceSetHandler.PanelName));
        Assert.Equal(sets ? price : story.PriceAt(0.5f), story.Template.lastSetPrice, 3);
        // The video replaces the payment, so the last point is kept even when the price is set.
        Assert.Equal(1f, story.Energy);
        // The button stays usable after a video that was allowed but not finished, and is blocked
        // when none was allowed.
        Assert.Equal(allowed, story.Panel.watchAdBtn.IsInteractable);
        Assert.Equal(sets, story.Hub.headBobRef!.Enabled);
    }
}
