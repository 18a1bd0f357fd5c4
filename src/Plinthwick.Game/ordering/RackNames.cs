using Plinthwick.Game.Content;

namespace Plinthwick.Game;

/// <summary>
/// Reading what a rack can hold from its entry in the store's rack-name list. Entries are a rack template and a
/// number ("ToolsShovalRack0"); the rack name its shelves carry ("Tools Rack") is what products and free-box kinds
/// are matched against, so the template is looked up first and the bare entry text is the fallback.
/// </summary>
public static class RackNames
{
    /// <summary>The rack name and variant letter of an entry ("Tools RackS"), or its letters when no template matches.</summary>
    public static string KindOf(string rackListName)
    {
        var letters = ShopHandler.SeparateAlphabets(rackListName);
        foreach (var kind in RackKinds.All)
        {
            if (letters == kind.TemplateName) return StockTemplates.FurnitureCategory(kind, RackVariant.S);
            if (letters == kind.TemplateNameW) return StockTemplates.FurnitureCategory(kind, RackVariant.W);
        }
        return letters;
    }

    /// <summary>Whether the rack of this list entry holds products of a category (letters only, e.g. "Tools Rack").</summary>
    public static bool Holds(string rackListName, string category) =>
        category.Length > 0 && (rackListName.Contains(category, StringComparison.Ordinal) || KindOf(rackListName).Contains(category, StringComparison.Ordinal));
}
