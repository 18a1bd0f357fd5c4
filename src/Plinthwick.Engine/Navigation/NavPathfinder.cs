using System.Numerics;

namespace Plinthwick.Engine.Navigation;

/// <summary>
/// Shortest paths over the grid's open cells, 8-connected without cutting corners, pulled tight by line of sight.
/// An end in another walled-off region is replaced by the nearest point of the start's region, so the walker
/// gets as close as it can. Working arrays live as long as the grid's size does: queries allocate nothing.
/// </summary>
internal sealed partial class NavPathfinder
{
    private readonly List<int> cells = new();

    /// <summary>Fills <paramref name="path"/>; the status tells whether the end itself was reached.</summary>
    public NavPathStatus Find(NavGrid grid, Vector3 from, Vector3 to, NavPath path)
    {
        path.Clear();
        if (!grid.Nearest(from, float.PositiveInfinity, out var startCell, out var start)
            || !grid.Nearest(to, float.PositiveInfinity, out var goalCell, out var goal))
            return NavPathStatus.Invalid;
        var status = NavPathStatus.Complete;
        if (!Reaches(grid, startCell, goalCell, start, goal, out var direct))
        {
            status = NavPathStatus.Partial;
            grid.Nearest(goal, float.PositiveInfinity, out goalCell, out goal, grid.RegionOf(startCell));
            // Same region by construction; a failure here would be a fault in the grid, not a lost path.
            if (!Reaches(grid, startCell, goalCell, start, goal, out direct)) return NavPathStatus.Invalid;
        }
        path.corners.Add(start);
        if (!direct)
        {
            Unroll(grid.Width, startCell, goalCell);
            Pull(grid, start, goal, path.corners);
        }
        path.corners.Add(goal);
        return path.Status = status;
    }

    private bool Reaches(NavGrid grid, int startCell, int goalCell, Vector3 start, Vector3 goal, out bool direct)
    {
        direct = startCell == goalCell || grid.Trace(start, goal) >= 1f;
        if (direct) return true;
        // Region labels cost a flood fill after each re-carve: use them when fresh, else let the search find out.
        if (grid.RegionsFresh && grid.RegionOf(startCell) != grid.RegionOf(goalCell)) return false;
        Fit(grid.Count);
        return Search(grid, startCell, goalCell);
    }

    /// <summary>Lists every cell from start to goal, filling in the straight runs between jump points.</summary>
    private void Unroll(int w, int startCell, int goalCell)
    {
        cells.Clear();
        for (var c = goalCell; c != startCell; c = nodes[c].Parent)
        {
            var p = nodes[c].Parent;
            var step = Math.Sign(c / w - p / w) * w + Math.Sign(c % w - p % w);
            for (var i = c; i != p; i -= step) cells.Add(i);
        }
        cells.Add(startCell);
        cells.Reverse();
    }
}
