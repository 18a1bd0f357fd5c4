/*
 * Runs the day clock out and checks what the closing does to the doors, the panel, the cash and
 * the player's instructions. The usual path is DayStory's: EndTheDay leaves 0.05 s on the clock
 * and steps past it, WaitForPanel lets the entrance play until the buttons work, and
 * btnDayEndPanel is the OK that hands the player on to the cleaning. That order matters, because
 * the OK button cannot be used while the panel is still coming in. Stored values such as the cash
 * are set before the game starts.
 */
using System.Numerics;
using Plinthwick.Game.Content;

namespace Plinthwick.Game.Tests.Day;

/// <summary>The day clock and what its end does: the store closes, the panel shows the day's cash, OK says what is left.</summary>
public sealed class DayEndTests
{
    [Fact]
    public void A_fresh_game_shows_day_1_and_a_clock_from_ten_minutes_that_counts_down()
    {
        using var s = new DayStory();
        Assert.Equal("1", s.Text("dayTxt"));
        Assert.Equal("10:00", s.Text(DayWidgets.ClockName));
        // 10:00 less 61 s is 8:59, which also checks the borrow from the minutes and the two-digit
        // seconds.
        s.Game.Run(61f);
        Assert.Equal("8:59", s.Text(DayWidgets.ClockName));
        Assert.False(s.Clock.timeUp);
    }

    [Fact]
    public void At_closing_time_the_store_shuts_and_the_panel_shows_the_cash_and_the_spending()
    {
        using var s = new DayStory(p =>
        {
            p.SetFloat(StoredKeys.Cash, 123.45f);
            p.SetFloat(StoredKeys.Spent, 40.5f);
        });
        // Opens the store by its door sign first. Without that, the doors being shut after the
        // day's end would prove nothing.
        s.Game.WalkUpTo("DoorSignLeft", new Vector3(0f, 0f, -2f));
        s.Game.AimAt("DoorSignLeft");
        s.Game.TapAtCrosshair();
        s.Game.Run(0.6f);
        Assert.True(s.Hub.doorOnOff);

        s.EndTheDay();
        Assert.False(s.Hub.doorOnOff);
        Assert.True(s.Shown(DayWidgets.PanelName));
        Assert.Equal("$123.45", s.Text("earnedTxtVal"));
        Assert.Equal("$40.50", s.Text("spentCashTxtVal"));
        Assert.False(s.Hub.btnDayEndPanel!.Interactable);
        // EndTheDay had set the clock to 0.05, so finding the full length here shows that the
        // day's end winds it back.
        Assert.Equal(GameTimer.DayLength, s.Clock.timestart);

        s.WaitForPanel();
        Assert.True(s.Hub.btnDayEndPanel.Interactable);
        // The door signs no longer answer a tap.
        s.Game.AimAt("DoorSignLeft");
        s.Game.TapAtCrosshair();
        s.Game.Run(0.6f);
        Assert.False(s.Hub.doorOnOff);
    }

    [Fact]
    public void The_video_doubles_the_whole_dollars_as_a_coin_pile()
    {
        using var s = new DayStory(p => p.SetFloat(StoredKeys.Cash, 123.45f));
        s.Game.Run(3.5f);
        s.EndTheDay();
        s.WaitForPanel();
        Assert.True(s.Game.Driver.Press("btnDayEndWatchAd"));
        s.Game.Run(5.3f);
        // Only whole dollars are doubled: 123 × 2 = 246, shown without the 45 cents. The stored
        // cash keeps them and ends at 123.45 + 123 = 246.45, checked after another 3 s.
        Assert.Equal("$246.00", s.Text("earnedTxtVal"));
        Assert.False(s.Hub.btnDayEndWatchAd!.Interactable);
        s.Game.Run(3f);
        Assert.Equal(246.45f, s.Game.Prefs.GetFloat(StoredKeys.Cash), 2);
    }

    [Fact]
    public void With_videos_off_the_cash_stays_and_the_button_stays_usable()
    {
        using var s = new DayStory(p => p.SetFloat(StoredKeys.Cash, 123.45f));
        s.EndTheDay();
        s.WaitForPanel();
        // The result of the press is not checked; what counts is that nothing is paid. The 6 s are
        // longer than the 5.3 s after which the video test already shows its reward.
        s.Game.Driver.Press("btnDayEndWatchAd");
        s.Game.Run(6f);
        Assert.Equal("$123.45", s.Text("earnedTxtVal"));
        Assert.True(s.Hub.btnDayEndWatchAd!.Interactable);
        Assert.Equal(123.45f, s.Game.Prefs.GetFloat(StoredKeys.Cash), 3);
    }

    /// <summary>
    /// The vacuum is offered in one case only: nobody left to serve, the player inside and away
    /// from the counter. The last row differs from it just by standing at the counter, which is
    /// enough to hold the vacuum back.
    /// </summary>
    [Theory]
    [InlineData(2, false, false, UICanvas.GoInsideServeText, false)]
    [InlineData(1, true, false, UICanvas.ServeInsideText, false)]
    [InlineData(0, true, false, UICanvas.CleanFloorOkText, true)]
    [InlineData(0, false, false, UICanvas.GoInsideCleanText, false)]
    [InlineData(0, true, true, UICanvas.LeaveCounterText, false)]
    public void OK_tells_the_player_what_is_left_to_do(int customersInside, bool inside, bool atCounter, string message, bool vacuum)
    {
        using var s = new DayStory();
        if (inside) s.StandInside();
        // The game needs some frames to notice where the player stands; the next line makes sure
        // it has before the day ends.
        s.Game.Run(0.5f);
        Assert.Equal(inside, s.Hub.playerInShop);
        s.EndTheDay();
        s.WaitForPanel();
        // Both values are set by hand, right before OK is pressed, because the press picks its
        // message from them. Set earlier, they would have to survive the frames in between.
        s.Hub.characterHandler!.characterInShop = customersInside;
        s.Hub.isUserCashierStand = atCounter;
        Assert.True(s.Game.Driver.Press("btnDayEndPanel"));
        // Read at once: outside, the ground's own prompt takes the line over from the next frame on.
        Assert.False(s.Shown(DayWidgets.PanelName));
        Assert.Equal(message, s.Instruction);
        Assert.Equal(vacuum, s.Shown(VacuumWidgets.GroupName));
    }

    [Fact]
    public void After_closing_the_laptop_does_nothing_when_tapped()
    {
        using var s = new DayStory();
        s.EndTheDay();
        s.WaitForPanel();
        s.Game.Driver.Press("btnDayEndPanel");
        // The same spot and tap open the laptop during the day in the test that buys a section, so
        // a panel that stays hidden here is due to the closing.
        s.Game.WalkUpTo("Laptop", new Vector3(0f, 0f, 1.0f));
        s.Game.AimAt("Laptop");
        s.Game.TapAtCrosshair();
        s.Game.Run(0.5f);
        Assert.False(s.Shown(LaptopPanel.PanelName));
    }

    [Fact]
    public void After_closing_a_price_tag_does_nothing_when_tapped()
    {
        using var s = new Pricing.PricingStory();
        s.Stock(0);
        // PricingStory has its own setup, so the clock is run out by hand: 0.05 s left, then 0.1 s
        // played. The tag is tapped without pressing OK, so the closing alone has to block it.
        s.Hub.gameTimerRef!.timestart = 0.05f;
        s.Game.Run(0.1f);
        s.TapTag(0);
        s.Game.Run(0.5f);
        Assert.False(s.Shown(PriceSetHandler.PanelName));
    }

    [Fact]
    public void Stepping_out_after_closing_with_nobody_left_points_back_to_the_store_and_stepping_in_offers_the_vacuum()
    {
        using var s = new DayStory();
        // OK is pressed inside an empty store, the case in which the vacuum is offered. Its
        // buttons being hidden outside therefore shows that stepping out takes the offer back.
        s.StandInside();
        s.Game.Run(0.3f);
        s.EndTheDay();
        s.WaitForPanel();
        s.Game.Driver.Press("btnDayEndPanel");
        s.Game.WalkUpTo("DropPoint", new Vector3(0f, 0f, 2f));
        s.Game.Run(0.3f);
        Assert.False(s.Hub.playerInShop);
        Assert.Equal(RigidbodyFirstPersonController.CleanOutsideText, s.Instruction);
        Assert.False(s.Shown(VacuumWidgets.GroupName));
        Assert.True(TutorialHandler.Instance!.arrowIndicationRef!.GameObject.ActiveInHierarchy);

        // No second OK is needed: coming back in changes the instruction and brings the vacuum
        // buttons up again.
        s.StandInside();
        s.Game.Run(0.3f);
        Assert.True(s.Hub.playerInShop);
        Assert.Equal(RigidbodyFirstPersonController.CleanInsideText, s.Instruction);
        Assert.True(s.Shown(VacuumWidgets.GroupName));
        // The arrow's target is compared as the same transform, not as a position.
        Assert.Equal(StoreLayout.Of(s.Game.Scene)!.InsideShop.Transform, TutorialHandler.Instance.arrowIndicationRef.destination);
    }
}
