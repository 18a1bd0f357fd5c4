/*
 * Decides whether a catalogue record may become a product. Problem tests the rules in order and
 * returns the text of the first one broken, which FromRecords logs before it skips the entry.
 * Duplicate ids are checked there, as this code sees one record at a time.
 */
namespace Plinthwick.Game;

public sealed partial class ProductCatalogue
{
    /// <summary>What is wrong with an entry, or null when it can be sold.</summary>
    private static string? Problem(ProductRecord r)
    {
        if (r.id < 1) return "ids start at 1";
        if (string.IsNullOrWhiteSpace(r.productName)) return "no name";
        if (string.IsNullOrWhiteSpace(r.categoryName)) return "no category";
        if (!IsTemplateName(r.template)) return $"template name '{r.template}' must be letters only (box names append digits to it)";
        if (!ProductMeshes.Knows(r.shape)) return $"unknown shape '{r.shape}'";
        if (r.piecesCount < 1) return "a box must hold at least one piece";
        // The negated comparison also rejects NaN, which would slip past a plain "<= 0" test.
        if (!(r.unitPrices > 0f) || !float.IsFinite(r.unitPrices)) return "cost must be above 0";
        // A finite max that is at least min makes min finite too, and so the price tested next.
        if (!(r.min >= 0f) || !(r.max >= r.min) || !float.IsFinite(r.max)) return "price bounds must satisfy 0 <= min <= max";
        if (!(r.price >= r.min && r.price <= r.max)) return "price must lie within its bounds";
        if (!(r.marketPrice > 0f) || !float.IsFinite(r.marketPrice)) return "market price must be above 0";
        // ToProduct and Vec index these arrays unchecked, so a null or short one must be stopped
        // here.
        if (!Triple(r.shelfPos) || !Triple(r.shelfRot) || !Triple(r.shelfScale) || !Triple(r.handPos)
            || !Triple(r.handRot) || !Triple(r.counterPos) || !Triple(r.counterRot))
            return "every pose needs three finite numbers";
        if (!(r.counterScale > 0f)) return "counter scale must be above 0";
        return null;
    }

    private static bool IsTemplateName(string name)
    {
        if (string.IsNullOrEmpty(name)) return false;
        foreach (var ch in name)
            if (!char.IsAsciiLetter(ch)) return false;
        return true;
    }

    private static bool Triple(float[]? v) => v is { Length: 3 } && float.IsFinite(v[0]) && float.IsFinite(v[1]) && float.IsFinite(v[2]);
}
