using System.Numerics;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Desktop.Rendering;

/// <summary>
/// Ambient occlusion baked into a merged group's vertices: how much of the sky a vertex sees past its neighbours in
/// the group (the shelf above a piece, the post beside it, the box wall round its contents). Each member is a box to
/// the rays, five rays a vertex reach a hand's width; a member's result is kept with it and worked out again only
/// when it joins in a new pose, so taking a piece does not cost a bake.
/// </summary>
internal sealed class OcclusionBaker
{
    /// <summary>How far a neighbour darkens, in metres.</summary>
    private const float Reach = 0.3f;

    /// <summary>Full occlusion leaves this much of the ambient light.</summary>
    private const float Darkest = 0.35f;

    /// <summary>Faces wider than this get no occlusion: across a wall or a floor a vertex's darkening would smear metres.</summary>
    private const float LargestFace = 2.5f;

    private readonly List<Vector3> mins = new();
    private readonly List<Vector3> maxs = new();
    private readonly List<int> near = new();

    /// <summary>The group's members as boxes in its root's space; call before <see cref="Bake"/>.</summary>
    public void Begin(List<MeshRenderer> members, MeshCache meshes)
    {
        mins.Clear();
        maxs.Clear();
        foreach (var r in members)
        {
            var data = meshes.DataOf(r);
            var toRoot = ((RendererState)r.RendererState!).InGroup;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var c = 0; c < 8; c++)
            {
                var corner = new Vector3((c & 1) == 0 ? data.Min.X : data.Max.X, (c & 2) == 0 ? data.Min.Y : data.Max.Y, (c & 4) == 0 ? data.Min.Z : data.Max.Z);
                var p = Vector3.Transform(corner, toRoot);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            mins.Add(min);
            maxs.Add(max);
        }
    }

    /// <summary>Visibility (1 open, <see cref="Darkest"/> buried) of each vertex of member <paramref name="self"/>.</summary>
    public float[] Bake(int self, MeshData data, in Matrix4x4 toRoot, in Matrix4x4 normalMatrix)
    {
        var result = new float[data.Positions.Length];
        Array.Fill(result, 1f);
        var size = maxs[self] - mins[self];
        if (MathF.Max(size.X, MathF.Max(size.Y, size.Z)) > LargestFace) return result;
        near.Clear();
        for (var i = 0; i < mins.Count; i++)
        {
            if (i == self) continue;
            if (Overlaps(mins[i], maxs[i], mins[self] - new Vector3(Reach), maxs[self] + new Vector3(Reach))) near.Add(i);
        }
        if (near.Count == 0) return result;
        for (var v = 0; v < data.Positions.Length; v++)
        {
            var p = Vector3.Transform(data.Positions[v], toRoot);
            var n = v < data.Normals.Length ? Vector3.TransformNormal(data.Normals[v], normalMatrix) : Vector3.UnitY;
            if (n.LengthSquared() < 1e-12f) continue;
            n = Vector3.Normalize(n);
            result[v] = 1f - (1f - Darkest) * Occlusion(p + n * 0.002f, n);
        }
        return result;
    }

    private float Occlusion(Vector3 p, Vector3 n)
    {
        // Straight out and four rays leaning 50 degrees from it, the straight one counting double.
        var t1 = Vector3.Normalize(MathF.Abs(n.Y) < 0.9f ? Vector3.Cross(n, Vector3.UnitY) : Vector3.Cross(n, Vector3.UnitX));
        var t2 = Vector3.Cross(n, t1);
        const float c = 0.643f, s = 0.766f;
        var sum = 2f * Ray(p, n);
        sum += Ray(p, n * c + t1 * s) + Ray(p, n * c - t1 * s) + Ray(p, n * c + t2 * s) + Ray(p, n * c - t2 * s);
        return sum / 6f;
    }

    /// <summary>How blocked one ray is: 1 when a neighbour sits right there, 0 when none within reach.</summary>
    private float Ray(Vector3 p, Vector3 d)
    {
        var nearest = Reach;
        foreach (var i in near)
        {
            var t = Enter(p, d, mins[i], maxs[i]);
            if (t < nearest) nearest = t;
        }
        return 1f - nearest / Reach;
    }

    /// <summary>Where the ray enters the box (0 when it starts inside it), or infinity.</summary>
    private static float Enter(Vector3 p, Vector3 d, Vector3 min, Vector3 max)
    {
        var inv = new Vector3(1f / d.X, 1f / d.Y, 1f / d.Z);
        var a = (min - p) * inv;
        var b = (max - p) * inv;
        var lo = Vector3.Min(a, b);
        var hi = Vector3.Max(a, b);
        var enter = MathF.Max(MathF.Max(lo.X, lo.Y), MathF.Max(lo.Z, 0f));
        var exit = MathF.Min(hi.X, MathF.Min(hi.Y, hi.Z));
        return enter <= exit ? enter : float.PositiveInfinity;
    }

    private static bool Overlaps(Vector3 minA, Vector3 maxA, Vector3 minB, Vector3 maxB) =>
        minA.X <= maxB.X && maxA.X >= minB.X && minA.Y <= maxB.Y && maxA.Y >= minB.Y && minA.Z <= maxB.Z && maxA.Z >= minB.Z;
}
