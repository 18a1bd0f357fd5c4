using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

// New racks: one from a furniture box, spawned in front of the player for placement.
public sealed partial class ShopHandler
{
    public void plankRackSpawn(string variant) => SpawnRack(RackKinds.Plank, variant);

    public void ToolsRack1Spawn(string variant) => SpawnRack(RackKinds.MetalMounted, variant);

    public void ToolsRack2Spawn(string variant) => SpawnRack(RackKinds.ToolsRack, variant);

    public void CementRackSpawn(string variant) => SpawnRack(RackKinds.Cement, variant);

    public void onToolsRackOnce() => ToolsRack2Spawn("S");

    /// <summary>The rack kind and variant a furniture box of <paramref name="boxCategory"/> unpacks into.</summary>
    public static (RackKind kind, string variant) FurnitureRack(string boxCategory) => boxCategory switch
    {
        "PLANK RACKS" => (RackKinds.Plank, "S"),
        "PLANK RACKW" => (RackKinds.Plank, "W"),
        "Metal MountedS" => (RackKinds.MetalMounted, "S"),
        "Metal MountedW" => (RackKinds.MetalMounted, "W"),
        "Tools RackS" => (RackKinds.ToolsRack, "S"),
        "Tools RackW" => (RackKinds.ToolsRack, "W"),
        "Industrial RackS" => (RackKinds.Cement, "S"),
        _ => (RackKinds.Cement, "W"),
    };

    private static float HoldHeight(RackKind kind) =>
        kind == RackKinds.ToolsRack ? -1.384f : kind == RackKinds.Cement ? -1.36f : -1.4f;

    public RackMain? SpawnRack(RackKind kind, string variant)
    {
        var template = kind.Template(variant == "S" ? RackVariant.S : RackVariant.W);
        var obj = Scene.Instantiate(template, default, System.Numerics.Quaternion.Identity);
        var rack = obj.GetComponent<RackMain>();
        if (rack is null)
        {
            Scene.Log.Error($"Rack template '{template}' has no rack behaviour; nothing spawned.");
            Scene.Destroy(obj);
            return null;
        }
        objRack = rack;
        numCount = racksNamesListSO.stringList.Count;
        obj.Name = template + numCount.ToString(GameFormat.Culture);
        var hub = Hub;
        var carrier = hub?.rigidbodyFirstPersonController?.Transform;
        if (carrier is not null)
        {
            obj.Transform.SetParent(carrier, false);
            obj.Transform.LocalPosition = new Vector3(0f, HoldHeight(kind), 5f);
            obj.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        }
        Register(rack);
        SetDownUntilPlacementExists(rack);
        return rack;
    }

    /// <summary>
    /// Carrying and setting a new rack down belongs to the rack placement, which the game does not have yet: the rack
    /// is stood on the floor where it was spawned, square to the store, and the player can move on.
    /// </summary>
    private void SetDownUntilPlacementExists(RackMain rack)
    {
        var t = rack.Transform;
        var world = t.Position;
        var yaw = t.EulerAngles.Y;
        t.SetParent(racksParent, true);
        var local = t.LocalPosition;
        t.LocalPosition = new Vector3(local.X, StoreFrame.FloorY, local.Z);
        t.LocalEulerAngles = new Vector3(0f, MathF.Round(yaw / 90f) * 90f, 0f);
        Scene.Log.Info($"Rack '{rack.Name}' spawned at {world}; placing it is not in the game yet, so it stands where it appeared.");
        var hub = Hub;
        if (hub?.headBobRef is not null) hub.headBobRef.Enabled = true;
    }
}
