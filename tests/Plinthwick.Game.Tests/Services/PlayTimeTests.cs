/*
 * Runs a whole game in a GameHost and reads back the text of its analytics file, so the assertions
 * judge what reached the disk rather than what a manager holds in memory. Each test makes its own
 * host, seeding stored preferences first where it needs them, and Dispose releases it. Run and
 * Frame move the time on, which lets a test count reports just before and just after an interval
 * ends.
 */
namespace Plinthwick.Game.Tests.Services;

/// <summary>Play time and the progress events as they land in the local analytics file.</summary>
public sealed class PlayTimeTests : IDisposable
{
    private GameHost? game;

    public void Dispose() => game?.Dispose();

    private static string Lines(GameHost host) => host.Session.App.Files.ReadText(MyAnalyticsManager.FileName) ?? "";

    /// <summary>
    /// Matches on the start of the line, so the design event named "gameplay_time_0" is not counted
    /// as a report.
    /// </summary>
    private static int Reports(GameHost host) =>
        Lines(host).Split('\n').Count(l => l.StartsWith("{\"event\":\"gameplay_time\",", StringComparison.Ordinal));

    [Fact]
    public void A_fresh_install_reports_0_at_once_then_5_after_300_seconds()
    {
        game = new GameHost();
        Assert.Contains("{\"event\":\"gameplay_time\",\"duration\":0}", Lines(game));
        Assert.Contains("{\"event\":\"design\",\"name\":\"gameplay_time_0\"}", Lines(game));
        Assert.Equal(1, Reports(game));

        // Stops 2 s short of the interval, where the count must still be 1; the next 3 s end 1 s
        // past it.
        game.Run(AnalyticsManager.IntervalSeconds - 2f);
        Assert.Equal(1, Reports(game));
        game.Run(3f);
        Assert.Equal(2, Reports(game));
        Assert.Contains("{\"event\":\"gameplay_time\",\"duration\":5}", Lines(game));
        // The stored number runs one step of 5 ahead of the file: the last report said 5, and 10
        // is already saved.
        Assert.Equal(10, game.Prefs.GetInt(StoredKeys.SavedGameplayTime));
    }

    [Fact]
    public void A_pause_after_120_seconds_keeps_the_remaining_180_across_a_restart()
    {
        game = new GameHost();
        var start = game.Scene.Time.Time;
        game.Run(120f - (float)(game.Scene.Time.Time - start));
        AnalyticsManager.Instance!.OnApplicationPause(true);
        game.Frame();
        // 300 - 120 leaves 180, compared in whole seconds so that a stray frame does not matter.
        Assert.Equal(180f, game.Prefs.GetFloat(StoredKeys.SavedGameplayEventTimer), 0);

        game.Restart();
        // The file outlives the restart, and the restart adds no second report of 0. Then 178 s
        // stays under the saved 180, and 181 s passes it.
        Assert.Equal(1, Reports(game));
        game.Run(178f);
        Assert.Equal(1, Reports(game));
        game.Run(3f);
        Assert.Equal(2, Reports(game));
    }

    [Theory]
    [InlineData(4, "Level_004")]
    [InlineData(1234, "Level_1234")]
    public void The_store_level_at_start_opens_its_progression(int level, string name)
    {
        game = new GameHost(p => p.SetInt(StoredKeys.StoreLevel, level));
        Assert.Equal(name, MyAnalyticsManager.ProgressionName(level));
        Assert.Contains($"{{\"event\":\"progression_start\",\"name\":\"{name}\"}}", Lines(game));
        Assert.Contains("{\"event\":\"level_started\",\"level_unique_id\":\"level\",\"level_index\":0,\"attempt_id\":0,\"current_energy\":0,\"current_currency\":0.0}", Lines(game));
    }

    [Fact]
    public void Switched_off_nothing_is_recorded()
    {
        game = new GameHost(p => p.SetInt(StoredKeys.AnalyticsOn, 0));
        game.Hub.increaseStoreLvlBar(1f);
        game.Run(1f);
        // Lines turns a missing file into empty text, so the file itself is looked for here.
        Assert.False(File.Exists(Path.Combine(game.DataDirectory, MyAnalyticsManager.FileName)));
    }
}
