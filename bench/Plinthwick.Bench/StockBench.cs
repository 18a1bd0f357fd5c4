/*
 * Times repeated saves of one rack file, then whole game starts over an empty directory and over
 * one filled by StoreFixture, and prints the difference between the two as the price of the stock.
 * Run drives it all and hands TimeStarts a callback that prepares the directory before the clock
 * starts, so writing the fixture is not measured. Each TimeStarts call overwrites Restored, so the
 * full store has to be timed last for the printed line to describe it.
 */
using System.Diagnostics;
using Plinthwick.Engine;
using Plinthwick.Engine.Storage;
using Plinthwick.Game;
using Plinthwick.Game.Content;

/// <summary>What the stock costs on disk: writing one rack file, and starting a store of 20 full racks and 30 boxes.</summary>
internal static class StockBench
{
    private const int Saves = 500;
    private const int Starts = 5;
    private const int RackCount = 20;
    private const int BoxCount = 30;

    public static void Run(string root)
    {
        var files = new DataFiles(Path.Combine(root, "rackfile"), new Log { Enabled = false });
        var record = StoreFixture.FullRecord("ToolsShovalRack0", RackKinds.ToolsRack, 9, 0);
        // This first save is left out of the timing, so the loop measures saving over an existing
        // file with code that has already run once.
        RackFile.Save(files, record);
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < Saves; i++) RackFile.Save(files, record);
        Console.WriteLine($"stock: saving one rack file: {sw.Elapsed.TotalMilliseconds / Saves:0.000} ms");

        var empty = TimeStarts(Path.Combine(root, "start-empty"), _ => { });
        var full = TimeStarts(Path.Combine(root, "start-full"), Fill);
        Console.WriteLine($"stock: restored {Restored}");
        Console.WriteLine($"stock: start with {RackCount} full racks and {BoxCount} boxes: {full:0.0} ms (a fresh store: {empty:0.0} ms; difference {full - empty:0.0} ms)");
    }

    /// <summary>Mean time from nothing to the first frame played, the restores included (median of a few starts).</summary>
    private static double TimeStarts(string dir, Action<DataFiles> prepare)
    {
        var samples = new double[Starts + 1];
        for (var i = 0; i < samples.Length; i++)
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
            var log = new Log { Enabled = false };
            prepare(new DataFiles(dir, log));
            var sw = Stopwatch.StartNew();
            // Disposed at the end of each pass, after the sample is taken, so closing is not timed
            // and comes before the next pass deletes the directory.
            using var session = new GameSession(new GameOptions { DataDirectory = dir, Log = log });
            session.Start();
            session.Tick(1f / 60f);
            samples[i] = sw.Elapsed.TotalMilliseconds;
            if (i == 0) Restored = Describe(session.Scene);
        }
        // The first start pays for loading the code; the others are what a player waits.
        var warm = samples[1..];
        Array.Sort(warm);
        // Five sorted samples remain, so index 5 / 2 = 2 is the middle one; an even Starts would
        // give the upper of the two middle values.
        return warm[warm.Length / 2];
    }

    private static string Restored = "";

    public static string Describe(Scene scene)
    {
        var racks = new List<RackMain>();
        scene.FindComponents(racks);
        var pieces = 0;
        foreach (var r in racks)
            foreach (var shelf in r.racksNumbers) pieces += shelf.items.Count;
        return $"{racks.Count} racks holding {pieces} pieces, {UICanvas.Instance?.deliveredProducts.Count ?? 0} boxes";
    }

    private static void Fill(DataFiles files) => StoreFixture.Write(files, RackCount, BoxCount);
}
