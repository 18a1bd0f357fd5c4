using System.Numerics;
using Plinthwick.Desktop.Rendering;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Desktop.Tests;

public class PrimitiveMeshesTests
{
    [Theory]
    [InlineData(PrimitiveMesh.Cube, 1f, 1f)]
    [InlineData(PrimitiveMesh.Cylinder, 1f, 1f)]
    [InlineData(PrimitiveMesh.Cone, 1f, 1f)]
    [InlineData(PrimitiveMesh.Sphere, 1f, 1f)]
    [InlineData(PrimitiveMesh.Capsule, 1f, 2f)]
    [InlineData(PrimitiveMesh.Plane, 1f, 0f)]
    public void Primitives_have_the_documented_size_centred_on_the_origin(PrimitiveMesh kind, float width, float height)
    {
        var m = PrimitiveMeshes.Create(kind);
        Assert.Equal(width, m.Max.X - m.Min.X, 3);
        Assert.Equal(width, m.Max.Z - m.Min.Z, 3);
        Assert.Equal(height, m.Max.Y - m.Min.Y, 3);
        Assert.Equal(Vector3.Zero, Vector3.Round((m.Min + m.Max) * 1000f) / 1000f);
    }

    public static TheoryData<PrimitiveMesh, int> SolidsAtEveryLevel()
    {
        var data = new TheoryData<PrimitiveMesh, int>();
        foreach (var kind in new[] { PrimitiveMesh.Cube, PrimitiveMesh.Cylinder, PrimitiveMesh.Cone, PrimitiveMesh.Sphere, PrimitiveMesh.Capsule })
            for (var level = 0; level <= PrimitiveMeshes.CoarseLevels; level++) data.Add(kind, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(SolidsAtEveryLevel))]
    public void Every_triangle_winds_counter_clockwise_seen_from_outside(PrimitiveMesh kind, int level)
    {
        // All the solids are convex, so outward means away from the centre; culling depends on this.
        var m = PrimitiveMeshes.Create(kind, level);
        Assert.True(m.Indices.Length % 3 == 0 && m.Indices.Length > 0);
        Assert.All(m.Indices, i => Assert.InRange(i, 0, m.Positions.Length - 1));
        for (var t = 0; t < m.Indices.Length; t += 3)
        {
            var a = m.Positions[m.Indices[t]];
            var b = m.Positions[m.Indices[t + 1]];
            var c = m.Positions[m.Indices[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-10f) continue;
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f) > 0f, $"{kind} level {level} triangle {t / 3} faces inwards");
        }
    }

    [Theory]
    [InlineData(PrimitiveMesh.Sphere, 0.03f)]
    [InlineData(PrimitiveMesh.Cylinder, 0.015f)]
    [InlineData(PrimitiveMesh.Cylinder, FarDetail.MaxRadius)]
    public void A_coarser_form_is_chosen_only_where_its_outline_stays_within_half_a_pixel(PrimitiveMesh kind, float radius)
    {
        // Measured on the meshes themselves: how far inside the true round surface a coarse form's flattest face lies,
        // which bounds how far it lies from the full form (whose corners are on that surface).
        const float metresPerPixelAtOneMetre = 0.002f;
        var scale = Matrix4x4.CreateScale(2f * radius);
        var seen = new HashSet<int>();
        for (var distance = 0.25f; distance < 60f; distance *= 1.1f)
        {
            var level = FarDetail.Level(kind, FarDetail.RoundRadius(kind, scale), distance, metresPerPixelAtOneMetre);
            seen.Add(level);
            if (level == 0) continue;
            var sink = (0.5f - InnerRadius(PrimitiveMeshes.Create(kind, level), kind)) * 2f * radius;
            Assert.True(sink <= 0.5f * metresPerPixelAtOneMetre * distance + 1e-6f, $"level {level} at {distance:0.00} m sinks {sink * 1000f:0.00} mm");
        }
        Assert.Equal(new HashSet<int> { 0, 1, 2 }, seen);
        // Too wide a part keeps full detail at any distance, and so does a shape that is not round.
        Assert.Equal(0, FarDetail.Level(kind, FarDetail.MaxRadius * 1.01f, 1000f, metresPerPixelAtOneMetre));
        Assert.Equal(0, FarDetail.Level(PrimitiveMesh.Cube, FarDetail.RoundRadius(PrimitiveMesh.Cube, scale), 1000f, metresPerPixelAtOneMetre));
    }

    /// <summary>The least distance from the centre (a sphere) or the axis (a cylinder's sides) to the plane of any face.</summary>
    private static float InnerRadius(MeshData m, PrimitiveMesh kind)
    {
        var least = float.MaxValue;
        for (var t = 0; t < m.Indices.Length; t += 3)
        {
            var a = m.Positions[m.Indices[t]];
            var n = Vector3.Normalize(Vector3.Cross(m.Positions[m.Indices[t + 1]] - a, m.Positions[m.Indices[t + 2]] - a));
            if (kind == PrimitiveMesh.Cylinder && MathF.Abs(n.Y) > 0.5f) continue;
            least = MathF.Min(least, MathF.Abs(Vector3.Dot(n, a)));
        }
        return least;
    }

    [Fact]
    public void The_plane_faces_up()
    {
        var m = PrimitiveMeshes.Create(PrimitiveMesh.Plane);
        var a = m.Positions[m.Indices[0]];
        var face = Vector3.Cross(m.Positions[m.Indices[1]] - a, m.Positions[m.Indices[2]] - a);
        Assert.True(face.Y > 0f);
        Assert.All(m.Normals, n => Assert.Equal(Vector3.UnitY, n));
    }
}
