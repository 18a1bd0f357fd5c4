/*
 * Prepares the data directory of a store so that a benchmark can start the game with a known
 * amount of stock. Start wipes the directory, lets Write save the racks, the rack list, the boxes
 * and the preferences, and only then creates and starts the session over them. FullRecord builds a
 * single rack and also serves callers that need just one record. Open comes after Start, because
 * it needs the running game's canvas.
 */
using Plinthwick.Engine;
using Plinthwick.Engine.Storage;
using Plinthwick.Game;
using Plinthwick.Game.Content;

/// <summary>A stored store written before the game starts: full racks in rows and boxes lying on the floor.</summary>
internal static class StoreFixture
{
    private static readonly (RackKind kind, int product)[] Kinds =
    [
        (RackKinds.ToolsRack, 9), (RackKinds.Plank, 1), (RackKinds.MetalMounted, 5), (RackKinds.Cement, 13),
    ];

    public static void Write(DataFiles files, int racks, int boxes, bool spread = false)
    {
        var names = new List<string>();
        for (var i = 0; i < racks; i++)
        {
            // The kinds repeat in order: rack 5 takes 5 % 4 = 1, the Plank kind with product 1.
            // The index ending the name keeps racks of one kind apart.
            var (kind, product) = Kinds[i % Kinds.Length];
            var name = kind.TemplateName + i;
            names.Add(name);
            RackFile.Save(files, FullRecord(name, kind, product, i));
        }
        files.Write(ShopHandler.RackListFile, new { stringList = names }, indented: false);
        var list = new BoxesDataList();
        // Integer division picks row and layer: when spread, box 530 gets column 5, row 30 / 25 =
        // 1 and layer 530 / 500 = 1, so x 12.1, y 0.62, z -4.25.
        for (var i = 0; i < boxes; i++)
        {
            // By the drop point, six to a row 0.8 m apart; spread, over the empty sales floor two deep.
            var (x, y, z) = !spread
                ? (8f + i % 6 * 0.8f, 0.21f, 8f + i / 6 * 0.8f)
                : (8.6f + i % 25 * 0.7f, 0.21f + i / 500 * 0.41f, -4.8f + i % 500 / 25 * 0.55f);
            list.boxes.Add(new ItemsBoxesData("ClawHammerBox" + (i + 1), "ClawHammerBox", i % 2 == 0, false, x, y, z, 0f, 0f, 0f, 1f));
        }
        BoxesFile.Save(files, list);
        var prefs = new Prefs(files, new Log { Enabled = false });
        prefs.SetInt(StoredKeys.FirstRack, 1);
        prefs.SetInt(StoredKeys.Tutorial, 1);
        // The session opens the directory with its own preferences, so these values must be on
        // disk before it is created.
        prefs.FlushIfDirty();
    }

    /// <summary>
    /// Racks stand five to a row: index 7 gives x = 9 + 2 * 3.2 = 15.4 and z = -4 + 1 * 2.6 = -1.4.
    /// Each shelf holds PlacesPerShelf pieces, which keeps the two flags true to the contents.
    /// </summary>
    public static RackData FullRecord(string name, RackKind kind, int product, int index)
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

    /// <summary>A session on a fresh directory holding the given store, started.</summary>
    public static GameSession Start(string dir, int racks, int boxes, int seed = 1, bool spread = false)
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
        var log = new Log { MinimumLevel = LogLevel.Error };
        if (racks > 0 || boxes > 0) Write(new DataFiles(dir, log), racks, boxes, spread);
        var session = new GameSession(new GameOptions { DataDirectory = dir, Seed = seed, Log = log });
        // With no racks and no boxes Write is skipped, so the tutorial value is set here instead,
        // before the game starts.
        if (racks == 0 && boxes == 0) session.App.Prefs.SetInt(StoredKeys.Tutorial, 1);
        session.Start();
        return session;
    }

    /// <summary>Turns the door sign to open, as the player's tap does.</summary>
    public static void Open(GameSession session)
    {
        var hub = UICanvas.Instance ?? throw new InvalidOperationException("no hub");
        if (!hub.doorOnOff) hub.doorTagOpenClose();
    }
}
