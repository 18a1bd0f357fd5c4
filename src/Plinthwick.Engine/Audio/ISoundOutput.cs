namespace Plinthwick.Engine.Audio;

/// <summary>Where sounds go. The window plays them; tests record them; without a device nothing happens.</summary>
public interface ISoundOutput
{
    /// <summary>Plays a one-shot clip by name at a volume of 0..1.</summary>
    void PlayOneShot(string clip, float volume, float pitch = 1f);

    /// <summary>Starts (or restarts) a looping clip on a named channel; one clip per channel.</summary>
    void PlayLoop(string channel, string clip, float volume);

    void StopLoop(string channel);

    void SetLoopVolume(string channel, float volume);
}

public sealed class SilentSoundOutput : ISoundOutput
{
    public void PlayOneShot(string clip, float volume, float pitch = 1f) { }
    public void PlayLoop(string channel, string clip, float volume) { }
    public void StopLoop(string channel) { }
    public void SetLoopVolume(string channel, float volume) { }
}

/// <summary>Keeps what was played, for tests.</summary>
public sealed class RecordingSoundOutput : ISoundOutput
{
    public List<string> Played { get; } = new();
    public Dictionary<string, string> Loops { get; } = new();
    public void PlayOneShot(string clip, float volume, float pitch = 1f) => Played.Add(clip);
    public void PlayLoop(string channel, string clip, float volume) { Loops[channel] = clip; Played.Add(clip); }
    public void StopLoop(string channel) => Loops.Remove(channel);
    public void SetLoopVolume(string channel, float volume) { }
}
