using System.Numerics;
using Plinthwick.Engine.Rendering;
using Raylib_cs;
using EngineColor = Plinthwick.Engine.Rendering.Color;

namespace Plinthwick.Desktop.Rendering;

/// <summary>
/// Highlight outlines by the inverted hull: the mesh again, a little larger, flat coloured, with its front
/// faces culled so only the rim around the object shows. Opaque meshes' rims are drawn together in one call;
/// see-through ones keep theirs right after themselves, where the blending expects them.
/// </summary>
public sealed partial class SceneRenderer
{
    /// <summary>The rim never gets wider than this on screen, however close the object (a rack right in front of you).</summary>
    private const float MaxOutlinePixels = 3f;

    /// <summary>The outline lighting this mesh now, if any. The walk up the hierarchy is remembered until the hierarchy or the set of outlines changes.</summary>
    private static Outline? FindOutline(MeshRenderer r)
    {
        if (!r.Outlined) return null;
        var state = SceneBatches.StateOf(r);
        var version = r.Transform.Version;
        var generation = Outline.Generation;
        if (state.OutlineVersion != version || state.OutlineGeneration != generation)
        {
            state.Outline = Outline.Nearest(r.Transform);
            state.OutlineVersion = version;
            state.OutlineGeneration = generation;
        }
        return state.Outline is { IsActiveAndEnabled: true } o ? o : null;
    }

    private readonly OutlineBatch rims = new();

    private void DrawOutline(Mesh mesh, in Matrix4x4 world, Vector3 min, Vector3 max, Outline outline)
    {
        var hull = Hull(world, min, max, outline);
        shader.SetUnlit(true);
        Rlgl.SetCullFace(0);
        DrawMesh(mesh, hull, outline.OutlineColor, EngineColor.Black);
        Rlgl.SetCullFace(1);
        shader.SetUnlit(false);
    }

    /// <summary>Gathers an opaque mesh's rim for <see cref="DrawRims"/>; drawn at once when the batch is full.</summary>
    private void QueueOutline(MeshRenderer r, Mesh mesh, in Matrix4x4 world, Vector3 min, Vector3 max, Outline outline)
    {
        if (!rims.Add(meshes.DataOf(r), Hull(world, min, max, outline), outline.OutlineColor.ToRaylib()))
            DrawOutline(mesh, world, min, max, outline);
    }

    private void DrawRims()
    {
        if (rims.Upload(out var mesh))
        {
            shader.SetUnlit(true);
            Rlgl.SetCullFace(0);
            DrawMesh(mesh, Matrix4x4.Identity, EngineColor.White, EngineColor.Black);
            Rlgl.SetCullFace(1);
            shader.SetUnlit(false);
        }
        rims.Clear();
    }

    private Matrix4x4 Hull(in Matrix4x4 world, Vector3 min, Vector3 max, Outline outline)
    {
        // Grow each axis by the same world width, so long thin boxes get an even rim.
        var size = max - min;
        var sx = new Vector3(world.M11, world.M12, world.M13).Length() * size.X;
        var sy = new Vector3(world.M21, world.M22, world.M23).Length() * size.Y;
        var sz = new Vector3(world.M31, world.M32, world.M33).Length() * size.Z;
        var distance = MathF.Max(0.1f, Vector3.Distance(Vector3.Transform((min + max) * 0.5f, world), eye));
        var w = 2f * MathF.Min(outline.Width, MaxOutlinePixels * metresPerPixelAtOneMetre * distance);
        var grow = new Vector3(Grow(sx, w), Grow(sy, w), Grow(sz, w));
        var centre = (min + max) * 0.5f;
        return Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateScale(grow) * Matrix4x4.CreateTranslation(centre) * world;
    }

    private static float Grow(float worldSize, float width) => worldSize > 1e-4f ? 1f + width / worldSize : 1f;
}
