using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>
/// The licences and the ordering list they allow: at creation the saved licence state is read (or made, with the
/// first licence owned), and every product of an owned licence gets a product row on the laptop, in licence order.
/// </summary>
public sealed class ManagePanelHandler : Behaviour
{
    public const string SaveFile = "savefileLicense.json";

    public ProductLicense[] productLicenseRef = [];
    public Data licenseDataRef = new();
    public readonly List<ProductHandler> totalProducts = new();

    public static ManagePanelHandler? Instance { get; private set; }

    /// <summary>The saved list, one element per licence.</summary>
    public sealed class Data
    {
        public List<LicenseData> dataRef = new();
    }

    protected override void Awake()
    {
        Instance = this;
        productLicenseRef = ProductLicenses.Create(ProductCatalogue.Of(Scene.App));
        loadLicense();
        var hub = UICanvas.Instance;
        if (hub is not null) hub.managePanelHandlerRef = this;
        foreach (var licence in productLicenseRef)
            if (licence.owned) licensedPurchased(licence);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void loadLicense()
    {
        var saved = Scene.Files.Read<Data>(SaveFile, member: "dataRef");
        if (saved is null)
        {
            saved = new Data();
            foreach (var l in productLicenseRef) saved.dataRef.Add(new LicenseData { owned = l.id == 0, price = l.price });
            licenseDataRef = saved;
            saveLicense();
        }
        licenseDataRef = saved;
        for (var i = 0; i < productLicenseRef.Length; i++)
        {
            var licence = productLicenseRef[i];
            if (i < saved.dataRef.Count && saved.dataRef[i] is { } d) licence.owned = d.owned;
            else licence.owned = i == 0;
            foreach (var p in licence.productsRef) p.productOwned = licence.owned;
        }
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
}
