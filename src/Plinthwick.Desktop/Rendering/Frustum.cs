using System.Numerics;

namespace Plinthwick.Desktop.Rendering;

/// <summary>The six planes of a view, for skipping what cannot be seen before it costs a draw call.</summary>
public struct Frustum
{
    private Vector4 p0, p1, p2, p3, p4, p5;

    /// <summary>From a row-vector view-projection matrix whose depth runs 0..1.</summary>
    public static Frustum FromViewProjection(in Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum { p0 = c4 + c1, p1 = c4 - c1, p2 = c4 + c2, p3 = c4 - c2, p4 = c3, p5 = c4 - c3 };
    }

    public readonly bool IntersectsSphere(Vector3 centre, float radius) =>
        Inside(p0, centre, radius) && Inside(p1, centre, radius) && Inside(p2, centre, radius)
        && Inside(p3, centre, radius) && Inside(p4, centre, radius) && Inside(p5, centre, radius);

    private static bool Inside(Vector4 p, Vector3 c, float r) =>
        p.X * c.X + p.Y * c.Y + p.Z * c.Z + p.W >= -r * new Vector3(p.X, p.Y, p.Z).Length();

    /// <summary>The bounding sphere of local bounds under a world matrix.</summary>
    public static void BoundingSphere(in Matrix4x4 world, Vector3 min, Vector3 max, out Vector3 centre, out float radius)
    {
        centre = Vector3.Transform((min + max) * 0.5f, world);
        var sx = new Vector3(world.M11, world.M12, world.M13).LengthSquared();
        var sy = new Vector3(world.M21, world.M22, world.M23).LengthSquared();
        var sz = new Vector3(world.M31, world.M32, world.M33).LengthSquared();
        radius = (max - min).Length() * 0.5f * MathF.Sqrt(MathF.Max(sx, MathF.Max(sy, sz)));
    }
}
