/*
 * Checks that the tune and the helicopter loop behave across a restart and a new day when the
 * player runs in the full game. The log of plays runs on through both, so counting names in it
 * shows whether a sound was started again, left running or doubled.
 */
namespace Plinthwick.Game.Tests.Presentation;

/// <summary>The sound player inside the running game.</summary>
public sealed class GameAudioTests
{
    [Fact]
    public void The_game_starts_its_tune_under_the_music_volume_and_a_restart_plays_it_once_again()
    {
        using var game = new GameHost();
        var music = game.Sound.VoiceOf("GamePlayMusic");
        Assert.True(music is { Playing: true, Loop: true });
        Assert.Equal(0.7f, music.Volume);
        Assert.True(game.Sound.VoiceOf("Helicopter")!.Playing);

        game.Restart();
        // One play per run: a count of 1 would mean the restart left the tune silent, 3 that it
        // started twice.
        Assert.Equal(2, game.Sound.Played.Count(v => v == "GamePlayMusic"));
        Assert.True(game.Sound.VoiceOf("GamePlayMusic")!.Playing);
    }

    [Fact]
    public void A_new_day_keeps_the_same_sound_player_and_its_tune_restarts_from_the_top()
    {
        using var game = new GameHost();
        var player = AudioManager.Instance;
        Assert.NotNull(player);
        game.Session.App.LoadScene(GameInfo.GameSceneName);
        game.Frame();
        Assert.Same(player, AudioManager.Instance);
        Assert.Equal(2, game.Sound.Played.Count(v => v == "GamePlayMusic"));
        // The helicopter is started once by the surviving player, while the tune is started afresh
        // with the scene.
        Assert.Equal(1, game.Sound.Played.Count(v => v == "Helicopter"));
    }
}
