using Plinthwick.Engine.Audio;
using Raylib_cs;

namespace Plinthwick.Desktop.Audio;

/// <summary>
/// Plays the game's voices through raylib. Without an audio device every call does nothing (raylib would crash
/// on the sound aliases). A voice that starts looping streams its clip as music, so the loop point is seamless;
/// a one-shot plays as a sound, and one switched to looping while it plays starts over when it ends.
/// </summary>
public sealed partial class RaylibSoundOutput : ISoundOutput, IDisposable
{
    private readonly SoundBank bank;
    private readonly Dictionary<string, Voice> voices = new(StringComparer.Ordinal);

    public RaylibSoundOutput(IClipSource clips)
    {
        bank = new SoundBank(clips);
        Ready = Raylib.IsAudioDeviceReady();
    }

    public bool Ready { get; }

    public void Play(string voice, string clip, float volume, float pitch, bool loop)
    {
        if (!Ready) return;
        if (!voices.TryGetValue(voice, out var v)) voices[voice] = v = new Voice();
        v.Halt();
        var wav = bank.Wav(clip);
        if (wav is null) return;
        v.Loop = loop;
        v.Volume = Math.Clamp(volume, 0f, 1f);
        v.Pitch = Math.Clamp(pitch, 0.25f, 4f);
        if (loop) v.StartMusic(clip, wav);
        else v.StartSound(clip, wav);
    }

    public void Stop(string voice)
    {
        if (voices.TryGetValue(voice, out var v)) v.Halt();
    }

    public bool IsPlaying(string voice) => voices.TryGetValue(voice, out var v) && v.IsPlaying;

    public void SetLooping(string voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var v)) v.SetLooping(loop);
    }

    public void SetVolume(string voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) v.SetVolume(Math.Clamp(volume, 0f, 1f));
    }

    /// <summary>Keeps the streams fed and restarts sounds switched to looping; once a frame.</summary>
    public void Update()
    {
        foreach (var v in voices.Values) v.Update();
    }

    public void Dispose()
    {
        foreach (var v in voices.Values) v.Unload();
        voices.Clear();
    }
}
