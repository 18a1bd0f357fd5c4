using System.Numerics;

namespace Plinthwick.Engine.Navigation;

/// <summary>A place that must stay reachable: the open cell nearest <see cref="Position"/> within <see cref="Reach"/> counts.</summary>
public readonly record struct NavTarget(Vector3 Position, float Reach);

public sealed partial class NavWorld
{
    private int[] reachStamp = [];
    private int[] pendingStamp = [];
    private int[] reachQueue = [];
    private int[] targetCells = [];
    private int stamp;
    private CellRect reachArea;

    /// <summary>
    /// How far round the targets' bounding box a way may go; the flood stays inside it, so its cost does not grow
    /// with the walkable area around (the street, the grass).
    /// </summary>
    public const float ReachMargin = 3f;

    /// <summary>
    /// Whether every target could still be walked to from the first one if <paramref name="candidate"/> stood where it
    /// is now, carved like any obstacle (standing on the floor, whether or not it is enabled): a target counts when
    /// some open spot within its reach can be walked to. The index of the first target cut off, or -1 when all stay
    /// reachable. Allocates nothing once warm; the flood stops as soon as the spot nearest every target is reached.
    /// </summary>
    public int FirstCutOff(NavObstacle candidate, ReadOnlySpan<NavTarget> targets)
    {
        Refresh();
        if (targets.Length == 0 || grid.Count == 0) return -1;
        var f = candidate.Footprint();
        f.Bounds(agentRadius, out var minX, out var minZ, out var maxX, out var maxZ);
        var box = grid.Cover(minX, minZ, maxX, maxZ);
        if (targetCells.Length < targets.Length) targetCells = new int[Math.Max(targets.Length, 2 * targetCells.Length)];
        float ax = float.MaxValue, az = float.MaxValue, bx = float.MinValue, bz = float.MinValue;
        foreach (var t in targets)
        {
            ax = MathF.Min(ax, t.Position.X - t.Reach);
            az = MathF.Min(az, t.Position.Z - t.Reach);
            bx = MathF.Max(bx, t.Position.X + t.Reach);
            bz = MathF.Max(bz, t.Position.Z + t.Reach);
        }
        reachArea = grid.Cover(ax - ReachMargin, az - ReachMargin, bx + ReachMargin, bz + ReachMargin);
        for (var i = 0; i < targets.Length; i++)
        {
            targetCells[i] = NearestOpen(targets[i], f, box);
            if (targetCells[i] < 0) return i;
        }
        if (Flood(f, box, targets.Length)) return -1;
        // The flood has covered all it can reach: a place counts while any open spot within its reach was reached.
        for (var i = 1; i < targets.Length; i++)
            if (reachStamp[targetCells[i]] != stamp && !ReachedWithin(targets[i])) return i;
        return -1;
    }

    private bool ReachedWithin(in NavTarget t)
    {
        var cx = grid.CellX(t.Position.X);
        var cz = grid.CellZ(t.Position.Z);
        var reach = MathF.Max(t.Reach, grid.CellSize);
        var rings = (int)MathF.Ceiling(reach / grid.CellSize);
        for (var z = cz - rings; z <= cz + rings; z++)
        {
            for (var x = cx - rings; x <= cx + rings; x++)
            {
                if (!grid.InBounds(x, z) || reachStamp[z * grid.Width + x] != stamp) continue;
                var ox = grid.CenterX(x) - t.Position.X;
                var oz = grid.CenterZ(z) - t.Position.Z;
                if (ox * ox + oz * oz <= reach * reach) return true;
            }
        }
        return false;
    }

    private bool Open(int cx, int cz, in NavFootprint f, CellRect box)
    {
        if (!grid.IsWalkable(cx, cz)) return false;
        if (cx < box.MinX || cx > box.MaxX || cz < box.MinZ || cz > box.MaxZ) return true;
        return !f.Contains(grid.CenterX(cx), grid.CenterZ(cz), agentRadius);
    }

    private int NearestOpen(in NavTarget t, in NavFootprint f, CellRect box)
    {
        var cx = grid.CellX(t.Position.X);
        var cz = grid.CellZ(t.Position.Z);
        var reach = MathF.Max(t.Reach, grid.CellSize);
        var reach2 = reach * reach;
        var rings = (int)MathF.Ceiling(reach / grid.CellSize);
        var best = -1;
        var bestD = float.MaxValue;
        for (var dz = -rings; dz <= rings; dz++)
        {
            for (var dx = -rings; dx <= rings; dx++)
            {
                var x = cx + dx;
                var z = cz + dz;
                if (!grid.InBounds(x, z) || !Open(x, z, f, box)) continue;
                var ox = grid.CenterX(x) - t.Position.X;
                var oz = grid.CenterZ(z) - t.Position.Z;
                var d = ox * ox + oz * oz;
                if (d > reach2 || d >= bestD) continue;
                bestD = d;
                best = z * grid.Width + x;
            }
        }
        return best;
    }

    /// <summary>Floods the open cells from the first target's cell, 4-connected; true once every target's cell is reached.</summary>
    private bool Flood(in NavFootprint f, CellRect box, int targetCount)
    {
        var n = grid.Count;
        if (reachStamp.Length != n)
        {
            reachStamp = new int[n];
            pendingStamp = new int[n];
            reachQueue = new int[n];
            stamp = 0;
        }
        if (++stamp == int.MaxValue)
        {
            Array.Clear(reachStamp);
            Array.Clear(pendingStamp);
            stamp = 1;
        }
        var pending = 0;
        for (var i = 0; i < targetCount; i++)
        {
            if (pendingStamp[targetCells[i]] == stamp) continue;
            pendingStamp[targetCells[i]] = stamp;
            pending++;
        }
        var w = grid.Width;
        int head = 0, tail = 0;
        reachStamp[targetCells[0]] = stamp;
        reachQueue[tail++] = targetCells[0];
        while (head < tail)
        {
            var c = reachQueue[head++];
            if (pendingStamp[c] == stamp)
            {
                pendingStamp[c] = 0;
                if (--pending == 0) return true;
            }
            var x = c % w;
            var z = c / w;
            Visit(x + 1, z, f, box, ref tail);
            Visit(x - 1, z, f, box, ref tail);
            Visit(x, z + 1, f, box, ref tail);
            Visit(x, z - 1, f, box, ref tail);
        }
        return false;
    }

    private void Visit(int x, int z, in NavFootprint f, CellRect box, ref int tail)
    {
        if (x < reachArea.MinX || x > reachArea.MaxX || z < reachArea.MinZ || z > reachArea.MaxZ) return;
        var c = z * grid.Width + x;
        if (reachStamp[c] == stamp || !Open(x, z, f, box)) return;
        reachStamp[c] = stamp;
        reachQueue[tail++] = c;
    }
}
