using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game.Content;

/// <summary>
/// Builds the scenery of a rack. The root's origin is the middle of its footprint on the floor; its front,
/// where shelves are reached, faces +Z. Children, by name:
/// <list type="bullet">
/// <item>"Frame": the uprights, sides and braces (meshes only).</item>
/// <item>"Shelf0" .. "ShelfN": one per shelf, bottom to top, tagged "Rack", with a solid collider over its bay and an
///   outline, and the boards, beams or arms its pieces rest on. The shelf's origin is the middle of the surface pieces stand on. Each shelf holds "Places" (children
///   "Place0" .. in filling order; their count is the shelf's capacity), "PriceTag" (tagged "PriceTag", solid collider,
///   outline, its text in child "Text") and "Count" (the piece count text).</item>
/// <item>"NameLabel": the rack name text over the rack.</item>
/// <item>"CustomerStandPoint", "WorkerStandPoint": where a customer and the helper worker stand, facing the rack.</item>
/// <item>"Footprint": a trigger over the whole rack (one of the rack's collisions; it makes a carried rack that overlaps this one show red).</item>
/// <item>"PlacementProbe": the trigger shown while the rack is carried (inactive). "WallProbe": a trigger in front of the rack's shelves, out to its customer point.</item>
/// <item>The root carries the rack's outline and a walkers' obstacle over its footprint (switch it off with the
///   collisions while the rack is carried, or the walkable area is re-cut around the player every frame).</item>
/// <item>"Arrow" (placement marker), "TakenBack" (take-back marker), "TutorialArrowStock", "TutorialArrowPrice": markers, inactive.</item>
/// </list>
/// </summary>
public static partial class RackVisualBuilder
{
    public const string FrameName = "Frame", ShelfPrefix = "Shelf", PlacesName = "Places", PlacePrefix = "Place";
    public const string PriceTagName = "PriceTag", PriceTextName = "Text", CountName = "Count", NameLabelName = "NameLabel";
    public const string CustomerStandPointName = "CustomerStandPoint", WorkerStandPointName = "WorkerStandPoint";
    public const string FootprintName = "Footprint", PlacementProbeName = "PlacementProbe", WallProbeName = "WallProbe";
    public const string ArrowName = "Arrow", TakenBackName = "TakenBack";
    public const float WallProbeDepth = 0.75f;
    public const string TutorialArrowStockName = "TutorialArrowStock", TutorialArrowPriceName = "TutorialArrowPrice";

    public static readonly Color NameEmptyColor = new(1f, 0f, 0f);

    public static GameObject Build(Scene scene, RackKind kind, RackVariant variant)
    {
        var palette = new Palette();
        var root = scene.CreateObject(kind.Template(variant));
        var size = kind.Size;
        var frame = root.CreateChild(FrameName);
        BuildFrame(frame, kind, variant, palette);
        for (var i = 0; i < kind.ShelfCount; i++) BuildShelf(root, kind, variant, i, palette);

        Prims.Text(root, NameLabelName, new Vector3(0f, size.Y + 0.18f, size.Z * 0.5f), Vector3.UnitZ, kind.RackName.ToUpperInvariant(), 0.12f, NameEmptyColor);
        Prims.Point(root, CustomerStandPointName, new Vector3(-0.35f, 0f, size.Z * 0.5f + 0.55f), 180f);
        Prims.Point(root, WorkerStandPointName, new Vector3(0.45f, 0f, size.Z * 0.5f + 0.6f), 180f);

        var middle = new Vector3(0f, size.Y * 0.5f, 0f);
        ContentPhysics.Trigger(root.CreateChild(FootprintName), middle, size);
        var probe = root.CreateChild(PlacementProbeName);
        ContentPhysics.Trigger(probe, middle, size - new Vector3(0.06f, 0.1f, 0.06f));
        probe.SetActive(false);
        // As deep as the shoppers' point, so a rack set with its shelves to a wall is known to face it.
        ContentPhysics.Trigger(root.CreateChild(WallProbeName), new Vector3(0f, size.Y * 0.5f, size.Z * 0.5f + WallProbeDepth * 0.5f), new Vector3(size.X * 0.8f, 0.6f, WallProbeDepth));
        ContentPhysics.Obstacle(root, middle, size);
        root.AddComponent(new Outline());

        Marker(root, ArrowName, new Vector3(0f, size.Y + 0.6f, 0f), palette.Orange);
        Marker(root, TakenBackName, new Vector3(0f, size.Y + 0.6f, 0f), palette.DarkGrey);
        Marker(root, TutorialArrowStockName, new Vector3(0f, kind.ShelfHeights[0] + 0.5f, size.Z * 0.5f + 0.3f), palette.Orange);
        Marker(root, TutorialArrowPriceName, new Vector3(0f, kind.ShelfHeights[0] + 0.2f, size.Z * 0.5f + 0.3f), palette.Orange);
        return root;
    }

    private static void BuildShelf(GameObject root, RackKind kind, RackVariant variant, int index, Palette palette)
    {
        var size = kind.Size;
        var shelf = root.CreateChild(ShelfPrefix + index, new Vector3(0f, kind.ShelfHeights[index], 0f));
        shelf.Tag = "Rack";
        ContentPhysics.Solid(shelf, new Vector3(0f, kind.BayHeight * 0.5f - 0.03f, 0f), new Vector3(size.X - 0.06f, kind.BayHeight, size.Z));
        shelf.AddComponent(new Outline());
        BuildSurface(shelf, kind, variant, palette);

        var places = shelf.CreateChild(PlacesName);
        var slots = PlacesFor(kind);
        for (var i = 0; i < slots.Length; i++) places.CreateChild(PlacePrefix + i, slots[i]);

        // Tag and count are sized to be read from the aisle, a couple of metres away.
        var tagX = TagX(kind);
        var front = size.Z * 0.5f;
        var tag = Prims.Box(shelf, PriceTagName, new Vector3(tagX, -0.05f, front + 0.016f), Vector3.One, palette.Label);
        tag.Tag = "PriceTag";
        tag.GetComponent<MeshRenderer>()!.LocalOffset = Matrix4x4.CreateScale(TagSize.X, TagSize.Y, 0.012f);
        ContentPhysics.Solid(tag, Vector3.Zero, new Vector3(TagSize.X, TagSize.Y, 0.02f));
        tag.AddComponent(new Outline());
        Prims.Text(tag, PriceTextName, new Vector3(0f, 0f, 0.008f), Vector3.UnitZ, "$0.00", 0.05f, Palette.Ink);
        var countX = tagX + (kind.Style == RackStyle.Cantilever ? -1f : 1f) * (TagSize.X * 0.5f + 0.07f);
        var plate = Prims.Box(shelf, CountName + "Plate", new Vector3(countX, -0.05f, front + 0.014f), new Vector3(0.1f, 0.08f, 0.01f), palette.Label);
        plate.GetComponent<MeshRenderer>()!.Outlined = false;
        Prims.Text(shelf, CountName, new Vector3(countX, -0.05f, front + 0.021f), Vector3.UnitZ, "0", 0.055f, Palette.Ink);
    }

    private static readonly Vector2 TagSize = new(0.24f, 0.1f);

    private static float TagX(RackKind kind) => kind.Style switch
    {
        RackStyle.Cantilever => 0.85f,
        RackStyle.Wallboard => -0.62f,
        _ => -kind.Size.X * 0.5f + 0.3f,
    };

    private static void Marker(GameObject root, string name, Vector3 at, Material material)
    {
        var marker = root.CreateChild(name, at);
        var cone = Prims.Cone(marker, "Cone", Vector3.Zero, new Vector3(0.25f, 0.35f, 0.25f), material);
        cone.Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        marker.SetActive(false);
    }
}
