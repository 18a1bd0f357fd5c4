using Plinthwick.Engine.Audio;

namespace Plinthwick.Desktop.Audio;

/// <summary>WAV bytes of every clip, made from its recipe on first use and kept.</summary>
public sealed class SoundBank(IClipSource clips)
{
    private readonly Dictionary<string, byte[]?> wavs = new(StringComparer.Ordinal);

    /// <summary>The clip as a WAV file in memory, or null when no clip has that name.</summary>
    public byte[]? Wav(string clip)
    {
        if (!wavs.TryGetValue(clip, out var bytes))
        {
            var samples = clips.Make(clip);
            bytes = samples is null ? null : WavFile.Encode(samples, ClipBuilder.SampleRate);
            wavs[clip] = bytes;
        }
        return bytes;
    }
}
