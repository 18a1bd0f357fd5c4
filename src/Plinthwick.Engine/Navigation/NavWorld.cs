using System.Numerics;

namespace Plinthwick.Engine.Navigation;

/// <summary>
/// The scene's walkable grid and its agents. The grid covers the union of the surfaces and is rebuilt
/// lazily: the first query after a change applies it, and each frame's tick applies what moved that frame.
/// Obstacles are grown by <see cref="AgentRadius"/>, so a walker's centre may go anywhere that stays open.
/// </summary>
public sealed partial class NavWorld
{
    private readonly Scene scene;
    private readonly NavGrid grid = new();
    private readonly NavPathfinder pathfinder = new();
    private readonly List<NavSurface> surfaces = new();
    private readonly List<NavObstacle> obstacles = new();
    private readonly List<NavAgent> agents = new();
    private float cellSize = 0.2f;
    private float agentRadius = 0.3f;

    internal NavWorld(Scene scene) => this.scene = scene;

    /// <summary>Edge of a grid cell in metres; changing it rebuilds the whole grid.</summary>
    public float CellSize
    {
        get => cellSize;
        set
        {
            if (!(value >= 0.01f))
            {
                scene.Log.Warning($"Navigation cell size {value} is too small; keeping {cellSize}.");
                return;
            }
            cellSize = value;
            fullRebuild = true;
        }
    }

    /// <summary>Clearance kept from obstacles; changing it rebuilds the whole grid.</summary>
    public float AgentRadius
    {
        get => agentRadius;
        set
        {
            agentRadius = MathF.Max(0f, value);
            fullRebuild = true;
        }
    }

    /// <summary>Bumped whenever the open cells change; agents re-check their paths when it moves.</summary>
    public int CarveVersion { get; private set; }

    /// <summary>
    /// A path between the walkable points nearest to <paramref name="from"/> and <paramref name="to"/>.
    /// False when the end cannot be reached; the path then leads as close as the walkable area allows
    /// (status Partial), or is empty when there is no walkable area at all (status Invalid).
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavPath path)
    {
        Refresh();
        return pathfinder.Find(grid, from, to, path) == NavPathStatus.Complete;
    }

    /// <summary>The walkable point nearest to <paramref name="position"/> within <paramref name="maxDistance"/>.</summary>
    public bool SamplePosition(Vector3 position, float maxDistance, out Vector3 hit)
    {
        Refresh();
        return grid.Nearest(position, maxDistance, out _, out hit);
    }

    /// <summary>
    /// Walks the straight line on the walkable area. True when something blocks it; <paramref name="hit"/>
    /// is then where the open area ends, otherwise <paramref name="to"/>.
    /// </summary>
    public bool Raycast(Vector3 from, Vector3 to, out Vector3 hit)
    {
        Refresh();
        var t = grid.Trace(from, to);
        hit = t >= 1f ? to : Vector3.Lerp(from, to, t);
        return t < 1f;
    }

    /// <summary>Whether an agent's centre may stand at the point (its XZ position; height is not checked).</summary>
    public bool IsWalkable(Vector3 position)
    {
        Refresh();
        return grid.IsWalkable(position);
    }

    internal void Tick()
    {
        Refresh();
        var dt = scene.Time.DeltaTime;
        for (var i = 0; i < agents.Count; i++) agents[i].Step(this, dt);
    }

    internal NavPathStatus FindPath(Vector3 from, Vector3 to, NavPath path) => pathfinder.Find(grid, from, to, path);

    internal float Trace(Vector3 from, Vector3 to) => grid.Trace(from, to);

    internal bool WalkableAt(Vector3 position) => grid.IsWalkable(position);

    internal bool TryHeight(Vector3 position, out float height) => grid.TryHeight(position.X, position.Z, out height);

    internal bool Nearest(Vector3 position, out Vector3 hit) => grid.Nearest(position, float.PositiveInfinity, out _, out hit);

    internal void Add(NavAgent agent)
    {
        if (!agents.Contains(agent)) agents.Add(agent);
    }

    internal void Remove(NavAgent agent) => agents.Remove(agent);

    /// <summary>Takes over the walkers, surfaces and obstacles of an object kept from the unloaded scene.</summary>
    internal void Adopt(GameObject obj, NavWorld from)
    {
        foreach (var c in obj.RawComponents)
        {
            switch (c)
            {
                case NavSurface s when s.World == from:
                    from.Remove(s);
                    Add(s);
                    break;
                case NavObstacle o when o.World == from:
                    from.Remove(o);
                    Add(o);
                    break;
                case NavAgent a when from.agents.Remove(a):
                    a.Rehome();
                    Add(a);
                    break;
            }
        }
    }
}
