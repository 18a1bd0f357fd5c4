using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Plinthwick.Desktop.Hosting;

/// <summary>
/// The game's executable started for one frame, a few times over a stored store: when the first frame was shown
/// (the game's own figure) and how long the whole process took.
/// </summary>
internal static partial class StartBench
{
    private const int Runs = 5;

    public static void Run(string root)
    {
        if (DisplayProbe.Problem() is { } problem)
        {
            Console.WriteLine($"start: not run ({problem})");
            return;
        }
        var game = Path.Combine(AppContext.BaseDirectory, "Plinthwick.Desktop.dll");
        var data = Path.Combine(root, "start");
        var firsts = new List<double>();
        var walls = new List<double>();
        for (var i = 0; i <= Runs; i++)
        {
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { game, "--data-dir", data, "--frames", "1" }) info.ArgumentList.Add(a);
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(info)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            var wall = clock.Elapsed.TotalSeconds;
            var shown = FirstShown().Match(output);
            // The first run writes the fresh store's files and warms the disk cache; the others are a player's start.
            if (i == 0 || !shown.Success) continue;
            firsts.Add(double.Parse(shown.Groups[1].Value, CultureInfo.InvariantCulture));
            walls.Add(wall);
        }
        if (firsts.Count == 0)
        {
            Console.WriteLine("start: the game showed no frame");
            return;
        }
        firsts.Sort();
        walls.Sort();
        Console.WriteLine($"start: first interactive window frame {firsts[firsts.Count / 2]:0.000} s after the process started (median of {firsts.Count}, {firsts[0]:0.000} to {firsts[^1]:0.000}); whole one-frame run {walls[walls.Count / 2]:0.000} s");
    }

    [GeneratedRegex(@"the first shown ([0-9.]+) s after the start")]
    private static partial Regex FirstShown();
}
