namespace Plinthwick.Engine.Audio;

/// <summary>
/// Where sounds go. The window plays them; tests record them; without a device nothing happens.
/// A voice is one player: it plays one clip at a time, and playing it again starts it over.
/// </summary>
public interface ISoundOutput
{
    /// <summary>Starts <paramref name="clip"/> on the voice from its beginning, cutting off what the voice played.</summary>
    void Play(string voice, string clip, float volume, float pitch, bool loop);

    void Stop(string voice);

    bool IsPlaying(string voice);

    /// <summary>Switches looping of what the voice plays now; a looping voice told not to loop ends at its clip's end.</summary>
    void SetLooping(string voice, bool loop);

    void SetVolume(string voice, float volume);
}

public sealed class SilentSoundOutput : ISoundOutput
{
    public void Play(string voice, string clip, float volume, float pitch, bool loop) { }
    public void Stop(string voice) { }
    public bool IsPlaying(string voice) => false;
    public void SetLooping(string voice, bool loop) { }
    public void SetVolume(string voice, float volume) { }
}
