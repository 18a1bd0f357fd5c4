/*
 * Steps a BootHost frame by frame from launch into the store and checks what the boot screen
 * showed, how long it waited and what it left behind. Time is game time at 1/60 s a frame, so
 * limits are given with a frame or so of slack. Remote answers come from FakeRemoteAddress, which
 * stays silent until the test calls Answer; that lets a test choose a prompt, damaged, late or
 * missing reply. The services are reached through static Instance properties, so they are read
 * while the host is alive.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Plinthwick.Engine.Input;
using Plinthwick.Game.Services;

namespace Plinthwick.Game.Tests.Services;

/// <summary>The boot screen from launch to the store: its bar, its bounded waits, the skip, and what it leaves running.</summary>
public sealed class BootScreenTests
{
    private static readonly float[] Stops = [0.5f, 0.55f, 0.7f, 0.8f, 1f];

    [Fact]
    public void With_every_service_ready_at_once_the_bar_passes_each_stop_and_the_store_shows_1_5_s_after_it_is_full()
    {
        using var host = new BootHost();
        var boot = host.Boot!;
        var shown = host.RunToStore();

        var at = 0;
        foreach (var stop in Stops)
        {
            // Searching from the last hit onward makes the order count as well as the presence.
            // The match is exact, so the bar must be set to each stop and not just jump across it.
            var i = host.Bars.IndexOf(stop, at);
            Assert.True(i >= 0, $"the bar never stood at {stop} (values: {string.Join(" ", host.Bars)})");
            at = i;
        }
        for (var i = 1; i < host.Bars.Count; i++) Assert.True(host.Bars[i] >= host.Bars[i - 1], "the bar went back");
        // Both times fall on whole frames, hence a tolerance of one and a half frames, 0.025 s.
        Assert.Equal(BootstrapManager.HandOverSeconds, shown - boot.BarFullAt, 1.5 * BootHost.Step);
        // With 1.5 s for the hand-over, this leaves 0.2 to 0.5 s for filling the bar.
        Assert.InRange(shown, 1.7, 2.0);
        Assert.Equal("100%", BootstrapManager.PercentText(1f));
        Assert.DoesNotContain(host.Logged, l => l.Contains(BootstrapManager.RemoteFailedWarning, StringComparison.Ordinal));
    }

    [Fact]
    public void Remote_values_that_never_arrive_hold_the_boot_3_s_then_it_goes_on_with_the_defaults()
    {
        var remote = new FakeRemoteAddress();
        using var host = new BootHost(remote);
        var boot = host.Boot!;
        var shown = host.RunToStore();

        // The instant boot takes about 1.8 s; the remote wait adds its 3 s to it.
        Assert.InRange(shown, 1.7 + 3.0, 2.0 + 3.0);
        Assert.Equal(BootstrapManager.HandOverSeconds, shown - boot.BarFullAt, 1.5 * BootHost.Step);
        Assert.Contains($"Warning: {BootstrapManager.RemoteFailedWarning}", host.Logged);
        Assert.False(RemoteConfigHelper.IsRemoteConfigDataFetched);
        // Still false before any values arrive, so the true read after the late answer can only
        // have come from that answer.
        Assert.False(RemoteConfigHelper.GetDataAsBoolean("adsRunOrNot"));
        Assert.NotNull(UICanvas.Instance);

        // Values that come in after all are taken in then.
        remote.Answer(Encoding.UTF8.GetBytes("{\"adsRunOrNot\": true}"));
        // The answer is given between frames; one tick is run before the values are expected to be
        // in place.
        host.Frame();
        Assert.True(RemoteConfigHelper.IsRemoteConfigDataFetched);
        Assert.True(RemoteConfigHelper.GetDataAsBoolean("adsRunOrNot"));
    }

    [Fact]
    public void The_boot_screen_says_each_step_in_order_and_hands_the_running_services_to_the_store()
    {
        using var host = new BootHost();
        var status = "";
        // The 10 s limit keeps a boot that hangs from looping forever.
        while (!host.Session.InStore && host.Now < 10)
        {
            // Read before the frame is run: once the store has replaced the boot scene the label
            // is gone and Status returns an empty string. The variable so keeps the last text
            // shown, which holds all the lines.
            status = host.Status;
            host.Frame();
        }
        var lines = status.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(
            ["Loading scene...", "Scene loaded.", "Waiting for tracking consent...", "ATT consent completed.", "Starting the analytics services...",
             "Helpers initialized.", "Fetching the remote configuration...", "Remote configuration fetched."],
            lines);
        Assert.True(GameSettings.IsAttCompleted);
        Assert.True(GameSettings.IsHelpersInitialized);
        Assert.True(RemoteConfigHelper.IsRemoteConfigDataFetched);
        // The services made by the boot screen are the ones the store uses: made once, never twice.
        var scene = host.Session.Scene;
        // The services must now belong to the store's scene; left attached to the boot scene they
        // would fail here.
        Assert.Same(scene, AdManager.Instance!.Scene);
        Assert.Same(scene, RemoteConfigHelper.Instance!.Scene);
        Assert.Same(scene, MyAnalyticsManager.Instance!.Scene);
        Assert.Single(scene.Objects.ToArray(), o => o.Name == "AdManager" && !o.IsDestroyed);
        Assert.Contains("Info: Bootstrap started.", host.Logged);
        Assert.Null(host.Session.App.Scene!.Find("BootstrapManager"));
        // Another frame gives the store the chance to create a second copy before the objects are
        // counted again.
        host.Frame();
        Assert.Single(scene.Objects.ToArray(), o => o.Name == "MyAnalyticsManager" && !o.IsDestroyed);
    }

    public enum Skip { AnyKey, ClickOnBar, ClickBesideBar }

    [Theory]
    [InlineData(Skip.AnyKey, true)]
    [InlineData(Skip.ClickOnBar, true)]
    [InlineData(Skip.ClickBesideBar, false)]
    public void A_key_or_a_click_on_the_full_bar_skips_the_rest_of_the_hand_over(Skip how, bool skips)
    {
        using var host = new BootHost();
        var boot = host.Boot!;
        var input = host.Session.App.Input;
        // Pressed while the bar is still filling: no skip yet.
        input.SetKey(Key.Space, true);
        host.Frame();
        input.SetKey(Key.Space, false);
        while (double.IsNaN(boot.BarFullAt)) host.Frame();
        host.Frame();
        // Also shows that the early key press was not remembered and used once the bar filled.
        Assert.False(host.Session.InStore);

        var bar = host.Session.App.Scene!.Canvas.Find(BootScene.BarName)!;
        // ScreenRect is only useful after a layout for the current screen size, and the click
        // position below is worked out from it.
        host.Session.App.Scene.Canvas.Layout(input.ScreenSize);
        switch (how)
        {
            case Skip.AnyKey:
                input.SetKey(Key.E, true);
                break;
            default:
                var rect = bar.ScreenRect;
                // Either the middle of the bar or a point 80 units outside its rectangle in Y.
                input.MousePosition = how == Skip.ClickOnBar ? new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f) : new Vector2(rect.X, rect.Y - 80f);
                input.SetMouseButton(MouseButton.Left, true);
                break;
        }
        host.Frame();
        host.Frame();
        // Two frames are about 0.03 s, far less than the 1.5 s hand-over, so the store can only be
        // running by now if the skip worked.
        Assert.Equal(skips, host.Session.InStore);
    }

    [Fact]
    public void With_the_debug_log_switched_off_nothing_is_logged_from_the_start_on()
    {
        using var host = new BootHost(debugLog: false);
        host.RunToStore();
        for (var i = 0; i < 60; i++) host.Frame();
        // BootHost always attaches its sink at Debug level, so an empty list is the work of the
        // DebugLog option and not of a level filter.
        Assert.Empty(host.Logged);
    }

    [Fact]
    public void Numbers_are_written_with_a_decimal_point_on_every_thread_once_the_analytics_manager_exists()
    {
        using var host = new BootHost();
        var text = "";
        // A new thread starts with the process-wide default culture, not with that of the thread
        // that created it, so setting only the current thread's culture would not be enough. Join
        // makes sure text is written before it is read.
        var other = new Thread(() => text = string.Format(CultureInfo.CurrentCulture, "{0:N2} {1:C}", 1234.5, 7.25));
        other.Start();
        other.Join();
        Assert.Equal("1,234.50 $7.25", text);
    }

    /// <summary>
    /// Each row is the body, the adsRunOrNot value expected and a piece of the warning. The good
    /// body says false, the opposite of the fallback, which proves it was used. The others leave
    /// true: cut short, not an object, a name given twice, and no body at all.
    /// </summary>
    public static TheoryData<string?, bool, string> Answers => new()
    {
        { "{\"adsRunOrNot\": false}", false, "" },
        { "{\"adsRunOrNot\": ", true, "ignored" },
        { "[false]", true, "not a JSON object" },
        { "{\"adsRunOrNot\": false, \"adsRunOrNot\": true}", true, "ignored" },
        { null, true, "timed out" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void An_answer_from_the_address_is_used_and_a_damaged_or_missing_one_logged_and_left_out(string? body, bool ads, string logged)
    {
        var remote = new FakeRemoteAddress();
        using var host = new BootHost(remote);
        // Half a second in, the download has been asked for, and the 3 s wait is far from over.
        // Answer only reaches requests already waiting, so calling it sooner could lose the reply.
        for (var i = 0; i < 30; i++) host.Frame();
        remote.Answer(body is null ? null : Encoding.UTF8.GetBytes(body), "timed out");
        host.RunToStore();

        Assert.True(RemoteConfigHelper.IsRemoteConfigDataFetched);
        Assert.Equal(ads, RemoteConfigHelper.GetDataAsBoolean("adsRunOrNot"));
        if (logged.Length > 0) Assert.Contains(host.Logged, l => l.StartsWith("Warning: Remote values from", StringComparison.Ordinal) && l.Contains(logged, StringComparison.Ordinal));
        else Assert.DoesNotContain(host.Logged, l => l.Contains("Remote values from", StringComparison.Ordinal));

        // The game's own read 3 s into play asks the address again.
        Assert.Equal(1, remote.Downloads);
        // Gives up after 240 frames, or 4 s, which covers the 3 s delay; the count is asserted
        // next.
        for (var i = 0; i < 4 / BootHost.Step && remote.Downloads < 2; i++) host.Frame();
        Assert.Equal(2, remote.Downloads);
        remote.Answer(body is null ? null : Encoding.UTF8.GetBytes(body), "timed out");
        host.Frame();
        // This value is held by GetRemoteData itself, so the second answer has to pass the same
        // checks as the first.
        Assert.Equal(ads, GetRemoteData.Instance!.adsRunOrNot);
    }
}
