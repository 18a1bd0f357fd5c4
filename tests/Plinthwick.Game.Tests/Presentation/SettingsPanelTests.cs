/*
 * Opens the settings panel by button, key or pause menu, then changes its sliders and toggles and
 * checks three places: the shown digits, the stored preferences and the live game objects. Many
 * checks run without a frame in between, because a change has to take effect at once. Values
 * seeded through the GameHost callback or kept over Restart show that stored settings are also
 * applied at start. The link tests replace the static NativeURLLauncher.Opener and reset it in a
 * finally block.
 */
using Plinthwick.Engine.Input;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game.Tests.Presentation;

/// <summary>The settings panel opened from the HUD and the pause menu, its values stored and applied at once.</summary>
public sealed class SettingsPanelTests
{
    /// <summary>
    /// Finds a canvas widget by name and type, and fails with the name in the message instead of a
    /// later null reference.
    /// </summary>
    private static T Widget<T>(GameHost game, string name) where T : Engine.UI.Widget =>
        game.Scene.Canvas.Find<T>(name) ?? throw new InvalidOperationException("no " + name);

    /// <summary>
    /// Holds the key for one frame and runs another after the release, so a following press of any
    /// key starts from a clean state.
    /// </summary>
    private static void PressKey(GameHost game, Key key)
    {
        var input = game.Session.App.Input;
        input.SetKey(key, true);
        game.Frame();
        input.SetKey(key, false);
        game.Frame();
    }

    /// <summary>
    /// Seeds the store through the callback, opens the panel with its HUD button and hands the host
    /// to the caller, who must dispose it.
    /// </summary>
    private static GameHost OpenSettings(Action<Engine.Storage.Prefs>? stored = null)
    {
        var game = new GameHost(stored);
        Assert.True(game.Driver.Press("settingsBtn"));
        Assert.True(game.Driver.Shown(SettingsPanelBuilder.PanelName));
        return game;
    }

    /// <summary>
    /// Music and sound are stored as fractions of 100, so 35 becomes 0.35, while sensitivity and
    /// field of view are stored as they are. The digits are rounded and padded to two places:
    /// 2.579308 reads 03 and 8 reads 08.
    /// </summary>
    [Theory]
    [InlineData("sldrMusic", 35f, "musicDigits", "35", "BackgroundMusic", 0.35f)]
    [InlineData("sldrSound", 8f, "soundDigits", "08", "SoundFX", 0.08f)]
    [InlineData("sldrRotation", 2.579308f, "rotSensitivityDigits", "03", "Sensitivity", 2.579308f)]
    [InlineData("sldrFov", 85f, "fovDigits", "85", "FieldOfView", 85f)]
    public void Moving_a_slider_shows_its_digits_and_stores_the_value_at_once(string slider, float value, string digits, string shown, string key, float stored)
    {
        using var game = OpenSettings();
        Widget<Slider>(game, slider).Value = value;
        // No frame has run since the assignment, so setting Value must itself update the text and
        // the store.
        Assert.Equal(shown, game.Driver.Text(digits));
        Assert.Equal(stored, game.Prefs.GetFloat(key), 4);
    }

    [Fact]
    public void The_music_and_effects_follow_their_sliders_immediately()
    {
        using var game = OpenSettings();
        Widget<Slider>(game, "sldrMusic").Value = 35f;
        Assert.Equal(0.35f, game.Sound.VoiceOf("GamePlayMusic")!.Volume, 4);
        Widget<Slider>(game, "sldrSound").Value = 50f;
        Assert.Equal(0.5f, game.Sound.VoiceOf("Helicopter")!.Volume, 4);
        // The music is checked again to show that the effects slider leaves it alone.
        Assert.Equal(0.35f, game.Sound.VoiceOf("GamePlayMusic")!.Volume, 4);
    }

    [Fact]
    public void Opening_shows_the_stored_values_and_the_first_run_sensitivity_reads_03()
    {
        using var game = OpenSettings(p => { p.SetInt("FirstTime", 1); p.SetFloat("BackgroundMusic", 0.42f); p.SetFloat("SoundFX", 0.05f); p.SetFloat("Sensitivity", 2.579308f); });
        Assert.Equal("42", game.Driver.Text("musicDigits"));
        Assert.Equal("05", game.Driver.Text("soundDigits"));
        Assert.Equal("03", game.Driver.Text("rotSensitivityDigits"));
        // This test seeds no field of view, and the panel still has to show 70.
        Assert.Equal("70", game.Driver.Text("fovDigits"));
    }

    [Fact]
    public void A_sensitivity_missing_from_the_store_starts_the_slider_from_the_working_one_and_the_look_still_turns()
    {
        using var game = new GameHost();
        // The key is removed after the game has started, so the look controller still has a
        // working sensitivity to fall back on when the panel opens.
        game.Prefs.DeleteKey(StoredKeys.Sensitivity);
        var controller = game.Hub.rigidbodyFirstPersonController!;
        controller.mouseLook.XSensitivity = controller.mouseLook.YSensitivity = 4f;
        Assert.True(game.Driver.Press("settingsBtn"));
        Assert.Equal(4f, Widget<Slider>(game, "sldrRotation").Value, 4);
        Assert.Equal("04", game.Driver.Text("rotSensitivityDigits"));
        // Opening the panel only reads the fallback; it must not write it to the store.
        Assert.False(game.Prefs.HasKey(StoredKeys.Sensitivity));
    }

    [Fact]
    public void The_sensitivity_slider_turns_the_look_at_once_and_invert_flips_it()
    {
        using var game = OpenSettings();
        Widget<Slider>(game, "sldrRotation").Value = 6f;
        var look = game.Hub.rigidbodyFirstPersonController!.mouseLook;
        // One slider drives both axes.
        Assert.Equal(6f, look.XSensitivity);
        Assert.Equal(6f, look.YSensitivity);
        Assert.True(Widget<Toggle>(game, "invertLookToggle").Click());
        Assert.Equal(1, game.Prefs.GetInt(SettingKeys.InvertLook));
        Assert.True(look.invertY);
    }

    [Fact]
    public void Field_of_view_and_head_bob_apply_live_and_hold_after_a_restart()
    {
        using var game = OpenSettings();
        Widget<Slider>(game, "sldrFov").Value = 90f;
        // One click has to switch the bob off, so this also relies on it being on by default.
        Assert.True(Widget<Toggle>(game, "headBobToggle").Click());
        var bob = game.Scene.FindComponent<HeadBob>()!;
        Assert.Equal(90f, bob.virtualCam.FieldOfView);
        Assert.False(bob.bobEnabled);
        Widget<Slider>(game, "sldrMusic").Value = 20f;

        game.Restart();
        // The component is looked up again because the old reference belongs to the scene before
        // the restart. The panel stays closed this time, so the values must come from the store at
        // start.
        bob = game.Scene.FindComponent<HeadBob>()!;
        Assert.Equal(90f, bob.virtualCam.FieldOfView);
        Assert.False(bob.bobEnabled);
        Assert.Equal(0.2f, game.Sound.VoiceOf("GamePlayMusic")!.Volume, 4);
    }

    [Fact]
    public void A_hand_edited_field_of_view_out_of_range_is_kept_within_it()
    {
        // The panel is never opened here: 400 has to be limited to MaxFieldOfView when the stored
        // value is applied at start.
        using var game = new GameHost(p => p.SetFloat(SettingKeys.FieldOfView, 400f));
        Assert.Equal(SettingKeys.MaxFieldOfView, game.Scene.FindComponent<HeadBob>()!.virtualCam.FieldOfView);
    }

    [Fact]
    public void The_key_opens_it_Esc_closes_it_with_its_sound_and_the_cursor_is_free_while_open()
    {
        using var game = new GameHost();
        // The always-present settings button answers its key, so it alone does not bring up the free-cursor hint.
        Assert.False(game.Driver.Shown(PlayerKeys.FreeCursorHintName));
        PressKey(game, Key.O);
        Assert.True(game.Driver.Shown(SettingsPanelBuilder.PanelName));
        Assert.False(PlayerInputPolicy.Instance!.WantsCursorCaptured);
        PressKey(game, Key.Escape);
        Assert.False(game.Driver.Shown(SettingsPanelBuilder.PanelName));
        // The Esc that closed the settings must not also open the pause menu.
        Assert.False(PauseMenu.Instance!.IsOpen);
        Assert.Contains("closeBtnClick", game.Sound.Played);
    }

    [Fact]
    public void From_the_pause_menu_it_opens_above_it_and_closing_goes_back_to_the_menu()
    {
        using var game = new GameHost();
        PauseMenu.Instance!.Open();
        Assert.True(game.Driver.Press("pauseSettingsBtn"));
        Assert.True(game.Driver.Shown(SettingsPanelBuilder.PanelName));
        Assert.True(game.Driver.Press("okBtn"));
        // Closing the settings removes only the upper layer; the menu beneath stays open.
        Assert.True(PauseMenu.Instance.IsOpen);
        Assert.False(game.Driver.Shown(SettingsPanelBuilder.PanelName));
    }

    [Fact]
    public void Either_language_toggle_stores_English_and_a_stored_Arabic_shows_its_toggle()
    {
        using var game = OpenSettings(p => p.SetString(StoredKeys.Language, "Arabic"));
        Assert.True(Widget<Toggle>(game, "ArabicToggle").IsOn);
        Assert.False(Widget<Toggle>(game, "EnglishToggle").IsOn);
        // Cleared first so that the click acts on a toggle that is off. The click on the Arabic
        // toggle is then expected to store English.
        Widget<Toggle>(game, "ArabicToggle").IsOn = false;
        Assert.True(Widget<Toggle>(game, "ArabicToggle").Click());
        Assert.Equal("English", game.Prefs.GetString(StoredKeys.Language));
    }

    [Theory]
    [InlineData("https://plinthwick.example/privacy", true)]
    [InlineData("http://example.org/a?b=c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void Only_http_and_https_links_are_opened(string url, bool opened)
    {
        using var game = new GameHost();
        var seen = new List<string>();
        NativeURLLauncher.Opener = seen.Add;
        try
        {
            // The handler is called directly so that any address can be tried. A refused one must
            // both stay away from the opener and leave a log line.
            SettingHandler.Instance!.OpenPrivacyPolicy(url);
            Assert.Equal(opened, seen.Contains(url));
            if (!opened) Assert.Contains(game.Logged, l => l.Contains("Refused to open"));
        }
        finally
        {
            NativeURLLauncher.Opener = null;
        }
    }

    [Fact]
    public void The_privacy_button_opens_the_built_in_address()
    {
        using var game = OpenSettings();
        var seen = new List<string>();
        NativeURLLauncher.Opener = seen.Add;
        try
        {
            Assert.True(game.Driver.Press("privacyPolicyBtn"));
            // The list must hold exactly this one address, so a second opening would fail too.
            Assert.Equal([GameInfo.PrivacyPolicyUrl], seen);
        }
        finally
        {
            NativeURLLauncher.Opener = null;
        }
    }
}
