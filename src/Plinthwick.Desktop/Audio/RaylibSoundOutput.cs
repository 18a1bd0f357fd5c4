using System.Runtime.InteropServices;
using Plinthwick.Engine.Audio;
using Raylib_cs;

namespace Plinthwick.Desktop.Audio;

/// <summary>
/// Plays the game's sounds through raylib. Without an audio device every call does nothing (raylib would crash
/// on the aliases). A few aliases per clip let the same clip overlap itself.
/// </summary>
public sealed unsafe class RaylibSoundOutput : ISoundOutput, IDisposable
{
    private const int VoicesPerClip = 4;
    private readonly SoundBank bank = new();
    private readonly Dictionary<string, Voices> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Loop> loops = new(StringComparer.Ordinal);

    private sealed class Voices
    {
        public Sound Source;
        public Sound[] Aliases = Array.Empty<Sound>();
        public int Next;
    }

    private sealed class Loop
    {
        public Music Music;
        public IntPtr Memory;
        public string Clip = "";
    }

    public RaylibSoundOutput() => Ready = Raylib.IsAudioDeviceReady();

    public bool Ready { get; }

    public void PlayOneShot(string clip, float volume, float pitch = 1f)
    {
        if (!Ready || volume <= 0f) return;
        var voices = VoicesFor(clip);
        var sound = voices.Aliases[voices.Next];
        voices.Next = (voices.Next + 1) % voices.Aliases.Length;
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(sound, Math.Clamp(pitch, 0.25f, 4f));
        Raylib.PlaySound(sound);
    }

    private Voices VoicesFor(string clip)
    {
        if (clips.TryGetValue(clip, out var voices)) return voices;
        var wav = bank.OneShot(clip);
        Wave wave;
        fixed (byte* ext = ".wav"u8)
        fixed (byte* data = wav) wave = Raylib.LoadWaveFromMemory((sbyte*)ext, data, wav.Length);
        voices = new Voices { Source = Raylib.LoadSoundFromWave(wave) };
        Raylib.UnloadWave(wave);
        voices.Aliases = new Sound[VoicesPerClip];
        for (var i = 0; i < VoicesPerClip; i++) voices.Aliases[i] = Raylib.LoadSoundAlias(voices.Source);
        clips[clip] = voices;
        return voices;
    }

    public void PlayLoop(string channel, string clip, float volume)
    {
        if (!Ready) return;
        StopLoop(channel);
        var wav = bank.Loop(clip);
        var loop = new Loop { Clip = clip, Memory = Marshal.AllocHGlobal(wav.Length) };
        // raylib streams from this memory while the music plays, so it lives until the loop stops.
        Marshal.Copy(wav, 0, loop.Memory, wav.Length);
        fixed (byte* ext = ".wav"u8) loop.Music = Raylib.LoadMusicStreamFromMemory((sbyte*)ext, (byte*)loop.Memory, wav.Length);
        loop.Music.Looping = true;
        Raylib.SetMusicVolume(loop.Music, Math.Clamp(volume, 0f, 1f));
        Raylib.PlayMusicStream(loop.Music);
        loops[channel] = loop;
    }

    public void StopLoop(string channel)
    {
        if (!loops.Remove(channel, out var loop)) return;
        Raylib.StopMusicStream(loop.Music);
        Raylib.UnloadMusicStream(loop.Music);
        Marshal.FreeHGlobal(loop.Memory);
    }

    public void SetLoopVolume(string channel, float volume)
    {
        if (loops.TryGetValue(channel, out var loop)) Raylib.SetMusicVolume(loop.Music, Math.Clamp(volume, 0f, 1f));
    }

    /// <summary>Keeps the streams fed; once a frame.</summary>
    public void Update()
    {
        foreach (var loop in loops.Values) Raylib.UpdateMusicStream(loop.Music);
    }

    public void Dispose()
    {
        foreach (var channel in loops.Keys.ToArray()) StopLoop(channel);
        foreach (var v in clips.Values)
        {
            foreach (var a in v.Aliases) Raylib.UnloadSoundAlias(a);
            Raylib.UnloadSound(v.Source);
        }
        clips.Clear();
    }
}
