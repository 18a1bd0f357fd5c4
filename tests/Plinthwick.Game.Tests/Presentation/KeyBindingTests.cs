/*
 * Rebinds keys through the settings panel, or through preferences stored before the start, and
 * checks the messages, the stored values and which key then works. Input.Bindings sits between the
 * keyboard and the game: Translate turns a pressed key into the default key of the action it now
 * serves, and PhysicalFor goes the other way. Game code and buttons can therefore go on asking for
 * default keys. OpenControls has to run before Rebind, which clicks a button on that page.
 */
using Plinthwick.Engine.Input;
using Plinthwick.Engine.UI;
using Plinthwick.Game.Tests.Stock;

namespace Plinthwick.Game.Tests.Presentation;

/// <summary>The controls page: an action moved to another key answers that key only, kept over a restart, refused when taken.</summary>
public sealed class KeyBindingTests
{
    /// <summary>
    /// An id that is not listed gives null despite the exclamation mark, and the test then fails
    /// where the result is first used.
    /// </summary>
    private static ControlAction Action(string id) => Array.Find(ControlActions.All, a => a.Id == id)!;

    /// <summary>A keyboard key pressed and let go over two frames, as a player's finger does.</summary>
    private static void Tap(GameHost game, Key key)
    {
        var input = game.Session.App.Input;
        input.SetPhysicalKey(key, true);
        // A frame has to run between press and release, so that the game sees the key down before
        // it comes up.
        game.Frame();
        input.SetPhysicalKey(key, false);
        game.Frame();
    }

    private static void OpenControls(GameHost game)
    {
        Assert.True(game.Driver.Press("settingsBtn"));
        Assert.True(game.Driver.Press("controlsTabBtn"));
    }

    /// <summary>Clicks the action's key on the controls page, presses the new key, and returns the message shown.</summary>
    private static string Rebind(GameHost game, string id, Key key)
    {
        // This click makes the panel wait: the next key pressed is taken as the new binding and
        // does not act in the game.
        Assert.True(game.Driver.Press(SettingsPanelBuilder.BindButtonName(Action(id))));
        Assert.Equal("Press a key", game.Driver.Text(SettingsPanelBuilder.BindButtonName(Action(id))));
        Tap(game, key);
        return game.Driver.Text(SettingsPanelBuilder.BindingMessageName)!;
    }

    [Fact]
    public void A_rebound_throw_key_throws_the_old_one_no_longer_does_and_it_holds_after_a_restart()
    {
        using var story = new StockStory();
        var game = story.Game;
        OpenControls(game);
        Assert.Equal("Throw the box: K", Rebind(game, "Throw", Key.K));
        Assert.Equal("K", game.Driver.Text(SettingsPanelBuilder.BindButtonName(Action("Throw"))));
        // The panel is closed before the box is handled, so the keys tapped later reach the game
        // and not the settings.
        Assert.True(game.Driver.Press("okBtn"));
        // The key is stored by name under "Bind" followed by the action's id.
        Assert.Equal("K", game.Prefs.GetString("BindThrow"));

        var box = story.Deliver();
        story.PickUp(box);
        Assert.True(box.isBoxPickedByPlayer);
        // The caption on the throw button follows the binding too, not just the key it answers.
        Assert.Equal("[K] Throw", game.Driver.Text("throwBtn"));
        game.LookAtTheSky();
        Tap(game, Key.Q);
        Assert.True(box.isBoxPickedByPlayer, "the old key still throws");
        Tap(game, Key.K);
        Assert.False(box.isBoxPickedByPlayer, "the new key does not throw");

        story.Restart();
        // The restarted game needs a new box, as the first one belonged to the run before.
        var again = story.Deliver();
        story.PickUp(again);
        game.LookAtTheSky();
        Tap(game, Key.Q);
        Assert.True(again.isBoxPickedByPlayer);
        Tap(game, Key.K);
        Assert.False(again.isBoxPickedByPlayer);
    }

    [Fact]
    public void Keys_in_use_are_refused_with_a_message_and_nothing_changes()
    {
        using var game = new GameHost();
        // A button of its own answering a key no action lists.
        game.Scene.Canvas.AddChild(new Button { Name = "jumpBtn", Text = "Jump", Shortcut = Key.J, Active = false });
        OpenControls(game);
        // Four different reasons for refusal follow: another action's key, a number pad key, a
        // walking key and the shortcut of a button, which counts even while that button is
        // inactive.
        Assert.Equal("E is already used for \"Place, set a rack down\".", Rebind(game, "Throw", Key.E));
        Assert.Equal("1 is kept for the number pads.", Rebind(game, "Throw", Key.D1));
        Assert.Equal("Up is kept for walking.", Rebind(game, "Throw", Key.Up));
        Assert.Equal("J is already used by the \"Jump\" button.", Rebind(game, "Throw", Key.J));
        Assert.Equal("Q", game.Driver.Text(SettingsPanelBuilder.BindButtonName(Action("Throw"))));
        // A refused key must leave nothing stored, or the next start would load it.
        Assert.False(game.Prefs.HasKey("BindThrow"));
        // While it waits for the key, Esc is the key chosen (refused here), not a close of the panel.
        Assert.Equal("Esc is already used for \"Pause, close, leave\".", Rebind(game, "Throw", Key.Escape));
        Assert.True(game.Driver.Shown(SettingsPanelBuilder.PanelName));
    }

    [Fact]
    public void A_freed_key_can_be_taken_by_another_action_and_reset_brings_every_default_back()
    {
        using var game = new GameHost();
        OpenControls(game);
        Assert.Equal("P is already used for \"Privacy policy\".", Rebind(game, "Place", Key.P));
        // Moving Place to K is what frees E; only after this can Throw take E on the next line.
        Assert.Equal("Place, set a rack down: K", Rebind(game, "Place", Key.K));
        Assert.Equal("Throw the box: E", Rebind(game, "Throw", Key.E));
        var bindings = game.Session.App.Input.Bindings;
        // Pressing E now arrives as Q, the default key of Throw. Q itself arrives as nothing,
        // since no action is bound to it any more.
        Assert.Equal(Key.Q, bindings.Translate(Key.E));
        Assert.Equal(Key.None, bindings.Translate(Key.Q));

        Assert.True(game.Driver.Press(SettingsPanelBuilder.ResetBindingsName));
        Assert.Equal("Every key is back to its default.", game.Driver.Text(SettingsPanelBuilder.BindingMessageName));
        Assert.Equal(Key.E, bindings.Translate(Key.E));
        Assert.Equal(Key.Q, bindings.Translate(Key.Q));
        // No action has K by default, so after the reset it passes through unchanged.
        Assert.Equal(Key.K, bindings.Translate(Key.K));
        // The reset removes the stored keys instead of writing the defaults over them.
        Assert.False(game.Prefs.HasKey("BindPlace"));
        Assert.False(game.Prefs.HasKey("BindThrow"));
    }

    /// <summary>
    /// The rows are an unknown name, a bare number, a key kept for the number pads, a key that
    /// clashes with Place, and one good key, which alone is accepted without a log line.
    /// </summary>
    [Theory]
    [InlineData("Banana", Key.Q, true)]
    [InlineData("5", Key.Q, true)]
    [InlineData("D1", Key.Q, true)]
    [InlineData("E", Key.Q, true)] // Place keeps E: the later action loses the clash
    [InlineData("K", Key.K, false)]
    public void Hand_edited_bindings_fall_back_to_the_default_with_a_log_line(string stored, Key throwKey, bool logged)
    {
        using var game = new GameHost(p => p.SetString("BindThrow", stored));
        var bindings = game.Session.App.Input.Bindings;
        Assert.Equal(throwKey, bindings.PhysicalFor(Key.Q));
        // Place must keep its E in every row, whatever was stored for Throw.
        Assert.Equal(Key.E, bindings.PhysicalFor(Key.E));
        Assert.Equal(logged, game.Logged.Any(l => l.Contains("Key binding")));
    }

    [Fact]
    public void Stored_swapped_keys_load_as_a_swap()
    {
        // Each key is the other action's default, so clashes can only be judged once both stored
        // values are known; checking one at a time against the defaults would refuse the swap.
        using var game = new GameHost(p => { p.SetString("BindPlace", "Q"); p.SetString("BindThrow", "E"); });
        var bindings = game.Session.App.Input.Bindings;
        Assert.Equal(Key.E, bindings.Translate(Key.Q));
        Assert.Equal(Key.Q, bindings.Translate(Key.E));
        Assert.DoesNotContain(game.Logged, l => l.Contains("Key binding"));
    }

    [Fact]
    public void Texts_naming_keys_follow_the_bindings_and_show_the_pad_button_while_a_pad_is_in_use()
    {
        using var game = new GameHost(p => { p.SetString("BindFreeCursor", "LeftShift"); p.SetString("BindPlace", "K"); });
        game.Frame();
        Assert.Equal("Hold [Shift] to click the buttons", game.Driver.Text(PlayerKeys.FreeCursorHintName + "Txt"));
        var place = game.Scene.Canvas.Find<Button>("placeBtn")!;
        Assert.Equal("[K] Place", place.DisplayText);
        game.Session.App.Input.Bindings.PadInUse = true;
        // The captions are read after a frame has run with the pad in use.
        game.Frame();
        Assert.Equal("[K/(X)] Place", place.DisplayText);
        Assert.Equal("[O/(Back)] Settings", game.Driver.Text("settingsBtn"));
        // Hints the designer wrote stay as written while their key is unchanged.
        game.Session.App.Input.Bindings.PadInUse = false;
        Assert.Equal("[O] Settings", game.Driver.Text("settingsBtn"));
    }

    [Fact]
    public void Every_key_a_button_of_the_game_answers_can_be_moved_or_is_kept_for_the_pads_and_no_two_actions_share_a_key()
    {
        var keys = ControlActions.All.Select(a => a.Key).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        // Null means the key has no fixed use, so an action may hold it and the player may move
        // it.
        Assert.All(keys, k => Assert.Null(ControlActions.FixedUse(k)));
        // Actions without a pad button are left out, since None may repeat. Tap takes up a pad
        // button without being in the list, so it is added to the check.
        var pads = ControlActions.All.Where(a => a.Pad != PadButton.None).Select(a => a.Pad).Append(ControlActions.Tap).ToList();
        Assert.Equal(pads.Count, pads.Distinct().Count());

        using var game = new GameHost();
        var unlisted = new List<string>();
        // Goes through the whole widget tree, hidden widgets included, and gathers buttons whose
        // shortcut is neither an action's default nor a fixed key; such a key could not be moved
        // by the player.
        void Walk(Widget w)
        {
            foreach (var c in w.Children)
            {
                if (c is Button { Shortcut: not Key.None } b && !keys.Contains(b.Shortcut) && ControlActions.FixedUse(b.Shortcut) is null)
                    unlisted.Add(b.Name + " " + b.Shortcut);
                Walk(c);
            }
        }
        Walk(game.Scene.Canvas);
        // Checking a list of names, not a flag, lets a failure say which buttons and keys are left
        // over.
        Assert.Empty(unlisted);
    }
}
