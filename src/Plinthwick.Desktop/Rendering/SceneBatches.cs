using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Desktop.Rendering;

/// <summary>
/// Sorts the scene's meshes into what is drawn merged and what is drawn on its own. A mesh that has kept its pose
/// in its group, its colour and its shape for a moment joins the group's merged meshes; one that moves, changes or
/// is see-through is drawn by itself until it keeps still again. So the store, the racks and the boxes lying about
/// cost a few draw calls each, and opening a section, taking a piece or a door swinging only rebuilds the group it
/// touched.
/// </summary>
internal sealed class SceneBatches : IDisposable
{
    /// <summary>Frames a mesh must keep still before it is merged; animated parts never get there.</summary>
    public const int SettleFrames = 20;

    /// <summary>Meshes larger than this are drawn by themselves (a merged chunk holds 16-bit indices).</summary>
    private const int MaxMergedVertices = 30000;

    private readonly MeshCache meshes;
    private readonly BatchBuilder builder;
    private readonly Dictionary<GameObject, BatchGroup> byRoot = new(ReferenceEqualityComparer.Instance);
    private readonly List<BatchGroup> groups = new();
    private long frame;

    public SceneBatches(MeshCache meshes)
    {
        this.meshes = meshes;
        builder = new BatchBuilder(meshes);
    }

    public List<BatchGroup> Groups => groups;

    /// <summary>
    /// Whether merged meshes carry baked occlusion (the look presets). Turning it on merges every group again, so
    /// the store gains its shading at once.
    /// </summary>
    public bool Occlusion
    {
        get => builder.BakeOcclusion;
        set
        {
            if (value == builder.BakeOcclusion) return;
            builder.BakeOcclusion = value;
            foreach (var g in groups) g.Dirty = true;
        }
    }

    /// <summary>The frame being drawn, as groups stamp it when they are seen.</summary>
    public long Frame => frame;

    /// <summary>Rebuilds done last frame, for the bench and the log.</summary>
    public int Rebuilds { get; private set; }

    public void BeginFrame()
    {
        frame++;
        Rebuilds = 0;
    }

    /// <summary>
    /// True when the renderer is drawn as part of its group's merged mesh this frame. A merged mesh whose transform,
    /// offset, material and mesh are as they were last frame costs a few compares: the store holds thousands.
    /// </summary>
    public bool Take(MeshRenderer r)
    {
        var state = StateOf(r);
        var t = r.Transform;
        var group = GroupOf(t, state);
        if (group.SeenFrame != frame) group.BeginFrame(frame);
        if (state.Group != group)
        {
            Leave(state);
            state.Group = group;
            state.StillFrames = 0;
        }
        var material = r.Material;
        var sameLook = material.Color == state.Color && material.Emission == state.Emission && r.Mesh == state.Mesh
            && (r.Mesh?.Version ?? 0) == state.MeshVersion && r.Primitive == state.Primitive;
        var seenLastFrame = state.SeenFrame == frame - 1;
        state.SeenFrame = frame;
        if (state.Batched && sameLook && seenLastFrame && state.PoseVersion == t.Version && r.LocalOffset == state.LocalOffset)
        {
            group.SeenMembers++;
            return true;
        }
        var inGroup = r.WorldMatrix * group.WorldToRoot;
        state.PoseVersion = t.Version;
        state.LocalOffset = r.LocalOffset;
        if (!sameLook || !seenLastFrame || !Near(inGroup, state.InGroup))
        {
            Leave(state);
            state.InGroup = inGroup;
            state.Color = material.Color;
            state.Emission = material.Emission;
            state.Mesh = r.Mesh;
            state.MeshVersion = r.Mesh?.Version ?? 0;
            state.Primitive = r.Primitive;
            state.StillFrames = 0;
            return false;
        }
        if (state.Batched)
        {
            group.SeenMembers++;
            return true;
        }
        if (++state.StillFrames < SettleFrames || material.Transparent || meshes.DataOf(r).Positions.Length > MaxMergedVertices) return false;
        state.Batched = true;
        group.Members.Add(r);
        group.SeenMembers++;
        group.Dirty = true;
        return true;
    }

    public static RendererState StateOf(MeshRenderer r)
    {
        if (r.RendererState is not RendererState state) r.RendererState = state = new RendererState();
        return state;
    }

    /// <summary>After every renderer was taken: groups that lost or gained members are merged again.</summary>
    public void EndFrame()
    {
        for (var i = groups.Count - 1; i >= 0; i--)
        {
            var g = groups[i];
            if (g.SeenFrame != frame || g.SeenMembers != g.Members.Count) g.Dirty = true;
            if (!g.Dirty) continue;
            g.Dirty = false;
            Prune(g);
            if (g.Members.Count == 0)
            {
                g.Release();
                if (g.Root.IsDestroyed || g.SeenFrame != frame)
                {
                    byRoot.Remove(g.Root);
                    groups.RemoveAt(i);
                    g.Removed = true;
                }
                continue;
            }
            builder.Build(g);
            Rebuilds++;
        }
    }

    /// <summary>Members not seen this frame (hidden, destroyed, moved elsewhere) drop out.</summary>
    private void Prune(BatchGroup g)
    {
        var kept = 0;
        for (var i = 0; i < g.Members.Count; i++)
        {
            var r = g.Members[i];
            if (r.RendererState is RendererState s && s.Batched && s.Group == g && s.SeenFrame == frame) g.Members[kept++] = r;
        }
        g.Members.RemoveRange(kept, g.Members.Count - kept);
    }

    private static void Leave(RendererState state)
    {
        if (!state.Batched) return;
        state.Batched = false;
        if (state.Group is not null) state.Group.Dirty = true;
    }

    /// <summary>
    /// The root a mesh is merged under: the outermost object made from a template (a rack holds its pieces, a box
    /// its contents), else the top-level part of the scenery it belongs to.
    /// </summary>
    private BatchGroup GroupOf(Transform t, RendererState state)
    {
        // Any change of the hierarchy above bumps the transform's version, so an unchanged one keeps its group.
        if (state.Group is { Removed: false } && state.GroupVersion == t.Version) return state.Group;
        state.GroupVersion = t.Version;
        Transform? template = null;
        var belowTop = t;
        for (var at = t; ; at = at.Parent)
        {
            if (at.GameObject.TemplateName is not null) template = at;
            if (at.Parent is null) break;
            if (at.Parent.Parent is null) belowTop = at;
        }
        var root = (template ?? belowTop).GameObject;
        if (byRoot.TryGetValue(root, out var group)) return group;
        group = new BatchGroup(root);
        byRoot[root] = group;
        groups.Add(group);
        return group;
    }

    internal static bool Near(in Matrix4x4 a, in Matrix4x4 b)
    {
        const float e = 1e-5f;
        return MathF.Abs(a.M11 - b.M11) < e && MathF.Abs(a.M12 - b.M12) < e && MathF.Abs(a.M13 - b.M13) < e
            && MathF.Abs(a.M21 - b.M21) < e && MathF.Abs(a.M22 - b.M22) < e && MathF.Abs(a.M23 - b.M23) < e
            && MathF.Abs(a.M31 - b.M31) < e && MathF.Abs(a.M32 - b.M32) < e && MathF.Abs(a.M33 - b.M33) < e
            && MathF.Abs(a.M41 - b.M41) < e && MathF.Abs(a.M42 - b.M42) < e && MathF.Abs(a.M43 - b.M43) < e;
    }

    public void Dispose()
    {
        foreach (var g in groups) g.Release();
        groups.Clear();
        byRoot.Clear();
    }
}
