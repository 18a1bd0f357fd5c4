using System.Numerics;
using Plinthwick.Engine.Rendering;
using Raylib_cs;

namespace Plinthwick.Desktop.Rendering;

/// <summary>
/// GPU meshes for the primitives (made once) and for code-built meshes (uploaded again when their version
/// changes). Meshes nobody drew for a while are released, so rebuilt or destroyed objects do not pile up.
/// </summary>
public sealed class MeshCache : IDisposable
{
    private const int UnusedFramesBeforeRelease = 600;
    private readonly Mesh[] primitives = new Mesh[Enum.GetValues<PrimitiveMesh>().Length];
    private readonly MeshData[] primitiveData = new MeshData[Enum.GetValues<PrimitiveMesh>().Length];
    private readonly Dictionary<MeshData, Entry> built = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshData> releaseList = new();
    private long frame;

    private sealed class Entry
    {
        public Mesh Mesh;
        public int Version;
        public long LastUsed;
    }

    public MeshCache()
    {
        foreach (var kind in Enum.GetValues<PrimitiveMesh>())
        {
            primitiveData[(int)kind] = PrimitiveMeshes.Create(kind);
            primitives[(int)kind] = GpuMesh.Upload(primitiveData[(int)kind]);
        }
    }

    /// <summary>The mesh to draw and its local bounds.</summary>
    public Mesh Get(MeshRenderer renderer, out Vector3 min, out Vector3 max)
    {
        var data = renderer.Mesh;
        if (data is null || data.Positions.Length == 0 || data.Indices.Length < 3)
        {
            var p = primitiveData[(int)renderer.Primitive];
            min = p.Min;
            max = p.Max;
            return primitives[(int)renderer.Primitive];
        }
        min = data.Min;
        max = data.Max;
        if (!built.TryGetValue(data, out var entry))
        {
            entry = new Entry { Mesh = GpuMesh.Upload(data), Version = data.Version };
            built[data] = entry;
        }
        else if (entry.Version != data.Version)
        {
            Raylib.UnloadMesh(entry.Mesh);
            entry.Mesh = GpuMesh.Upload(data);
            entry.Version = data.Version;
        }
        entry.LastUsed = frame;
        return entry.Mesh;
    }

    /// <summary>The triangles a renderer draws, in its mesh's local space.</summary>
    public MeshData DataOf(MeshRenderer renderer)
    {
        var data = renderer.Mesh;
        return data is null || data.Positions.Length == 0 || data.Indices.Length < 3 ? primitiveData[(int)renderer.Primitive] : data;
    }

    /// <summary>Called once a frame after drawing.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        foreach (var (data, entry) in built)
            if (frame - entry.LastUsed > UnusedFramesBeforeRelease) releaseList.Add(data);
        foreach (var data in releaseList)
        {
            Raylib.UnloadMesh(built[data].Mesh);
            built.Remove(data);
        }
        releaseList.Clear();
    }

    public void Dispose()
    {
        foreach (var m in primitives) Raylib.UnloadMesh(m);
        foreach (var e in built.Values) Raylib.UnloadMesh(e.Mesh);
        built.Clear();
    }
}
