using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>
/// The one sound player: every part plays, stops or loops a sound by its name through it. It survives scene
/// loads; a second one made by a later scene removes itself. It also writes the player settings' first-run defaults.
/// </summary>
public sealed partial class AudioManager : Behaviour
{
    public const string MusicGroup = StoredKeys.BackgroundMusic;
    private const string Helicopter = "Helicopter";

    private static AudioManager? current;

    private bool ownsPlayers;

    public Sound[] sounds = GameSounds.Create();

    /// <summary>The live sound player, or null; callers skip their sound when there is none.</summary>
    public static AudioManager? Instance =>
        current is not null && !current.GameObject.IsDestroyed && !current.Scene.IsUnloaded ? current : null;

    protected override void Awake()
    {
        // Only a player of this same run counts: one left behind by a run that was never shut down does not.
        var existing = Instance;
        if (existing is not null && existing != this && existing.Scene.App == Scene.App)
        {
            Enabled = false;
            Scene.Destroy(GameObject);
            return;
        }
        current = this;
        GameObject.Persistent = true;
        WriteFirstRunDefaults();
        CreatePlayers();
    }

    protected override void OnDestroy()
    {
        if (!ownsPlayers) return;
        foreach (var s in sounds) s.source?.Stop();
        if (current == this) current = null;
    }

    private void WriteFirstRunDefaults()
    {
        var prefs = Scene.Prefs;
        if (prefs.GetInt(StoredKeys.FirstTime) == 1) return;
        prefs.SetFloat(StoredKeys.BackgroundMusic, 0.7f);
        prefs.SetFloat(StoredKeys.Sensitivity, StoredKeys.DefaultSensitivity);
        prefs.SetFloat(StoredKeys.SoundFX, 1f);
        prefs.SetInt(StoredKeys.FirstTime, 1);
    }

    private void CreatePlayers()
    {
        ownsPlayers = true;
        var output = Scene.App.Sound;
        for (var i = 0; i < sounds.Length; i++)
        {
            var s = sounds[i];
            s.volume = StoredVolume(s, 1f);
            // The distant helicopter starts quiet; the first volume change brings it up to the effects level.
            if (s.name == Helicopter) s.volume = 0.15f;
            s.source = new SoundPlayer(output, VoiceName(i))
            {
                clip = s.audioClip.Length > 0 ? s.audioClip : s.name,
                pitch = s.pitch,
            };
            s.source.Volume = s.volume;
            s.source.Loop = s.loop;
            if (s.playOnAwake) s.source.Play();
        }
    }

    /// <summary>A sound's voice goes by the sound's name; a later sound of the same name (never played by name) gets its own.</summary>
    private string VoiceName(int index)
    {
        var name = sounds[index].name;
        for (var j = 0; j < index; j++)
            if (sounds[j].name == name) return name + "#" + index;
        return name;
    }

    private float StoredVolume(Sound s, float missing) =>
        Scene.Prefs.GetFloat(s.prefrencesName == MusicGroup ? StoredKeys.BackgroundMusic : StoredKeys.SoundFX, missing);
}
