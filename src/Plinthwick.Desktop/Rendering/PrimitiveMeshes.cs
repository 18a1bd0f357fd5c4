using System.Numerics;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Desktop.Rendering;

/// <summary>
/// The unit primitives as meshes, in the sizes the engine documents (all centred on the origin). Round shapes
/// use few segments: software renderers pay per vertex, and the low-poly look wants facets anyway.
/// </summary>
public static class PrimitiveMeshes
{
    public const int Segments = 12;
    public const int SphereRings = 8;

    /// <summary>Coarser forms of the round shapes, for far away: level 1 has half the segments and rings, level 2 a third and a quarter.</summary>
    public const int CoarseLevels = 2;

    public static int SegmentsAt(int level) => level switch { 0 => Segments, 1 => Segments / 2, _ => Segments / 3 };

    public static int RingsAt(int level) => level switch { 0 => SphereRings, 1 => SphereRings / 2, _ => SphereRings / 4 };

    public static MeshData Create(PrimitiveMesh kind) => Create(kind, Segments, SphereRings);

    /// <summary>The shape at a level of detail (0 is full); only the round ones change.</summary>
    public static MeshData Create(PrimitiveMesh kind, int level) => Create(kind, SegmentsAt(level), RingsAt(level));

    private static MeshData Create(PrimitiveMesh kind, int segments, int rings) => kind switch
    {
        PrimitiveMesh.Cube => Cube(),
        PrimitiveMesh.Plane => Plane(),
        PrimitiveMesh.Cylinder => Cylinder(segments),
        PrimitiveMesh.Cone => Cone(segments),
        PrimitiveMesh.Sphere => Sphere(segments, rings),
        PrimitiveMesh.Capsule => Capsule(segments, rings),
        _ => Cube(),
    };

    private static MeshData Cube()
    {
        var b = new MeshBuilder();
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            b.Quad(0.5f * (n - u - v), 0.5f * (n + u - v), 0.5f * (n + u + v), 0.5f * (n - u + v), n);
        }
        return b.Build();
    }

    private static MeshData Plane()
    {
        var b = new MeshBuilder();
        b.Quad(new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f), Vector3.UnitY);
        return b.Build();
    }

    private static MeshData Cylinder(int segments)
    {
        var b = new MeshBuilder();
        b.Lathe(new[] { new Vector4(0.5f, -0.5f, 1, 0), new Vector4(0.5f, 0.5f, 1, 0) }, segments);
        b.Disc(-0.5f, 0.5f, -1f, segments);
        b.Disc(0.5f, 0.5f, 1f, segments);
        return b.Build();
    }

    private static MeshData Cone(int segments)
    {
        var b = new MeshBuilder();
        // Slope normal of a cone of radius 0.5 over a height of 1.
        var n = Vector2.Normalize(new Vector2(1f, 0.5f));
        b.Lathe(new[] { new Vector4(0.5f, -0.5f, n.X, n.Y), new Vector4(0f, 0.5f, n.X, n.Y) }, segments);
        b.Disc(-0.5f, 0.5f, -1f, segments);
        return b.Build();
    }

    private static MeshData Sphere(int segments, int rings)
    {
        var b = new MeshBuilder();
        b.Lathe(Arc(0f, -90f, 90f, rings), segments);
        return b.Build();
    }

    private static MeshData Capsule(int segments, int rings)
    {
        var b = new MeshBuilder();
        var bottom = Arc(-0.5f, -90f, 0f, rings / 2);
        var top = Arc(0.5f, 0f, 90f, rings / 2);
        var profile = new Vector4[bottom.Length + top.Length];
        bottom.CopyTo(profile, 0);
        top.CopyTo(profile, bottom.Length);
        b.Lathe(profile, segments);
        return b.Build();
    }

    /// <summary>Profile points (radius, y, normal radius, normal y) of a half-unit circle arc centred at height <paramref name="centreY"/>.</summary>
    private static Vector4[] Arc(float centreY, float fromDeg, float toDeg, int steps)
    {
        var points = new Vector4[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var a = (fromDeg + (toDeg - fromDeg) * i / steps) * MathF.PI / 180f;
            var (s, c) = MathF.SinCos(a);
            points[i] = new Vector4(0.5f * c, centreY + 0.5f * s, c, s);
        }
        return points;
    }
}
