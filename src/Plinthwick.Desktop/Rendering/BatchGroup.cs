using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Raylib_cs;

namespace Plinthwick.Desktop.Rendering;

/// <summary>
/// The still meshes under one root (a rack with its pieces, a box, a part of the store's shell) merged into one mesh
/// (more only past 16-bit indices) in the root's space: the whole group costs a draw call per key however many
/// meshes it holds, and moves with its root for free.
/// </summary>
internal sealed class BatchGroup
{
    public BatchGroup(GameObject root) => Root = root;

    public GameObject Root { get; }

    /// <summary>Renderers in the merged meshes, and those joining at the next rebuild.</summary>
    public readonly List<MeshRenderer> Members = new();

    public readonly List<BatchChunk> Chunks = new();

    /// <summary>
    /// The same members with their small round parts coarser, one list per level of detail above 0: a level is
    /// drawn once the group's nearest point is far enough for the widest of those parts. Empty when the group has none.
    /// </summary>
    public readonly List<BatchChunk>[] CoarseChunks = [new(), new()];

    /// <summary>The widest coarsened parts, round-sided and round-ended; both 0 when the group has no coarser form.</summary>
    public float SideRadius, BallRadius;

    public bool HasCoarse => SideRadius > 0f || BallRadius > 0f;

    /// <summary>The chunks at a level of detail, 0 being full.</summary>
    public List<BatchChunk> ChunksAt(int level) => level == 0 || !HasCoarse ? Chunks : CoarseChunks[level - 1];

    /// <summary>Bounds of all chunks in the root's space.</summary>
    public Vector3 Min, Max;

    public bool Dirty;

    /// <summary>Dropped from the scene's groups (its root went away); renderers still pointing here find a new one.</summary>
    public bool Removed;
    public long SeenFrame = -1;
    public int SeenMembers;
    public Matrix4x4 RootToWorld;
    public Matrix4x4 WorldToRoot;

    /// <summary>World bounds of the members drawn alone this frame (moving ones), when <see cref="LooseFrame"/> is this frame.</summary>
    public Vector3 LooseMin, LooseMax;
    public long LooseFrame = -1;

    /// <summary>Where the group's shadow pool lay, kept while the root stays where it was (see the contact shadows).</summary>
    public Vector3 PoolRootAt = new(float.NaN);
    public float PoolY, PoolDrop;

    /// <summary>Widens this frame's loose bounds by a member drawn alone.</summary>
    public void AddLoose(Vector3 centre, float radius)
    {
        var r = new Vector3(radius);
        if (LooseFrame != SeenFrame)
        {
            LooseFrame = SeenFrame;
            LooseMin = centre - r;
            LooseMax = centre + r;
            return;
        }
        LooseMin = Vector3.Min(LooseMin, centre - r);
        LooseMax = Vector3.Max(LooseMax, centre + r);
    }

    /// <summary>Once a frame, before its members are looked at.</summary>
    public void BeginFrame(long frame)
    {
        SeenFrame = frame;
        SeenMembers = 0;
        RootToWorld = Root.Transform.LocalToWorld;
        if (!Matrix4x4.Invert(RootToWorld, out WorldToRoot)) WorldToRoot = Matrix4x4.Identity;
    }

    public void Release()
    {
        foreach (var c in Chunks) Raylib.UnloadMesh(c.Mesh);
        Chunks.Clear();
        foreach (var level in CoarseChunks)
        {
            foreach (var c in level) Raylib.UnloadMesh(c.Mesh);
            level.Clear();
        }
        SideRadius = 0f;
        BallRadius = 0f;
    }
}

/// <summary>One merged mesh of a group, up to the 16-bit index limit, with its bounds in the root's space.</summary>
internal readonly record struct BatchChunk(Mesh Mesh, Vector3 Min, Vector3 Max);
