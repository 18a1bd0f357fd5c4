using Plinthwick.Engine;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// The licences and the ordering list they allow: at creation the saved licence state is read (or made, with the
/// first licence owned), one row per licence is built on the manage tab, and every product of an owned licence gets a
/// product row on the laptop, in licence order. A licence bought later appends its products' rows.
/// </summary>
public sealed class ManagePanelHandler : Behaviour
{
    public const string SaveFile = "savefileLicense.json";
    public const string LicenceListName = "licenceList", SectionListName = "sectionList";

    public ProductLicense[] productLicenseRef = [];
    public Data licenseDataRef = new();
    public readonly List<ProductHandler> totalProducts = new();
    public readonly List<ProductsLicense> totallicense = new();
    public Widget? contentPanel;
    public string savePath = "";

    public static ManagePanelHandler? Instance { get; private set; }

    /// <summary>The saved list, one element per licence.</summary>
    public sealed class Data
    {
        public List<LicenseData?> dataRef = new();
    }

    protected override void Awake()
    {
        Instance = this;
        productLicenseRef = ProductLicenses.Create(ProductCatalogue.Of(Scene.App));
        savePath = Scene.Files.PathOf(SaveFile);
        loadLicense();
        var hub = UICanvas.Instance;
        if (hub is not null)
        {
            hub.managePanelHandlerRef = this;
            hub.licenseAvailableTxt = LicenceNotice.Build(Scene.Canvas);
        }
        contentPanel = Scene.Canvas.Find<ScrollList>(LicenceListName)?.Content;
        for (var i = 0; i < productLicenseRef.Length; i++)
        {
            var licence = productLicenseRef[i];
            if (contentPanel is not null)
            {
                var row = ProductsLicense.Build(contentPanel, this, licence);
                totallicense.Add(row);
                row.setProductsValues(HeadingOf(i));
            }
            if (licence.owned) licensedPurchased(licence);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private static string HeadingOf(int i) => "License" + GameFormat.Int(i + 1);

    /// <summary>
    /// Reads the saved licences (making the file on a first start) onto the licences. A save from before a licence was
    /// added to the game lacks its element; it gets the licence's starting state, so older saves keep working.
    /// </summary>
    public void loadLicense()
    {
        var saved = Scene.Files.Read<Data>(SaveFile, member: "dataRef");
        if (saved?.dataRef is null)
        {
            licenseDataRef = new Data();
            foreach (var l in productLicenseRef) licenseDataRef.dataRef.Add(new LicenseData { owned = l.id == 0, price = l.price });
            saveLicense();
            saved = Scene.Files.Read<Data>(SaveFile, member: "dataRef") ?? licenseDataRef;
        }
        licenseDataRef = saved;
        for (var i = 0; i < productLicenseRef.Length; i++)
        {
            var licence = productLicenseRef[i];
            if (i >= saved.dataRef.Count) saved.dataRef.Add(null);
            saved.dataRef[i] ??= new LicenseData { owned = i == 0, price = licence.price };
            var d = saved.dataRef[i]!;
            licence.owned = d.owned;
            if (d.price < 0)
            {
                Scene.Log.Warning($"'{SaveFile}': licence {i + 1} has price {d.price}; it keeps its price of {licence.price}.");
                d.price = licence.price;
            }
            licence.price = d.price;
            foreach (var p in licence.productsRef) p.productOwned = licence.owned;
        }
    }

    /// <summary>Licence <paramref name="num"/> is owned: written with its price and read back.</summary>
    public void savedLicenseValue(int num)
    {
        if (num < 0 || num >= productLicenseRef.Length) return;
        licenseDataRef.dataRef[num] = new LicenseData { owned = true, price = productLicenseRef[num].price };
        saveLicense();
        loadLicense();
    }

    public void saveLicense() => Scene.Files.Write(SaveFile, licenseDataRef);

    /// <summary>Appends the rows of every product of a licence to the ordering list.</summary>
    public void licensedPurchased(ProductLicense licence)
    {
        foreach (var product in licence.productsRef) ListOwnedProducts(product);
    }

    public void ListOwnedProducts(ProductHD product)
    {
        var row = new ProductHandler(product);
        totalProducts.Add(row);
        LaptopPanel.Of(Scene)?.AddProductRow(row);
    }

    public void callProductName()
    {
        foreach (var row in totalProducts) row.callSetName();
    }

    public void callProductLicenseName()
    {
        for (var i = 0; i < totallicense.Count; i++) totallicense[i].setLangugeLicense(HeadingOf(i));
    }

    /// <summary>Some licence is affordable by level and not yet owned; the rows light the buy buttons the level allows.</summary>
    public bool AnyLicenceAvailable(int level)
    {
        foreach (var row in totallicense) row.LightBuyButton(level);
        foreach (var l in productLicenseRef)
            if (level >= l.reqLvl && !l.owned) return true;
        return false;
    }
}
