namespace Plinthwick.Engine;

/// <summary>
/// The one source of random draws, so a run with the same seed repeats exactly.
/// Integer ranges exclude the upper end; float ranges include both ends.
/// </summary>
public sealed class SeededRandom
{
    private ulong state;

    public SeededRandom(int seed) => Reseed(seed);

    public void Reseed(int seed)
    {
        state = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;
        if (state == 0) state = 1;
    }

    private ulong NextULong()
    {
        // xorshift64*: small, fast and good enough for gameplay draws.
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>Integer in [min, max); returns min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        var span = (ulong)((long)max - min);
        return (int)(min + (long)(NextULong() % span));
    }

    /// <summary>Float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        var t = (NextULong() >> 40) / (float)((1UL << 24) - 1);
        return min + (max - min) * t;
    }

    public float Value => Range(0f, 1f);
}
