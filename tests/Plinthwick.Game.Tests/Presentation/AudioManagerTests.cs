/*
 * Drives the sound player by sound name and checks it against what a recording output saw. Each
 * test builds an AudioRig, whose scene holds one AudioManager, then reads the log of plays or the
 * last known state of a voice. Volumes go through the app's stored preferences, so some tests
 * change a preference and have the manager apply it again. The player is also reachable through a
 * static Instance that outlives scene loads, which is why the tests end their rig's app before
 * they finish.
 */
namespace Plinthwick.Game.Tests.Presentation;

public sealed class AudioManagerTests
{
    [Fact]
    public void A_name_no_sound_has_is_silent_and_harmless()
    {
        using var rig = new AudioRig();
        // The count is taken after the rig has loaded, because loading already starts the
        // helicopter loop and the log is not empty.
        var before = rig.Output.Played.Count;
        var m = rig.Manager;
        // Differs from the real "beep" only in its capital, so names must match case for case.
        m.Play("Beep");
        m.Play("");
        m.Stop("nothing");
        m.onLoop("nothing");
        m.offLoop("nothing");
        Assert.Equal(before, rig.Output.Played.Count);
        Assert.False(m.IsPlaying("nothing"));
    }

    [Fact]
    public void First_run_writes_the_defaults_once_and_later_runs_keep_the_players_choices()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pw-audio-" + Guid.NewGuid().ToString("N"));
        // Both rigs get the same directory, so the second run reads what the first one stored.
        var first = new AudioRig(dataDir: dir);
        var prefs = first.App.Prefs;
        Assert.Equal(0.7f, prefs.GetFloat("BackgroundMusic"));
        Assert.Equal(2.579308f, prefs.GetFloat("Sensitivity"));
        Assert.Equal(1f, prefs.GetFloat("SoundFX"));
        Assert.Equal(1, prefs.GetInt("FirstTime"));
        prefs.SetFloat("BackgroundMusic", 0.35f);
        // FirstTime stays stored while this key goes, so the second run shows that a single
        // missing default is not written back.
        prefs.DeleteKey("SoundFX");
        // Quit and not Dispose: Dispose would delete the directory, and the second rig would count
        // as a first run again.
        first.Quit();

        using var second = new AudioRig(dataDir: dir);
        Assert.Equal(0.35f, second.App.Prefs.GetFloat("BackgroundMusic"));
        Assert.False(second.App.Prefs.HasKey("SoundFX"));
        // A missing volume counts as full when the player is made.
        second.Manager.Play("beep");
        Assert.Equal(1f, second.VoiceOf("beep")!.Volume);
        second.Manager.Play("GamePlayMusic");
        Assert.Equal(0.35f, second.VoiceOf("GamePlayMusic")!.Volume);
    }

    [Fact]
    public void The_helicopter_starts_quiet_and_then_follows_the_effects_volume_like_every_effect()
    {
        using var rig = new AudioRig();
        var heli = rig.VoiceOf("Helicopter")!;
        // Nothing was played by the test; the loop is started by loading the player.
        Assert.True(heli.Playing && heli.Loop);
        Assert.Equal(0.15f, heli.Volume);

        rig.Manager.Play("GamePlayMusic");
        rig.App.Prefs.SetFloat("SoundFX", 0.4f);
        rig.App.Prefs.SetFloat("BackgroundMusic", 0.25f);
        // Reads both stored volumes and applies them to voices already playing, so the helicopter
        // goes from its starting 0.15 to 0.4.
        rig.Manager.ChangeVolumeOfBackGroundMusicAndSoundFX();
        Assert.Equal(0.4f, heli.Volume);
        Assert.Equal(0.25f, rig.VoiceOf("GamePlayMusic")!.Volume);
        rig.Manager.Play("beep");
        Assert.Equal(0.4f, rig.VoiceOf("beep")!.Volume);

        // Re-applied from nothing stored, both groups go silent.
        rig.App.Prefs.DeleteKey("SoundFX");
        rig.App.Prefs.DeleteKey("BackgroundMusic");
        // A missing volume counts as 0 here, unlike when the player is made, where it counts as 1.
        rig.Manager.ChangeVolumeOfBackGroundMusicAndSoundFX();
        Assert.Equal(0f, heli.Volume);
        Assert.Equal(0f, rig.VoiceOf("GamePlayMusic")!.Volume);
    }

    [Fact]
    public void A_random_play_sound_with_three_clips_picks_each_about_as_often()
    {
        using var rig = new AudioRig(() =>
        [
            new Sound { name = "coin", playRandom = true, audioClip = "a", audioClipsForRandomPlay = ["a", "b", "c"] },
        ]);
        // A fair pick gives 2000 plays per clip with a standard deviation of about 36.5 (the root
        // of 6000 · 1/3 · 2/3), so the 120 allowed either way is a little over three of them.
        const int plays = 6000;
        for (var i = 0; i < plays; i++) rig.Manager.Play("coin");
        var counts = new Dictionary<string, int>();
        foreach (var clip in rig.Output.Clips) counts[clip] = counts.GetValueOrDefault(clip) + 1;
        Assert.Equal(["a", "b", "c"], counts.Keys.Order());
        // Three standard deviations of a fair pick either side of a third.
        foreach (var (clip, n) in counts) Assert.InRange(n, 1880, 2120);
    }

    [Fact]
    public void The_player_survives_scene_loads_and_a_second_one_removes_itself()
    {
        using var rig = new AudioRig();
        var first = rig.Manager;
        first.Play("GamePlayMusic");
        // The scene's builder adds a new AudioManager on each load, so the two reloads bring two
        // rivals for the first player.
        rig.Reload();
        rig.Reload();
        var players = new List<AudioManager>();
        // Inactive ones are included, so a rival that was only switched off would still be found
        // and fail the test.
        rig.App.Scene!.FindComponents(players, includeInactive: true);
        Assert.Same(first, Assert.Single(players));
        Assert.Same(first, AudioManager.Instance);
        Assert.True(first.IsPlaying("GamePlayMusic"));
        // The second player made no players of its own, so the loop was never cut off or doubled.
        Assert.Equal(1, rig.Output.Played.Count(c => c == "GamePlayMusic"));
        Assert.Equal(1, rig.Output.Played.Count(c => c == "Helicopter"));
    }

    [Fact]
    public void Quitting_stops_every_voice_and_leaves_no_instance()
    {
        var rig = new AudioRig();
        rig.Manager.Play("GamePlayMusic");
        rig.Manager.Play("beep");
        // Disposed by hand instead of with using, since the state after disposal is what gets
        // checked; the rig's recorder can still be read.
        rig.Dispose();
        Assert.DoesNotContain(rig.Output.Voices.Values, v => v.Playing);
        Assert.Null(AudioManager.Instance);
    }

    [Fact]
    public void Loops_switch_only_on_a_playing_sound_and_stop_cuts_a_sound_off()
    {
        using var rig = new AudioRig();
        var m = rig.Manager;

        // The sound is not playing yet, so the switch is ignored and the play that follows does
        // not loop.
        m.onLoop("beep");
        m.Play("beep");
        var beep = rig.VoiceOf("beep")!;
        Assert.False(beep.Loop);
        m.onLoop("beep");
        Assert.True(beep.Loop && m.IsPlaying("beep"));
        m.offLoop("beep");
        rig.Output.Finish("beep");
        Assert.False(m.IsPlaying("beep"));

        // A machine's "loop on and play": the sound loops however the switch found it.
        m.onLoop("WoodCutterSFX");
        m.Play("WoodCutterSFX");
        Assert.True(rig.VoiceOf("WoodCutterSFX")!.Loop);
        m.offLoop("WoodCutterSFX");
        m.Stop("WoodCutterSFX");
        Assert.False(m.IsPlaying("WoodCutterSFX"));
    }

    [Fact]
    public void Playing_again_restarts_the_same_voice_and_the_first_of_two_same_named_sounds_plays()
    {
        using var rig = new AudioRig(() =>
        [
            new Sound { name = "ding", audioClip = "first", pitch = 1.2f },
            new Sound { name = "ding", audioClip = "second" },
        ]);
        rig.Manager.Play("ding");
        rig.Manager.Play("ding");
        // Clips logs clip names and Played logs sound names; only the clips can tell the two
        // "ding" sounds apart.
        Assert.Equal(["first", "first"], rig.Output.Clips);
        Assert.Equal(["ding", "ding"], rig.Output.Played);
        Assert.Equal(1.2f, rig.VoiceOf("ding")!.Pitch);
    }

    [Fact]
    public void A_button_with_the_click_helper_plays_the_click()
    {
        using var rig = new AudioRig();
        var button = PlayButtonClickSound.Attach(new Engine.UI.Button());
        rig.App.Scene!.Canvas.AddChild(button);
        Assert.True(button.Click());
        // The last entry is read because the helicopter was logged before the click.
        Assert.Equal("ButtonClick", rig.Output.Played[^1]);
    }
}
