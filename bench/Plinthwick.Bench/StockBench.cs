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
        var record = FullRecord("ToolsShovalRack0", RackKinds.ToolsRack, 9, 0);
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
            using var session = new GameSession(new GameOptions { DataDirectory = dir, Log = log });
            session.Start();
            session.Tick(1f / 60f);
            samples[i] = sw.Elapsed.TotalMilliseconds;
            if (i == 0) Restored = Describe(session.Scene);
        }
        // The first start pays for loading the code; the others are what a player waits.
        var warm = samples[1..];
        Array.Sort(warm);
        return warm[warm.Length / 2];
    }

    private static string Restored = "";

    private static string Describe(Scene scene)
    {
        var racks = new List<RackMain>();
        scene.FindComponents(racks);
        var pieces = 0;
        foreach (var r in racks)
            foreach (var shelf in r.racksNumbers) pieces += shelf.items.Count;
        return $"{racks.Count} racks holding {pieces} pieces, {UICanvas.Instance?.deliveredProducts.Count ?? 0} boxes";
    }

    private static readonly (RackKind kind, int product)[] Kinds =
    [
        (RackKinds.ToolsRack, 9), (RackKinds.Plank, 1), (RackKinds.MetalMounted, 5), (RackKinds.Cement, 13),
    ];

    private static void Fill(DataFiles files)
    {
        var names = new List<string>();
        for (var i = 0; i < RackCount; i++)
        {
            var (kind, product) = i == 0 ? Kinds[0] : Kinds[i % Kinds.Length];
            var name = kind.TemplateName + i;
            names.Add(name);
            RackFile.Save(files, FullRecord(name, kind, product, i));
        }
        files.Write(ShopHandler.RackListFile, new { stringList = names }, indented: false);
        var boxes = new BoxesDataList();
        for (var i = 0; i < BoxCount; i++)
            boxes.boxes.Add(new ItemsBoxesData("ClawHammerBox" + (i + 1), "ClawHammerBox", i % 2 == 0, false, 8f + i % 6 * 0.8f, 0.21f, 8f + i / 6 * 0.8f, 0f, 0f, 0f, 1f));
        BoxesFile.Save(files, boxes);
        var prefs = new Prefs(files, new Log { Enabled = false });
        prefs.SetInt(StoredKeys.FirstRack, 1);
        prefs.SetInt(StoredKeys.Tutorial, 1);
        prefs.FlushIfDirty();
    }

    private static RackData FullRecord(string name, RackKind kind, int product, int index)
    {
        var shelves = new Shelve[kind.ShelfCount];
        for (var s = 0; s < shelves.Length; s++)
            shelves[s] = new Shelve { shelveID = s, itemID = product, itemPrice = 9.5f, howManyItemPlaced = kind.PlacesPerShelf };
        return new RackData
        {
            rackID = index,
            rackName = name,
            fileName = name,
            isRackSomeItems = true,
            isRackFull = true,
            position = new JsonVector3(9f + index % 5 * 3.2f, StoreFrame.FloorY, -4f + index / 5 * 2.6f),
            shelves = shelves,
        };
    }
}
