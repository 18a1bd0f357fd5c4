/*
 * Times saving in two stages within one game session and prints mean, p99 and maximum
 * milliseconds. Run first measures whole frames while boxes arrive and for a stretch afterwards,
 * then repeats a three-part save against the box list that stage left behind, so the order of the
 * stages matters. Both sets of samples go through Describe.
 */
using System.Diagnostics;
using Plinthwick.Game;

/// <summary>
/// What saving costs the game thread: the frames while 100 boxes are delivered one after the other (each landing
/// rewrites the box file), then a typical save (the cash, one rack, the box file with 100 boxes) timed on its own.
/// </summary>
internal static class SaveBench
{
    private const float Step = 1f / 60f;
    private const int Boxes = 100;
    private const int FramesPerBox = 6;
    private const int SettleFrames = 600;
    private const int Saves = 300;

    public static void Run(string dir)
    {
        // Starts from an empty data directory, so boxes or prefs from an earlier run do not add to
        // the cost.
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
        var log = new Plinthwick.Engine.Log { Enabled = false };
        using var session = new GameSession(new GameOptions { DataDirectory = dir, Log = log });
        session.App.Prefs.SetInt(StoredKeys.Tutorial, 1);
        session.App.Prefs.SetInt(StoredKeys.FirstRack, 1);
        session.Start();
        for (var i = 0; i < 120; i++) session.Tick(Step);
        var hub = UICanvas.Instance ?? throw new InvalidOperationException("no hub");

        // 100 boxes at 6 frames each plus 600 settling frames give 1200 samples; deliveries fall
        // on frames 0, 6 and so on up to 594.
        var frames = new double[Boxes * FramesPerBox + SettleFrames];
        var sw = new Stopwatch();
        for (var i = 0; i < frames.Length; i++)
        {
            sw.Restart();
            if (i % FramesPerBox == 0 && i / FramesPerBox < Boxes) hub.DeliverAtDropPoint("ClawHammerBox");
            session.Tick(Step);
            frames[i] = sw.Elapsed.TotalMilliseconds;
        }
        Console.WriteLine($"saves: {Describe(frames)} per frame while {Boxes} boxes are delivered ({hub.dataList.boxes.Count} in the box file)");

        var rack = hub.shopHandlerRes?.racks[0] ?? throw new InvalidOperationException("no rack");
        var costs = new double[Saves];
        var parts = new double[3];
        for (var i = 0; i < Saves; i++)
        {
            sw.Restart();
            // The amount differs each round, 1000 then 1001, so the flush has a changed value to
            // write.
            session.App.Prefs.SetFloat(StoredKeys.Cash, 1000f + i);
            session.App.Prefs.FlushIfDirty();
            var settings = sw.Elapsed.TotalMilliseconds;
            rack.rackData.shelves[0].itemPrice = i;
            rack.saveRackInfo(rack.rackData);
            var rackDone = sw.Elapsed.TotalMilliseconds;
            hub.saveBoxesData();
            costs[i] = sw.Elapsed.TotalMilliseconds;
            parts[0] += settings;
            // The stopwatch runs on through the three steps, so each share is a difference between
            // readings: 0.2 ms after settings and 0.5 ms after the rack gives the rack 0.3 ms.
            parts[1] += rackDone - settings;
            parts[2] += costs[i] - rackDone;
            session.Tick(Step);
        }
        Console.WriteLine($"saves: game-thread cost of a save (cash, one rack, the box file): {Describe(costs)}");
        Console.WriteLine($"saves: of which settings {parts[0] / Saves:0.000} ms, rack {parts[1] / Saves:0.000} ms, box file {parts[2] / Saves:0.000} ms");
    }

    private static string Describe(double[] samples)
    {
        var sorted = (double[])samples.Clone();
        Array.Sort(sorted);
        return $"mean {sorted.Average():0.000} ms, p99 {sorted[(int)(sorted.Length * 0.99)]:0.000} ms, max {sorted[^1]:0.00} ms";
    }
}
