/*
 * Drives the built-in SponsorVideoProvider through a ServicesHost without a fake, from request to
 * answer. While a clip is up it owns a modal panel on the scene's canvas and holds the time scale
 * at 0. However it ends, by running out, by being closed or by a scene load, the panel must go,
 * the old time scale must return and one answer must be given.
 */
using Plinthwick.Engine.Input;
using Plinthwick.Engine.UI;
using Plinthwick.Game.Services;

namespace Plinthwick.Game.Tests.Services;

/// <summary>The game's own rewarded video: a sponsor clip over the paused game, granted only when watched to the end.</summary>
public sealed class SponsorClipTests : IDisposable
{
    private readonly ServicesHost host = new();

    public SponsorClipTests()
    {
        host.AdsOn();
        // An uncommon scale tells restoring the earlier value apart from simply setting 1.
        host.App.Time.TimeScale = 0.5f;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_clip_watched_to_the_end_grants_once_with_the_game_paused_meanwhile()
    {
        var below = host.Scene.Canvas.AddChild(new Button { Name = "Below", Text = "Below" });
        var gameTime = host.App.Time.Time;
        Assert.True(host.Request("free_boxes"));

        var clip = host.Clip;
        Assert.NotNull(clip);
        Assert.True(clip.Modal);
        Assert.Equal(0f, host.App.Time.TimeScale);
        Assert.Equal("Reward in 5", Text(SponsorVideoProvider.CountdownName));
        Assert.Contains(Text("SponsorName"), SponsorCards.All.Select(c => c.Name));
        Assert.Equal("[Esc/X] Close", clip.Find<Button>(SponsorVideoProvider.CloseButtonName)!.DisplayText);
        // The centre of a button under the clip must not hit that button, which shows that the
        // panel catches the pointer.
        var centre = below.GetScreenRect(host.App.Input.ScreenSize).Center;
        Assert.NotSame(below, host.Scene.Canvas.HitTest(centre, host.App.Input.ScreenSize));

        // Half a second is left here and the label still says 1, so the countdown rounds up.
        // Another 0.6 s reaches 5.1 s and ends the clip.
        host.Wait(4.5f);
        Assert.Equal("Reward in 1", Text(SponsorVideoProvider.CountdownName));
        Assert.Empty(host.Answers);
        Assert.Equal(gameTime, host.App.Time.Time);

        host.Wait(0.6f);
        Assert.Equal([true], host.Answers);
        Assert.Null(host.Clip);
        Assert.Equal(0.5f, host.App.Time.TimeScale);
        // IndexOf gives -1 for a missing line, which would pass as "earlier", so presence is
        // checked along with the order.
        var reward = host.Logged.IndexOf("Rewarded ad received reward");
        Assert.True(reward >= 0 && reward < host.Logged.IndexOf("Rewarded ad dismissed"));

        // The next clip is fetched at once and plays again.
        host.RunUntil(() => host.Sponsor.IsReady, 1f);
        // Twice the clip's length passes without a request: a loaded clip must neither start by
        // itself nor grant again.
        host.Wait(10f);
        Assert.Equal([true], host.Answers);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("Esc")]
    [InlineData("X")]
    public void A_clip_closed_early_grants_nothing(string how)
    {
        host.Request("quick_delivery");
        host.Wait(2f);
        if (how == "button") Assert.True(host.Clip!.Find<Button>(SponsorVideoProvider.CloseButtonName)!.Click());
        else host.PressKey(how == "Esc" ? Key.Escape : Key.X);

        Assert.Equal([false], host.Answers);
        Assert.Null(host.Clip);
        Assert.Equal(0.5f, host.App.Time.TimeScale);
        // 2 s and 5 s together pass the point where the clip would have paid out, so a timer left
        // running would show as a second answer.
        host.Wait(5f);
        Assert.Equal([false], host.Answers);
    }

    [Fact]
    public void A_scene_load_during_the_clip_ends_it_without_the_reward()
    {
        host.Request("Double The Earned Cash");
        host.Wait(1f);
        // The panel's canvas goes with the old scene, yet the provider lives on and still has to
        // answer and restore the time scale.
        host.App.LoadScene(ServicesHost.SceneName);
        host.Frame();
        Assert.Equal([false], host.Answers);
        Assert.Equal(0.5f, host.App.Time.TimeScale);

        // The next clip draws on the new scene's canvas.
        host.RunUntil(() => host.Sponsor.IsReady, 1f);
        host.Request("Double The Earned Cash");
        Assert.NotNull(host.Clip);
    }

    [Fact]
    public void A_provider_told_to_fail_answers_not_ready_and_retries()
    {
        // One clip is already loaded, so the first request still plays. Closing it starts the next
        // load, which fails within the 0.6 s wait, and only then does a request find nothing
        // ready.
        host.Sponsor.FailLoads = true;
        host.Request("Get Hint Clicks");
        host.PressKey(Key.Escape);
        host.Wait(0.6f);
        Assert.Equal("Rewarded Load failed: NoFill\nRetrying in 2s...", host.Logged[^1]);

        host.Request("Get Hint Clicks");
        Assert.Equal([false, false], host.Answers);
        Assert.Equal("Rewarded Ad not ready", host.Logged[^1]);
        Assert.Null(host.Clip);
    }

    /// <summary>
    /// Gives null when no clip is up or the label is missing, so a comparison fails instead of
    /// throwing.
    /// </summary>
    private string? Text(string name) => host.Clip?.Find<Label>(name)?.Text;
}
