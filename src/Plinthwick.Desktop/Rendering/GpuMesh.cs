using Plinthwick.Engine.Rendering;
using Raylib_cs;

namespace Plinthwick.Desktop.Rendering;

/// <summary>Uploads a <see cref="MeshData"/> to the GPU as a raylib mesh (indexed while 16-bit indices reach), with no glow of its own.</summary>
internal static unsafe class GpuMesh
{
    public static Mesh Upload(MeshData data)
    {
        var indexed = data.Positions.Length <= ushort.MaxValue;
        var vertexCount = indexed ? data.Positions.Length : data.Indices.Length;
        var mesh = new Mesh { VertexCount = vertexCount, TriangleCount = data.Indices.Length / 3 };
        mesh.Vertices = Raylib.New<float>((uint)(vertexCount * 3));
        mesh.Normals = Raylib.New<float>((uint)(vertexCount * 3));
        // Zero per-vertex glow: the lit shader reads it from the texture coordinates, which merged meshes fill.
        mesh.TexCoords = Raylib.New<float>((uint)(vertexCount * 2));
        mesh.TexCoords2 = Raylib.New<float>((uint)(vertexCount * 2));
        if (indexed)
        {
            for (var i = 0; i < vertexCount; i++) Write(ref mesh, i, data, i);
            mesh.Indices = Raylib.New<ushort>((uint)data.Indices.Length);
            for (var i = 0; i < data.Indices.Length; i++) mesh.Indices[i] = (ushort)data.Indices[i];
        }
        else
        {
            for (var i = 0; i < vertexCount; i++) Write(ref mesh, i, data, data.Indices[i]);
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static void Write(ref Mesh mesh, int at, MeshData data, int source)
    {
        var p = data.Positions[source];
        var n = source < data.Normals.Length ? data.Normals[source] : System.Numerics.Vector3.UnitY;
        mesh.Vertices[at * 3] = p.X;
        mesh.Vertices[at * 3 + 1] = p.Y;
        mesh.Vertices[at * 3 + 2] = p.Z;
        mesh.Normals[at * 3] = n.X;
        mesh.Normals[at * 3 + 1] = n.Y;
        mesh.Normals[at * 3 + 2] = n.Z;
    }
}
