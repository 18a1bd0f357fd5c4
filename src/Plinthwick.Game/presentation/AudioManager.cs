using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>
/// The one sound player: every part plays sounds by name through it. It survives scene loads; a second one removes
/// itself. Music goes on a looping channel under the music volume, everything else is a one-shot effect.
/// </summary>
public sealed class AudioManager : Behaviour
{
    public const string MusicChannel = "music";

    private static readonly HashSet<string> Music = new(StringComparer.Ordinal) { "GamePlayMusic" };

    public static AudioManager? Instance { get; private set; }

    protected override void Awake()
    {
        if (Instance is not null && Instance != this && !Instance.Scene.IsUnloaded && !Instance.GameObject.IsDestroyed)
        {
            Enabled = false;
            Scene.Destroy(GameObject);
            return;
        }
        Instance = this;
        GameObject.Persistent = true;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void Play(string name)
    {
        var prefs = Scene.Prefs;
        if (Music.Contains(name))
            Scene.App.Sound.PlayLoop(MusicChannel, name, prefs.GetFloat(StoredKeys.BackgroundMusic, 0.7f));
        else
            Scene.App.Sound.PlayOneShot(name, prefs.GetFloat(StoredKeys.SoundFX, 1f));
    }

    public void PlaySound(string name) => Play(name);
}
