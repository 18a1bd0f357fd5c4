using Plinthwick.Engine.Rendering;

namespace Plinthwick.Desktop.Rendering;

/// <summary>The pattern the look shader paints over a surface's colour; the numbers are what the shader tests.</summary>
public enum SurfaceKind
{
    Plain = 0,
    Tiles = 1,
    Wood = 2,
    Steel = 3,
    Cardboard = 4,
    Concrete = 5,
    Asphalt = 6,
    Grass = 7,
    Fabric = 8,
    Paint = 9,
    Sack = 10,
    Glass = 11,
    Lamp = 12,
}

/// <summary>
/// Which pattern a material gets, read from its name: the scene names its materials after what they are made of
/// ("floor", "wood", "cardboard" ...), and goods name theirs "product.SHAPE.PART".
/// </summary>
public static class SurfaceKinds
{
    private static readonly Dictionary<string, SurfaceKind> ByName = new(StringComparer.Ordinal)
    {
        ["floor"] = SurfaceKind.Tiles,
        ["floorAisle"] = SurfaceKind.Concrete,
        ["wall"] = SurfaceKind.Paint,
        ["wallOutside"] = SurfaceKind.Paint,
        ["partition"] = SurfaceKind.Paint,
        ["ceiling"] = SurfaceKind.Paint,
        ["houseWall"] = SurfaceKind.Paint,
        ["houseWallBlue"] = SurfaceKind.Paint,
        ["steel"] = SurfaceKind.Steel,
        ["darkSteel"] = SurfaceKind.Steel,
        ["wood"] = SurfaceKind.Wood,
        ["darkWood"] = SurfaceKind.Wood,
        ["bark"] = SurfaceKind.Wood,
        ["houseDoor"] = SurfaceKind.Wood,
        ["cardboard"] = SurfaceKind.Cardboard,
        ["cardboardDark"] = SurfaceKind.Cardboard,
        ["sidewalk"] = SurfaceKind.Concrete,
        ["curb"] = SurfaceKind.Concrete,
        ["houseSlab"] = SurfaceKind.Concrete,
        ["asphalt"] = SurfaceKind.Asphalt,
        ["grass"] = SurfaceKind.Grass,
        ["grassDark"] = SurfaceKind.Grass,
        ["hill"] = SurfaceKind.Grass,
        ["shirt"] = SurfaceKind.Fabric,
        ["trousers"] = SurfaceKind.Fabric,
        ["apron"] = SurfaceKind.Fabric,
        ["vest"] = SurfaceKind.Fabric,
        ["hat"] = SurfaceKind.Fabric,
        ["glass"] = SurfaceKind.Glass,
        ["houseGlass"] = SurfaceKind.Glass,
        ["lightPanel"] = SurfaceKind.Lamp,
    };

    private static readonly HashSet<string> WoodenGoods = new(StringComparer.Ordinal)
    {
        "plank", "sheet", "beam", "skirting", "post", "decking",
    };

    public static SurfaceKind Of(Material material) => Of(material.Name);

    /// <summary>The renderer's pattern, cached on it once the renderer has kept state.</summary>
    public static SurfaceKind Of(MeshRenderer r) =>
        r.RendererState is RendererState state ? state.KindOf(r.Material) : Of(r.Material);

    /// <summary>
    /// Where in its pattern an object starts, so two planks side by side show different grain; fixed for the object,
    /// the same whether it is drawn alone or merged.
    /// </summary>
    public static float SeedOf(MeshRenderer r) => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(r) % 97 * 0.731f;

    public static SurfaceKind Of(string name)
    {
        if (ByName.TryGetValue(name, out var kind)) return kind;
        if (!name.StartsWith("product.", StringComparison.Ordinal)) return SurfaceKind.Plain;
        var dot = name.IndexOf('.', 8);
        if (dot < 0) return SurfaceKind.Plain;
        var shape = name.AsSpan(8, dot - 8);
        var part = name.AsSpan(dot + 1);
        if (part.SequenceEqual("steel")) return SurfaceKind.Steel;
        if (part.SequenceEqual("handle") || part.SequenceEqual("grain")) return SurfaceKind.Wood;
        if (!part.SequenceEqual("body")) return SurfaceKind.Plain;
        var alternate = WoodenGoods.GetAlternateLookup<ReadOnlySpan<char>>();
        if (alternate.Contains(shape)) return SurfaceKind.Wood;
        if (shape.SequenceEqual("bag") || shape.SequenceEqual("sack")) return SurfaceKind.Sack;
        if (shape.SequenceEqual("carton")) return SurfaceKind.Cardboard;
        return SurfaceKind.Plain;
    }
}
