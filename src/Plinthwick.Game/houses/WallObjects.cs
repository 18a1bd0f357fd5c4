using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>One wall of a house: its plank slots in building order, its windows and doors, and where builders stand.</summary>
public sealed class WallObjects
{
    public GameObject wall = null!;
    public bool IsWallCompleted;
    public List<GameObject> wallPlanks = [];
    public GameObject windowsDoors = null!;
    public GameObject workerStandPoint = null!;
}

/// <summary>The build trigger at a wall's stand point: a paid customer walking in adds its planks to this house.</summary>
public sealed class HouseStandPointTrigger : Component
{
    public House house = null!;
}
