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

    [Theory]
    [InlineData(PrimitiveMesh.Cube)]
    [InlineData(PrimitiveMesh.Cylinder)]
    [InlineData(PrimitiveMesh.Cone)]
    [InlineData(PrimitiveMesh.Sphere)]
    [InlineData(PrimitiveMesh.Capsule)]
    public void Every_triangle_winds_counter_clockwise_seen_from_outside(PrimitiveMesh kind)
    {
        // All the solids are convex, so outward means away from the centre; culling depends on this.
        var m = PrimitiveMeshes.Create(kind);
        Assert.True(m.Indices.Length % 3 == 0 && m.Indices.Length > 0);
        Assert.All(m.Indices, i => Assert.InRange(i, 0, m.Positions.Length - 1));
        for (var t = 0; t < m.Indices.Length; t += 3)
        {
            var a = m.Positions[m.Indices[t]];
            var b = m.Positions[m.Indices[t + 1]];
            var c = m.Positions[m.Indices[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-10f) continue;
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f) > 0f, $"{kind} triangle {t / 3} faces inwards");
        }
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
