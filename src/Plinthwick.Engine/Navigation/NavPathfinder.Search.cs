namespace Plinthwick.Engine.Navigation;

/// <summary>
/// A* that jumps along straight and diagonal runs and only stops where a wall end opens a new way
/// (jump point search), which keeps the open list short on floors with few obstacles.
/// Every cell index works without bounds checks: the grid's border cells are never walkable.
/// </summary>
internal sealed partial class NavPathfinder
{
    private const float Diagonal = 1.41421356f;

    // Ties between equal estimates are common on open floor; leaning slightly on the estimate settles them
    // toward the goal instead of fanning out, at most a thousandth longer than the shortest path.
    private const float Lean = 1.001f;

    private struct Node
    {
        public float Cost;
        public int Parent;
        public int Seen;
        public int Closed;
    }

    private Node[] nodes = [];
    private bool[] open = [];
    private readonly NavHeap heap = new();
    private int generation;
    private int width;
    private int goal;
    private int goalX;
    private int goalZ;

    public void Fit(int count)
    {
        if (nodes.Length == count) return;
        nodes = new Node[count];
        generation = 0;
    }

    private bool Search(NavGrid grid, int startCell, int goalCell)
    {
        if (++generation == int.MaxValue)
        {
            Array.Clear(nodes);
            generation = 1;
        }
        open = grid.Walkable;
        width = grid.Width;
        goal = goalCell;
        goalX = goalCell % width;
        goalZ = goalCell / width;
        heap.Clear();
        nodes[startCell] = new Node { Cost = 0f, Parent = startCell, Seen = generation };
        heap.Push(startCell, 0f);
        while (heap.TryPop(out var node))
        {
            if (nodes[node].Closed == generation) continue;
            nodes[node].Closed = generation;
            if (node == goalCell) return true;
            Expand(node, node == startCell);
        }
        return false;
    }

    private void Expand(int i, bool first)
    {
        var w = width;
        if (first)
        {
            for (var sz = -w; sz <= w; sz += w)
                for (var sx = -1; sx <= 1; sx++)
                    if (sx != 0 || sz != 0) Neighbour(i, i + sx + sz, sx, sz);
            return;
        }
        var p = nodes[i].Parent;
        var dx = Math.Sign(i % w - p % w);
        var dz = Math.Sign(i / w - p / w) * w;
        if (dx != 0 && dz != 0)
        {
            Neighbour(i, i + dz, 0, dz);
            Neighbour(i, i + dx, dx, 0);
            Neighbour(i, i + dx + dz, dx, dz);
            return;
        }
        // Along a straight run the cells to either side may open, ahead or right here.
        var side = dx != 0 ? w : 1;
        var step = dx + dz;
        Neighbour(i, i + step, dx, dz);
        Neighbour(i, i + step + side, dx != 0 ? dx : 1, dz != 0 ? dz : w);
        Neighbour(i, i + step - side, dx != 0 ? dx : -1, dz != 0 ? dz : -w);
        Neighbour(i, i + side, dx != 0 ? 0 : 1, dz != 0 ? 0 : w);
        Neighbour(i, i - side, dx != 0 ? 0 : -1, dz != 0 ? 0 : -w);
    }

    /// <summary>Tries the move from <paramref name="i"/> to its neighbour <paramref name="n"/> and jumps on from there.</summary>
    private void Neighbour(int i, int n, int sx, int sz)
    {
        if (!open[n]) return;
        int jump;
        if (sx != 0 && sz != 0)
        {
            // Diagonal steps need both side cells open, or the walker would clip an obstacle's corner.
            if (!open[i + sx] || !open[i + sz]) return;
            jump = JumpDiagonal(n, sx, sz);
        }
        else
        {
            jump = JumpStraight(n, sx + sz, sx != 0 ? width : 1);
        }
        if (jump >= 0) Relax(i, jump);
    }

    private void Relax(int from, int to)
    {
        ref var next = ref nodes[to];
        if (next.Closed == generation) return;
        var w = width;
        var g = nodes[from].Cost + Octile(from % w, from / w, to % w, to / w);
        if (next.Seen == generation && g >= next.Cost) return;
        next.Seen = generation;
        next.Cost = g;
        next.Parent = from;
        heap.Push(to, g + Lean * Octile(to % w, to / w, goalX, goalZ));
    }

    private static float Octile(int x, int z, int gx, int gz)
    {
        var dx = Math.Abs(gx - x);
        var dz = Math.Abs(gz - z);
        return dx > dz ? dx - dz + Diagonal * dz : dz - dx + Diagonal * dx;
    }
}
