namespace Plinthwick.Game;

// What the rest of the game calls: every call names a sound, and a name no sound has does nothing.
public sealed partial class AudioManager
{
    public void Play(string name)
    {
        var s = Find(name);
        if (s?.source is null) return;
        var clips = s.audioClipsForRandomPlay;
        if (s.playRandom && clips.Count > 0) s.source.clip = clips[Scene.Random.Range(0, clips.Count)];
        s.source.Play();
    }

    public void PlaySound(string name) => Play(name);

    public void Stop(string name)
    {
        var p = Find(name)?.source;
        if (p is not null && p.isPlaying) p.Stop();
    }

    public void onLoop(string name) => SetLoopWhilePlaying(name, true);

    public void offLoop(string name) => SetLoopWhilePlaying(name, false);

    /// <summary>Reads both volumes from the settings again (0 when missing) and applies them to every sound.</summary>
    public void ChangeVolumeOfBackGroundMusicAndSoundFX()
    {
        foreach (var s in sounds)
        {
            s.volume = StoredVolume(s, 0f);
            if (s.source is not null) s.source.Volume = s.volume;
        }
    }

    /// <summary>Whether the named sound is playing now; false for unknown names.</summary>
    public bool IsPlaying(string name) => Find(name)?.source?.isPlaying == true;

    private void SetLoopWhilePlaying(string name, bool loop)
    {
        var p = Find(name)?.source;
        if (p is not null && p.isPlaying) p.Loop = loop;
    }

    private Sound? Find(string name)
    {
        foreach (var s in sounds)
            if (s.name == name) return s;
        return null;
    }
}
