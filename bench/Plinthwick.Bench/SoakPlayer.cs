using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Game;
using Plinthwick.Game.Testing;

/// <summary>
/// The soak's player, through the same driver the tests and scripts use: restocks every shelf from delivered boxes,
/// opens the door and serves each customer at the counter, paying out exact change or typing the card bill.
/// Each step of <see cref="Play"/> yields how many frames to let pass before the next.
/// </summary>
internal sealed partial class SoakPlayer
{
    private const string HammerBox = "ClawHammerBox";

    private readonly GameSession session;
    private readonly GameDriver driver;
    private readonly IEnumerator<int> script;
    private readonly HashSet<agentHandler> seen = new();
    private readonly List<(agentHandler who, double since)> inStore = new();
    private int wait;

    public SoakPlayer(GameSession session, bool staff = false, int days = 0)
    {
        this.session = session;
        driver = new GameDriver(session);
        Staff = staff;
        script = (days > 0 ? PlayDays(days) : staff ? StaffPlay() : Play()).GetEnumerator();
    }

    /// <summary>The store is left to the cashier and the helper; the player only orders.</summary>
    public bool Staff { get; }

    public int CashSales, CardSales, Spawned, Unserved, Restocks, PiecesPlaced, Refused, Stuck, MissedTaps, ItemsSold, SeveralItemSales;
    public float Takings;

    /// <summary>The longest a customer took from the street to the exit, and the longest one still inside has been in.</summary>
    public double LongestVisit;

    public double LongestStillInside()
    {
        var longest = 0.0;
        foreach (var (_, since) in inStore) longest = Math.Max(longest, Scene.Time.Time - since);
        return longest;
    }
    public readonly List<string> Notes = new();

    private Scene Scene => session.Scene;
    private UICanvas Hub => UICanvas.Instance ?? throw new InvalidOperationException("no hub");
    private ShopHandler Shop => Scene.FindComponent<ShopHandler>() ?? throw new InvalidOperationException("no shop");

    /// <summary>Called before every frame: counts the customers, then runs the script while it has nothing to wait for.</summary>
    public void Update()
    {
        CountCustomers();
        if (Staff) WatchWorkers();
        if (wait > 0)
        {
            wait--;
            return;
        }
        if (script.MoveNext()) wait = Math.Max(0, script.Current - 1);
    }

    public string Describe() => $"{Shop.racks.Count} racks, {driver.StateLine()}";

    private void CountCustomers()
    {
        var handler = CharacterHandler.Instance;
        if (handler is null) return;
        foreach (var c in handler.customerList)
            if (c.shopCharacter && seen.Add(c))
            {
                Spawned++;
                inStore.Add((c, Scene.Time.Time));
            }
        for (var i = inStore.Count - 1; i >= 0; i--)
        {
            var (c, since) = inStore[i];
            var visit = Scene.Time.Time - since;
            if (!c.GameObject.IsDestroyed) continue;
            LongestVisit = Math.Max(LongestVisit, visit);
            if (!c.paymentDone) Unserved++;
            inStore.RemoveAt(i);
        }
    }

    private void Note(string what)
    {
        Stuck++;
        if (Notes.Count < 10) Notes.Add($"{Scene.Time.Time:0.0} s: {what}");
    }

    private static int Frames(float seconds) => Math.Max(1, (int)MathF.Ceiling(seconds * 60f));

    private IEnumerable<int> Play()
    {
        yield return Frames(1f);
        foreach (var n in Furnish()) yield return n;
        foreach (var n in RestockAll()) yield return n;
        foreach (var n in OpenDoor()) yield return n;
        while (true)
            foreach (var n in TradeOnce()) yield return n;
    }

    /// <summary>One decision of an open store: serve the customer at the counter, restock a low shelf, or wait.</summary>
    private IEnumerable<int> TradeOnce()
    {
        if (Hub.customerAtCash is { } customer && Shop.itemsOnCounter.Count > 0)
        {
            foreach (var n in Serve(customer)) yield return n;
            yield break;
        }
        if (ShelfToFill() is not null && !Hub.isUserCashierStand)
        {
            foreach (var n in RestockAll()) yield return n;
            yield break;
        }
        // Nobody to serve: leave the counter when a shelf runs low, else keep waiting behind it.
        if (Hub.isUserCashierStand && ShelfToFill() is not null && Hub.customerAtCash is null)
        {
            driver.Press(UICanvas.LeaveCheckoutButtonName);
            yield return Frames(1f);
            yield break;
        }
        yield return 10;
    }

    private IEnumerable<int> OpenDoor()
    {
        var sign = Scene.Find("DoorSignLeft") ?? throw new InvalidOperationException("no door sign");
        driver.Goto(sign.Transform.Position with { Y = 0f } + new Vector3(0f, 0f, -2f));
        yield return 1;
        driver.AimAt(sign);
        yield return 1;
        driver.TapAtCrosshair();
        yield return Frames(0.6f);
        if (!Hub.doorOnOff) Note("the door sign did not open the store");
    }
}
