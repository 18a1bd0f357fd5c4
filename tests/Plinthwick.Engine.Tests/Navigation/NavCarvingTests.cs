/*
 * Checks that boxes cut the walkable area when they appear or move, and give it back when they go.
 * The corridor tests run twice, once moving an enabled box into place and once enabling a box
 * already there, since both must have the same effect. Some tests question the scene's navigation
 * directly and others let an agent walk, so that both fresh queries and paths already under way
 * are seen to follow the change.
 */
using System.Numerics;
using Plinthwick.Engine.Navigation;

namespace Plinthwick.Engine.Tests.Navigation;

public sealed class NavCarvingTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Off the test floors: the corridor spans only z -2 to 2, and the widest floor here ends at z
    /// = 5, so a box parked here blocks nothing.
    /// </summary>
    private static readonly Vector3 Parked = new(0f, 0f, 20f);
    private static readonly Vector3 Across = Vector3.Zero;

    /// <summary>An open corridor along X, 4 m wide, with a box that can close it at x = 0.</summary>
    private (NavObstacle Box, NavAgent Agent) Corridor(bool byMoving)
    {
        NavObstacle box = null!;
        NavAgent agent = null!;
        f.CreateScene(s =>
        {
            NavScene.Floor(s, Vector3.Zero, 20f, 4f);
            // The box is 5 m long across a 4 m corridor and closes it from edge to edge. Both
            // variants begin open: one box is enabled but parked, the other stands across but is
            // disabled.
            box = NavScene.Box(s, byMoving ? Parked : Across, new Vector3(1f, 2f, 5f));
            box.Enabled = byMoving;
            agent = NavScene.Walker(s, new Vector3(-8f, 0f, 0f));
        });
        return (box, agent);
    }

    /// <summary>
    /// Must be called with the same byMoving as Corridor, or it changes the wrong property and the
    /// corridor stays open.
    /// </summary>
    private static void Close(NavObstacle box, bool byMoving)
    {
        if (byMoving) box.Transform.Position = Across;
        else box.Enabled = true;
    }

    private static void Open(NavObstacle box, bool byMoving)
    {
        if (byMoving) box.Transform.Position = Parked;
        else box.Enabled = false;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_a_corridor_blocks_paths_and_opening_it_lets_them_through(bool byMoving)
    {
        var (box, _) = Corridor(byMoving);
        var nav = f.Scene.Navigation;
        var path = new NavPath();
        Assert.True(nav.CalculatePath(new Vector3(-8f, 0f, 0f), new Vector3(8f, 0f, 0f), path));

        Close(box, byMoving);
        // No frame runs after Close, so the query itself has to notice the change. False does not
        // mean an empty path: it still holds the way to the nearest point that can be reached.
        Assert.False(nav.CalculatePath(new Vector3(-8f, 0f, 0f), new Vector3(8f, 0f, 0f), path));
        Assert.Equal(NavPathStatus.Partial, path.Status);
        // The face is at x = -0.5. The 2.2 m box further down stops a ray at 1.4 instead of 1.1, a
        // growth of 0.3, so the end should lie near -0.8, with room for the cell size.
        Assert.InRange(path.End.X, -1.1f, -0.75f); // the box's face, grown by the agents' radius

        Open(box, byMoving);
        Assert.True(nav.CalculatePath(new Vector3(-8f, 0f, 0f), new Vector3(8f, 0f, 0f), path));
        // The same NavPath is filled again; two corners show that it holds just the straight line
        // and nothing of the partial path before.
        Assert.Equal(2, path.Corners.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_walker_cut_off_on_its_way_stops_at_the_nearest_point_and_goes_on_once_it_opens(bool byMoving)
    {
        var (box, agent) = Corridor(byMoving);
        // The destination is set only once. The agent has to find a new path by itself both when
        // the box closes the corridor and when it opens again.
        agent.SetDestination(new Vector3(8f, 0f, 1f));
        f.Step(0.5f);

        Close(box, byMoving);
        f.Step(5f);
        Assert.InRange(agent.Transform.Position.X, -1.1f, -0.75f);
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        // The distance runs to the end of the partial path, not to the goal, so zero alone does
        // not mean the goal was reached; PathStatus tells the two apart.
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        Open(box, byMoving);
        f.Step(5f);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Assert.True(Vector3.Distance(new Vector3(8f, 0f, 1f), agent.Transform.Position) < 0.01f);
    }

    [Theory]
    // Inside the carved ring of a 2.2 m box at the origin: pushed out to the first open cell, 1.4 m from the centre.
    [InlineData(1.0f, 0f, 0.25f, 5f, true, 1.401f, 0f, 0.25f)]
    // Beyond the floor's edge at x = 10: pulled back onto it.
    [InlineData(12f, 0f, 1f, 5f, true, 9.999f, 0f, 1f)]
    // Above open floor: dropped to the floor's height.
    [InlineData(4f, 2f, 1f, 3f, true, 4f, 0f, 1f)]
    // Same point, but the floor is farther than allowed.
    [InlineData(4f, 2f, 1f, 1f, false, 0f, 0f, 0f)]
    public void SamplePosition_finds_the_nearest_walkable_point(float x, float y, float z, float maxDistance, bool found, float hx, float hy, float hz)
    {
        f.CreateScene(s =>
        {
            NavScene.Floor(s, Vector3.Zero, 20f, 10f);
            NavScene.Box(s, Vector3.Zero, new Vector3(2.2f, 2f, 2.2f));
        });
        // In the first row the way out along x is about 0.4 m, while along z it would be 1.4 -
        // 0.25 = 1.15 m, so the point moves in x only. The last two rows differ only in reach: the
        // floor is 2 m below, within 3 but not within 1.
        Assert.Equal(found, f.Scene.Navigation.SamplePosition(new Vector3(x, y, z), maxDistance, out var hit));
        // The expected coordinates in the row that finds nothing are only fillers.
        if (!found) return;
        Assert.True(Vector3.Distance(new Vector3(hx, hy, hz), hit) < 0.01f, $"hit {hit}");
        Assert.True(f.Scene.Navigation.IsWalkable(hit));
    }

    [Fact]
    public void A_box_dropped_across_a_walkers_line_sends_it_round_without_entering()
    {
        NavObstacle box = null!;
        NavAgent agent = null!;
        f.CreateScene(s =>
        {
            NavScene.Floor(s, Vector3.Zero, 20f, 10f);
            // Across the line the box covers z -2 to 2 of a floor that spans -5 to 5, so there is
            // always a way round.
            box = NavScene.Box(s, Parked, new Vector3(1f, 2f, 4f));
            agent = NavScene.Walker(s, new Vector3(-6f, 0f, 0f));
        });
        var goal = new Vector3(6f, 0f, 0f);
        agent.SetDestination(goal);
        f.Step(0.5f);
        // Dropped when the agent is already under way, so the path it is following now runs
        // through the box.
        box.Transform.Position = Across;

        for (var i = 0; i < 600 && agent.RemainingDistance > 0f; i++)
        {
            f.Frame();
            Assert.False(NavScene.Inside(box, agent.Transform.Position), $"inside the box at {agent.Transform.Position}");
        }
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Assert.True(Vector3.Distance(goal, agent.Transform.Position) < 0.01f);
    }

    [Theory]
    // Straight at a 2.2 m box: stopped at its face grown by the agents' radius.
    [InlineData(-5f, 0f, 5f, 0f, true, -1.4f)]
    // Beside it, clear of the grown ring.
    [InlineData(-5f, 2f, 5f, 2f, false, 5f)]
    // Off the floor's end.
    [InlineData(5f, 3f, 12f, 3f, true, 10f)]
    public void Raycast_stops_where_the_walkable_area_ends(float x0, float z0, float x1, float z1, bool blocked, float hitX)
    {
        f.CreateScene(s =>
        {
            NavScene.Floor(s, Vector3.Zero, 20f, 10f);
            NavScene.Box(s, Vector3.Zero, new Vector3(2.2f, 2f, 2.2f));
        });
        // Raycast returns true when something stopped it. An unblocked ray reports its own end,
        // which is why the second row expects x = 5.
        Assert.Equal(blocked, f.Scene.Navigation.Raycast(new Vector3(x0, 0f, z0), new Vector3(x1, 0f, z1), out var hit));
        // A float as third argument is a tolerance, unlike the whole numbers elsewhere, which
        // count decimals.
        Assert.Equal(hitX, hit.X, 0.21f); // to within a cell
    }
}
