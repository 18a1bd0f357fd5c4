using System.Numerics;
using System.Runtime.InteropServices;
using Plinthwick.Engine;
using Plinthwick.Engine.Navigation;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

// Racks may not wall off the store: a rack is set down only where the player and the shoppers can still walk from
// the entrance to the counter and its line, the laptop, the bin, the drop point and every rack's shelves.
public sealed partial class ShopHandler
{
    public const string CounterCutOffText = "This rack would cut the counter off.";
    public const string LaptopCutOffText = "This rack would cut the laptop off.";
    public const string BinCutOffText = "This rack would cut the trash bin off.";
    public const string DropPointCutOffText = "This rack would cut the way out to the deliveries off.";
    public const string EntranceCutOffText = "This rack would block the entrance.";
    public const string OwnShelvesCutOffText = "Shoppers could not reach this rack's shelves here.";
    public const string OtherShelvesCutOffText = "This rack would cut another rack off from the shoppers.";

    // How far from a place the walkable spot that serves it may lie: furniture stands in the way of its own middle.
    private const float StandReach = 0.5f, FurnitureReach = 1.5f;

    // The laptop and the bin stand against walls and are used from inside: the spot that serves them lies this far
    // towards the middle of the store, or a spot just outside the wall would count as reaching them.
    private const float UseDistance = 0.9f, UseReach = 0.7f;

    private readonly List<NavTarget> wayTargets = new();
    private readonly List<string> wayReasons = new();
    private RackMain? wayRack;
    private Vector3 wayAt;
    private float wayYaw;
    private int wayCarveVersion = -1, wayRackCount = -1;
    private string? wayReason;

    /// <summary>
    /// Why <paramref name="rack"/>, set down where it hangs now, would wall something off; null when it leaves every
    /// way open. A rack that has not moved since the last look is not checked again.
    /// </summary>
    public string? WayBlockedBy(RackMain rack)
    {
        var obstacle = rack.GetComponent<NavObstacle>();
        var layout = StoreLayout.Of(Scene);
        if (obstacle is null || layout is null) return null;
        var nav = Scene.Navigation;
        var at = rack.Transform.Position;
        var yaw = rack.Transform.EulerAngles.Y;
        if (rack == wayRack && nav.CarveVersion == wayCarveVersion && racks.Count == wayRackCount
            && Vector3.DistanceSquared(at, wayAt) < 1e-4f && MathF.Abs(MathUtil.DeltaAngle(wayYaw, yaw)) < 0.5f)
            return wayReason;
        wayRack = rack;
        wayAt = at;
        wayYaw = yaw;
        wayCarveVersion = nav.CarveVersion;
        wayRackCount = racks.Count;
        CollectWayTargets(rack, layout);
        var cut = nav.FirstCutOff(obstacle, CollectionsMarshal.AsSpan(wayTargets));
        wayReason = cut < 0 ? null : wayReasons[cut];
        return wayReason;
    }

    private void CollectWayTargets(RackMain rack, StoreLayout layout)
    {
        wayTargets.Clear();
        wayReasons.Clear();
        // Just inside the door comes first: every other place is walked to from there.
        var door = StoreFrame.OnFloor((StoreFrame.DoorMinX + StoreFrame.DoorMaxX) * 0.5f, StoreFrame.MaxZ - 0.6f);
        AddTarget(layout.ToWorld(door), StandReach, EntranceCutOffText);
        AddTarget(layout.CashierPost.Transform.Position, StandReach, CounterCutOffText);
        foreach (var place in layout.CounterLine) AddTarget(place.Transform.Position, StandReach, CounterCutOffText);
        AddTarget(FromInside(layout, layout.Laptop.Transform.Position), UseReach, LaptopCutOffText);
        AddTarget(FromInside(layout, layout.TrashBin.Transform.Position), UseReach, BinCutOffText);
        AddTarget(layout.DropPoint.Transform.Position, FurnitureReach, DropPointCutOffText);
        if (rack.customerStandPoint is { } own) AddTarget(StandPointAsSetDown(rack, own.Position), StandReach, OwnShelvesCutOffText);
        foreach (var other in racks)
        {
            if (other == rack || other.customerStandPoint is null || other.Transform.Parent != racksParent) continue;
            AddTarget(other.customerStandPoint.Position, StandReach, OtherShelvesCutOffText);
        }
    }

    private static Vector3 FromInside(StoreLayout layout, Vector3 p)
    {
        var middle = layout.ToWorld(StoreFrame.OnFloor((StoreFrame.MinX + StoreFrame.MaxX) * 0.5f, (StoreFrame.MinZ + StoreFrame.MaxZ) * 0.5f));
        var d = new Vector2(middle.X - p.X, middle.Z - p.Z);
        if (d.LengthSquared() < 1e-6f) return p;
        d = Vector2.Normalize(d) * UseDistance;
        return new Vector3(p.X + d.X, p.Y, p.Z + d.Y);
    }

    private void AddTarget(Vector3 position, float reach, string reason)
    {
        wayTargets.Add(new NavTarget(position, reach));
        wayReasons.Add(reason);
    }

    /// <summary>A rack whose shelves face a wall is turned round where it stands when set down; its point goes with it.</summary>
    private static Vector3 StandPointAsSetDown(RackMain rack, Vector3 point)
    {
        if (!rack.rackDirectionToWall) return point;
        var c = rack.Transform.Position;
        return new Vector3(2f * c.X - point.X, point.Y, 2f * c.Z - point.Z);
    }
}
