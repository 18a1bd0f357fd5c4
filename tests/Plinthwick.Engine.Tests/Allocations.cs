namespace Plinthwick.Engine.Tests;

/// <summary>Per-frame allocation checks that a busy machine cannot fail by chance.</summary>
internal static class Allocations
{
    // On a heavily loaded machine these checks failed now and then with the code unchanged: runtime work (such as a
    // method's tier-up) gets charged to the thread. A real per-frame allocation shows in every attempt, so the
    // fewest bytes of a few attempts decides.
    public static long Fewest(Action frames, int attempts = 3)
    {
        var fewest = long.MaxValue;
        for (var a = 0; a < attempts && fewest > 0; a++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            frames();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
