using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>One leg of the store route a shopper walks: the rack leg (the stand points of the stocked racks) or the walk to the line.</summary>
public sealed class waypointsH
{
    public int waypointNum;
    public bool isRackPoints;

    /// <summary>On the rack leg, the stand points of every rack that has products (shared with the store manager).</summary>
    public List<Transform> racksStandingPoint = new();
    public bool isWaypointFill;
    public float delayTime;
    public bool stoppoint;
}
