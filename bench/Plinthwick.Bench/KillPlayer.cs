/*
 * Plays random store actions against a data directory in one process, and checks that directory
 * from another after the first has died. Run opens the session, loads the ledger left by earlier
 * runs and loops over Act, which performs one action and writes the ledger inside one file group.
 * Check starts the game on the same directory and compares its shelves, boxes, cash and orders
 * with that ledger. The two agree only if each action that changes stock, cash or orders also
 * updates the ledger before the group closes.
 */
using Plinthwick.Engine;
using Plinthwick.Game;

/// <summary>
/// The game process the durability bench kills: a scripted player buys boxes, takes deliveries, stocks the starter
/// rack, sells pieces and throws boxes away, one action between frames, for as long as it lives. Beside each action
/// it writes what the saves must now say (the ledger) in the same group, so a torn action shows as a ledger that
/// disagrees with the game's own files.
/// </summary>
internal sealed class KillPlayer
{
    public const string LedgerFile = "durability-ledger.json";
    public const string Template = "ClawHammerBox";
    private const float Step = 1f / 60f;

    /// <summary>What the saves hold after the last action that landed.</summary>
    public sealed class Ledger
    {
        /// <summary>
        /// Counts only actions that returned true. Like the other totals it carries on over
        /// restarts, since Run reads the ledger back.
        /// </summary>
        public int actions;
        public int delivered;
        public int sold;
        public int thrown;
        /// <summary>
        /// Copied from the hub after a purchase or sale, in whole cents, so Check can compare for
        /// exact equality.
        /// </summary>
        public long cashCents;
        /// <summary>
        /// Boxes bought but not yet delivered; Check expects one entry in boughtItemsAddedInLists
        /// for each.
        /// </summary>
        public int pending;
    }

    private readonly GameSession session;
    private readonly SeededRandom random;
    private readonly Ledger ledger;

    private KillPlayer(GameSession session, int seed, Ledger ledger)
    {
        this.session = session;
        random = new SeededRandom(seed);
        this.ledger = ledger;
    }

    private UICanvas Hub => UICanvas.Instance ?? throw new InvalidOperationException("no hub");

    /// <summary>
    /// Stocking, selling and Check's shelf count all use this first rack, so the piece balance
    /// holds only while they stay on the same one.
    /// </summary>
    private RackMain Rack => Hub.shopHandlerRes!.racks[0];

    /// <summary>The child process: plays until killed (or until <paramref name="actions"/> are done).</summary>
    public static void Run(string dir, int seed, int killAtRename, int actions)
    {
        var log = new Log { Enabled = false };
        using var session = new GameSession(new GameOptions { DataDirectory = dir, Seed = seed, Log = log });
        // The starting values go in only when the tutorial key is absent. Setting them on a reused
        // store would reset its cash to 5000 and break agreement with the ledger.
        var fresh = !session.App.Prefs.HasKey(StoredKeys.Tutorial);
        if (fresh)
        {
            session.App.Prefs.SetInt(StoredKeys.Tutorial, 1);
            session.App.Prefs.SetInt(StoredKeys.FirstRack, 1);
            session.App.Prefs.SetFloat(StoredKeys.Cash, 5000f);
        }
        session.Start();
        session.Tick(Step);
        // Without a ledger the counts begin at zero and cash at what the started game reports.
        var ledger = session.App.Files.Read<Ledger>(LedgerFile) ?? new Ledger { cashCents = UICanvas.Instance!.CashCents };
        // Deliveries arrive when the player's script says, not on their own timers, so the ledger knows of each.
        if (UICanvas.Instance!.nextDeliveryHandlerRef is { } queue) queue.Enabled = false;
        var player = new KillPlayer(session, seed, ledger);
        if (killAtRename > 0)
        {
            // The hook is set after Start and the first tick, so replacements made before then are
            // not counted. With killAtRename at 0 there is no hook and the parent kills on a
            // timer.
            var renames = 0;
            session.App.Files.Writer.BeforeReplace = _ =>
            {
                if (++renames == killAtRename) System.Diagnostics.Process.GetCurrentProcess().Kill();
            };
        }
        // KillBench waits for this exact line before it starts its timer, so a timed kill falls
        // after start-up. It must stay the first line on standard output.
        Console.WriteLine("ready");
        for (var i = 0; i < actions; i++)
        {
            player.Act();
            session.Tick(Step);
            session.Tick(Step);
        }
    }

    private void Act()
    {
        var files = session.App.Files;
        // The group spans the action, the preference flush and the ledger write, so they are meant
        // to reach disk together or not at all.
        using (files.Group())
        {
            var pick = random.Range(0, 10);
            var done = pick switch
            {
                0 => Buy(),
                1 or 2 => Arrive(),
                3 or 4 or 5 => Stock(),
                6 or 7 => Sell(),
                _ => ThrowAway(),
            };
            // A refused action leaves the ledger unwritten and uncounted.
            if (!done) return;
            ledger.actions++;
            session.App.Prefs.FlushIfDirty();
            files.Write(LedgerFile, ledger);
        }
    }

    private bool Buy()
    {
        if (ledger.pending > 6) return false;
        var hub = Hub;
        var boxes = random.Range(1, 4);
        var price = boxes * 12.5f;
        hub.cartRef.itemsAddedInCarts.Add(new ItemsAddedInCart { productName = "Claw Hammer", productCount = boxes, productPriceTotal = price, itemPrefab = Template });
        hub.cartRef.totalProductPrice = price;
        hub.cartRef.n = boxes;
        // Unchanged cash is the sign that buy refused the order. The cart is cleared in either
        // case, so nothing carries over into the next purchase.
        var before = hub.CashCents;
        hub.buy();
        hub.cartRef.Clear();
        if (hub.CashCents == before) return false;
        ledger.cashCents = hub.CashCents;
        ledger.pending += boxes;
        return true;
    }

    private bool Arrive()
    {
        var hub = Hub;
        if (hub.boughtItemsAddedInLists.Count == 0 || hub.deliveredProducts.Count > 12) return false;
        var before = hub.deliveredProducts.Count;
        hub.productDeliverInSequence(0);
        // One order is used up per call, but pieces are added only if a box really joined the
        // list, taken from the last entry.
        ledger.pending--;
        if (hub.deliveredProducts.Count > before) ledger.delivered += hub.deliveredProducts[^1].childObjects.Count;
        return true;
    }

    private bool Stock()
    {
        foreach (var box in Hub.deliveredProducts)
        {
            // count is the number of pieces already taken out: with 12 childObjects and a count of
            // 5, 7 are left to place.
            if (box.furnitureBox || box.isBoxEmpty || box.count >= box.childObjects.Count) continue;
            foreach (var shelf in Rack.racksNumbers)
            {
                // An itemID of 0 accepts any product; otherwise the shelf must already hold this
                // box's.
                if (shelf.placeNumber >= shelf.Capacity || (shelf.itemID != 0 && shelf.itemID != box.BoxId)) continue;
                var placed = shelf.placeNumber;
                box.placeItemsByWorkerAi(shelf);
                // Success is judged by the shelf filling up. No ledger total changes, as pieces
                // only move from box to shelf and the sum in Check stays the same.
                return shelf.placeNumber > placed;
            }
        }
        return false;
    }

    private bool Sell()
    {
        foreach (var shelf in Rack.racksNumbers)
        {
            if (shelf.items.Count == 0) continue;
            var price = Cents.Of(shelf.itemPrice);
            if (Rack.TakePiece(shelf) is not { } piece) return false;
            session.Scene.Destroy(piece);
            Hub.ChangeCash(price);
            ledger.cashCents = Hub.CashCents;
            ledger.sold++;
            return true;
        }
        return false;
    }

    private bool ThrowAway()
    {
        var hub = Hub;
        foreach (var box in hub.deliveredProducts)
        {
            if (box.furnitureBox) continue;
            // Only the pieces still inside count as thrown; those already shelved are counted
            // there or as sold.
            ledger.thrown += box.isBoxEmpty ? 0 : box.childObjects.Count - box.count;
            // Removing during the foreach works only because the method returns before the
            // enumerator advances.
            hub.deliveredProducts.Remove(box);
            hub.removeBoxFromDataListBox(box);
            hub.saveBoxesData();
            session.Scene.Destroy(box.GameObject);
            return true;
        }
        return false;
    }

    /// <summary>
    /// After a kill: starts the game from what is on disk and says what disagrees with the ledger, or null. Also
    /// counts the temp files the start left.
    /// </summary>
    public static string? Check(string dir, out int temps)
    {
        var log = new Log { Enabled = false };
        using var session = new GameSession(new GameOptions { DataDirectory = dir, Log = log });
        // Counted once the session is constructed but before Start and the tick, so files written
        // by those are not included.
        temps = Directory.GetFiles(dir, "*.tmp").Length + (File.Exists(Path.Combine(dir, "saves.journal")) ? 1 : 0);
        session.Start();
        session.Tick(Step);
        var hub = UICanvas.Instance!;
        var ledger = session.App.Files.Read<Ledger>(LedgerFile);
        // A kill before the first ledger write is consistent only if no order or delivered box was
        // saved either.
        if (ledger is null) return hub.boughtItemsAddedInLists.Count == 0 && hub.deliveredProducts.Count == 0 ? null : "no ledger but a store";
        var shelves = 0;
        foreach (var shelf in hub.shopHandlerRes!.racks[0].racksNumbers) shelves += shelf.items.Count;
        var inBoxes = 0;
        foreach (var box in hub.deliveredProducts)
            if (!box.isBoxEmpty) inBoxes += box.childObjects.Count - box.count;
        var problems = new List<string>();
        // Every delivered piece must be in exactly one place: 24 delivered fits 10 on shelves, 9
        // in boxes, 3 sold and 2 thrown.
        if (ledger.delivered != shelves + inBoxes + ledger.sold + ledger.thrown)
            problems.Add($"pieces: delivered {ledger.delivered} but shelves {shelves} + boxes {inBoxes} + sold {ledger.sold} + thrown {ledger.thrown}");
        if (ledger.cashCents != hub.CashCents) problems.Add($"cash {hub.CashCents} cents, ledger {ledger.cashCents}");
        if (ledger.pending != hub.boughtItemsAddedInLists.Count) problems.Add($"pending {hub.boughtItemsAddedInLists.Count}, ledger {ledger.pending}");
        return problems.Count == 0 ? null : $"after {ledger.actions} actions: " + string.Join("; ", problems);
    }
}
