/*
 * Times each stretch between Begin and End, adds up the bytes the calling thread allocated in it,
 * and reduces the samples to figures for a printed line. Begin and End must come in pairs on one
 * thread, and no more often than the constructor's count, because the sample array never grows.
 */
using System.Diagnostics;

/// <summary>Frame times of a run: mean, p99 and max, and what the frames allocated.</summary>
internal sealed class FrameStats
{
    private readonly double[] samples;
    private readonly Stopwatch clock = new();
    private long allocatedBefore;
    private int count;

    public FrameStats(int frames) => samples = new double[frames];

    public long Allocated { get; private set; }
    public int AllocatingFrames { get; private set; }

    public void Begin()
    {
        allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        clock.Restart();
    }

    public void End()
    {
        // The clock is read before the allocation counter, so that query stays out of the sample.
        samples[count++] = clock.Elapsed.TotalMilliseconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Allocated += bytes;
        if (bytes > 0) AllocatingFrames++;
    }

    public int Count => count;

    /// <summary>The frame just ended, in milliseconds.</summary>
    public double Last => count > 0 ? samples[count - 1] : 0;

    public double Mean
    {
        get
        {
            double sum = 0;
            for (var i = 0; i < count; i++) sum += samples[i];
            return count > 0 ? sum / count : 0;
        }
    }

    private double[] Sorted()
    {
        // A range on an array copies it, so sorting leaves samples in frame order for Last and
        // Over.
        var s = samples[..count];
        Array.Sort(s);
        return s;
    }

    /// <summary>
    /// The index truncates: 150 frames give 148, the second slowest.
    /// </summary>
    public double P99 => count > 0 ? Sorted()[(int)(count * 0.99)] : 0;
    public double Max => count > 0 ? Sorted()[^1] : 0;

    /// <summary>Frames slower than a bound, the first one excluded.</summary>
    public int Over(double ms)
    {
        var n = 0;
        for (var i = 1; i < count; i++) if (samples[i] > ms) n++;
        return n;
    }

    public string Line() =>
        $"frame mean {Mean:0.000} ms, p99 {P99:0.000} ms, max {Max:0.00} ms, {Over(4):0} frames over 4 ms; {Allocated / (double)Math.Max(1, count):0} B allocated per frame ({AllocatingFrames} frames allocated)";
}
