using System.Runtime.CompilerServices;
using Plinthwick.Engine;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

/// <summary>One rack kind on sale on the laptop's furniture page. The chosen box count and total live here while the game runs.</summary>
public sealed class Furniture
{
    public int id;
    public string icon = "icon:rack";
    public bool furnitureOwned;

    /// <summary>The furniture box template, by name.</summary>
    public string furnitureTemplate = "";
    public string furnitureName = "";
    public string furnitureCategoryName = "";
    public string storageRack = "";
    public int unitPrices;
    public int rackPrice;
    public int amount = 1;
    public int total;
}

/// <summary>The furniture on sale, one entry per rack kind and finish, made once per app.</summary>
public static class FurnitureCatalogue
{
    private static readonly ConditionalWeakTable<App, Furniture[]> ByApp = new();

    // Prices by kind, steel then wood; wood racks cost a little less.
    private static readonly (RackKind kind, int steel, int wood)[] Prices =
    [
        (RackKinds.Plank, 120, 100),
        (RackKinds.MetalMounted, 90, 75),
        (RackKinds.ToolsRack, 100, 85),
        (RackKinds.Cement, 140, 120),
    ];

    public static Furniture[] Of(App app) => ByApp.GetValue(app, _ => Create());

    /// <summary>The entry whose furniture box is <paramref name="boxTemplate"/>, or null.</summary>
    public static Furniture? ByBox(App app, string boxTemplate)
    {
        foreach (var f in Of(app))
            if (f.furnitureTemplate == boxTemplate) return f;
        return null;
    }

    private static Furniture[] Create()
    {
        var list = new List<Furniture>();
        foreach (var (kind, steel, wood) in Prices)
        {
            list.Add(Entry(list.Count + 1, kind, RackVariant.S, steel));
            list.Add(Entry(list.Count + 1, kind, RackVariant.W, wood));
        }
        return list.ToArray();
    }

    private static Furniture Entry(int id, RackKind kind, RackVariant variant, int price) => new()
    {
        id = id,
        furnitureTemplate = StockTemplates.FurnitureBoxTemplateOf(kind.Template(variant)),
        furnitureName = Title(kind.RackName) + (variant == RackVariant.S ? " (Steel)" : " (Wood)"),
        furnitureCategoryName = StockTemplates.FurnitureCategory(kind, variant),
        storageRack = "Holds: " + Holds(kind),
        unitPrices = price,
        rackPrice = price,
        amount = 1,
        total = price,
    };

    // The player reads what goes on the rack, not the category key the shelves match on ("ShovalTool").
    private static string Holds(RackKind kind) => kind.ItemCategory switch
    {
        "Plank" => "planks and beams",
        "ShovalTool" => "garden tools",
        "OtherTools" => "hand tools",
        "Cement" => "bags and buckets",
        _ => kind.ItemCategory,
    };

    private static string Title(string rackName)
    {
        var words = rackName.ToLowerInvariant().Split(' ');
        for (var i = 0; i < words.Length; i++)
            if (words[i].Length > 0) words[i] = char.ToUpperInvariant(words[i][0]) + words[i][1..];
        return string.Join(' ', words);
    }
}
