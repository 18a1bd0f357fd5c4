using System.Numerics;

namespace Plinthwick.Engine.Navigation;

internal sealed partial class NavGrid
{
    /// <summary>
    /// Walks the cells under the segment from <paramref name="from"/> to <paramref name="to"/> on XZ.
    /// Returns the fraction of the segment that is open: 1 when the whole segment is clear.
    /// A segment through a cell corner needs both cells beside the corner open, as a walker would.
    /// </summary>
    public float Trace(Vector3 from, Vector3 to)
    {
        if (Count == 0) return 0f;
        var x0 = (from.X - OriginX) / CellSize;
        var z0 = (from.Z - OriginZ) / CellSize;
        var x1 = (to.X - OriginX) / CellSize;
        var z1 = (to.Z - OriginZ) / CellSize;
        var ix = (int)MathF.Floor(x0);
        var iz = (int)MathF.Floor(z0);
        var ex = (int)MathF.Floor(x1);
        var ez = (int)MathF.Floor(z1);
        var dx = x1 - x0;
        var dz = z1 - z0;
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        var deltaX = dx != 0f ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        var deltaZ = dz != 0f ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        var maxX = dx > 0f ? (ix + 1 - x0) * deltaX : dx < 0f ? (x0 - ix) * deltaX : float.PositiveInfinity;
        var maxZ = dz > 0f ? (iz + 1 - z0) * deltaZ : dz < 0f ? (z0 - iz) * deltaZ : float.PositiveInfinity;
        var t = 0f;
        // A segment leaves the grid, whose border is closed, within this many cells; far-off ends cannot overflow it.
        var steps = Width + Depth + 2;
        for (var s = 0; s <= steps; s++)
        {
            if (t > 1f) return 1f;
            if (!IsWalkable(ix, iz)) return t;
            if (ix == ex && iz == ez) return 1f;
            if (MathF.Abs(maxX - maxZ) < 1e-6f)
            {
                t = maxX;
                if (t > 1f) return 1f;
                if (!IsWalkable(ix + stepX, iz) || !IsWalkable(ix, iz + stepZ)) return t;
                ix += stepX;
                iz += stepZ;
                maxX += deltaX;
                maxZ += deltaZ;
            }
            else if (maxX < maxZ)
            {
                t = maxX;
                ix += stepX;
                maxX += deltaX;
            }
            else
            {
                t = maxZ;
                iz += stepZ;
                maxZ += deltaZ;
            }
        }
        return 1f;
    }
}
