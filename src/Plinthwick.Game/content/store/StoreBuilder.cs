/*
 * Assembles the whole store under one root object and hands back a StoreLayout that points to its
 * parts. Build is the only way in: it registers templates, creates the builder, runs the building
 * steps and publishes the layout. The steps share the root, the palette and the layout, which they
 * fill as they go. Block and Volume turn pairs of corner coordinates into drawn boxes and
 * invisible triggers.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game.Content;

/// <summary>
/// Builds the store scenery: the building with its sections, the entrance, the checkout, the back office,
/// the street outside, the trigger volumes and the named points, plus the starter rack.
/// </summary>
public sealed partial class StoreBuilder
{
    private const float F = StoreFrame.FloorY;
    private readonly Scene scene;
    private readonly GameObject root;
    private readonly Palette p = new();
    private readonly StoreLayout layout = new();

    private StoreBuilder(Scene scene)
    {
        this.scene = scene;
        root = scene.CreateObject("Store");
        root.Transform.LocalPosition = StoreFrame.RootWorldPosition;
        layout.Root = root;
    }

    public static StoreLayout Build(Scene scene)
    {
        // Must come before PlaceStarterRack, which instantiates its rack by template name.
        StoreTemplates.EnsureRegistered(scene.App.Templates);
        var b = new StoreBuilder(scene);
        b.BuildShell();
        b.BuildSections();
        b.BuildFacade();
        b.BuildEntrance();
        b.BuildCheckout();
        b.BuildBackOffice();
        b.BuildOutside();
        b.BuildVolumes();
        b.BuildPoints();
        b.PlaceStarterRack();
        // Published last, so StoreLayout.Of does not return a half-filled layout from this build.
        scene.Singletons[typeof(StoreLayout)] = b.layout;
        return b.layout;
    }

    private void PlaceStarterRack()
    {
        layout.Racks = root.CreateChild("Racks");
        var rack = scene.Instantiate(RackKinds.ToolsRack.TemplateName, Vector3.Zero, Quaternion.Identity);
        // Parented before the pose is set, so the position and yaw count in the store frame; the
        // root's lift of 5.44 then puts the rack at world height 0.
        rack.Transform.SetParent(layout.Racks.Transform, false);
        rack.Transform.LocalPosition = StoreFrame.StarterRackPosition;
        rack.Transform.LocalEulerAngles = new Vector3(0f, StoreFrame.StarterRackYaw, 0f);
        layout.StarterRack = rack;
    }

    private static Vector3 Center(float minX, float maxX, float minY, float maxY, float minZ, float maxZ) =>
        new((minX + maxX) * 0.5f, (minY + maxY) * 0.5f, (minZ + maxZ) * 0.5f);

    /// <summary>
    /// Each minimum must not exceed its maximum, or the size turns negative while Center still
    /// looks right.
    /// </summary>
    private static Vector3 Extent(float minX, float maxX, float minY, float maxY, float minZ, float maxZ) =>
        new(maxX - minX, maxY - minY, maxZ - minZ);

    /// <summary>A box between two corners (store frame), drawn and optionally solid.</summary>
    private GameObject Block(GameObject parent, string name, float minX, float maxX, float minY, float maxY, float minZ, float maxZ, Material material, bool solid = true)
    {
        var obj = Prims.Box(parent, name, Center(minX, maxX, minY, maxY, minZ, maxZ), Extent(minX, maxX, minY, maxY, minZ, maxZ), material);
        // The collider is a unit cube in the box's own scaled space, so it matches the drawn size.
        if (solid) ContentPhysics.Solid(obj, Vector3.Zero, Vector3.One);
        return obj;
    }

    /// <summary>An invisible trigger between two corners.</summary>
    private GameObject Volume(GameObject parent, string name, string tag, float minX, float maxX, float minY, float maxY, float minZ, float maxZ)
    {
        // Unlike Block's box, this object is not scaled, so the trigger takes its full extent.
        var obj = parent.CreateChild(name, Center(minX, maxX, minY, maxY, minZ, maxZ));
        obj.Tag = tag;
        ContentPhysics.Trigger(obj, Vector3.Zero, Extent(minX, maxX, minY, maxY, minZ, maxZ));
        return obj;
    }
}
