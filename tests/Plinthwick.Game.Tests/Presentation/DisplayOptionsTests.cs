/*
 * Works the settings panel as a player would and checks three places for each choice: the text
 * shown, the stored preference and the effect on the canvas or the recording. OpenDisplayPage
 * starts a game, with preferences filled in beforehand where a test needs them, and leaves it on
 * the display page. Tests of kept or damaged values rely on the game reading its preferences at
 * start, either through Restart or through that early filling.
 */
using System.Numerics;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game.Tests.Presentation;

/// <summary>The display page and the privacy switches of the settings panel: stored at once, applied, kept.</summary>
public sealed class DisplayOptionsTests
{
    /// <summary>
    /// The callback fills the preferences the game starts with. The caller owns the returned host
    /// and must dispose it.
    /// </summary>
    private static GameHost OpenDisplayPage(Action<Engine.Storage.Prefs>? stored = null)
    {
        var game = new GameHost(stored);
        Assert.True(game.Driver.Press("settingsBtn"));
        Assert.True(game.Driver.Press("displayTabBtn"));
        Assert.True(game.Driver.Shown(SettingsPanelBuilder.PageNames[1]));
        // Pages replace each other: opening the display page has to hide the first one.
        Assert.False(game.Driver.Shown(SettingsPanelBuilder.PageNames[0]));
        return game;
    }

    [Fact]
    public void The_window_size_and_frame_cap_steppers_store_their_choice_and_wrap_round()
    {
        using var game = OpenDisplayPage();
        Assert.Equal("1280x720", game.Driver.Text("windowSizeTxt"));
        Assert.Equal("Off", game.Driver.Text("frameCapTxt"));
        Assert.True(game.Driver.Press("windowSizeTxtNext"));
        Assert.Equal("1366x768", game.Prefs.GetString(SettingKeys.WindowSize));
        Assert.Equal("1366x768", game.Driver.Text("windowSizeTxt"));
        // Off is the first choice, so one step back wraps round to the last, 240, and the next
        // step forward wraps to Off again, stored as 0.
        Assert.True(game.Driver.Press("frameCapTxtPrev"));
        Assert.Equal(240, game.Prefs.GetInt(SettingKeys.FrameCap));
        Assert.Equal("240 fps", game.Driver.Text("frameCapTxt"));
        Assert.True(game.Driver.Press("frameCapTxtNext"));
        Assert.Equal(0, game.Prefs.GetInt(SettingKeys.FrameCap));
    }

    [Fact]
    public void Hand_edited_display_values_show_as_their_defaults_and_the_next_step_starts_from_a_real_choice()
    {
        using var game = OpenDisplayPage(p =>
        {
            // Each value is wrong in its own way: text that is no size, a negative cap, a scale
            // far out of range and an unknown quality name.
            p.SetString(SettingKeys.WindowSize, "huge");
            p.SetInt(SettingKeys.FrameCap, -5);
            p.SetInt(SettingKeys.InterfaceScale, 5000);
            p.SetString(SettingKeys.Quality, "ultra");
        });
        Assert.Equal("1280x720", game.Driver.Text("windowSizeTxt"));
        Assert.Equal("Off", game.Driver.Text("frameCapTxt"));
        Assert.Equal("100", game.Driver.Text("interfaceScaleDigits"));
        Assert.True(game.Scene.Canvas.Find<Toggle>("qualityMediumToggle")!.IsOn);
        Assert.Equal(1f, game.Scene.Canvas.InterfaceScale);
        // The step starts from the default shown, 1280x720, not from the unreadable stored text,
        // and so lands on 1366x768.
        Assert.True(game.Driver.Press("windowSizeTxtNext"));
        Assert.Equal("1366x768", game.Prefs.GetString(SettingKeys.WindowSize));
    }

    [Fact]
    public void The_window_size_stepper_skips_sizes_larger_than_the_monitor()
    {
        using var game = OpenDisplayPage(p => p.SetString(SettingKeys.WindowSize, "1600x900"));
        // The monitor size limits the stepper, so it is set before the first step. From 1920x1080
        // the next step finds nothing larger that fits and wraps to 1024x576; one step back
        // returns to 1920x1080.
        game.Session.App.Input.DisplaySize = new Vector2(1920f, 1080f);
        Assert.True(game.Driver.Press("windowSizeTxtNext"));
        Assert.Equal("1920x1080", game.Driver.Text("windowSizeTxt"));
        Assert.True(game.Driver.Press("windowSizeTxtNext"));
        Assert.Equal("1024x576", game.Driver.Text("windowSizeTxt"));
        Assert.True(game.Driver.Press("windowSizeTxtPrev"));
        Assert.Equal("1920x1080", game.Prefs.GetString(SettingKeys.WindowSize));
    }

    /// <summary>
    /// The rows sit on the edges: 640 is wide enough and 639 is not, the separator must be a small
    /// x, and a sign or a missing number is refused.
    /// </summary>
    [Theory]
    [InlineData("1600x900", true, 1600, 900)]
    [InlineData("640x360", true, 640, 360)]
    [InlineData("639x360", false, 0, 0)]
    [InlineData("100000x900", false, 0, 0)]
    [InlineData("1600X900", false, 0, 0)]
    [InlineData("-1600x900", false, 0, 0)]
    [InlineData("x900", false, 0, 0)]
    [InlineData("1600x", false, 0, 0)]
    [InlineData("", false, 0, 0)]
    public void Only_a_plain_size_within_window_limits_reads_as_a_window_size(string text, bool ok, int w, int h)
    {
        Assert.Equal(ok, DisplayChoices.TryParseSize(text, out var width, out var height));
        // The numbers are compared only when parsing succeeds, so the zeros in the refused rows
        // are placeholders.
        if (ok) Assert.Equal((w, h), (width, height));
    }

    [Fact]
    public void The_interface_size_shrinks_the_layout_at_once_and_holds_after_a_restart()
    {
        using var game = OpenDisplayPage();
        var screen = new Vector2(1920f, 1080f);
        var ok = game.Scene.Canvas.Find<Button>("okBtn")!;
        var before = ok.GetScreenRect(screen);
        // Setting the slider's value is enough to store and apply it, with no confirming press.
        game.Scene.Canvas.Find<Slider>("sldrInterfaceScale")!.Value = 60f;
        Assert.Equal(60, game.Prefs.GetInt(SettingKeys.InterfaceScale));
        Assert.Equal("60", game.Driver.Text("interfaceScaleDigits"));
        var after = ok.GetScreenRect(screen);
        // Both rectangles are measured on the same 1920x1080 screen, so only the scale can change
        // the width: 60 percent gives 0.6 of it.
        Assert.Equal(before.Width * 0.6f, after.Width, 2);

        game.Restart();
        // The canvas is fetched again through the game, because this has to be the one in use
        // after the restart.
        Assert.Equal(0.6f, game.Scene.Canvas.InterfaceScale, 4);
    }

    [Theory]
    [InlineData("qualityLowToggle", "low")]
    [InlineData("qualityHighToggle", "high")]
    public void A_quality_choice_is_stored_as_the_text_the_renderer_reads(string toggle, string stored)
    {
        using var game = OpenDisplayPage();
        Assert.True(game.Scene.Canvas.Find<Toggle>(toggle)!.Click());
        Assert.Equal(stored, game.Prefs.GetString(SettingKeys.Quality));
        // Medium is on by default, so choosing another quality must also switch it off.
        Assert.False(game.Scene.Canvas.Find<Toggle>("qualityMediumToggle")!.IsOn);
    }

    [Fact]
    public void Switching_statistics_off_stops_recording_and_reminders_off_is_stored()
    {
        using var game = new GameHost();
        Assert.True(game.Driver.Press("settingsBtn"));
        var analytics = game.Scene.Canvas.Find<Toggle>("analyticsToggle")!;
        Assert.True(analytics.IsOn);
        Assert.True(analytics.Click());
        // The fallback of 1 makes a key that was never written fail the check; only a stored 0
        // passes.
        Assert.Equal(0, game.Prefs.GetInt(StoredKeys.AnalyticsOn, 1));
        Assert.False(game.Scene.FindComponent<MyAnalyticsManager>(true)!.Recording);
        Assert.True(game.Scene.Canvas.Find<Toggle>("notificationsToggle")!.Click());
        Assert.Equal(0, game.Prefs.GetInt(StoredKeys.NotificationsOn, 1));
    }
}
