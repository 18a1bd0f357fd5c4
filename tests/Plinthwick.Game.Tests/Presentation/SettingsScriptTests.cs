using System.Runtime.CompilerServices;
using Plinthwick.Game.Tests.Scripting;

namespace Plinthwick.Game.Tests.Presentation;

/// <summary>The settings play-test script headless: sliders and two keys set with clicks and key presses, kept over a restart.</summary>
public sealed class SettingsScriptTests
{
    private static string Here([CallerFilePath] string here = "") => Path.GetDirectoryName(here)!;

    [Fact]
    public void The_settings_script_keeps_its_values_and_bindings_over_a_restart_and_walks_on_the_new_key()
    {
        using var play = new HeadlessPlay(File.ReadAllText(Path.Combine(Here(), "settings-playthrough.txt")));
        play.PlayToEnd(5000);
        var prefs = play.Session.App.Prefs;
        Assert.Equal("K", prefs.GetString("BindThrow"));
        Assert.Equal("I", prefs.GetString("BindForward"));
        Assert.Equal(70, prefs.GetInt(SettingKeys.InterfaceScale));
    }
}
