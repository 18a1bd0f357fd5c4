using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Plinthwick.Desktop.Hosting;

/// <summary>
/// The game's executable started a few times over a stored store, run until its first store frame: when the store
/// was shown (the game's own figure, from the process start), how much of that the boot screen's own waits took,
/// and how long the whole process took. Headless, then in the window when there is a display.
/// </summary>
internal static partial class StartBench
{
    private const int Runs = 5;

    public static void Run(string root)
    {
        Measure("headless", Path.Combine(root, "start-headless"), "--headless");
        if (DisplayProbe.Problem() is { } problem)
        {
            Console.WriteLine($"start (window): not run ({problem})");
            return;
        }
        Measure("window", Path.Combine(root, "start-window"));
    }

    private static void Measure(string kind, string data, params string[] extra)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Plinthwick.Desktop.dll");
        var stores = new List<double>();
        var firsts = new List<double>();
        var waits = new List<double>();
        var walls = new List<double>();
        for (var i = 0; i <= Runs; i++)
        {
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { game, "--data-dir", data, "--frames", "1" }.Concat(extra)) info.ArgumentList.Add(a);
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(info)!;
            var errors = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEnd() + errors.Result;
            process.WaitForExit();
            var wall = clock.Elapsed.TotalSeconds;
            var store = StoreShown().Match(output);
            // The first run writes the fresh store's files and warms the disk cache; the others are a player's start.
            if (i == 0 || !store.Success) continue;
            stores.Add(Number(store.Groups[1]));
            waits.Add(Number(store.Groups[2]));
            walls.Add(wall);
            if (FirstShown().Match(output) is { Success: true } first) firsts.Add(Number(first.Groups[1]));
        }
        if (stores.Count == 0)
        {
            Console.WriteLine($"start ({kind}): the game never showed the store");
            return;
        }
        var line = $"start ({kind}): store shown {Median(stores):0.000} s after the process started (median of {stores.Count}, {stores.Min():0.000} to {stores.Max():0.000}), " +
            $"of which the boot screen's own waits {Median(waits):0.00} s of game time";
        if (firsts.Count > 0) line += $"; first window frame (the boot screen) {Median(firsts):0.000} s";
        Console.WriteLine(line + $"; whole run to one store frame {Median(walls):0.000} s");
    }

    private static double Number(Group g) => double.Parse(g.Value, CultureInfo.InvariantCulture);

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    [GeneratedRegex(@"The store is shown ([0-9.]+) s after the process started \(boot screen: \d+ frames, ([0-9.]+) s of game time\)")]
    private static partial Regex StoreShown();

    [GeneratedRegex(@"the first shown ([0-9.]+) s after the start")]
    private static partial Regex FirstShown();
}
