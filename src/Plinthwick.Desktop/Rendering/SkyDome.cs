using System.Numerics;
using Raylib_cs;

namespace Plinthwick.Desktop.Rendering;

/// <summary>
/// The sky of the medium and high presets: a box round the eye, put on the far plane and drawn after the opaque
/// scene without writing depth, so only uncovered pixels pay for it; shaded by direction, so it has no seams or corners. Without its shader it draws nothing and the clear colour stays.
/// </summary>
internal sealed class SkyDome : IDisposable
{
    private readonly Shader shader;
    private readonly Mesh box;
    private Material material;
    private readonly int viewPos, lightDir;

    public SkyDome()
    {
        shader = Raylib.LoadShaderFromMemory(SkyLight.Vertex, SkyLight.Fragment);
        Ready = shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();
        if (!Ready)
        {
            Console.Error.WriteLine("The sky shader did not compile; the sky stays one colour.");
            return;
        }
        box = Raylib.GenMeshCube(2f, 2f, 2f);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        viewPos = Raylib.GetShaderLocation(shader, "viewPos");
        lightDir = Raylib.GetShaderLocation(shader, "lightDir");
    }

    public bool Ready { get; }

    /// <summary>Call inside the 3D mode, after the opaque meshes and before anything see-through.</summary>
    public void Draw(Vector3 eye, float near, float far)
    {
        if (!Ready) return;
        // Any size between the clip planes would do: the vertex shader moves it onto the far one.
        var half = MathF.Max(near * 4f, far * 0.5f / MathF.Sqrt(3f));
        Raylib.SetShaderValue(shader, viewPos, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, lightDir, LitShader.SunDirection, ShaderUniformDataType.Vec3);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var world = Matrix4x4.CreateScale(half) * Matrix4x4.CreateTranslation(eye);
        Raylib.DrawMesh(box, material, Matrix4x4.Transpose(world));
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        if (!Ready) return;
        Raylib.UnloadMesh(box);
        Raylib.UnloadMaterial(material);
    }
}
