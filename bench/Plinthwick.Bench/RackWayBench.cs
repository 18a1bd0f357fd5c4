/*
 * Times WayBlockedBy for one spawned rack over a grid of positions and prints the cost in
 * microseconds. Run starts a store session, then moves the rack by setting its transform and files
 * each timing under way open or cut off, depending on whether a reason came back. Describe turns
 * each list into a mean, p99 and maximum.
 */
using System.Diagnostics;
using System.Numerics;
using Plinthwick.Game;
using Plinthwick.Game.Content;

/// <summary>
/// What the walkable-way check costs while a rack is carried: a new rack moved over the sales floor of a store with
/// its starter rack, one check per position (the cache defeated by moving), the blocked positions (a full flood) apart.
/// </summary>
internal static class RackWayBench
{
    public static void Run(string dir)
    {
        using var session = StoreFixture.Start(dir, 0, 0);
        session.Tick(1f / 60f);
        var shop = ShopHandler.Instance!;
        var rack = shop.SpawnRack(RackKinds.ToolsRack, "S")!;
        session.Tick(1f / 60f);
        var t = rack.Transform;
        var open = new List<double>();
        var blocked = new List<double>();
        long allocated = 0;
        var reasons = new Dictionary<string, int>();
        // Both passes cover the same grid, but the lists are cleared at the start of each, so the
        // printed figures come from the second, after the first has paid for JIT work and list
        // growth.
        for (var pass = 0; pass < 2; pass++)
        {
            open.Clear();
            blocked.Clear();
            reasons.Clear();
            var before = GC.GetAllocatedBytesForCurrentThread();
            // 44 values of z by 66 of x make 2904 positions a pass.
            for (var z = -4.6f; z <= 6.2f; z += 0.25f)
            {
                for (var x = 8.8f; x <= 25.2f; x += 0.25f)
                {
                    t.Position = new Vector3(x, 0.4f, z);
                    var start = Stopwatch.GetTimestamp();
                    var reason = shop.WayBlockedBy(rack);
                    var us = Stopwatch.GetElapsedTime(start).TotalMilliseconds * 1000.0;
                    if (reason is not null) reasons[reason] = reasons.GetValueOrDefault(reason) + 1;
                    (reason is null ? open : blocked).Add(us);
                }
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        foreach (var (reason, n) in reasons) Console.WriteLine($"rack way check: {n} positions: {reason}");
        Console.WriteLine($"rack way check, {open.Count + blocked.Count} positions: way open {Describe(open)}; something cut off {Describe(blocked)}; allocated {allocated} bytes in the second pass");
    }

    private static string Describe(List<double> us)
    {
        if (us.Count == 0) return "none";
        us.Sort();
        var mean = 0.0;
        foreach (var v in us) mean += v;
        mean /= us.Count;
        // With 200 sorted timings the p99 index is 198; truncation keeps it below Count.
        return $"{us.Count} checks, mean {mean:0} us, p99 {us[(int)(us.Count * 0.99)]:0} us, max {us[^1]:0} us";
    }
}
