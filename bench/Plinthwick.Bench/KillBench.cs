using System.Diagnostics;
using System.Globalization;
using Plinthwick.Engine;

/// <summary>
/// Durability: the game process (<see cref="KillPlayer"/>) is killed again and again, half of the time exactly at a
/// file replacement (the n-th rename the save writer makes), half at a random moment; after each kill the game is
/// started from what is on disk and checked against the ledger. Several kills in a row share a data directory, so
/// a start after a kill is itself killed later. Prints runs, inconsistent states and leftover temp files (both 0).
/// </summary>
internal static class KillBench
{
    private const int RunsPerStore = 10;

    public static void Run(string root, int runs)
    {
        var random = new SeededRandom(20261224);
        var inconsistent = 0;
        var leftovers = 0;
        var atRename = 0;
        var killed = 0;
        string? first = null;
        var wall = Stopwatch.StartNew();
        for (var run = 0; run < runs; run++)
        {
            var dir = Path.Combine(root, "store" + run / RunsPerStore);
            var byRename = run % 2 == 0;
            var renameN = byRename ? random.Range(1, 400) : 0;
            if (byRename) atRename++;
            var died = RunChild(dir, 1000 + run, renameN, byRename ? 0 : random.Range(100, 1500));
            if (died) killed++;
            var problem = KillPlayer.Check(dir, out var temps);
            leftovers += temps;
            if (problem is null) continue;
            inconsistent++;
            first ??= $"run {run} ({(byRename ? "rename " + renameN : "timed")}): {problem}";
        }
        Console.WriteLine($"durability: {runs} runs ({atRename} killed at a file replacement, {runs - atRename} at a random moment; {killed} died before finishing) in {wall.Elapsed.TotalSeconds:0} s");
        Console.WriteLine($"durability: inconsistent states {inconsistent}, leftover temporary files {leftovers} (both must be 0)");
        if (first is not null) Console.WriteLine($"durability: first inconsistency: {first}");
    }

    /// <summary>Runs the child; true when it was killed (by itself at the rename, or by us after the delay).</summary>
    private static bool RunChild(string dir, int seed, int renameN, int killAfterMs)
    {
        var self = typeof(KillBench).Assembly.Location;
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { self, "kill-child", dir, seed.ToString(CultureInfo.InvariantCulture), renameN.ToString(CultureInfo.InvariantCulture) })
            info.ArgumentList.Add(a);
        using var child = Process.Start(info) ?? throw new InvalidOperationException("could not start the game process");
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        var ready = child.StandardOutput.ReadLine();
        if (ready != "ready")
        {
            child.WaitForExit();
            return false;
        }
        if (renameN > 0)
        {
            if (!child.WaitForExit(60_000)) child.Kill(entireProcessTree: true);
        }
        else if (!child.WaitForExit(killAfterMs))
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            return true;
        }
        child.WaitForExit();
        return child.ExitCode != 0;
    }
}
