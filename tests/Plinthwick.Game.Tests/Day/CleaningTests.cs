/*
 * Plays the game headless in 1/60 s steps and checks the floor's dirt from the morning's mud to
 * the change of day. DayStory supplies the game: CloseAndTakeTheVacuum brings it past closing time
 * with the vacuum in hand, and SetDirt writes the masks directly where a test needs an exact
 * amount. Time then has to run before the meter, the mode or the day can react, so the lengths
 * passed to Run are part of what is checked. Hub, Meter and Text look up the running scene at each
 * use, so after a day change they read the new day. AlphaAround measures one spot where the
 * whole-floor amount would say too little.
 */
using System.Numerics;
using Plinthwick.Engine.Painting;

namespace Plinthwick.Game.Tests.Day;

/// <summary>The dirty floor after closing: the meter, the vacuum, the robot, and the next day once the store is clean and empty.</summary>
public sealed class CleaningTests
{
    [Theory]
    [InlineData(0.07f, "07%")]
    [InlineData(0.5f, "50%")]
    [InlineData(0f, "00%")]
    public void The_percentage_shows_the_dirt_left_with_two_digits(float dirt, string text)
    {
        using var s = new DayStory();
        s.SetDirt(dirt);
        s.Game.Run(1f);
        Assert.Equal(text, s.Text(VacuumWidgets.PercentName));
        Assert.Equal(dirt, s.Meter.getAmount(), 3);
    }

    [Fact]
    public void A_new_day_starts_dirty_most_of_all_at_the_entrance()
    {
        using var s = new DayStory();
        var plane = Assert.Single(s.Meter.counters);
        // The range has two sides: a new floor is mostly dirty, yet some of it is left clean.
        Assert.InRange(plane.Mask.Fraction(PaintChannel.Alpha), 0.6f, 0.97f);
        var entrance = plane.ToUv(new Vector3(16.2f, 0f, 6f));
        var corner = plane.ToUv(new Vector3(25f, 0f, -4.5f));
        // Both spots are averages over a square of texels, so a single speck cannot decide the
        // result. The margin of 0.15 asks for a clear difference in mud between the entrance and
        // the far corner.
        Assert.True(AlphaAround(plane.Mask, entrance) > AlphaAround(plane.Mask, corner) + 0.15f);
    }

    [Fact]
    public void Shoppers_walking_the_floor_leave_muddy_footprints()
    {
        using var sale = new Customers.SaleStory();
        sale.stockShelf(0, 4);
        var plane = sale.Hub.dirtMeterRef!.counters[0];
        // A new day starts dirty, so the mask is wiped before the store opens. Any alpha found
        // afterwards was painted while shoppers could walk in, and the wait fails if none appears
        // within 60 s.
        plane.Mask.Fill(Engine.Rendering.Color.Clear);
        sale.openStore();
        sale.RunUntil(() => plane.Mask.Fraction(PaintChannel.Alpha) > 0f, 60f, "a footprint on the clean floor");
    }

    [Fact]
    public void The_vacuum_holds_the_look_level_and_its_nozzle_clears_the_dirt_it_passes()
    {
        using var s = new DayStory();
        s.CloseAndTakeTheVacuum();
        Assert.True(s.Hub.onVaccumCleaner);
        Assert.True(s.Shown(VacuumMachine.ObjectName));
        Assert.Equal(UICanvas.VacuumPitchLimit, s.Hub.mouseLook!.MaximumX);
        Assert.Contains(VacuumMachine.HumSound, s.Game.Sound.Played);
        var before = s.Meter.getAmount();
        // Walks the player in steps of 0.1 from x = 10 to 24, about 140 frames. One frame passes
        // per step, so the nozzle cleans along a continuous line instead of at two distant points.
        for (var x = 10f; x < 24f; x += 0.1f)
        {
            s.Game.Driver.Goto(new Vector3(x, 0f, 1f));
            s.Game.Frame();
        }
        var plane = s.Meter.counters[0];
        // The nozzle's place is read after the walk, on floor it has just passed. A reach of 3
        // looks at 7 × 7 texels, few enough to lie under the nozzle, and they must average exactly
        // 0.
        Assert.Equal(0f, AlphaAround(plane.Mask, plane.ToUv(s.Hub.vaccumCleanerMachine!.GetComponent<VacuumMachine>()!.nozzle.Position), reach: 3));
        Assert.True(s.Meter.getAmount() < before - 0.03f, $"{before} -> {s.Meter.getAmount()}");
    }

    [Fact]
    public void Clean_below_a_quarter_with_a_shopper_inside_ends_vacuum_mode_but_the_day_waits_for_the_shopper()
    {
        using var s = new DayStory();
        s.CloseAndTakeTheVacuum();
        // The count alone stands for a shopper here; no character is spawned. It is set before the
        // dirt drops, or the empty store would start the day change at once.
        s.Hub.characterHandler!.characterInShop = 1;
        s.SetDirt(0.24f);
        // An empty store changes the day in a little over 4 s, so 8 s would be ample. The day
        // number still being 1 afterwards shows that the shopper holds it back, while vacuum mode
        // has already ended and the look limit is 65 again.
        s.Game.Run(8f);
        Assert.False(s.Hub.onVaccumCleaner);
        Assert.True(s.Hub.cleanFloor);
        Assert.False(s.Shown(VacuumMachine.ObjectName));
        Assert.Equal(65f, s.Hub.mouseLook!.MaximumX);
        Assert.False(s.Shown(DayWidgets.BannerName));
        Assert.Equal(1, s.Game.Prefs.GetInt(StoredKeys.DayN));

        s.Hub.characterHandler.characterInShop = 0;
        // The banner's 2 s delay begins only once the store is empty. At 2.2 s it is already
        // showing, and the scene has not been replaced yet.
        s.Game.Run(2.2f);
        Assert.True(s.Shown(DayWidgets.BannerName));
        Assert.Equal("Day 2", s.Text("nextDayTxt"));
    }

    [Fact]
    public void At_thirty_percent_nothing_happens()
    {
        using var s = new DayStory();
        s.CloseAndTakeTheVacuum();
        // With 0.24 in the neighbouring tests, 0.3 brackets the threshold of a quarter from above.
        // The 8 s would be enough for a whole day change.
        s.SetDirt(0.3f);
        s.Game.Run(8f);
        Assert.True(s.Hub.onVaccumCleaner);
        Assert.False(s.Hub.cleanFloor);
        Assert.Equal(1, s.Game.Prefs.GetInt(StoredKeys.DayN));
    }

    [Fact]
    public void A_clean_empty_store_announces_the_next_day_and_starts_it_from_storage_about_four_seconds_later()
    {
        // These values are stored before the session starts. Starting on day 3 with odd cash makes
        // the later checks telling: day 4 and $321.50 cannot be the defaults of a fresh game.
        using var s = new DayStory(p =>
        {
            p.SetInt(StoredKeys.DayN, 3);
            p.SetFloat(StoredKeys.Cash, 321.5f);
        });
        s.CloseAndTakeTheVacuum();
        var oldScene = s.Game.Scene;
        s.SetDirt(0.24f);
        // The banner's text is already written after 0.2 s, well before the banner itself slides
        // in.
        s.Game.Run(0.2f);
        Assert.Equal("Day 4", s.Text("nextDayTxt"));
        // Brackets the moment of the change: at 0.2 + 3.7 = 3.9 s the old scene still runs, and at
        // 4.4 s a new one has replaced it.
        s.Game.Run(3.7f);
        Assert.Same(oldScene, s.Game.Scene);
        s.Game.Run(0.5f);
        Assert.NotSame(oldScene, s.Game.Scene);
        Assert.Equal(4, s.Game.Prefs.GetInt(StoredKeys.DayN));
        Assert.Equal("4", s.Text("dayTxt"));
        Assert.Equal("10:00", s.Text(DayWidgets.ClockName));
        Assert.False(s.Clock.timeUp);
        Assert.False(s.Hub.onVaccumCleaner);
        Assert.Equal("$321.50", s.Hub.cashTxt.Text);
        Assert.True(s.Meter.getAmount() > 0.5f, "the new day's floor is dirty again");
        var events = s.Game.Session.App.Files.ReadText(MyAnalyticsManager.FileName)!;
        Assert.Contains("{\"event\":\"day_ended\",\"day_ended\":4}", events, StringComparison.Ordinal);
        Assert.Contains("{\"event\":\"day_started\",\"day_started\":4}", events, StringComparison.Ordinal);
        // The new morning opens from black.
        Assert.True(s.Shown(DayWidgets.FadeName));
        s.Game.Run(1.2f);
        Assert.False(s.Shown(DayWidgets.FadeName));
    }

    [Fact]
    public void A_section_bought_today_brings_its_dirty_floor_into_the_meter_and_keeps_it_there_tomorrow()
    {
        using var s = new DayStory(p =>
        {
            p.SetFloat(StoredKeys.Cash, 1000f);
            p.SetInt(StoredKeys.StoreLevel, 3);
        });
        // The count before buying matters: it shows that the second plane comes from the purchase
        // and not from the stored level.
        Assert.Single(s.Meter.counters);
        s.Game.WalkUpTo("Laptop", new Vector3(0f, 0f, 1.0f));
        s.Game.AimAt("Laptop");
        s.Game.TapAtCrosshair();
        foreach (var button in new[] { "managePanelBtn", LaptopPanel.SectionPageBtn, ProductMarketExpansion.BuyName(1), "closeStorePanelBtn" })
        {
            // The pages open one from another, so the order is fixed, and a frame passes after
            // each press to let the next button appear.
            Assert.True(s.Game.Driver.Press(button), $"could not press {button}");
            s.Game.Frame();
        }
        Assert.Equal(2, s.Meter.counters.Count);
        var wing = s.Meter.counters[1];
        Assert.Equal("DirtPlane1", wing.Name);
        s.Game.Run(1.2f);
        Assert.Equal(1f, wing.Tint.A, 3);
        Assert.True(wing.Mask.Fraction(PaintChannel.Alpha) > 0.3f);

        // The restart rebuilds the scene from storage, so two planes here mean that the purchase
        // was saved.
        s.Game.Restart();
        Assert.Equal(2, s.Meter.counters.Count);
    }

    [Fact]
    public void The_banner_runs_once_and_rests_in_the_middle_although_the_floor_stays_clean()
    {
        using var s = new DayStory();
        s.CloseAndTakeTheVacuum();
        s.SetDirt(0.1f);
        // 2 s before it comes, 0.3 s to slide in, then it stands still for 1.5 s.
        s.Game.Run(2.9f);
        var banner = s.Hub.nextDayPanelStarted!;
        Assert.True(banner.ActiveInHierarchy);
        Assert.Equal(0f, banner.Position.X, 1);
        // 2.9 + 1.6 = 4.5 s is just past the change, so the day has gone from 1 to 2. Another 5 s
        // would leave room for a second change, and the number must stay at 2.
        s.Game.Run(1.6f);
        Assert.Equal(2, s.Game.Prefs.GetInt(StoredKeys.DayN));
        s.Game.Run(5f);
        Assert.Equal(2, s.Game.Prefs.GetInt(StoredKeys.DayN));
    }

    [Fact]
    public void The_robot_sent_out_after_closing_wipes_the_floor_around_it()
    {
        using var s = new DayStory();
        s.CloseAndTakeTheVacuum();
        // Taken before the robot starts, so that the drop can be measured against it.
        var before = s.Meter.getAmount();
        Assert.True(s.Game.Driver.Press(VacuumWidgets.RobotButtonName));
        s.Game.Run(30f);
        var robot = s.Game.Scene.Find(CleaningScene.RobotName)!;
        Assert.True(Vector3.Distance(robot.Transform.Position, new Vector3(22.4f, 0f, -4.55f)) > 1f, "the robot stayed in its dock");
        Assert.True(s.Meter.getAmount() < before - 0.01f, $"{before} -> {s.Meter.getAmount()}");
        Assert.False(s.Shown(VacuumWidgets.RobotButtonName));
    }

    /// <summary>
    /// Mean alpha of the square of texels around a uv point, (2 × reach + 1) on a side: the default
    /// 8 gives 17 × 17 = 289 texels. Texels off the mask are left out of both the sum and the
    /// count, so a spot at the edge is not made to look cleaner; around texel (0, 0) only 9 × 9 =
    /// 81 count. If none lies on the mask the result is 0, the same as for a clean floor.
    /// </summary>
    private static float AlphaAround(PaintMask mask, Vector2 uv, int reach = 8)
    {
        var sum = 0f;
        var n = 0;
        for (var dy = -reach; dy <= reach; dy++)
            for (var dx = -reach; dx <= reach; dx++)
            {
                var x = (int)(uv.X * mask.Width) + dx;
                var y = (int)(uv.Y * mask.Height) + dy;
                if (x < 0 || y < 0 || x >= mask.Width || y >= mask.Height) continue;
                sum += mask.GetTexel(x, y).A;
                n++;
            }
        return n == 0 ? 0f : sum / n;
    }
}
