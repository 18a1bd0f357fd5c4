using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Physics;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

/// <summary>
/// The templates of the stock: a delivery box per product ("PinePlankBox" ...), a furniture box per rack kind and
/// variant ("plankRackBox", "plankRackWBox" ...), the empty wooden box, and the eight racks with their behaviours.
/// Box template names hold no digits: a box's name is its template followed by a number.
/// </summary>
public static class StockTemplates
{
    public const string BoxSuffix = "Box";
    public const float BoxMass = 4f;
    public static readonly Vector3 FurnitureBoxSize = new(1.1f, 0.55f, 0.8f);

    public static string BoxTemplateOf(ProductHD product) => product.itemTemplate + BoxSuffix;

    public static string FurnitureBoxTemplateOf(string rackTemplate) => rackTemplate + BoxSuffix;

    public static void Register(App app)
    {
        // Over the store's own rack and empty-box templates, which it registers first: the same scenery, with behaviours.
        var templates = app.Templates;
        foreach (var kind in RackKinds.All)
        {
            var k = kind;
            templates.Register(k.TemplateName, scene => RackAssembly.Build(scene, k, RackVariant.S));
            templates.Register(k.TemplateNameW, scene => RackAssembly.Build(scene, k, RackVariant.W));
            templates.Register(FurnitureBoxTemplateOf(k.TemplateName), scene => FurnitureBox(scene, k, RackVariant.S));
            templates.Register(FurnitureBoxTemplateOf(k.TemplateNameW), scene => FurnitureBox(scene, k, RackVariant.W));
        }
        templates.Register(BoxNames.EmptyBoxTemplate, EmptyBox);
        var catalogue = ProductCatalogue.Of(app);
        foreach (var product in catalogue.Products)
        {
            if (product is null || !templates.Has(product.itemTemplate)) continue;
            var p = product;
            templates.Register(BoxTemplateOf(p), scene => ProductBox(scene, p));
        }
    }

    private static GameObject ProductBox(Scene scene, ProductHD product)
    {
        using var _ = scene.Build();
        var size = BoxVisualBuilder.DefaultSize;
        var fit = BoxPacking.FitScale(scene, product.itemTemplate, size);
        var box = BoxVisualBuilder.BuildProductBox(scene, BoxTemplateOf(product), size, product.piecesCount, fit.cell, s =>
        {
            var piece = s.Instantiate(product.itemTemplate, default, Quaternion.Identity);
            piece.Transform.LocalScale = new Vector3(fit.scale);
            return piece;
        });
        var pickup = Attach(box, closed: true);
        pickup.BoxId = product.id;
        pickup.BoxCategory = product.categoryName;
        pickup.boxProductName = product.productName;
        pickup.pos = product.pos;
        pickup.rotX = product.rotX;
        pickup.rotY = product.rotY;
        pickup.rotZ = product.rotZ;
        pickup.scaleSet = product.scaleSet;
        return box;
    }

    private static GameObject FurnitureBox(Scene scene, RackKind kind, RackVariant variant)
    {
        using var _ = scene.Build();
        var template = kind.Template(variant);
        var box = BoxVisualBuilder.Build(scene, FurnitureBoxTemplateOf(template), FurnitureBoxSize, open: false);
        var pickup = Attach(box, closed: true);
        pickup.furnitureBox = true;
        pickup.BoxCategory = FurnitureCategory(kind, variant);
        pickup.boxProductName = kind.RackName;
        // What the player paid for the rack inside, refunded if the rack is discarded while being placed.
        pickup.rackPrice = FurnitureCatalogue.ByBox(scene.App, FurnitureBoxTemplateOf(template))?.unitPrices ?? 0;
        return box;
    }

    /// <summary>The furniture category of a rack kind and variant: its shelves' rack name and the variant letter ("PLANK RACKS").</summary>
    public static string FurnitureCategory(RackKind kind, RackVariant variant) => kind.RackName + (variant == RackVariant.S ? "S" : "W");

    private static GameObject EmptyBox(Scene scene)
    {
        using var _ = scene.Build();
        var box = BoxVisualBuilder.Build(scene, BoxNames.EmptyBoxTemplate, BoxVisualBuilder.DefaultSize, open: true);
        var pickup = Attach(box, closed: false);
        pickup.isBoxEmpty = true;
        return box;
    }

    private static boxPickup Attach(GameObject box, bool closed)
    {
        var lid = box.AddComponent(new BoxLid());
        foreach (var (name, open, outer) in BoxVisualBuilder.Flaps)
            lid.AddFlap(box.Transform.Find(name)!, Vector3.Zero, open, outer);
        var body = box.AddComponent(new Rigidbody { Mass = BoxMass });
        return box.AddComponent(new boxPickup
        {
            rgbdy = body,
            lid = lid,
            isClosedBox = closed,
            itemsParent = box.Transform.Find(BoxVisualBuilder.ItemsName)?.GameObject,
        });
    }
}
