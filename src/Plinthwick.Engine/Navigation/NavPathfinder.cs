using System.Numerics;

namespace Plinthwick.Engine.Navigation;

/// <summary>
/// A* over the grid's open cells, 8-connected without cutting corners, then pulled tight by line of sight.
/// Its working arrays live as long as the grid's size does, so repeated queries allocate nothing.
/// </summary>
internal sealed partial class NavPathfinder
{
    private const float Diagonal = 1.41421356f;

    private static readonly int[] StepX = [1, -1, 0, 0, 1, 1, -1, -1];
    private static readonly int[] StepZ = [0, 0, 1, -1, 1, -1, 1, -1];

    private float[] cost = [];
    private int[] parent = [];
    private int[] seen = [];
    private int[] closed = [];
    private int generation;
    private readonly NavHeap open = new();
    private readonly List<int> cells = new();

    public void Fit(int count)
    {
        if (cost.Length == count) return;
        cost = new float[count];
        parent = new int[count];
        seen = new int[count];
        closed = new int[count];
        generation = 0;
    }

    /// <summary>Fills <paramref name="path"/>; the status tells whether the end itself was reached.</summary>
    public NavPathStatus Find(NavGrid grid, Vector3 from, Vector3 to, NavPath path)
    {
        path.Clear();
        if (!grid.Nearest(from, float.PositiveInfinity, out var startCell, out var start)
            || !grid.Nearest(to, float.PositiveInfinity, out var goalCell, out var goal))
            return NavPathStatus.Invalid;
        Fit(grid.Count);
        if (startCell == goalCell || grid.Trace(start, goal) >= 1f)
        {
            path.corners.Add(start);
            path.corners.Add(goal);
            return path.Status = NavPathStatus.Complete;
        }
        var reached = Search(grid, startCell, goalCell);
        var status = NavPathStatus.Complete;
        if (reached != goalCell)
        {
            status = NavPathStatus.Partial;
            // The reachable cell nearest the goal; stand at its point closest to the goal.
            var x0 = grid.OriginX + reached % grid.Width * grid.CellSize;
            var z0 = grid.OriginZ + reached / grid.Width * grid.CellSize;
            goal = new Vector3(
                Math.Clamp(goal.X, x0 + 1e-3f, x0 + grid.CellSize - 1e-3f),
                grid.Height[reached],
                Math.Clamp(goal.Z, z0 + 1e-3f, z0 + grid.CellSize - 1e-3f));
        }
        cells.Clear();
        for (var c = reached; c != startCell; c = parent[c]) cells.Add(c);
        cells.Add(startCell);
        cells.Reverse();
        Pull(grid, start, goal, path);
        return path.Status = status;
    }

    /// <summary>Runs A* and returns the goal, or when it is cut off the closed cell nearest to it.</summary>
    private int Search(NavGrid grid, int startCell, int goalCell)
    {
        if (++generation == int.MaxValue)
        {
            Array.Clear(seen);
            Array.Clear(closed);
            generation = 1;
        }
        var w = grid.Width;
        int gx = goalCell % w, gz = goalCell / w;
        open.Clear();
        cost[startCell] = 0f;
        parent[startCell] = startCell;
        seen[startCell] = generation;
        open.Push(startCell, Heuristic(startCell % w, startCell / w, gx, gz));
        var best = startCell;
        var bestH = float.PositiveInfinity;
        var walkable = grid.Walkable;
        while (open.TryPop(out var node))
        {
            if (closed[node] == generation) continue;
            closed[node] = generation;
            if (node == goalCell) return node;
            int x = node % w, z = node / w;
            var h = Heuristic(x, z, gx, gz);
            if (h < bestH || (h == bestH && cost[node] < cost[best]))
            {
                bestH = h;
                best = node;
            }
            for (var k = 0; k < 8; k++)
            {
                int nx = x + StepX[k], nz = z + StepZ[k];
                if (!grid.IsWalkable(nx, nz)) continue;
                // Diagonal steps need both side cells open, or the walker would clip an obstacle's corner.
                if (k >= 4 && (!walkable[z * w + nx] || !walkable[nz * w + x])) continue;
                var n = nz * w + nx;
                if (closed[n] == generation) continue;
                var g = cost[node] + (k >= 4 ? Diagonal : 1f);
                if (seen[n] == generation && g >= cost[n]) continue;
                seen[n] = generation;
                cost[n] = g;
                parent[n] = node;
                open.Push(n, g + Heuristic(nx, nz, gx, gz));
            }
        }
        return best;
    }

    private static float Heuristic(int x, int z, int gx, int gz)
    {
        var dx = Math.Abs(gx - x);
        var dz = Math.Abs(gz - z);
        return dx > dz ? dx - dz + Diagonal * dz : dz - dx + Diagonal * dx;
    }
}
