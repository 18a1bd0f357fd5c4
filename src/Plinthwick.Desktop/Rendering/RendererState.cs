using System.Numerics;
using Plinthwick.Engine.Rendering;
using EngineColor = Plinthwick.Engine.Rendering.Color;

namespace Plinthwick.Desktop.Rendering;

/// <summary>What the renderer remembers of one mesh renderer: its group, its pose in the group, how long it kept still.</summary>
internal sealed class RendererState
{
    public BatchGroup? Group;
    public int GroupVersion;
    public Matrix4x4 InGroup;

    // The transform's version and the mesh's own offset when InGroup was last worked out: unchanged, so is the pose.
    public int PoseVersion = -1;
    public Matrix4x4 LocalOffset;

    // The nearest outline up the hierarchy, as of the transform's version and the outlines' generation.
    public Outline? Outline;
    public int OutlineVersion = -1;
    public int OutlineGeneration = -1;
    public EngineColor Color;
    public EngineColor Emission;
    public MeshData? Mesh;
    public int MeshVersion;
    public PrimitiveMesh Primitive;
    public int StillFrames;
    public long SeenFrame = -1;

    /// <summary>Part of its group's merged mesh (or joining it at the next rebuild).</summary>
    public bool Batched;

    /// <summary>Baked visibility per vertex of the mesh, for the pose and mesh it was baked in.</summary>
    public float[]? Occlusion;
    public Matrix4x4 OcclusionPose;
    public MeshData? OcclusionMesh;
    public int OcclusionVersion;

    private Material? kindOf;
    private SurfaceKind kind;

    /// <summary>The pattern of the renderer's material, looked up again only when the material is swapped.</summary>
    public SurfaceKind KindOf(Material material)
    {
        if (!ReferenceEquals(material, kindOf))
        {
            kindOf = material;
            kind = SurfaceKinds.Of(material);
        }
        return kind;
    }
}
