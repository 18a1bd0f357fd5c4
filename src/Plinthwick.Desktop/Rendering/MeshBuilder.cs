/*
 * Gathers vertices and triangle indices in growing lists and copies them into a MeshData at the
 * end. Quad, Lathe and Disc append their vertices through Add, then hand the returned indices to
 * Triangle, which settles the winding. Indices count from the builder's first vertex, so several
 * shapes can go into one mesh, each with its own vertices and normals.
 */
using System.Numerics;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Desktop.Rendering;

/// <summary>Collects triangles for the primitives; every triangle is turned to face along its vertex normals.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<int> indices = new();

    /// <summary>
    /// The normal may have any length except zero, which would normalise to NaN and defeat the
    /// winding test in Triangle.
    /// </summary>
    public int Add(Vector3 p, Vector3 n)
    {
        positions.Add(p);
        normals.Add(Vector3.Normalize(n));
        return positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        var wanted = normals[a] + normals[b] + normals[c];
        // Swapping two corners reverses the face: (0,0,0), (1,0,0), (0,0,1) gives (0,-1,0),
        // against upward normals a dot of -3, so b and c trade places.
        if (Vector3.Dot(face, wanted) < 0f) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 n)
    {
        var ia = Add(a, n);
        var ib = Add(b, n);
        var ic = Add(c, n);
        var id = Add(d, n);
        // Both triangles share the diagonal a-c, so the corners must follow the perimeter, in
        // either direction.
        Triangle(ia, ib, ic);
        Triangle(ia, ic, id);
    }

    /// <summary>Sweeps a profile of (radius, y, normal radius, normal y) points around the Y axis.</summary>
    public void Lathe(Vector4[] profile, int segments)
    {
        var start = positions.Count;
        foreach (var p in profile)
        {
            for (var j = 0; j < segments; j++)
            {
                var (s, c) = MathF.SinCos(j * MathF.Tau / segments);
                Add(new Vector3(p.X * c, p.Y, p.X * s), new Vector3(p.Z * c, p.W, p.Z * s));
            }
        }
        for (var i = 0; i + 1 < profile.Length; i++)
        {
            for (var j = 0; j < segments; j++)
            {
                // The last column joins the first: with 12 segments, 11 pairs with 0.
                var j1 = (j + 1) % segments;
                int a = start + i * segments + j, b = start + i * segments + j1;
                int c = start + (i + 1) * segments + j1, d = start + (i + 1) * segments + j;
                // A ring of near-zero radius is a single point, so the triangle with an edge on it
                // has no area and is left out.
                if (profile[i].X > 1e-5f) Triangle(a, b, c);
                if (profile[i + 1].X > 1e-5f) Triangle(a, c, d);
            }
        }
    }

    /// <summary>A flat cap at height <paramref name="y"/>, facing up (+1) or down (-1).</summary>
    public void Disc(float y, float radius, float facing, int segments)
    {
        var n = new Vector3(0, facing, 0);
        var centre = Add(new Vector3(0, y, 0), n);
        var first = positions.Count;
        for (var j = 0; j < segments; j++)
        {
            var (s, c) = MathF.SinCos(j * MathF.Tau / segments);
            Add(new Vector3(radius * c, y, radius * s), n);
        }
        for (var j = 0; j < segments; j++) Triangle(centre, first + j, first + (j + 1) % segments);
    }

    public MeshData Build() => new(positions.ToArray(), normals.ToArray(), indices.ToArray());
}
