using System.Diagnostics;
using Plinthwick.Game;

/// <summary>What making the game's clips costs: the background tune alone, and every clip once.</summary>
internal static class SoundBench
{
    public static void Run()
    {
        var clips = new GameClips();
        // The first make is what the game pays at start, code not yet compiled included.
        var sw = Stopwatch.StartNew();
        clips.Make("GamePlayMusic");
        var cold = sw.Elapsed.TotalMilliseconds;
        sw.Restart();
        clips.Make("GamePlayMusic");
        var tune = sw.Elapsed.TotalMilliseconds;
        var slowest = (name: "", ms: 0.0);
        sw.Restart();
        foreach (var name in GameClips.Names)
        {
            var one = Stopwatch.StartNew();
            clips.Make(name);
            if (name != "GamePlayMusic" && one.Elapsed.TotalMilliseconds > slowest.ms) slowest = (name, one.Elapsed.TotalMilliseconds);
        }
        var all = sw.Elapsed.TotalMilliseconds;
        Console.WriteLine($"sound clips: background tune {cold:0.0} ms at first, {tune:0.0} ms again; all {GameClips.Names.Count} clips {all:0.0} ms, slowest effect {slowest.name} {slowest.ms:0.00} ms");
    }
}
