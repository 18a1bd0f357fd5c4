using System.Runtime.CompilerServices;

namespace Plinthwick.Engine.Audio;

/// <summary>
/// A note's loudness over its life: a linear rise over <see cref="Attack"/> seconds, an exponential fall of
/// <see cref="Decay"/> per second (0 holds), and a linear fade over the last <see cref="Release"/> seconds,
/// so every note starts and ends at silence and nothing clicks.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Release = 0.01f)
{
    /// <summary>Struck sounds: an instant start and a fall.</summary>
    public static Envelope Hit(float decay, float release = 0.01f) => new(0.002f, decay, release);

    /// <summary>Held sounds: a rise, a hold and a fade.</summary>
    public static Envelope Swell(float attack, float release) => new(attack, 0f, release);

    /// <summary>Always full: for bed sounds that fill a whole loop.</summary>
    public static Envelope Flat => new(0f, 0f, 0f);
}

public enum Wave { Sine, Triangle, Square, Saw }

/// <summary>Wave shapes from a phase in cycles, the sine from a table so long clips stay cheap to make.</summary>
public static class Waves
{
    private const int TableSize = 4096;
    private static readonly float[] SineTable = MakeSine();

    private static float[] MakeSine()
    {
        var t = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++) t[i] = MathF.Sin(MathF.Tau * i / TableSize);
        return t;
    }

    /// <summary>The shape's value at <paramref name="phase"/> in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float At(Wave wave, float phase)
    {
        switch (wave)
        {
            case Wave.Triangle:
                var p = phase + 0.25f;
                return 1f - 4f * MathF.Abs(p - MathF.Floor(p) - 0.5f);
            case Wave.Square: return Math.Clamp(Sine(phase) * 3f, -1f, 1f) * 0.8f;
            case Wave.Saw: return 2f * phase - 1f;
            default: return Sine(phase);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sine(float phase)
    {
        var x = phase * TableSize;
        var i = (int)x;
        var f = x - i;
        i &= TableSize - 1;
        return SineTable[i] + (SineTable[i + 1] - SineTable[i]) * f;
    }
}
