using System.Numerics;

namespace Plinthwick.Engine.Navigation;

/// <summary>A box on the XZ plane turned by a yaw, with the vertical span it occupies.</summary>
internal readonly struct NavFootprint : IEquatable<NavFootprint>
{
    public readonly float CenterX, CenterZ, HalfX, HalfZ, Cos, Sin, Bottom, Top;

    public NavFootprint(float centerX, float centerZ, float halfX, float halfZ, float cos, float sin, float bottom, float top)
    {
        CenterX = centerX;
        CenterZ = centerZ;
        HalfX = halfX;
        HalfZ = halfZ;
        Cos = cos;
        Sin = sin;
        Bottom = bottom;
        Top = top;
    }

    /// <summary>The footprint of a local box (center, size) under a transform; only the transform's yaw turns it.</summary>
    public static NavFootprint FromTransform(Transform t, Vector3 center, Vector3 size)
    {
        var c = t.TransformPoint(center);
        var s = t.LossyScale;
        var forward = t.Forward;
        var flat = MathF.Sqrt(forward.X * forward.X + forward.Z * forward.Z);
        // Looking straight up or down leaves no yaw to read; treat it as unturned.
        float cos = 1f, sin = 0f;
        if (flat > 1e-5f)
        {
            cos = forward.Z / flat;
            sin = forward.X / flat;
        }
        var hy = MathF.Abs(size.Y * s.Y) * 0.5f;
        return new NavFootprint(c.X, c.Z, MathF.Abs(size.X * s.X) * 0.5f, MathF.Abs(size.Z * s.Z) * 0.5f, cos, sin, c.Y - hy, c.Y + hy);
    }

    /// <summary>Whether a point lies inside the footprint grown by <paramref name="grow"/> on every side.</summary>
    public bool Contains(float x, float z, float grow)
    {
        var dx = x - CenterX;
        var dz = z - CenterZ;
        // Into the box's own axes: local +X is (cos, -sin), local +Z is (sin, cos) for a yaw turn.
        var lx = dx * Cos - dz * Sin;
        var lz = dx * Sin + dz * Cos;
        return MathF.Abs(lx) <= HalfX + grow && MathF.Abs(lz) <= HalfZ + grow;
    }

    /// <summary>The axis-aligned extent on XZ after growing by <paramref name="grow"/>.</summary>
    public void Bounds(float grow, out float minX, out float minZ, out float maxX, out float maxZ)
    {
        var hx = HalfX + grow;
        var hz = HalfZ + grow;
        var ex = MathF.Abs(Cos) * hx + MathF.Abs(Sin) * hz;
        var ez = MathF.Abs(Sin) * hx + MathF.Abs(Cos) * hz;
        minX = CenterX - ex;
        maxX = CenterX + ex;
        minZ = CenterZ - ez;
        maxZ = CenterZ + ez;
    }

    public bool Equals(NavFootprint o) =>
        CenterX == o.CenterX && CenterZ == o.CenterZ && HalfX == o.HalfX && HalfZ == o.HalfZ
        && Cos == o.Cos && Sin == o.Sin && Bottom == o.Bottom && Top == o.Top;

    public override bool Equals(object? obj) => obj is NavFootprint o && Equals(o);

    public override int GetHashCode() => HashCode.Combine(CenterX, CenterZ, HalfX, HalfZ, Cos, Sin, Bottom, Top);
}
