namespace Plinthwick.Desktop.Audio;

/// <summary>Samples for every clip name, made on first use and kept: one-shots as blips, loops as music or pulses.</summary>
public sealed class SoundBank
{
    public const string GamePlayMusic = "GamePlayMusic";
    private readonly Dictionary<string, byte[]> wavs = new(StringComparer.Ordinal);

    /// <summary>WAV bytes of a one-shot clip.</summary>
    public byte[] OneShot(string clip) => Get("shot:" + clip, () => ClipSynth.Blip(clip));

    /// <summary>WAV bytes of a looping clip: the tune for the game's music, a repeating blip for anything else.</summary>
    public byte[] Loop(string clip) => Get("loop:" + clip, () => clip == GamePlayMusic ? MusicSynth.Loop() : Pulse(clip));

    private byte[] Get(string key, Func<float[]> make)
    {
        if (!wavs.TryGetValue(key, out var bytes))
        {
            bytes = WavFile.Encode(make(), ClipSynth.SampleRate);
            wavs[key] = bytes;
        }
        return bytes;
    }

    private static float[] Pulse(string clip)
    {
        var blip = ClipSynth.Blip(clip);
        var samples = new float[Math.Max(blip.Length, ClipSynth.SampleRate * 6 / 10)];
        blip.CopyTo(samples, 0);
        return samples;
    }
}
