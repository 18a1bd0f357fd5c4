using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Desktop.Rendering;

/// <summary>
/// The high preset's sun shadows: before the frame, every opaque caster near the player is drawn into the sun's
/// depth map (merged groups as they stand, moving meshes one by one), and the look shader compares against it.
/// </summary>
public sealed unsafe partial class SceneRenderer
{
    // Made when high is first drawn: the other presets never pay for the texture.
    private ShadowMap? sunMap;

    /// <summary>Fills the sun's map for this frame; false when there is none to use.</summary>
    private bool DrawSunMap(ListView<MeshRenderer> renderers, in SceneView view, Vector2 screenSize)
    {
        sunMap ??= new ShadowMap();
        if (!sunMap.Ready) return false;
        var ahead = new Vector3(view.Forward.X, 0f, view.Forward.Z);
        ahead = ahead.LengthSquared() > 1e-6f ? Vector3.Normalize(ahead) : Vector3.Zero;
        // Most of the square lies ahead, where the player is looking.
        sunMap.Begin(view.Position + ahead * (ShadowMap.Reach * 0.5f));
        var groups = batches.Groups;
        for (var g = 0; g < groups.Count; g++)
        {
            var group = groups[g];
            // The root's pose now, not last frame's: a carried box's shadow keeps up with it.
            var rootToWorld = group.Root.Transform.LocalToWorld;
            for (var c = 0; c < group.Chunks.Count; c++)
            {
                var chunk = group.Chunks[c];
                Frustum.BoundingSphere(rootToWorld, chunk.Min, chunk.Max, out var centre, out var radius);
                if (sunMap.Reaches(centre, radius)) sunMap.DrawCaster(chunk.Mesh, rootToWorld);
            }
        }
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.Visible || !r.CastShadows || r.Material.Transparent || r.RendererState is RendererState { Batched: true }) continue;
            var world = r.WorldMatrix;
            var mesh = meshes.Get(r, out var min, out var max);
            Frustum.BoundingSphere(world, min, max, out var centre, out var radius);
            if (sunMap.Reaches(centre, radius)) sunMap.DrawCaster(mesh, world);
        }
        sunMap.End((int)screenSize.X, (int)screenSize.Y);
        shader.SetShadow(sunMap.WorldToMap);
        return true;
    }

    /// <summary>Binds the map as the shader's second texture, or unbinds it.</summary>
    private void UseSunMap(bool on)
    {
        var id = on && sunMap is { Ready: true } ? sunMap.DepthTexture : 0u;
        if (material.Maps[1].Texture.Id == id) return;
        material.Maps[1].Texture = new Raylib_cs.Texture2D { Id = id, Width = ShadowMap.Size, Height = ShadowMap.Size, Mipmaps = 1 };
    }
}
