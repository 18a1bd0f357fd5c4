using System.Numerics;

namespace Plinthwick.Engine.Navigation;

internal sealed partial class NavPathfinder
{
    /// <summary>
    /// String pulling: from each corner, keep going while the next cell of the chain is still in sight,
    /// and turn at the last one that was. Adds the turns only; the caller adds the start and the goal.
    /// </summary>
    private void Pull(NavGrid grid, Vector3 start, Vector3 goal, List<Vector3> corners)
    {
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
    }
}
