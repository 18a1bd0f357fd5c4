namespace Plinthwick.Desktop.Audio;

/// <summary>
/// Sounds made in code. Every clip name gets its own short blip, picked from a hash of the name (pitch, wave
/// shape, length), so different events sound different and the same event always sounds the same.
/// </summary>
public static class ClipSynth
{
    public const int SampleRate = 22050;

    // A major pentatonic scale: any two blips sound fine together.
    private static readonly float[] Scale = { 523.25f, 587.33f, 659.25f, 783.99f, 880f, 1046.5f, 1174.66f, 1318.51f };

    public enum Shape { Sine, Triangle, SoftSquare, Click }

    public static uint Hash(string name)
    {
        var h = 2166136261u;
        foreach (var c in name) h = (h ^ c) * 16777619u;
        return h;
    }

    public static float[] Blip(string name)
    {
        var h = Hash(name);
        var freq = Scale[h % (uint)Scale.Length] * ((h >> 8) % 3 == 0 ? 0.5f : 1f);
        var shape = (Shape)((h >> 12) % 4);
        var seconds = 0.07f + ((h >> 16) % 5) * 0.035f;
        var glide = ((h >> 20) % 3) switch { 0 => 1f, 1 => 1.25f, _ => 0.8f };
        return Tone(freq, seconds, shape, glide, h);
    }

    /// <summary>One tone with a quick attack and an exponential tail; <paramref name="glide"/> is the end-to-start pitch ratio.</summary>
    public static float[] Tone(float freq, float seconds, Shape shape, float glide, uint seed)
    {
        var n = (int)(seconds * SampleRate);
        var samples = new float[n];
        var phase = 0.0;
        var noise = seed | 1u;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / n;
            var f = freq * (1f + (glide - 1f) * t);
            phase += f / SampleRate;
            var p = (float)(phase - Math.Floor(phase));
            float v;
            switch (shape)
            {
                case Shape.Triangle: v = 1f - 4f * MathF.Abs(p - 0.5f); break;
                case Shape.SoftSquare: v = MathF.Tanh(3f * MathF.Sin(MathF.Tau * p)) * 0.7f; break;
                case Shape.Click:
                    noise ^= noise << 13; noise ^= noise >> 17; noise ^= noise << 5;
                    v = 0.5f * MathF.Sin(MathF.Tau * p) + 0.5f * ((noise & 0xFFFF) / 32768f - 1f) * (1f - t);
                    break;
                default: v = MathF.Sin(MathF.Tau * p); break;
            }
            samples[i] = v * Envelope(i, n, 0.004f) * 0.6f;
        }
        return samples;
    }

    /// <summary>A few milliseconds of attack, then an exponential decay that reaches silence at the end.</summary>
    public static float Envelope(int i, int n, float attackSeconds)
    {
        var attack = Math.Max(1, (int)(attackSeconds * SampleRate));
        if (i < attack) return (float)i / attack;
        var t = (float)(i - attack) / Math.Max(1, n - attack);
        return MathF.Exp(-4f * t) * (1f - t);
    }
}
