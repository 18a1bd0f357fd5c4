using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Game.Tests.Stock;

namespace Plinthwick.Game.Tests.Customers;

/// <summary>The player's side of a store sale over the game host: stock a shelf, open the door, serve at the counter.</summary>
public sealed class SaleStory : IDisposable
{
    private readonly StockStory stock = new();

    public GameHost Game => stock.Game;

    public UICanvas Hub => Game.Hub;

    public CharacterHandler Customers => CharacterHandler.Instance!;

    public ShopHandler Shop => stock.Shop;

    public RackMain StarterRack => stock.StarterRack;

    /// <summary>A delivered box of hammers goes onto a shelf of the starter rack, <paramref name="pieces"/> at a time.</summary>
    public void stockShelf(int shelf, int pieces)
    {
        var box = stock.Deliver();
        stock.PickUp(box);
        stock.StandAtStarterRack();
        stock.PlaceOn(shelf, pieces);
        stock.ThrowToTheFloor();
        Game.Run(1.5f);
    }

    /// <summary>Walks to the door and taps a sign.</summary>
    public void tapDoorSign()
    {
        Game.WalkUpTo("DoorSignLeft", new Vector3(0f, 0f, -2f));
        Game.AimAt("DoorSignLeft");
        Game.TapAtCrosshair();
        Game.Run(0.6f);
    }

    public void openStore()
    {
        if (!Hub.doorOnOff) tapDoorSign();
    }

    public int PiecesOnRack()
    {
        var n = 0;
        foreach (var shelf in StarterRack.racksNumbers) n += shelf.items.Count;
        return n;
    }

    public int PiecesInRackFile()
    {
        var text = File.ReadAllText(Path.Combine(Game.DataDirectory, StarterRack.Name + ".json"));
        var data = System.Text.Json.JsonSerializer.Deserialize<RackData>(text, new System.Text.Json.JsonSerializerOptions { IncludeFields = true })!;
        var n = 0;
        foreach (var s in data.shelves) n += s.howManyItemPlaced;
        return n;
    }

    /// <summary>Runs until the condition holds; fails after <paramref name="seconds"/> of game time.</summary>
    public void RunUntil(Func<bool> condition, float seconds, string what)
    {
        for (var t = 0f; t < seconds; t += GameHost.Step)
        {
            if (condition()) return;
            Game.Frame();
        }
        Assert.Fail($"never happened within {seconds} s: {what}");
    }

    /// <summary>Waits for shopper number <paramref name="n"/> (from 1) and settles how it will pay.</summary>
    public agentHandler Shopper(int n, bool paysCash)
    {
        RunUntil(() => Customers.customerList.Count >= n, 60f, $"shopper {n} comes in");
        var customer = Customers.customerList[n - 1];
        // Its payment kind is drawn on its first frame; this one is decided here instead.
        Game.Frame();
        Game.Frame();
        customer.cashPayment = paysCash;
        customer.cardPayment = !paysCash;
        return customer;
    }

    /// <summary>Types the bill on the card keypad and presses OK.</summary>
    public void payByCard(agentHandler customer, string amount)
    {
        click(customer.card);
        Game.Run(0.5f);
        foreach (var ch in amount) Assert.True(Game.Driver.Press(ch == '.' ? "cardKeyDecimal" : "cardKey" + ch), $"no key {ch}");
        Game.Frame();
        Assert.True(Game.Driver.Press("cardOkBtn"));
        Game.Run(0.5f);
    }

    public agentHandler WaitForCustomerAtPayPoint()
    {
        RunUntil(() => Hub.customerAtCash is not null && Shop.itemsOnCounter.Count > 0, 120f, "a customer laying items on the counter");
        Game.Run(1f);
        return Hub.customerAtCash!;
    }

    /// <summary>Taps the counter from in front of it and waits for the view to settle behind it.</summary>
    public void stepBehindCounter()
    {
        Game.Driver.Goto(new Vector3(Hub.cashCounterObj!.Transform.Position.X + 1.6f, 0f, Hub.cashCounterObj.Transform.Position.Z));
        Game.Frame();
        Game.AimAt(Hub.cashCounterObj.Name);
        Game.TapAtCrosshair();
        Game.Run(1.5f);
    }

    /// <summary>Clicks where an object shows on the screen, through the camera that is showing.</summary>
    public void click(GameObject obj)
    {
        Assert.True(Game.Driver.TapOn(obj), $"{obj.Name} is not on the screen");
        Game.Frame();
        Game.Frame();
    }

    public void scanAll()
    {
        while (Shop.itemsOnCounter.Count > 0) click(Shop.itemsOnCounter[0]);
        Game.Run(1f);
    }

    /// <summary>Takes the customer's cash, gives the exact change with the autofill and presses OK.</summary>
    public void serveCustomerWithCash(agentHandler customer)
    {
        scanAll();
        click(customer.cash);
        Game.Run(0.5f);
        Assert.True(Game.Driver.Press("cashAutoFillBtn"), "no autofill button");
        Game.Frame();
        Assert.True(Game.Driver.Press("cashOkBtn"), "no OK button");
        Game.Run(0.5f);
    }

    public void Dispose() => stock.Dispose();
}
