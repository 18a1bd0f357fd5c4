using System.Numerics;
using Plinthwick.Engine.Rendering;
using Raylib_cs;
using EngineColor = Plinthwick.Engine.Rendering.Color;

namespace Plinthwick.Desktop.Rendering;

/// <summary>
/// Highlight outlines by the inverted hull: the mesh again, a little larger, flat coloured, with its front
/// faces culled so only the rim around the object shows.
/// </summary>
public sealed partial class SceneRenderer
{
    /// <summary>The rim never gets wider than this on screen, however close the object (a rack right in front of you).</summary>
    private const float MaxOutlinePixels = 3f;

    private static Outline? FindOutline(MeshRenderer r) => r.Outlined ? Outline.Governing(r.Transform) : null;

    private void DrawOutline(Mesh mesh, in Matrix4x4 world, Vector3 min, Vector3 max, Outline outline)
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
        var hull = Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateScale(grow) * Matrix4x4.CreateTranslation(centre) * world;

        shader.SetUnlit(true);
        Rlgl.SetCullFace(0);
        DrawMesh(mesh, hull, outline.OutlineColor, EngineColor.Black);
        Rlgl.SetCullFace(1);
        shader.SetUnlit(false);
    }

    private static float Grow(float worldSize, float width) => worldSize > 1e-4f ? 1f + width / worldSize : 1f;
}
