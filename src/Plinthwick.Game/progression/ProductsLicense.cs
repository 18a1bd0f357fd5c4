/*
 * Shows one licence as a row and carries out its purchase. Build creates the widgets with blank
 * texts and wires the buy button to purchased; setProductsValues must follow to fill in the names,
 * level, price and owned state, as ManagePanelHandler does when it wakes. The row keeps no
 * ownership of its own: it reads the shared ProductLicense, which the manager loads from the save
 * file. A purchase therefore changes that object first, has the manager save it and list its
 * products, and only then redraws the row.
 */
using System.Numerics;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// One licence row on the manage tab: heading, up to four products with their icons, the required level, the price,
/// and the buy button or the owned mark. Named after its heading number: "licenceBuyBtn_2" buys License2.
/// </summary>
public sealed class ProductsLicense
{
    public const string RequiredLevelPrefix = "First Complete Required Level: ";
    public static readonly Color IconNormal = UITheme.Accent;
    public static readonly Color IconDisabled = new(0.42f, 0.43f, 0.45f, 1f);

    public ProductLicense productLicenseRef = null!;
    public Label? heading;
    /// <summary>
    /// Slot n here and in itemsPics belongs to productsRef[n]; both arrays stay at four entries
    /// even when the licence has fewer products.
    /// </summary>
    public readonly Label?[] itemsName = new Label?[4];
    public readonly Image?[] itemsPics = new Image?[4];
    public Panel? bg;
    public Label? price;
    public Widget? ownedImg;
    public Button? purchasedBtn;
    public Label? reqLvl;

    private ManagePanelHandler manager = null!;

    /// <summary>
    /// Takes the heading number, which is the licence id plus one, so id 1 gives "licenceBuyBtn_2".
    /// </summary>
    public static string BuyName(int headingNumber) => "licenceBuyBtn_" + GameFormat.Int(headingNumber);

    public void setProductsValues(string headName)
    {
        var licence = productLicenseRef;
        setLangugeLicense(headName);
        for (var slot = 0; slot < 4; slot++)
        {
            // A licence may hold fewer than four products: with three, slot 3 yields null, so its
            // name is blanked here and its icon hidden in ShowIcons.
            var product = slot < licence.productsRef.Length ? licence.productsRef[slot] : null;
            if (itemsName[slot] is { } name) name.Text = product?.productName ?? "";
        }
        if (reqLvl is not null) reqLvl.Text = "Required Level: " + GameFormat.Int(licence.reqLvl);
        ShowIcons();
        if (price is not null) price.Text = "$" + GameFormat.Int(licence.price);
        ShowOwned();
    }

    /// <summary>
    /// Also called by the manager's callProductLicenseName to rewrite the heading alone, leaving
    /// the rest of the row untouched.
    /// </summary>
    public void setLangugeLicense(string headName)
    {
        if (heading is not null) heading.Text = headName;
    }

    /// <summary>Filled slots show the product's icon (greyed while the licence is not owned); empty slots are hidden.</summary>
    private void ShowIcons()
    {
        var licence = productLicenseRef;
        for (var slot = 0; slot < 4; slot++)
        {
            if (itemsPics[slot] is not { } pic) continue;
            var product = slot < licence.productsRef.Length ? licence.productsRef[slot] : null;
            pic.SetActive(product is not null);
            if (product is null) continue;
            pic.Sprite = licence.owned ? product.itemIcon : product.itemIconDisable;
            pic.Color = licence.owned ? IconNormal : IconDisabled;
        }
        if (bg is not null) bg.Color = licence.owned ? ProductMarketExpansion.BgNormal : ProductMarketExpansion.BgGrey;
    }

    private void ShowOwned()
    {
        ownedImg?.SetActive(productLicenseRef.owned);
        purchasedBtn?.SetActive(!productLicenseRef.owned);
        LightBuyButton(manager.Scene.Prefs.GetInt(StoredKeys.StoreLevel, 1));
    }

    /// <summary>The buy button is lit once the store level allows the licence; unlit it still answers with what is missing.</summary>
    public void LightBuyButton(int level)
    {
        // Only the colour changes, so a press on an unlit button still reaches purchased, which
        // checks the level again.
        if (purchasedBtn is not null) purchasedBtn.NormalColor = level >= productLicenseRef.reqLvl ? UITheme.Accent : UITheme.ButtonDisabled;
    }

    public void purchased()
    {
        var licence = productLicenseRef;
        var prefs = manager.Scene.Prefs;
        var cash = Cents.Stored(prefs, StoredKeys.Cash, StoredKeys.DefaultCash);
        // Stored cash is counted in cents, so a price of 150 becomes 15000; the long factor keeps
        // the product from overflowing an int.
        var price = licence.price * 100L;
        var level = prefs.GetInt(StoredKeys.StoreLevel, 1);
        var hub = UICanvas.Instance;
        // Stops a repeated call from charging again and appending the same product rows twice.
        if (licence.owned) return;
        // Cash must exceed the price: at a price of 150, 15000 cents is refused and 15001 is
        // accepted.
        if (cash > price && level >= licence.reqLvl)
        {
            Cents.Add(prefs, StoredKeys.Cash, StoredKeys.DefaultCash, -price);
            hub?.setCashValue();
            foreach (var p in licence.productsRef) p.productOwned = true;
            licence.owned = true;
            // Writes the file and reads it back onto all licences; the id serves as the index into
            // the manager's array.
            manager.savedLicenseValue(licence.id);
            manager.licensedPurchased(licence);
            // Must come after owned is set, since this and ShowIcons draw from that flag.
            ShowOwned();
            hub?.licenseAvailableTxt?.SetActive(false);
            ShowIcons();
            MyAnalyticsManager.Instance?.LogEven_License_Unlock(licence.id);
            AudioManager.Instance?.Play("OkBtn");
            return;
        }
        // When both cash and level fall short, only the cash message appears.
        if (!(cash > price)) hub?.ShowNotEnoughCash();
        else hub?.showLaptopMessage(RequiredLevelPrefix + GameFormat.Int(licence.reqLvl));
        AudioManager.Instance?.Play("wrongPayment");
    }

    /// <summary>The row's widgets under <paramref name="list"/>.</summary>
    public static ProductsLicense Build(Widget list, ManagePanelHandler manager, ProductLicense licence)
    {
        var row = new ProductsLicense { manager = manager, productLicenseRef = licence };
        var id = GameFormat.Int(licence.id + 1);
        var panel = list.AddChild(new Panel { Name = "licenceRow_" + id, Color = ProductMarketExpansion.BgGrey, CornerRadius = 8f });
        panel.Size = new Vector2(760f, 108f);
        row.bg = panel;
        row.heading = LaptopWidgets.Text(panel, "licenceHeading_" + id, "", new Vector2(16f, 8f), new Vector2(150f, 32f), 24f);
        row.reqLvl = LaptopWidgets.Muted(panel, "licenceLevel_" + id, "", new Vector2(16f, 44f), new Vector2(160f, 24f));
        row.price = LaptopWidgets.Text(panel, "licencePrice_" + id, "", new Vector2(16f, 70f), new Vector2(150f, 30f), 22f);
        for (var slot = 0; slot < 4; slot++)
        {
            // Columns are 110 apart with names 106 wide, so slot 3 spans 508 to 614 and ends
            // before the buy button at 626; the 31 offset centres the 44-wide icon over its name.
            var x = 178f + slot * 110f;
            var pic = panel.AddChild(new Image { Name = $"licenceIcon_{id}_{slot}" });
            pic.Pin(Anchors.TopLeft, new Vector2(x + 31f, 10f), new Vector2(44f, 44f));
            row.itemsPics[slot] = pic;
            var name = LaptopWidgets.Text(panel, $"licenceProduct_{id}_{slot}", "", new Vector2(x, 58f), new Vector2(106f, 44f), 15f, TextAlign.Center);
            name.Wrap = true;
            row.itemsName[slot] = name;
        }
        var buy = LaptopWidgets.Button(panel, BuyName(licence.id + 1), "Buy", new Vector2(626f, 32f), new Vector2(120f, 44f), row.purchased, font: 20f);
        row.purchasedBtn = buy;
        // The mark copies the button's position and size, so the button has to exist first.
        row.ownedImg = ProductMarketExpansion.OwnedMark(panel, "licenceOwned_" + id, buy);
        return row;
    }
}
