using System.Text.Json;
using System.Text.Json.Nodes;
using Plinthwick.Engine.Input;
using Plinthwick.Game.Services;
using Plinthwick.Game.Tests.Stock;

namespace Plinthwick.Game.Tests.Pricing;

/// <summary>A stocked shelf of the starter rack and its price tag, with the main tutorial finished.</summary>
public sealed class PricingStory : IDisposable
{
    private readonly StockStory stock = new();

    public GameHost Game => stock.Game;

    public UICanvas Hub => stock.Hub;

    public PriceSetHandler Panel => Hub.priceSetHandlerRef ?? throw new InvalidOperationException("no price panel");

    public RackMain Rack => stock.StarterRack;

    public RackHandler Shelf(int i) => stock.Shelf(i);

    public priceTag Tag(int shelf) => Shelf(shelf).priceTagRef!;

    public string TagText(int shelf) => Shelf(shelf).priceTag!.Text;

    public int ProductId => Shelf(0).itemID;

    public ProductsData Entry => Hub.productsData[ProductId - 1];

    public Item Template => Entry.templateItem!;

    public ProductHD Product => ProductCatalogue.Of(Game.Session.App).Get(ProductId)!;

    public float Energy
    {
        get => Game.Prefs.GetFloat(StoredKeys.Speed);
        set => Game.Prefs.SetFloat(StoredKeys.Speed, value);
    }

    public bool Shown(string name) => Game.Driver.Shown(name) == true;

    /// <summary>Pieces of the box of hammers on the given shelves, settled in their places.</summary>
    public void Stock(params int[] shelves)
    {
        var box = stock.Deliver();
        stock.PickUp(box);
        stock.StandAtStarterRack();
        foreach (var s in shelves) stock.PlaceOn(s, taps: 2);
        stock.ThrowToTheFloor();
        Game.Run(2.5f);
    }

    public void TapTag(int shelf)
    {
        stock.StandAtStarterRack();
        Assert.True(Game.Driver.AimAt(Shelf(shelf).priceTagObj!), "the price tag is out of sight");
        Game.Frame();
        Game.TapAtCrosshair();
    }

    /// <summary>The price at <paramref name="n"/> of the product's range.</summary>
    public float PriceAt(float n) => Template.min + n * (Template.max - Template.min);

    /// <summary>Drags the slider to <paramref name="n"/> of the range, as the mouse would.</summary>
    public void Slide(float n)
    {
        Panel.sliderVal.Value = PriceAt(n);
        Game.Frame();
    }

    public void Press(string button)
    {
        Assert.True(Game.Driver.Press(button), $"could not press {button}");
        Game.Frame();
    }

    public void Key(Key key)
    {
        var input = Game.Session.App.Input;
        input.SetKey(key, true);
        Game.Frame();
        input.SetKey(key, false);
        Game.Frame();
    }

    public ShopHandler Shop => stock.Shop;

    /// <summary>The price the starter rack's file holds for a shelf.</summary>
    public float SavedPrice(int shelf) => SavedPrice(Rack.Name, shelf);

    public float SavedPrice(string rack, int shelf)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(RackPath(rack)));
        return doc.RootElement.GetProperty("shelves")[shelf].GetProperty("itemPrice").GetSingle();
    }

    /// <summary>
    /// A second rack of the starter rack's kind beside it, its bottom shelf holding pieces of the product at the
    /// product's price, as if it had been placed and stocked earlier; the store is started again to build it.
    /// </summary>
    public void AddRackHolding(int product, int pieces)
    {
        var name = ShopHandler.SeparateAlphabets(Rack.Name) + "1";
        var record = JsonNode.Parse(File.ReadAllText(RackPath(Rack.Name)))!;
        record["rackID"] = 1;
        record["rackName"] = name;
        record["fileName"] = name;
        record["position"]!["x"] = record["position"]!["x"]!.GetValue<float>() - 3f;
        var shelf = record["shelves"]![0]!;
        shelf["itemID"] = product;
        shelf["itemPrice"] = Product.itemPriceEdit;
        shelf["howManyItemPlaced"] = pieces;
        File.WriteAllText(RackPath(name), record.ToJsonString());
        File.WriteAllText(Path.Combine(Game.DataDirectory, ShopHandler.RackListFile), $"{{\"stringList\":[\"{Rack.Name}\",\"{name}\"]}}");
        Restart();
    }

    private string RackPath(string rack) => Path.Combine(Game.DataDirectory, RackFile.NameOf(rack));

    /// <summary>Asks for the high-price video with the remote switch as given; granted means watched to its end.</summary>
    public void AskVideo(bool allowed, bool watched)
    {
        GetRemoteData.Instance!.adsRunOrNot = allowed;
        var sponsor = AdManager.Instance!.GameObject.GetComponent<SponsorVideoProvider>()!;
        sponsor.ClipSeconds = 0.5f;
        Game.Run(sponsor.LoadSeconds + 0.1f);
        // With videos off the button is held off, so the request is never made.
        if (allowed) Press("priceWatchAdBtn");
        else Assert.False(Game.Driver.Press("priceWatchAdBtn"), "the video button took a press with videos off");
        if (!watched) sponsor.CloseEarly();
        Game.Run(sponsor.ClipSeconds + 0.5f);
    }

    public void Restart() => stock.Restart();

    public void Dispose() => stock.Dispose();
}
