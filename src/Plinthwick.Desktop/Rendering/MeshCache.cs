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
    // Coarser forms by level of detail, level 0 being the primitives above.
    private readonly Mesh[][] coarse = new Mesh[PrimitiveMeshes.CoarseLevels + 1][];
    private readonly MeshData[][] coarseData = new MeshData[PrimitiveMeshes.CoarseLevels + 1][];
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
        coarse[0] = primitives;
        coarseData[0] = primitiveData;
        for (var level = 1; level <= PrimitiveMeshes.CoarseLevels; level++)
        {
            coarseData[level] = Array.ConvertAll(Enum.GetValues<PrimitiveMesh>(), kind => PrimitiveMeshes.Create(kind, level));
            coarse[level] = Array.ConvertAll(coarseData[level], GpuMesh.Upload);
        }
    }

    /// <summary>True when the renderer draws one of the primitives rather than a mesh of its own.</summary>
    public static bool DrawsPrimitive(MeshRenderer renderer) =>
        renderer.Mesh is not { } data || data.Positions.Length == 0 || data.Indices.Length < 3;

    /// <summary>The mesh to draw and its local bounds; a <paramref name="level"/> above 0 asks for a primitive's coarser form.</summary>
    public Mesh Get(MeshRenderer renderer, out Vector3 min, out Vector3 max, int level = 0)
    {
        if (DrawsPrimitive(renderer))
        {
            var p = primitiveData[(int)renderer.Primitive];
            min = p.Min;
            max = p.Max;
            return coarse[level][(int)renderer.Primitive];
        }
        var data = renderer.Mesh!;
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
    public MeshData DataOf(MeshRenderer renderer, int level = 0) =>
        DrawsPrimitive(renderer) ? coarseData[level][(int)renderer.Primitive] : renderer.Mesh!;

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
        for (var level = 1; level < coarse.Length; level++)
            foreach (var m in coarse[level]) Raylib.UnloadMesh(m);
        foreach (var e in built.Values) Raylib.UnloadMesh(e.Mesh);
        built.Clear();
    }
}
