/*
 * Plays the sponsor clip inside a full GameHost, where it shares input, time scale and cursor with
 * the rest of the game. The constructor runs past the wait of the remote switch, so each test
 * starts with ads allowed. Answers are collected in one list, and the tests compare it with the
 * state of the pause menu, the clock and the service instances.
 */
using Plinthwick.Engine.Input;
using Plinthwick.Game.Services;

namespace Plinthwick.Game.Tests.Services;

/// <summary>The sponsor clip inside the whole game: the cursor comes free, and its Escape is not also a pause.</summary>
public sealed class SponsorClipInGameTests : IDisposable
{
    private readonly GameHost game = new();
    private readonly List<bool> answers = new();

    public SponsorClipInGameTests() => game.Run(3.5f);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Escape_closes_the_clip_without_opening_the_pause_menu()
    {
        Assert.True(RewardedOffer.TryShow("high_price", answers.Add));
        game.Frame();
        Assert.False(PlayerInputPolicy.Instance!.WantsCursorCaptured);
        Assert.Equal(0f, game.Scene.Time.TimeScale);

        var input = game.Session.App.Input;
        // The key is down for a single frame, in which the clip and the pause menu could both
        // react; only the clip may.
        input.SetKey(Key.Escape, true);
        game.Frame();
        input.SetKey(Key.Escape, false);

        Assert.Equal([false], answers);
        Assert.False(PauseMenu.Instance!.IsOpen);
        Assert.Equal(1f, game.Scene.Time.TimeScale);
    }

    [Fact]
    public void A_clip_watched_in_the_game_grants_and_the_day_clock_did_not_run_meanwhile()
    {
        var before = game.Scene.Time.Time;
        RewardedOffer.TryShow("Double The Earned Cash", answers.Add);
        // 4.9 s and then 0.2 s more fall on either side of the clip's 5 s.
        game.Run(4.9f);
        Assert.Empty(answers);
        Assert.Equal(before, game.Scene.Time.Time);
        game.Run(0.2f);
        Assert.Equal([true], answers);
        Assert.Equal(1f, game.Scene.Time.TimeScale);
    }

    [Fact]
    public void The_services_outlive_a_new_day_and_start_afresh_after_a_restart()
    {
        var ads = AdManager.Instance;
        game.Session.App.LoadScene(GameInfo.GameSceneName);
        game.Frame();
        Assert.Same(ads, AdManager.Instance);
        Assert.True(GetRemoteData.Instance!.adsRunOrNot);
        Assert.True(RewardedOffer.TryShow("bag_pickUp", answers.Add));
        Assert.NotNull(game.Scene.Canvas.Find(SponsorVideoProvider.ClipPanelName));

        game.Restart();
        Assert.NotSame(ads, AdManager.Instance);
        Assert.Same(game.Session.App, AdManager.Instance!.Scene.App);
        // The restarted game has a new app with new services, so the switch is off again and the
        // same request is refused until 3.5 s have passed.
        Assert.False(RewardedOffer.TryShow("bag_pickUp", answers.Add));
        game.Run(3.5f);
        Assert.True(RewardedOffer.TryShow("bag_pickUp", answers.Add));
    }
}
