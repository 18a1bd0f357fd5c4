using System.Numerics;
using Plinthwick.Engine.Rendering;
using Raylib_cs;

namespace Plinthwick.Desktop.Rendering;

/// <summary>
/// The rims of the opaque highlighted meshes gathered into one mesh in world space and drawn with one call: a
/// highlighted rack is a hundred meshes. The GPU mesh is kept and refilled each frame; it grows when a frame needs
/// more, and what does not fit in 16-bit indices is handed back to be drawn alone.
/// </summary>
internal sealed unsafe class OutlineBatch : IDisposable
{
    private const int MaxVertices = ushort.MaxValue;

    private readonly List<Vector3> positions = new();
    private readonly List<uint> colors = new();
    private readonly List<ushort> indices = new();
    private Mesh mesh;
    private int vertexCapacity;
    private int indexCapacity;

    public void Clear()
    {
        positions.Clear();
        colors.Clear();
        indices.Clear();
    }

    /// <summary>Adds one rim; false when the batch is full and the caller must draw it itself.</summary>
    public bool Add(MeshData data, in Matrix4x4 hull, Raylib_cs.Color color)
    {
        if (positions.Count + data.Positions.Length > MaxVertices) return false;
        var packed = color.R | (uint)color.G << 8 | (uint)color.B << 16 | (uint)color.A << 24;
        var first = positions.Count;
        for (var i = 0; i < data.Positions.Length; i++)
        {
            positions.Add(Vector3.Transform(data.Positions[i], hull));
            colors.Add(packed);
        }
        foreach (var index in data.Indices) indices.Add((ushort)(first + index));
        return true;
    }

    /// <summary>The frame's rims as a mesh to draw with an identity matrix, or false when there are none.</summary>
    public bool Upload(out Mesh result)
    {
        result = default;
        if (indices.Count == 0) return false;
        if (positions.Count > vertexCapacity || indices.Count > indexCapacity) Grow();
        for (var i = 0; i < positions.Count; i++)
        {
            var p = positions[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            ((uint*)mesh.Colors)[i] = colors[i];
        }
        for (var i = 0; i < indices.Count; i++) mesh.Indices[i] = indices[i];
        // Buffers 0, 3 and 6: positions, colours, indices.
        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, positions.Count * 12, 0);
        Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, positions.Count * 4, 0);
        Raylib.UpdateMeshBuffer(mesh, 6, mesh.Indices, indices.Count * 2, 0);
        result = mesh;
        result.VertexCount = positions.Count;
        result.TriangleCount = indices.Count / 3;
        return true;
    }

    private void Grow()
    {
        if (vertexCapacity > 0) Raylib.UnloadMesh(mesh);
        vertexCapacity = Math.Min(MaxVertices, Math.Max(positions.Count * 2, 4096));
        indexCapacity = Math.Max(indices.Count * 2, 12288);
        mesh = new Mesh { VertexCount = vertexCapacity, TriangleCount = indexCapacity / 3 };
        mesh.Vertices = Raylib.New<float>((uint)(vertexCapacity * 3));
        mesh.Normals = Raylib.New<float>((uint)(vertexCapacity * 3));
        mesh.Colors = Raylib.New<byte>((uint)(vertexCapacity * 4));
        mesh.TexCoords = Raylib.New<float>((uint)(vertexCapacity * 2));
        mesh.TexCoords2 = Raylib.New<float>((uint)(vertexCapacity * 2));
        mesh.Indices = Raylib.New<ushort>((uint)indexCapacity);
        Raylib.UploadMesh(ref mesh, true);
    }

    public void Dispose()
    {
        if (vertexCapacity > 0) Raylib.UnloadMesh(mesh);
        vertexCapacity = 0;
    }
}
