using System.Numerics;
using Plinthwick.Desktop.UI;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Raylib_cs;
using EngineColor = Plinthwick.Engine.Rendering.Color;
using Material = Raylib_cs.Material;

namespace Plinthwick.Desktop.Rendering;

/// <summary>
/// Draws the scene's meshes: opaque first, then see-through ones far to near without writing depth, outlines
/// around highlighted objects, then the world's text. Lists are kept between frames so drawing allocates nothing.
/// </summary>
public sealed unsafe partial class SceneRenderer : IDisposable
{
    public static readonly EngineColor Sky = new(0.68f, 0.81f, 0.93f);

    /// <summary>The sky as the window clears to it.</summary>
    public static Raylib_cs.Color SkyColor => Sky.ToRaylib();

    /// <summary>A mesh under half a pixel across is not worth its draw call.</summary>
    private const float MinScreenPixels = 0.5f;

    private readonly MeshCache meshes = new();
    private readonly SceneBatches batches;
    private readonly bool reference;
    private readonly LitShader flatShader = new();
    // Compiled when first wanted: a player on low never pays for them.
    private LitShader? mediumShader, highShader;
    private readonly SkyDome sky = new();
    private readonly LampLights lamps = new();
    private PatternTexture? patterns;
    private LitShader shader;
    private readonly WorldTextRenderer texts;
    private readonly PaintSurfaceRenderer paint = new();
    private Material material;
    private float[] transparentKeys = new float[64];
    private MeshRenderer[] transparentItems = new MeshRenderer[64];
    private int transparentCount;
    private Frustum frustum;
    private Vector3 eye;

    // World size of one screen pixel at one metre from the eye, this frame.
    private float metresPerPixelAtOneMetre;

    /// <param name="reference">Draws every mesh by itself in full detail, as a reference picture for the merged, coarser-far drawing.</param>
    public SceneRenderer(Fonts fonts, bool reference = false)
    {
        this.reference = reference;
        texts = new WorldTextRenderer(fonts);
        batches = new SceneBatches(meshes);
        material = Raylib.LoadMaterialDefault();
        shader = flatShader;
        UseShader(flatShader);
    }

    /// <summary>The preset drawn from the next frame on; may change between frames.</summary>
    public Quality Quality { get; set; } = QualitySetting.Default;

    /// <summary>The preset's shader, the flat one when a look shader does not compile on this driver.</summary>
    private LitShader ShaderFor(Quality quality)
    {
        if (quality == Quality.Low) return flatShader;
        ref var slot = ref quality == Quality.High ? ref highShader : ref mediumShader;
        slot ??= new LitShader(quality);
        return slot.IsLit ? slot : flatShader;
    }

    /// <summary>The materials' noise as the shader's third texture on the look presets, made the first time it is wanted.</summary>
    private void UsePatterns(bool on)
    {
        if (on) patterns ??= new PatternTexture();
        var id = on ? patterns!.Texture.Id : 0u;
        if (material.Maps[2].Texture.Id != id) material.Maps[2].Texture = on ? patterns!.Texture : default;
    }

    private void UseShader(LitShader wanted)
    {
        shader = wanted;
        material.Shader = wanted.IsLit ? wanted.Shader : new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
    }

    /// <summary>Objects drawn last frame, after culling.</summary>
    public int DrawnCount { get; private set; }

    /// <summary>The dirt textures and what their uploads cost.</summary>
    public PaintSurfaceRenderer Paint => paint;

    /// <summary>Mesh draw calls and their triangles last frame (outlines included, text and UI not).</summary>
    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    /// <summary>Merged groups built again last frame (a piece taken, a door moved); zero in a still scene.</summary>
    public int Rebuilds => batches.Rebuilds;

    public void Draw(Scene scene, in SceneView view, Vector2 screenSize)
    {
        var aspect = screenSize.Y > 0f ? screenSize.X / screenSize.Y : 16f / 9f;
        frustum = Frustum.FromViewProjection(view.ViewProjection(aspect));
        eye = view.Position;
        metresPerPixelAtOneMetre = 2f * MathF.Tan(Math.Clamp(view.FieldOfView, 1f, 179f) * MathF.PI / 360f) / MathF.Max(1f, screenSize.Y);
        var wanted = ShaderFor(Quality);
        if (wanted != shader) UseShader(wanted);
        var look = shader != flatShader;
        shader.SetFrame(view.Position, Sky.Rgb());
        // Last frame's lamps: they are found while the scene is walked, and lamps do not move.
        shader.SetLamps(lamps.Nearest, lamps.NearestCount);
        lamps.Begin();
        var renderers = scene.Tracked<MeshRenderer>();
        UseSunMap(shader == highShader && DrawSunMap(renderers, view, screenSize));
        UsePatterns(look);
        Rlgl.SetClipPlanes(view.Near, view.Far);
        Raylib.BeginMode3D(view.ToCamera());

        transparentCount = 0;
        DrawnCount = 0;
        DrawCalls = 0;
        Triangles = 0;
        batches.Occlusion = look;
        batches.BeginFrame();
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.Visible) continue;
            if (look && SurfaceKinds.Of(r) == SurfaceKind.Lamp) lamps.Offer(r.WorldMatrix.Translation, eye);
            if (!reference && batches.Take(r))
            {
                // Merged, but a highlighted one still gets its own rim.
                var rim = FindOutline(r);
                if (rim is not null) DrawOutlineOf(r, r.WorldMatrix, rim);
                continue;
            }
            var world = r.WorldMatrix;
            var mesh = meshes.Get(r, out var min, out var max);
            Frustum.BoundingSphere(world, min, max, out var centre, out var radius);
            if (look) NoteLoose(r, centre, radius);
            if (!frustum.IntersectsSphere(centre, radius)) continue;
            if (radius < MinScreenPixels * 0.5f * metresPerPixelAtOneMetre * Vector3.Distance(centre, view.Position)) continue;
            if (r.Material.Transparent)
            {
                QueueTransparent(r, Vector3.DistanceSquared(centre, view.Position));
                continue;
            }
            if (!reference && MeshCache.DrawsPrimitive(r))
                mesh = meshes.Get(r, out _, out _, FarDetail.Level(r.Primitive, FarDetail.RoundRadius(r.Primitive, world), MathF.Max(0f, Vector3.Distance(centre, eye) - radius), metresPerPixelAtOneMetre));
            DrawWithOutline(r, mesh, world, min, max, opaque: true);
        }
        batches.EndFrame();
        lamps.End();
        DrawBatches();
        if (look) sky.Draw(view.Position, view.Near, view.Far);
        DrawRims();
        // The floor's dirt lies over everything opaque beneath it and under what can be seen through.
        paint.Draw(scene);
        if (look) DrawPools(scene);
        DrawTransparent();
        texts.Draw(scene, view, frustum);
        Raylib.EndMode3D();
        meshes.EndFrame();
    }

    private int[] groupOrder = new int[64];
    private float[] groupKeys = new float[64];

    /// <summary>
    /// Merged groups nearest first, so the depth test turns away the pixels of what lies behind before they are
    /// shaded: software GL pays for every shaded pixel.
    /// </summary>
    private void DrawBatches()
    {
        var groups = batches.Groups;
        if (groupOrder.Length < groups.Count)
        {
            groupOrder = new int[groups.Count * 2];
            groupKeys = new float[groups.Count * 2];
        }
        for (var g = 0; g < groups.Count; g++)
        {
            var group = groups[g];
            Frustum.BoundingSphere(group.RootToWorld, group.Min, group.Max, out var centre, out var radius);
            groupOrder[g] = g;
            groupKeys[g] = MathF.Max(0f, Vector3.Distance(centre, eye) - radius);
        }
        Array.Sort(groupKeys, groupOrder, 0, groups.Count);
        for (var i = 0; i < groups.Count; i++)
        {
            var group = groups[groupOrder[i]];
            var chunks = group.Chunks;
            if (group.HasCoarse && chunks.Count > 0)
                chunks = group.ChunksAt(FarDetail.Level(group.SideRadius, group.BallRadius, groupKeys[i], metresPerPixelAtOneMetre));
            for (var c = 0; c < chunks.Count; c++)
            {
                var chunk = chunks[c];
                Frustum.BoundingSphere(group.RootToWorld, chunk.Min, chunk.Max, out var centre, out var radius);
                if (!frustum.IntersectsSphere(centre, radius)) continue;
                shader.SetSurface(SurfaceKind.Plain, 0f, merged: true, Vector3.One);
                DrawMesh(chunk.Mesh, group.RootToWorld, EngineColor.White, EngineColor.Black);
                DrawnCount++;
            }
        }
    }

    private void DrawOutlineOf(MeshRenderer r, in Matrix4x4 world, Outline outline)
    {
        var mesh = meshes.Get(r, out var min, out var max);
        Frustum.BoundingSphere(world, min, max, out var centre, out var radius);
        if (frustum.IntersectsSphere(centre, radius)) QueueOutline(r, mesh, world, min, max, outline);
    }

    private void DrawWithOutline(MeshRenderer r, Mesh mesh, in Matrix4x4 world, Vector3 min, Vector3 max, bool opaque)
    {
        shader.SetSurface(SurfaceKinds.Of(r), SurfaceKinds.SeedOf(r), merged: false, BatchBuilder.ScaleOf(world));
        DrawMesh(mesh, world, r.Material.Color, r.Material.Emission);
        DrawnCount++;
        var outline = FindOutline(r);
        if (outline is null) return;
        if (opaque) QueueOutline(r, mesh, world, min, max, outline);
        else DrawOutline(mesh, world, min, max, outline);
    }

    private void DrawMesh(Mesh mesh, in Matrix4x4 world, EngineColor color, EngineColor emission)
    {
        material.Maps[0].Color = color.ToRaylib();
        shader.SetEmission(emission.Rgb());
        Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(world));
        DrawCalls++;
        Triangles += mesh.TriangleCount;
    }

    private void QueueTransparent(MeshRenderer r, float distanceSquared)
    {
        if (transparentCount == transparentItems.Length)
        {
            Array.Resize(ref transparentItems, transparentCount * 2);
            Array.Resize(ref transparentKeys, transparentCount * 2);
        }
        // Negated so an ascending sort puts the farthest first.
        transparentKeys[transparentCount] = -distanceSquared;
        transparentItems[transparentCount++] = r;
    }

    private void DrawTransparent()
    {
        if (transparentCount == 0) return;
        Array.Sort(transparentKeys, transparentItems, 0, transparentCount);
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        for (var i = 0; i < transparentCount; i++)
        {
            var r = transparentItems[i];
            var mesh = meshes.Get(r, out var min, out var max);
            DrawWithOutline(r, mesh, r.WorldMatrix, min, max, opaque: false);
            transparentItems[i] = null!;
        }
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        // The sun's map is the shadow map's to free, not the material's.
        material.Maps[1].Texture = default;
        material.Maps[2].Texture = default;
        patterns?.Dispose();
        Raylib.UnloadMaterial(material);
        sunMap?.Dispose();
        flatShader.Dispose();
        mediumShader?.Dispose();
        highShader?.Dispose();
        sky.Dispose();
        pools.Dispose();
        batches.Dispose();
        rims.Dispose();
        meshes.Dispose();
        paint.Dispose();
    }
}
