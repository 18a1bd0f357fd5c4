using System.Collections;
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

    public const float CarryDelaySeconds = 0.2f;

    private static float HoldHeight(RackKind kind) =>
        kind == RackKinds.ToolsRack ? -1.384f : kind == RackKinds.Cement ? -1.36f : -1.4f;

    public RackMain? SpawnRack(RackKind kind, string variant)
    {
        var template = kind.Template(variant == "S" ? RackVariant.S : RackVariant.W);
        // One rack at a time in the hands: a rack delivered while another is carried waits in its box at the drop point.
        var hub = Hub;
        if (hub is not null && (hub.CarriedRack is not null || objRack is { rackIsTaken: true }))
        {
            Scene.Log.Info($"A rack is already being placed; the new '{template}' waits in its box at the drop point.");
            hub.DeliverAtDropPoint(StockTemplates.FurnitureBoxTemplateOf(template));
            return null;
        }
        var name = template + racksNamesListSO.stringList.Count.ToString(GameFormat.Culture);
        // A file left under the new rack's name belongs to no listed rack; the new rack must not take its pose or goods.
        if (RackFile.Exists(Scene.Files, name)) Scene.Files.MoveAside(RackFile.NameOf(name), "no rack of that name is in the rack list");
        var obj = Scene.Instantiate(template, default, Quaternion.Identity);
        var rack = obj.GetComponent<RackMain>();
        if (rack is null)
        {
            Scene.Log.Error($"Rack template '{template}' has no rack behaviour; nothing spawned.");
            Scene.Destroy(obj);
            return null;
        }
        objRack = rack;
        // A rack delivered as such never reached the hands in a box; its refund is still its price.
        tempPrice = FurnitureCatalogue.ByBox(Scene.App, StockTemplates.FurnitureBoxTemplateOf(template))?.unitPrices ?? tempPrice;
        numCount = racksNamesListSO.stringList.Count;
        obj.Name = name;
        var controller = hub?.rigidbodyFirstPersonController;
        if (controller is not null)
        {
            obj.Transform.SetParent(controller.RackHold, false);
            obj.Transform.LocalPosition = new Vector3(0f, HoldHeight(kind), 5f);
            obj.Transform.LocalRotation = Quaternion.Identity;
        }
        rack.turnColorGreen();
        rack.rackIsTaken = true;
        Register(rack);
        StartRoutine(TakeUp(rack));
        return rack;
    }

    private IEnumerator TakeUp(RackMain rack)
    {
        yield return new WaitRealSeconds(CarryDelaySeconds);
        if (rack.GameObject.IsDestroyed) yield break;
        rack.offALLCollider(false);
        var hub = Hub;
        if (hub?.rigidbodyFirstPersonController is not null) hub.rigidbodyFirstPersonController.pickedRack = rack.GameObject;
        if (hub?.headBobRef is not null)
        {
            hub.headBobRef.isRackPicked = true;
            hub.headBobRef.pickedRack = rack.GameObject;
        }
        hub?.placeUiPanel.SetActive(true);
    }
}
