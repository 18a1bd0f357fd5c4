using System.Numerics;
using Plinthwick.Engine.Rendering;
using Raylib_cs;

namespace Plinthwick.Desktop.Rendering;

/// <summary>
/// Merges a group's members into chunks: vertices moved into the root's space, the diffuse colour per vertex and the
/// glow in the texture coordinates (as the lit shader reads them), a new chunk whenever 16-bit indices run out.
/// Scratch lists are reused between builds.
/// </summary>
internal sealed unsafe class BatchBuilder
{
    private const int MaxVertices = ushort.MaxValue;

    private readonly MeshCache meshes;
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<uint> colors = new();
    private readonly List<Vector3> glows = new();
    private readonly List<Vector4> surfaces = new();
    private readonly List<ushort> indices = new();

    private readonly OcclusionBaker baker = new();

    public BatchBuilder(MeshCache meshes) => this.meshes = meshes;

    /// <summary>Bake occlusion into the vertices (the look presets); off, every vertex is fully open.</summary>
    public bool BakeOcclusion { get; set; }

    public void Build(BatchGroup group)
    {
        group.Release();
        Fill(group, group.Chunks, 0);
        group.Min = new Vector3(float.MaxValue);
        group.Max = new Vector3(float.MinValue);
        foreach (var c in group.Chunks)
        {
            group.Min = Vector3.Min(group.Min, c.Min);
            group.Max = Vector3.Max(group.Max, c.Max);
        }
        foreach (var r in group.Members)
        {
            var radius = CoarseRadius(r);
            if (FarDetail.IsBall(r.Primitive)) group.BallRadius = MathF.Max(group.BallRadius, radius);
            else group.SideRadius = MathF.Max(group.SideRadius, radius);
        }
        if (!group.HasCoarse) return;
        for (var level = 1; level <= PrimitiveMeshes.CoarseLevels; level++) Fill(group, group.CoarseChunks[level - 1], level);
    }

    /// <summary>The round radius of a member that has a coarse form in the group, else 0.</summary>
    private static float CoarseRadius(MeshRenderer r)
    {
        if (!MeshCache.DrawsPrimitive(r)) return 0f;
        var radius = FarDetail.RoundRadius(r.Primitive, ((RendererState)r.RendererState!).InGroup);
        return radius <= FarDetail.MaxRadius ? radius : 0f;
    }

    private void Fill(BatchGroup group, List<BatchChunk> chunks, int level)
    {
        Clear();
        if (BakeOcclusion && level == 0) baker.Begin(group.Members, meshes);
        for (var m = 0; m < group.Members.Count; m++)
        {
            var r = group.Members[m];
            var state = (RendererState)r.RendererState!;
            var data = meshes.DataOf(r, CoarseRadius(r) > 0f ? level : 0);
            if (positions.Count + data.Positions.Length > MaxVertices) Flush(chunks);
            // Far forms go without: the shading would not show at their distance.
            var occlusion = BakeOcclusion && level == 0 ? OcclusionOf(state, m, data) : null;
            Append(data, state, SurfaceKinds.Of(r), SurfaceKinds.SeedOf(r), occlusion);
        }
        Flush(chunks);
    }

    /// <summary>The member's baked occlusion, baked again only when it joined in another pose or with another mesh.</summary>
    private float[] OcclusionOf(RendererState state, int member, MeshData data)
    {
        if (state.Occlusion is { } kept && ReferenceEquals(state.OcclusionMesh, data) && state.OcclusionVersion == data.Version && kept.Length == data.Positions.Length
            && SceneBatches.Near(state.OcclusionPose, state.InGroup)) return kept;
        var toRoot = state.InGroup;
        state.Occlusion = baker.Bake(member, data, toRoot, NormalMatrixOf(toRoot));
        state.OcclusionMesh = data;
        state.OcclusionVersion = data.Version;
        state.OcclusionPose = toRoot;
        return state.Occlusion;
    }

    private void Clear()
    {
        positions.Clear();
        normals.Clear();
        colors.Clear();
        glows.Clear();
        surfaces.Clear();
        indices.Clear();
    }

    private void Append(MeshData data, RendererState state, SurfaceKind kind, float seed, float[]? occlusion)
    {
        var toRoot = state.InGroup;
        // The pattern's coordinates are the member's own, in metres, as the shader makes them for a single mesh.
        var scale = ScaleOf(toRoot);
        var normalMatrix = NormalMatrixOf(toRoot);
        var c = state.Color.ToRaylib();
        var packed = c.R | (uint)c.G << 8 | (uint)c.B << 16 | (uint)c.A << 24;
        var glow = state.Emission.Rgb();
        var first = positions.Count;
        for (var i = 0; i < data.Positions.Length; i++)
        {
            positions.Add(Vector3.Transform(data.Positions[i], toRoot));
            var n = i < data.Normals.Length ? data.Normals[i] : Vector3.UnitY;
            var turned = Vector3.TransformNormal(n, normalMatrix);
            normals.Add(turned.LengthSquared() > 1e-20f ? Vector3.Normalize(turned) : Vector3.UnitY);
            colors.Add(packed);
            glows.Add(glow);
            var uv = Planar(data.Positions[i] * scale, n) + new Vector2(seed);
            surfaces.Add(new Vector4(uv, (float)kind, occlusion?[i] ?? 1f));
        }
        foreach (var index in data.Indices) indices.Add((ushort)(first + index));
    }

    // Normals go through the inverse transpose, as the shader's normal matrix would have taken them.
    private static Matrix4x4 NormalMatrixOf(in Matrix4x4 toRoot) =>
        Matrix4x4.Invert(toRoot, out var inverse) ? Matrix4x4.Transpose(inverse) : toRoot;

    /// <summary>The length of each axis of a transform: what it stretches the mesh's own units by.</summary>
    public static Vector3 ScaleOf(in Matrix4x4 m) => new(
        MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13),
        MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23),
        MathF.Sqrt(m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33));

    // The same choice of plane as the look shader's planar(): the one the normal faces most.
    private static Vector2 Planar(Vector3 p, Vector3 n)
    {
        var a = Vector3.Abs(n);
        return a.X >= a.Y && a.X >= a.Z ? new Vector2(p.Z, p.Y) : a.Y >= a.Z ? new Vector2(p.X, p.Z) : new Vector2(p.X, p.Y);
    }

    private void Flush(List<BatchChunk> chunks)
    {
        if (indices.Count == 0)
        {
            Clear();
            return;
        }
        var count = positions.Count;
        var mesh = new Mesh { VertexCount = count, TriangleCount = indices.Count / 3 };
        mesh.Vertices = Raylib.New<float>((uint)(count * 3));
        mesh.Normals = Raylib.New<float>((uint)(count * 3));
        mesh.Colors = Raylib.New<byte>((uint)(count * 4));
        mesh.TexCoords = Raylib.New<float>((uint)(count * 2));
        mesh.TexCoords2 = Raylib.New<float>((uint)(count * 2));
        mesh.Tangents = Raylib.New<float>((uint)(count * 4));
        mesh.Indices = Raylib.New<ushort>((uint)indices.Count);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < count; i++)
        {
            var p = positions[i];
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
            var n = normals[i];
            var g = glows[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = n.X;
            mesh.Normals[i * 3 + 1] = n.Y;
            mesh.Normals[i * 3 + 2] = n.Z;
            ((uint*)mesh.Colors)[i] = colors[i];
            mesh.TexCoords[i * 2] = g.X;
            mesh.TexCoords[i * 2 + 1] = g.Y;
            mesh.TexCoords2[i * 2] = g.Z;
            ((Vector4*)mesh.Tangents)[i] = surfaces[i];
        }
        for (var i = 0; i < indices.Count; i++) mesh.Indices[i] = indices[i];
        Raylib.UploadMesh(ref mesh, false);
        chunks.Add(new BatchChunk(mesh, min, max));
        Clear();
    }
}
