/*
 * Turns the embedded JSON into three parallel lists: product definitions, template pieces and
 * source records. Of loads the catalogue on an app's first request; Load reads the resource, Parse
 * deserialises it, and FromRecords validates the entries and builds the lists. A missing resource
 * or unparsable JSON is logged and gives an empty catalogue. CreateTable then makes table rows
 * from the lists. The products and template pieces are mutable and shared by users of the same
 * catalogue, so a price set on one is seen by the others.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>
/// The products of the store, read from the embedded catalogue once per app. Entry n - 1 of every list is product n;
/// a damaged entry is logged and skipped, and its id stays a hole (an empty table entry) so the other ids keep their place.
/// </summary>
public sealed partial class ProductCatalogue
{
    public const string ResourceName = "Plinthwick.Content.products.json";

    /// <summary>
    /// Keys are held weakly, so the cache does not keep an App alive, and its catalogue can be
    /// collected with it.
    /// </summary>
    private static readonly ConditionalWeakTable<App, ProductCatalogue> ByApp = new();

    private ProductCatalogue(List<ProductHD?> products, List<Item?> templateItems, List<ProductRecord?> records)
    {
        Products = products;
        TemplateItems = templateItems;
        Records = records;
    }

    /// <summary>Product definitions by id - 1; null where an entry was skipped.</summary>
    public IReadOnlyList<ProductHD?> Products { get; }

    /// <summary>The template piece of each product, by id - 1.</summary>
    public IReadOnlyList<Item?> TemplateItems { get; }

    /// <summary>
    /// Keeps fields such as shape and color, which are not copied to the product or its template
    /// piece.
    /// </summary>
    internal IReadOnlyList<ProductRecord?> Records { get; }

    public int Count => Products.Count;

    /// <summary>
    /// Null means either an id out of range, such as 0, or a hole left by a skipped entry.
    /// </summary>
    public ProductHD? Get(int id) => id >= 1 && id <= Products.Count ? Products[id - 1] : null;

    public static ProductCatalogue Of(App app) => ByApp.GetValue(app, a => Load(a.Log));

    /// <summary>A fresh product table, one entry per id (an empty entry for a skipped id).</summary>
    public ProductsData[] CreateTable()
    {
        // The rows are new objects, but each templateItem is the shared piece, and prices are
        // copied as they stand at the time of the call.
        var table = new ProductsData[Products.Count];
        for (var i = 0; i < table.Length; i++)
        {
            var p = Products[i];
            var item = TemplateItems[i];
            table[i] = p is null || item is null
                ? new ProductsData()
                : new ProductsData { itemID = p.id, itemName = p.productName, template = p.itemTemplate, templateItem = item, setPrice = item.itemPrice, lastSetPrice = item.lastSetPrice };
        }
        return table;
    }

    public static ProductCatalogue Load(Log log)
    {
        using var stream = typeof(ProductCatalogue).Assembly.GetManifestResourceStream(ResourceName);
        if (stream is null)
        {
            log.Error($"Product catalogue '{ResourceName}' is missing from the game; the store has no products.");
            return FromRecords([], log);
        }
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd(), log);
    }

    public static ProductCatalogue Parse(string json, Log log)
    {
        // A syntax error or a value of the wrong type loses the whole catalogue, whereas an entry
        // that parses but breaks a rule is dropped alone in FromRecords.
        try
        {
            var file = JsonSerializer.Deserialize<CatalogueFile>(json);
            // JSON that is just null, or has no products key, counts as an empty list.
            return FromRecords(file?.products ?? [], log);
        }
        catch (JsonException e)
        {
            log.Error($"Product catalogue does not parse ({e.Message}); the store has no products.");
            return FromRecords([], log);
        }
    }

    private static ProductCatalogue FromRecords(List<ProductRecord?> records, Log log)
    {
        var byId = new SortedDictionary<int, ProductRecord>();
        foreach (var r in records)
        {
            var problem = r is null ? "empty entry" : Problem(r);
            // For a repeated id the first valid entry wins; an invalid earlier one does not claim
            // the id.
            if (problem is null && byId.ContainsKey(r!.id)) problem = "its id is taken by an earlier product";
            if (problem is not null)
            {
                log.Warning($"Product {r?.id.ToString() ?? "?"} '{r?.productName}' skipped: {problem}.");
                continue;
            }
            byId[r!.id] = r;
        }
        // The highest valid id, not the number of entries: ids 1, 2 and 5 give a count of 5, with
        // holes at 3 and 4.
        var count = byId.Count == 0 ? 0 : byId.Keys.Max();
        var products = new List<ProductHD?>(count);
        var items = new List<Item?>(count);
        var kept = new List<ProductRecord?>(count);
        for (var id = 1; id <= count; id++)
        {
            // A hole adds null to all three lists; leaving one out would shift later products away
            // from index id - 1.
            if (!byId.TryGetValue(id, out var r))
            {
                log.Warning($"Product id {id} has no valid entry; its place in the product table stays empty.");
                products.Add(null);
                items.Add(null);
                kept.Add(null);
                continue;
            }
            var p = ToProduct(r);
            products.Add(p);
            items.Add(ToTemplateItem(r, p));
            kept.Add(r);
        }
        return new ProductCatalogue(products, items, kept);
    }

    /// <summary>
    /// Needs a record that passed Problem, since the rotation is indexed directly. A cost of 1.5
    /// and 12 pieces give a boxPrice of 18.
    /// </summary>
    private static ProductHD ToProduct(ProductRecord r) => new()
    {
        id = r.id,
        pos = Vec(r.shelfPos),
        rotX = r.shelfRot[0],
        rotY = r.shelfRot[1],
        rotZ = r.shelfRot[2],
        scaleSet = Vec(r.shelfScale),
        itemIcon = r.icon,
        itemIconDisable = r.icon + ":disabled",
        itemTemplate = r.template,
        productName = r.productName,
        categoryName = r.categoryName,
        storageRack = r.storageRack,
        piecesCount = r.piecesCount,
        unitPrices = r.unitPrices,
        itemPriceEdit = r.price,
        lastSetitemPriceEdit = r.price,
        boxPrice = r.unitPrices * r.piecesCount,
    };

    /// <summary>
    /// ProductRef takes the same object that goes into Products, so setPrice on the template piece
    /// changes the catalogue's product too. itemName is the template name, not the product name.
    /// </summary>
    private static Item ToTemplateItem(ProductRecord r, ProductHD p) => new()
    {
        posInHand = Vec(r.handPos),
        rotInHand = Vec(r.handRot),
        posOnCounter = Vec(r.counterPos),
        rotOnCounter = Vec(r.counterRot),
        scale = r.counterScale,
        ProductRef = p,
        itemIcon = r.icon,
        itemName = r.template,
        min = r.min,
        max = r.max,
        itemPrice = r.price,
        lastSetPrice = r.price,
        itemCost = r.unitPrices,
        marketPrice = r.marketPrice,
        profit = r.price - r.unitPrices,
    };

    internal static Vector3 Vec(float[] v) => new(v[0], v[1], v[2]);

    /// <summary>
    /// Both the list and its elements are nullable because the JSON may leave out the list or hold
    /// null entries.
    /// </summary>
    private sealed class CatalogueFile
    {
        public List<ProductRecord?>? products { get; set; }
    }
}
