namespace Plinthwick.Game;

/// <summary>A licence: a group of up to four products the store may order once it is owned.</summary>
public sealed class ProductLicense
{
    public int id;
    public bool owned;
    public ProductHD[] productsRef = [];
    public int price;
    public int reqLvl;
}

/// <summary>The saved state of one licence in "savefileLicense.json".</summary>
public sealed class LicenseData
{
    public bool owned;
    public int price;
}

/// <summary>
/// The licences of the store, in licence order. The first goes with the rack the store starts with; each later one
/// asks a higher level and more cash, so a new group of goods comes within reach every couple of levels for several days.
/// </summary>
public static class ProductLicenses
{
    /// <summary>Product ids of each licence, then its price and required store level.</summary>
    private static readonly (int[] products, int price, int level)[] Table =
    [
        ([9, 10, 11, 12], 0, 1),
        ([1, 2, 3, 4], 150, 2),
        ([5, 6, 7, 8], 300, 4),
        ([13, 14, 15, 16], 500, 6),
        ([17, 18, 19, 20], 650, 8),
        ([21, 22, 23, 24], 800, 10),
        ([25, 26, 27, 28], 1000, 12),
        ([29, 30, 31, 32], 1250, 14),
        ([33, 34, 35, 36], 1500, 16),
        ([37, 38, 39], 1800, 18),
    ];

    public static ProductLicense[] Create(ProductCatalogue catalogue)
    {
        var licences = new ProductLicense[Table.Length];
        for (var i = 0; i < Table.Length; i++)
        {
            var products = new List<ProductHD>(4);
            foreach (var id in Table[i].products)
            {
                var p = catalogue.Get(id);
                if (p is not null) products.Add(p);
            }
            licences[i] = new ProductLicense { id = i, productsRef = products.ToArray(), price = Table[i].price, reqLvl = Table[i].level };
        }
        return licences;
    }
}
