using Plinthwick.Engine;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// The price panel: the product's cost and market price, a slider over its price range with + and − steps, the
/// profit it makes, and the energy points a high price costs. Confirming writes the price to the product and to
/// every shelf that holds it. Houses are priced on the same panel.
/// </summary>
public sealed partial class PriceSetHandler : Behaviour
{
    public const string PanelName = "priceSetPanel";
    public const string NotEnoughEnergyText = "You don't have enough energy points.";
    public const string HighPricePlacement = "high_price";
    public const float Step = 0.01f;

    public Image imgContainer = null!;
    public Label itemNameTxt = null!;
    public string itemName = "";
    public Label itemCostTxt = null!;
    public float itemCost;
    public Label itemMarketPriceTxt = null!;
    public float marketPrice;
    public Label itemPriceTxt = null!;
    public float itemPrice;
    public float lastSetPrice;
    public Label energyTxtVal = null!;
    public int energyval;
    public float min, max;
    public Slider sliderVal = null!;
    public Label itemProfitTxtPerc = null!;
    public float profitInPerc;
    public Label itemProfitTxt = null!;
    public float profit;

    /// <summary>The shelf tag or house sign being priced; the tap that opened the panel sets it.</summary>
    public GameObject? priceTagOnRack;

    public int itemId;
    public Button setBtn = null!;
    public Button watchAdBtn = null!;
    public Widget handAnimHouuseSel = null!;

    private Panel panel = null!;

    // The slider's range and value are set while the panel fills in; its change events then would see half-set values.
    private bool filling;

    public bool IsOpen => panel.Active;

    protected override void Awake()
    {
        BuildPanel();
        if (UICanvas.Instance is { } hub) hub.priceSetHandlerRef = this;
    }

    protected override void OnDestroy() => panel.RemoveFromParent();

    public void Show() => panel.SetActive(true);

    private void Hide() => panel.SetActive(false);

    private UICanvas? Hub => UICanvas.Instance;

    private float EnergyPoints => Scene.Prefs.GetFloat(StoredKeys.Speed, StoredKeys.DefaultSpeed);

    private bool TutorialFinished => StoredKeys.TutorialFinished(Scene.Prefs);

    public void initializeVal(string icon, string name, float cost, float marketPriceVal, float price, float lastPrice, float minVal, float maxVal, int itemID)
    {
        filling = true;
        energyval = 0;
        energyTxtVal.Text = EnergyText(0);
        imgContainer.Sprite = icon.Length > 0 ? icon : null;
        itemName = name;
        itemNameTxt.Text = name;
        itemCost = cost;
        itemCostTxt.Text = GameFormat.Money(cost);
        marketPrice = marketPriceVal;
        itemMarketPriceTxt.Text = GameFormat.Money(marketPriceVal);
        min = minVal;
        max = maxVal;
        sliderVal.Min = minVal;
        sliderVal.Max = maxVal;
        itemPrice = price;
        profit = price - cost;
        lastSetPrice = lastPrice;
        itemPriceTxt.Color = PriceColour(price);
        itemPriceTxt.Text = GameFormat.Money(price);
        sliderVal.SetValueWithoutNotify(itemPrice);
        itemId = itemID;
        filling = false;
        // Always from the slider, so the profit colour and the energy cost belong to this product and not to the last one.
        sliderValueFunc();
        var houseHand = Scene.Prefs.GetInt(StoredKeys.HouseSelTut) == 3 && TutorialFinished;
        handAnimHouuseSel.SetActive(houseHand);
    }

    /// <summary>Red at cost, green between cost and the market price, yellow above it.</summary>
    private Engine.Rendering.Color PriceColour(float price) =>
        price == itemCost ? priceTag.Red
        : price > itemCost && price < marketPrice ? priceTag.Green
        : price > marketPrice ? priceTag.Yellow
        : priceTag.White;

    private static string EnergyText(int points) => points == 0 ? "00" : GameFormat.Int(points);
}
