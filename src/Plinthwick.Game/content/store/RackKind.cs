using System.Numerics;

namespace Plinthwick.Game.Content;

/// <summary>Which look a rack kind is built with.</summary>
public enum RackStyle { Cantilever, Pallet, Wallboard, Gondola }

/// <summary>The finish of a rack: "S" racks are steel, "W" racks wood.</summary>
public enum RackVariant { S, W }

/// <summary>
/// One of the four rack kinds: its two template names, the rack name its shelves carry (a box may be stocked
/// on a shelf whose rack name contains the box's category), the category customers read from its stand point,
/// and its size and shelves. Shelves are listed bottom to top; each holds <see cref="PlacesPerShelf"/> pieces.
/// </summary>
public sealed record RackKind(
    string TemplateName,
    string TemplateNameW,
    string RackName,
    string ItemCategory,
    bool IsMultiple,
    RackStyle Style,
    Vector3 Size,
    float[] ShelfHeights,
    float BayHeight,
    int PlacesPerShelf)
{
    public string Template(RackVariant variant) => variant == RackVariant.S ? TemplateName : TemplateNameW;

    public int ShelfCount => ShelfHeights.Length;
}

/// <summary>The store's four rack kinds, in the order the store manager lists its templates.</summary>
public static class RackKinds
{
    /// <summary>Long planks lying on cantilever arms, four across and two high per shelf.</summary>
    public static readonly RackKind Plank = new("plankRack", "plankRackW", "PLANK RACK", "Plank", true,
        RackStyle.Cantilever, new Vector3(2.4f, 2.0f, 0.75f), new[] { 0.12f, 0.78f, 1.44f }, 0.6f, 8);

    /// <summary>Tools rack 1: a metal wallboard whose brackets carry shovels lying side by side.</summary>
    public static readonly RackKind MetalMounted = new("OtherToolsRack", "OtherToolsRackW", "Metal Mounted", "ShovalTool", false,
        RackStyle.Wallboard, new Vector3(1.8f, 2.1f, 0.55f), new[] { 0.45f, 1.0f, 1.55f }, 0.5f, 4);

    /// <summary>Tools rack 2: a gondola with boards for small tools, two rows of four per board.</summary>
    public static readonly RackKind ToolsRack = new("ToolsShovalRack", "ToolsShovalRackW", "Tools Rack", "OtherTools", false,
        RackStyle.Gondola, new Vector3(2.0f, 1.9f, 0.6f), new[] { 0.115f, 0.565f, 1.015f, 1.465f }, 0.42f, 8);

    /// <summary>A pallet rack holding cement bags, three across and two high per level.</summary>
    public static readonly RackKind Cement = new("CementRack", "CementRackW", "Industrial Rack", "Cement", false,
        RackStyle.Pallet, new Vector3(2.2f, 2.1f, 0.9f), new[] { 0.14f, 0.82f, 1.5f }, 0.62f, 6);

    public static readonly RackKind[] All = { Plank, MetalMounted, ToolsRack, Cement };

    /// <summary>The eight template names in the store manager's order: each kind's "S" then "W" template.</summary>
    public static IEnumerable<string> TemplateNames()
    {
        foreach (var kind in All)
        {
            yield return kind.TemplateName;
            yield return kind.TemplateNameW;
        }
    }
}
