using System.Numerics;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// One row of the expansion list: a section's heading, what it adds, its required level and section, its price,
/// and the buy button or the owned mark. Its buttons and texts are named after the section: "sectionBuyBtn_1".
/// </summary>
public sealed class ProductMarketExpansion
{
    public const string NotEnoughCash = "You Don't Have Enough Cash.";
    public const string RequiredLevelPrefix = "Required Store Level: ";
    public static readonly Color GreyText = new(0.5764706f, 0.5764706f, 0.5764706f, 1f);
    public static readonly Color BgNormal = LaptopWidgets.RowBack;
    public static readonly Color BgGrey = new(0.13f, 0.135f, 0.15f, 1f);

    public MarketExpansionC marketExpansionSCObj = new();
    public Label? headingText, expandText, storeLvl, requiredSection, price;
    public Widget? ownedImg;
    public Button? purchasedBtn;
    public Panel? bg;
    public int sectionID;
    public string totalVal = "";
    public int numPrice;
    public int stLvl;

    private ShopHandler shop = null!;

    public static string BuyName(int num) => "sectionBuyBtn_" + GameFormat.Int(num);

    private ExpansionData Def => marketExpansionSCObj.expansionDatas[sectionID];

    private int CurrentLevel => shop.Scene.Prefs.GetInt(StoredKeys.StoreLevel, 1);

    public void setValues(int num)
    {
        sectionID = num;
        if (headingText is not null) headingText.Text = "Section" + GameFormat.Int(num);
        if (storeLvl is not null) storeLvl.Text = "Required Store Level:" + GameFormat.Int(Def.storeLvl);
        if (requiredSection is not null) requiredSection.Text = Def.requiredSection;
        stLvl = CurrentLevel;
        onNextUI();
    }

    /// <summary>
    /// Buyable exactly when the level stored in this row is high enough and the previous section is open. A row that is
    /// not buyable is greyed, button included, but its button still answers: pressing it re-reads the level and either
    /// buys or says what is missing, so a player is never left with a button that does nothing.
    /// </summary>
    public void onNextUI()
    {
        var available = IsAvailable;
        if (purchasedBtn is not null) purchasedBtn.NormalColor = available ? UITheme.Accent : UITheme.ButtonDisabled;
        if (available) setBGImgNormal();
        else setBGImgGrey();
    }

    public bool IsAvailable => stLvl >= Def.storeLvl && shop.IsSectionOpen(sectionID - 1);

    public void purchased()
    {
        var prefs = shop.Scene.Prefs;
        var cash = Cents.Stored(prefs, StoredKeys.Cash, StoredKeys.DefaultCash);
        numPrice = ReadPrice();
        var priceCents = numPrice * 100L;
        stLvl = CurrentLevel;
        AudioManager.Instance?.Play("OkBtn");
        var hub = UICanvas.Instance;
        var allowed = stLvl >= Def.storeLvl && (sectionID == 1 || shop.IsSectionOpen(sectionID - 1));
        if (!allowed)
        {
            var message = RequiredLevelPrefix + GameFormat.Int(Def.storeLvl);
            if (sectionID > 1) message += "\nRequired Section: " + GameFormat.Int(sectionID - 1);
            hub?.showLaptopMessage(message);
            return;
        }
        if (cash < priceCents)
        {
            hub?.showLaptopMessage(NotEnoughCash);
            return;
        }
        // Cash exactly equal to the price buys nothing and says nothing, as the section rules have it.
        if (!(cash > priceCents)) return;
        Cents.Add(prefs, StoredKeys.Cash, StoredKeys.DefaultCash, -priceCents);
        hub?.setCashValue();
        shop.CompleteSectionPurchase(sectionID);
        ShowOwned(true);
        setBGImgNormal();
        shop.onNextUIGrowthSection();
    }

    /// <summary>The price as the row shows it ("$300"); a text that does not read as a price falls back to the section's.</summary>
    private int ReadPrice()
    {
        var text = price?.Text.Replace("$", "", StringComparison.Ordinal) ?? "";
        return int.TryParse(text, System.Globalization.NumberStyles.Integer, GameFormat.Culture, out var n) && n >= 0 ? n : Def.price;
    }

    public void ShowOwned(bool owned)
    {
        purchasedBtn?.SetActive(!owned);
        ownedImg?.SetActive(owned);
        if (owned) setBGImgNormal();
        else onNextUI();
    }

    public void setBGImgNormal() => Look(BgNormal, UITheme.Text);

    public void setBGImgGrey() => Look(BgGrey, GreyText);

    private void Look(Color background, Color text)
    {
        if (bg is not null) bg.Color = background;
        foreach (var l in new[] { headingText, storeLvl, requiredSection, expandText })
            if (l is not null) l.Color = text;
    }

    /// <summary>The row's widgets under <paramref name="list"/>.</summary>
    public static ProductMarketExpansion Build(Widget list, ShopHandler shop, int num)
    {
        var id = GameFormat.Int(num);
        var row = new ProductMarketExpansion { shop = shop, marketExpansionSCObj = shop.marketExpansionSCObj, sectionID = num };
        var panel = list.AddChild(new Panel { Name = "sectionRow_" + id, Color = BgGrey, CornerRadius = 8f });
        panel.Size = new Vector2(760f, 96f);
        row.bg = panel;
        row.headingText = LaptopWidgets.Text(panel, "sectionHeading_" + id, "", new Vector2(16f, 8f), new Vector2(200f, 32f), 24f);
        row.expandText = LaptopWidgets.Text(panel, "sectionExpand_" + id, SectionBlurb(num), new Vector2(16f, 44f), new Vector2(300f, 44f), 16f);
        row.expandText.Wrap = true;
        row.storeLvl = LaptopWidgets.Text(panel, "sectionLevel_" + id, "", new Vector2(330f, 12f), new Vector2(250f, 28f), 18f);
        row.requiredSection = LaptopWidgets.Text(panel, "sectionRequired_" + id, "", new Vector2(330f, 50f), new Vector2(250f, 28f), 18f);
        row.price = LaptopWidgets.Text(panel, "sectionPrice_" + id, "", new Vector2(580f, 10f), new Vector2(164f, 30f), 22f, TextAlign.Right);
        var buy = LaptopWidgets.Button(panel, BuyName(num), "Buy", new Vector2(624f, 46f), new Vector2(120f, 42f), row.purchased, font: 20f);
        row.purchasedBtn = buy;
        row.ownedImg = OwnedMark(panel, "sectionOwned_" + id, buy);
        return row;
    }

    /// <summary>The green "Owned" mark that takes the buy button's place once bought.</summary>
    internal static Panel OwnedMark(Widget parent, string name, Button buy)
    {
        var owned = parent.AddChild(new Panel { Name = name, Color = new Color(0.2f, 0.55f, 0.3f, 1f), CornerRadius = 8f, Active = false });
        owned.Pin(Anchors.TopLeft, buy.Position, buy.Size);
        owned.AddChild(new Label { Name = name + "Txt", Text = "Owned", Alignment = TextAlign.Center, FontSize = 20f }).Stretch();
        return owned;
    }

    private static string SectionBlurb(int num) => num switch
    {
        1 => "The first wing: more floor for racks.",
        2 => "The far wing: the store's full length.",
        _ => "More floor for racks.",
    };
}
