/*
 * Attaches one behaviour at a time to a running GameHost scene, moves time on with Run, and checks
 * the state just before and just after the expected moment. Tests keep their host in the game
 * field, and xUnit calls Dispose after each case on that case's own instance. The reminder test
 * uses the game's existing Notification instance instead, with a recording service in place of the
 * real one.
 */
using Plinthwick.Engine;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game.Tests.Presentation;

/// <summary>The small shared behaviours: blinking texts, self-hiding messages, delayed shows and the away reminder.</summary>
public sealed class PresentationBehaviourTests : IDisposable
{
    private sealed class Reminders : IReminderService
    {
        public List<(string Title, string Text)> Shown { get; } = new();

        public void Show(string title, string text) => Shown.Add((title, text));
    }

    private GameHost? game;

    public void Dispose() => game?.Dispose();

    /// <summary>
    /// Creates the object and attaches the behaviour inside a Build scope that ends on return.
    /// Callers set the behaviour's fields in its initialiser, so they are in place before it is
    /// attached.
    /// </summary>
    private T Add<T>(GameHost host, string name, T behaviour) where T : Behaviour
    {
        using (host.Scene.Build()) return host.Scene.CreateObject(name).AddComponent(behaviour);
    }

    [Fact]
    public void A_blinking_text_stopped_mid_cycle_starts_again_with_its_first_colour()
    {
        game = new GameHost();
        var label = new Label();
        var blink = Add(game, "Blink", new BlinkingText { text = label });
        game.Frame();
        Assert.Equal(blink.color1, label.Color);
        game.Run(0.6f);
        Assert.Equal(blink.color2, label.Color);

        blink.GameObject.SetActive(false);
        // While the object is inactive the label keeps its colour, however long the game runs.
        game.Run(2.3f);
        Assert.Equal(blink.color2, label.Color);

        blink.GameObject.SetActive(true);
        game.Frame();
        Assert.Equal(blink.color1, label.Color);
        // The cycle restarts from zero: still the first colour at about 0.45 seconds, the second
        // by about 0.55. A cycle resumed from the earlier 0.6 seconds would fail here.
        game.Run(0.45f);
        Assert.Equal(blink.color1, label.Color);
        game.Run(0.1f);
        Assert.Equal(blink.color2, label.Color);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_message_hides_itself_after_its_time_only_once_the_tutorial_is_over(int tutorialDone, bool stillShown)
    {
        game = new GameHost(p => p.SetInt(StoredKeys.Tutorial, tutorialDone));
        // Game time is stopped, yet the finished-tutorial case must still hide the message, so its
        // countdown cannot depend on scaled time.
        game.Scene.Time.TimeScale = 0f;
        var off = Add(game, "Message", new OffItself { offTime = 2f });
        game.Run(1.9f);
        Assert.True(off.GameObject.ActiveSelf);
        // This brings the total to 2.2 seconds, past the offTime of 2.
        game.Run(0.3f);
        Assert.Equal(stillShown, off.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_delayed_target_shows_after_its_delay_and_hides_at_once()
    {
        game = new GameHost();
        GameObject target;
        using (game.Scene.Build()) target = game.Scene.CreateObject("Target");
        target.SetActive(false);
        var delayed = Add(game, "Delayed", new onWithDelay { target = target });
        // No delay is set here, so the built-in one is tested: it must end between 2.9 and 3.1
        // seconds.
        game.Run(2.9f);
        Assert.False(target.ActiveSelf);
        game.Run(0.2f);
        Assert.True(target.ActiveSelf);
        delayed.GameObject.SetActive(false);
        // No frame runs after SetActive, so the target has to be hidden within that call.
        Assert.False(target.ActiveSelf);
    }

    [Theory]
    [InlineData(5f, 1, 0)]
    [InlineData(11f, 1, 1)]
    [InlineData(11f, 0, 0)]
    public void Away_from_the_window_a_reminder_goes_out_after_10_seconds_unless_back_or_switched_off(float away, int on, int shown)
    {
        game = new GameHost(p => p.SetInt(StoredKeys.NotificationsOn, on));
        var reminders = new Reminders();
        var notification = Notification.Instance!;
        notification.service = reminders;

        notification.OnApplicationFocus(false);
        game.Run(away);
        notification.OnApplicationFocus(true);
        // The extra 20 seconds show that no late reminder follows once focus is back: 5 seconds
        // away still gives none, and 11 seconds still gives one.
        game.Run(20f);

        Assert.Equal(shown, reminders.Shown.Count);
        if (shown > 0) Assert.Equal((Notification.Title, Notification.Text), reminders.Shown[0]);
    }
}
