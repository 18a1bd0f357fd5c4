using System.Numerics;

namespace Plinthwick.Engine.Navigation;

internal sealed partial class NavGrid
{
    // Points snapped into a cell stay this far inside it, so a later lookup of the point finds the same cell.
    private const float Inset = 1e-3f;

    public bool TryHeight(float x, float z, out float height)
    {
        var cx = CellX(x);
        var cz = CellZ(z);
        if (InBounds(cx, cz) && OnSurface[cz * Width + cx])
        {
            height = Height[cz * Width + cx];
            return true;
        }
        height = 0f;
        return false;
    }

    public bool IsWalkable(Vector3 p) => IsWalkable(CellX(p.X), CellZ(p.Z));

    /// <summary>
    /// The closest point of an open cell to <paramref name="p"/>, at that cell's height;
    /// with <paramref name="inRegion"/> above 0, only cells of that region count.
    /// </summary>
    public bool Nearest(Vector3 p, float maxDistance, out int cell, out Vector3 hit, int inRegion = 0)
    {
        if (inRegion > 0 && regionsStale) Label();
        cell = -1;
        hit = p;
        if (Count == 0 || !(maxDistance >= 0f)) return false;
        var cx = Math.Clamp(CellX(p.X), 0, Width - 1);
        var cz = Math.Clamp(CellZ(p.Z), 0, Depth - 1);
        var reach = Math.Max(Width, Depth);
        var rings = maxDistance >= reach * CellSize ? reach : (int)MathF.Ceiling(maxDistance / CellSize) + 1;
        var best = maxDistance * maxDistance;
        for (var r = 0; r <= rings; r++)
        {
            // Every cell of ring r is at least r - 1 cells away from p along one axis.
            var bound = (r - 1) * CellSize;
            if (cell >= 0 && bound > 0f && bound * bound > best) break;
            for (var dz = -r; dz <= r; dz++)
            {
                var edge = dz == -r || dz == r;
                for (var dx = -r; dx <= r; dx += edge ? 1 : 2 * r)
                {
                    TryCloser(p, cx + dx, cz + dz, inRegion, ref best, ref cell, ref hit);
                    if (r == 0) break;
                }
            }
        }
        return cell >= 0;
    }

    private void TryCloser(Vector3 p, int x, int z, int inRegion, ref float best, ref int cell, ref Vector3 hit)
    {
        if (!IsWalkable(x, z)) return;
        var i = z * Width + x;
        if (inRegion > 0 && region[i] != inRegion) return;
        var x0 = OriginX + x * CellSize;
        var z0 = OriginZ + z * CellSize;
        // A coordinate already inside the cell stays as it is; only one from outside is pulled in.
        var q = new Vector3(
            CellX(p.X) == x ? p.X : Math.Clamp(p.X, x0 + Inset, x0 + CellSize - Inset),
            Height[i],
            CellZ(p.Z) == z ? p.Z : Math.Clamp(p.Z, z0 + Inset, z0 + CellSize - Inset));
        var d = Vector3.DistanceSquared(p, q);
        if (d > best || (d == best && cell >= 0)) return;
        best = d;
        cell = i;
        hit = q;
    }

    public Vector3 CellPoint(int cell)
    {
        var x = cell % Width;
        var z = cell / Width;
        return new Vector3(CenterX(x), Height[cell], CenterZ(z));
    }
}
