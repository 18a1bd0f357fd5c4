using System.Numerics;

namespace Plinthwick.Engine.Navigation;

internal sealed partial class NavPathfinder
{
    /// <summary>
    /// String pulling: from each corner, keep going while the next cell of the chain is still in sight,
    /// and turn at the last one that was.
    /// </summary>
    private void Pull(NavGrid grid, Vector3 start, Vector3 goal, NavPath path)
    {
        var corners = path.corners;
        corners.Add(start);
        var anchor = start;
        var previous = start;
        var last = cells.Count - 1;
        for (var k = 1; k <= last; k++)
        {
            var point = k == last ? goal : grid.CellPoint(cells[k]);
            if (grid.Trace(anchor, point) < 1f && previous != anchor)
            {
                corners.Add(previous);
                anchor = previous;
            }
            previous = point;
        }
        corners.Add(goal);
    }
}
