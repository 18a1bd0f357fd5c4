using System.Diagnostics;
using System.Globalization;
using Plinthwick.Game;

/// <summary>
/// Headless frame cost of the stocked store: a 600 s open day, the cost of each rack, box and customer, a crowd of
/// 150 people and a pile of 1000 boxes. Fixed 1/60 s steps; figures are wall time on this machine.
/// </summary>
internal static class FrameBench
{
    private const float Step = 1f / 60f;

    public static void Run(string root)
    {
        Day(Path.Combine(root, "day"));
        Entities(Path.Combine(root, "entities"));
        Arrivals(Path.Combine(root, "arrivals"));
        Crowd(Path.Combine(root, "crowd"), 150);
        Pile(Path.Combine(root, "pile"), 1000);
        Dirt(Path.Combine(root, "dirt"));
    }

    /// <summary>20 full racks and 30 boxes, the door open, 600 simulated seconds.</summary>
    public static void Day(string dir)
    {
        using var session = StoreFixture.Start(dir, 20, 30);
        StoreFixture.Open(session);
        const int frames = (int)(600 / Step);
        var stats = new FrameStats(frames);
        var wall = Stopwatch.StartNew();
        var peak = 0;
        var seen = new HashSet<agentHandler>();
        var boxFile = new FileInfo(session.App.Files.PathOf(BoxesFile.FileName));
        var lastWrite = boxFile.Exists ? boxFile.LastWriteTimeUtc : default;
        var boxWrites = 0;
        var slow = new List<(int frame, double ms, double jit)>();
        for (var i = 0; i < frames; i++)
        {
            var jitBefore = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
            stats.Begin();
            session.Tick(Step);
            stats.End();
            var jit = (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - jitBefore).TotalMilliseconds;
            if (stats.Last > 4 && i > 0 && slow.Count < 8) slow.Add((i, stats.Last, jit));
            if (i % 30 == 0)
            {
                boxFile.Refresh();
                if (boxFile.Exists && boxFile.LastWriteTimeUtc != lastWrite) { boxWrites++; lastWrite = boxFile.LastWriteTimeUtc; }
            }
            var list = CharacterHandler.Instance?.customerList;
            if (list is null) continue;
            peak = Math.Max(peak, list.Count);
            foreach (var c in list) seen.Add(c);
        }
        var seconds = wall.Elapsed.TotalSeconds;
        Console.WriteLine($"day: 600 s stocked open day ({StockBench.Describe(session.Scene)}; {seen.Count} shoppers came, up to {peak} at once) in {seconds:0.00} s wall, {600 / seconds:0.0}x real time; {stats.Line()}; the box file written in {boxWrites} of the half-second checks");
        if (slow.Count > 0) Console.WriteLine("day: first slow frames: " + string.Join(", ", slow.Select(s => $"{s.frame} ({s.ms:0.0} ms, {s.jit:0.0} compiling code)")));
    }

    /// <summary>
    /// The game frame with the floor's dirt on against the same store with it off (the meter stopped, the planes
    /// hidden), in turns so the machine's noise falls on both alike; medians of the turns.
    /// </summary>
    public static void Dirt(string dir)
    {
        using var session = StoreFixture.Start(dir, 20, 30);
        for (var i = 0; i < 240; i++) session.Tick(Step);
        var surfaces = new List<Plinthwick.Engine.Painting.PaintSurface>();
        session.Scene.FindComponents(surfaces, includeInactive: true);
        var meter = UICanvas.Instance!.dirtMeterRef!;
        const int turns = 9;
        var off = new double[turns];
        var on = new double[turns];
        for (var t = 0; t < turns; t++)
        {
            Set(false);
            off[t] = Frames(session, 1200);
            Set(true);
            on[t] = Frames(session, 1200);
        }
        Array.Sort(off);
        Array.Sort(on);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"dirt: game frame with the dirt planes off {off[turns / 2]:0.0000} ms, on {on[turns / 2]:0.0000} ms ({(on[turns / 2] - off[turns / 2]) * 1000:+0.0;-0.0} us); {surfaces.Count} planes"));

        void Set(bool active)
        {
            meter.Enabled = active;
            foreach (var s in surfaces) s.GameObject.SetActive(active);
        }
    }

    private static double Frames(GameSession session, int frames)
    {
        var stats = new FrameStats(frames);
        for (var i = 0; i < frames; i++)
        {
            stats.Begin();
            session.Tick(Step);
            stats.End();
        }
        return stats.Mean;
    }

    /// <summary>Frame mean of a store, after it settled.</summary>
    private static double Mean(string dir, int racks, int boxes, int customers, int frames = 900)
    {
        using var session = StoreFixture.Start(dir, racks, boxes);
        if (customers > 0) Spawn(session, customers, 0.5f);
        for (var i = 0; i < 240; i++) session.Tick(Step);
        var stats = new FrameStats(frames);
        for (var i = 0; i < frames; i++)
        {
            stats.Begin();
            session.Tick(Step);
            stats.End();
        }
        return stats.Mean;
    }

    public static void Entities(string dir)
    {
        var bare = Mean(dir, 0, 0, 0);
        var racks = Mean(dir, 20, 0, 0);
        var boxes = Mean(dir, 0, 100, 0);
        // Shoppers need stocked shelves to walk to, so they are weighed against the racks alone.
        var customers = Mean(dir, 20, 0, 10);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"entities: bare store {bare:0.000} ms a frame; per rack {(racks - bare) * 1000 / 20:0.0} us, per box {(boxes - bare) * 1000 / 100:0.0} us, per customer {(customers - racks) * 1000 / 10:0.0} us"));
    }

    /// <summary>Shoppers sent in one after another, every store limit lifted.</summary>
    private static void Spawn(GameSession session, int count, float gap)
    {
        var handler = CharacterHandler.Instance ?? throw new InvalidOperationException("no customers");
        handler.maxCustomers = count;
        var spawned = 0;
        var next = 0f;
        while (spawned < count)
        {
            if (session.Scene.Time.Time >= next)
            {
                handler.spawnCustomer();
                spawned++;
                next = (float)session.Scene.Time.Time + gap;
            }
            session.Tick(Step);
        }
    }

    /// <summary>
    /// What a shopper's arrival costs: 20 sent into the stocked store 3 s apart, the building of each timed alone and
    /// the worst of the next 30 frames (its first steps, its body joining the physics), the first apart from the rest.
    /// </summary>
    public static void Arrivals(string dir)
    {
        using var session = StoreFixture.Start(dir, 20, 30);
        var handler = CharacterHandler.Instance ?? throw new InvalidOperationException("no customers");
        handler.maxCustomers = 20;
        for (var i = 0; i < 60; i++) session.Tick(Step);
        var builds = new double[20];
        var after = new double[20];
        var clock = new Stopwatch();
        for (var n = 0; n < 20; n++)
        {
            clock.Restart();
            handler.spawnCustomer();
            builds[n] = clock.Elapsed.TotalMilliseconds;
            for (var i = 0; i < 180; i++)
            {
                clock.Restart();
                session.Tick(Step);
                if (i < 30) after[n] = Math.Max(after[n], clock.Elapsed.TotalMilliseconds);
            }
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"arrivals: first shopper built in {builds[0]:0.00} ms, worst frame after it {after[0]:0.00} ms; the next 19: built in {builds[1..].Average():0.00} ms (max {builds[1..].Max():0.00}), worst frame after {after[1..].Average():0.00} ms (max {after[1..].Max():0.00})"));
    }

    /// <summary>150 people walking the stocked store, 60 s measured once they are all in.</summary>
    public static void Crowd(string dir, int people)
    {
        using var session = StoreFixture.Start(dir, 20, 30);
        var wall = Stopwatch.StartNew();
        Spawn(session, people, 0.1f);
        var spawnSeconds = wall.Elapsed.TotalSeconds;
        const int frames = 3600;
        var stats = new FrameStats(frames);
        for (var i = 0; i < frames; i++)
        {
            stats.Begin();
            session.Tick(Step);
            stats.End();
        }
        Console.WriteLine($"crowd: {people} people ({CharacterHandler.Instance?.customerList.Count ?? 0} still in the scene after 60 s; spawning took {spawnSeconds:0.0} s wall); {stats.Line()}");
    }

    /// <summary>1000 stored boxes: how long the game takes to start with them, and what they cost once down.</summary>
    public static void Pile(string dir, int boxes)
    {
        var wall = Stopwatch.StartNew();
        using var session = StoreFixture.Start(dir, 0, boxes, spread: true);
        session.Tick(Step);
        var start = wall.Elapsed.TotalSeconds;
        var stats = new FrameStats(1200);
        for (var i = 0; i < 1200; i++)
        {
            stats.Begin();
            session.Tick(Step);
            stats.End();
        }
        Console.WriteLine($"pile: {boxes} boxes: start {start:0.00} s; next 20 s {stats.Line()}");
    }
}
