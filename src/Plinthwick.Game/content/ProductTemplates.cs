/*
 * Registers one factory per catalogue entry, which hands its record and template item to Build to
 * make a tagged object with meshes and an outline. Records and template items are matched by
 * index, so the two lists must stay in step. Every built object gets its own Item.
 */
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>One object template per product: its shape, a highlight outline, and a piece whose values start from the template's.</summary>
public static class ProductTemplates
{
    public static void Register(App app)
    {
        var catalogue = ProductCatalogue.Of(app);
        for (var i = 0; i < catalogue.Count; i++)
        {
            var record = catalogue.Records[i];
            var prototype = catalogue.TemplateItems[i];
            if (record is null || prototype is null) continue;
            // Both locals are declared inside the loop body, so each factory captures its own
            // pair.
            app.Templates.Register(record.template, scene => Build(scene, record, prototype));
        }
    }

    private static GameObject Build(Scene scene, ProductRecord record, Item prototype)
    {
        var root = scene.CreateObject(record.template);
        root.Tag = "Item";
        ProductMeshes.Build(root, record.shape, Color.FromHex(record.color));
        root.AddComponent(new Outline());
        root.AddComponent(CopyOf(prototype));
        return root;
    }

    /// <summary>
    /// Copied member by member, so a new price on one piece leaves the prototype alone; a member
    /// not listed here keeps Item's default.
    /// </summary>
    private static Item CopyOf(Item t) => new()
    {
        posInHand = t.posInHand,
        rotInHand = t.rotInHand,
        posOnCounter = t.posOnCounter,
        rotOnCounter = t.rotOnCounter,
        scale = t.scale,
        ProductRef = t.ProductRef,
        itemIcon = t.itemIcon,
        min = t.min,
        max = t.max,
        itemPrice = t.itemPrice,
        lastSetPrice = t.lastSetPrice,
        itemCost = t.itemCost,
        marketPrice = t.marketPrice,
        profit = t.profit,
        val20percnt = t.val20percnt,
        storeTempVal = t.storeTempVal,
    };
}
