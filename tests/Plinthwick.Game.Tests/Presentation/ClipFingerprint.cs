using Plinthwick.Engine.Audio;

namespace Plinthwick.Game.Tests.Presentation;

/// <summary>A coarse picture of a clip for telling clips apart: its length and how its energy spreads over pitch and time.</summary>
internal sealed class ClipFingerprint
{
    private const int Bands = 24;
    private const int Slices = 4;

    private readonly float[] features = new float[Bands * Slices];

    public ClipFingerprint(float[] samples)
    {
        Seconds = (float)samples.Length / ClipBuilder.SampleRate;
        // Long loops repeat themselves; their first three seconds say enough.
        var n = Math.Min(samples.Length, ClipBuilder.SampleRate * 3);
        var slice = n / Slices;
        for (var s = 0; s < Slices; s++)
            for (var b = 0; b < Bands; b++)
                features[s * Bands + b] = Energy(samples.AsSpan(s * slice, slice), 60f * MathF.Pow(2f, b * 7.2f / Bands));
        var norm = MathF.Sqrt(features.Sum(f => f * f));
        for (var i = 0; i < features.Length; i++) features[i] /= norm;
    }

    public float Seconds { get; }

    /// <summary>1 for the same spread of energy, toward 0 for clips that share nothing.</summary>
    public float Likeness(ClipFingerprint other)
    {
        var dot = 0f;
        for (var i = 0; i < features.Length; i++) dot += features[i] * other.features[i];
        return dot;
    }

    // The Goertzel recurrence: the energy of one frequency without a whole transform.
    private static float Energy(ReadOnlySpan<float> x, float freq)
    {
        var k = 2f * MathF.Cos(MathF.Tau * freq / ClipBuilder.SampleRate);
        float s1 = 0f, s2 = 0f;
        foreach (var v in x)
        {
            var s0 = v + k * s1 - s2;
            s2 = s1;
            s1 = s0;
        }
        return MathF.Sqrt(MathF.Max(0f, s1 * s1 + s2 * s2 - k * s1 * s2)) / Math.Max(1, x.Length);
    }
}
