using System.Diagnostics;
using Plinthwick.Engine;
using Plinthwick.Game;

// Headless frame cost: the game scene against an empty scene, 10,000 fixed 1/60 s frames each.
const int Frames = 10_000;
const int Warmup = 300;

var root = Path.Combine(Path.GetTempPath(), "pw-bench-" + Environment.ProcessId);
try
{
    // "frame" runs the headless frame-cost modes alone, "day", "entities", "arrivals", "crowd", "pile", "dirt" and "rackway" one
    // of them; "window [dir]" the window frames, also at each quality preset (saving the pictures in dir), "window-msaa [dir]"
    // the presets in a multisampled window, "window-presets [dir]" only the presets, "looks [dir]" / "looks-msaa [dir]" the
    // six views of the look at each preset as pictures, "window-profile" where the full store view's frame goes, and
    // "start" the start-up, all under a display.
    switch (args.Length > 0 ? args[0] : "")
    {
        case "frame": FrameBench.Run(Path.Combine(root, "frame")); return;
        case "day": FrameBench.Day(Path.Combine(root, "day")); return;
        case "entities": FrameBench.Entities(Path.Combine(root, "entities")); return;
        case "crowd": FrameBench.Crowd(Path.Combine(root, "crowd"), 150); return;
        case "arrivals": FrameBench.Arrivals(Path.Combine(root, "arrivals")); return;
        case "pile": FrameBench.Pile(Path.Combine(root, "pile"), 1000); return;
        case "dirt": FrameBench.Dirt(Path.Combine(root, "dirt")); return;
        case "rackway": RackWayBench.Run(Path.Combine(root, "rackway")); return;
        case "window": WindowBench.Run(Path.Combine(root, "window"), args.Length > 1 ? args[1] : null); return;
        case "window-msaa": WindowBench.Run(Path.Combine(root, "window"), args.Length > 1 ? args[1] : null, msaa: true); return;
        case "window-presets": WindowBench.Run(Path.Combine(root, "window"), args.Length > 1 ? args[1] : null, presetsOnly: true); return;
        case "looks": LooksBench.Run(Path.Combine(root, "looks"), args.Length > 1 ? args[1] : "looks", msaa: false); return;
        case "looks-msaa": LooksBench.Run(Path.Combine(root, "looks"), args.Length > 1 ? args[1] : "looks", msaa: true); return;
        case "start": StartBench.Run(root); return;
        case "window-profile": WindowProfile.Run(Path.Combine(root, "profile")); return;
    }
    // "soak [minutes] [seed]" runs the soak alone, for a quick look or another run of the dice.
    if (args.Length > 0 && args[0] == "soak")
    {
        var minutes = args.Length > 1 ? float.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : SoakBench.Minutes;
        SoakBench.Run(Path.Combine(root, "soak"), minutes, args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 1);
        return;
    }
    // "kill [runs]" is the durability bench; "kill-child" is the game process it kills.
    if (args.Length > 0 && args[0] == "kill-child")
    {
        KillPlayer.Run(args[1], int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture), int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture), 20_000);
        return;
    }
    if (args.Length > 0 && args[0] == "kill")
    {
        KillBench.Run(Path.Combine(root, "kill"), args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 60);
        return;
    }
    // "saves" times what saving costs the game thread, alone.
    if (args.Length > 0 && args[0] == "saves")
    {
        SaveBench.Run(Path.Combine(root, "saves"));
        return;
    }
    // "days [days] [seed]": whole days played through: trading, closing, the last shoppers, cleaning, the next morning.
    if (args.Length > 0 && args[0] == "days")
    {
        var days = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 3;
        SoakBench.Run(Path.Combine(root, "days"), 0f, args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 1, days: days);
        return;
    }
    // "staff [minutes] [seed]": the store run by its cashier and helper while the player only orders on the laptop.
    if (args.Length > 0 && args[0] == "staff")
    {
        var minutes = args.Length > 1 ? float.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : SoakBench.Minutes;
        SoakBench.Run(Path.Combine(root, "staff"), minutes, args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 1, staff: true);
        return;
    }
    SoundBench.Run();
    StockBench.Run(Path.Combine(root, "stock"));
    SaveBench.Run(Path.Combine(root, "saves"));
    SoakBench.Run(Path.Combine(root, "soak"), SoakBench.Minutes, 1);
    FrameBench.Run(Path.Combine(root, "frame"));
    WindowBench.Run(Path.Combine(root, "window"), null);
    StartBench.Run(root);
    Measure("empty scene", () =>
    {
        var app = new App(Path.Combine(root, "empty"), 1);
        app.Log.Enabled = false;
        app.RegisterScene("empty", _ => { });
        app.LoadScene("empty");
        return (app.Tick, app.Dispose);
    });
    Measure("game scene", () =>
    {
        var log = new Log { Enabled = false };
        var session = new GameSession(new GameOptions { DataDirectory = Path.Combine(root, "game"), Log = log });
        session.Start();
        return (session.Tick, session.Dispose);
    });
}
finally
{
    if (Directory.Exists(root)) Directory.Delete(root, true);
}

static void Measure(string name, Func<(Action<float> tick, Action dispose)> create)
{
    var (tick, dispose) = create();
    for (var i = 0; i < Warmup; i++) tick(1f / 60f);
    var samples = new double[Frames];
    var gcBefore = GC.CollectionCount(0);
    var allocBefore = GC.GetAllocatedBytesForCurrentThread();
    var sw = new Stopwatch();
    for (var i = 0; i < Frames; i++)
    {
        sw.Restart();
        tick(1f / 60f);
        samples[i] = sw.Elapsed.TotalMilliseconds;
    }
    var allocated = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
    var gcs = GC.CollectionCount(0) - gcBefore;
    dispose();
    Array.Sort(samples);
    var mean = samples.Average();
    var p99 = samples[(int)(Frames * 0.99)];
    Console.WriteLine($"{name}: mean {mean:0.0000} ms, p99 {p99:0.0000} ms over {Frames} frames; {allocated / (double)Frames:0} B allocated per frame, {gcs} gen0 GCs");
}
