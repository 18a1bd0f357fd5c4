using System.Numerics;
using Raylib_cs;

namespace Plinthwick.Desktop.Rendering;

/// <summary>
/// The sun's shadow map for the high preset: the scene's depth seen from the sun over a square round the player,
/// rendered into a depth texture before the frame. The square moves in whole texels, so shadow edges stay put while
/// the player walks instead of crawling.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    public const int Size = 2048;

    /// <summary>Half the side of the square the map covers, in metres: the store and the street in front of it.</summary>
    public const float Reach = 20f;

    /// <summary>How far along the sunlight the map reaches either side of the square's centre.</summary>
    private const float Depth = 60f;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string FragmentSource = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    /// <summary>
    /// The look shader's side: how much sun reaches a point, from four bilinear-filtered 2x2 comparisons a texel and a
    /// half apart (a soft edge a few centimetres wide), fading to full sun at the square's rim.
    /// </summary>
    public const string Sampling = """
        uniform sampler2D texture1;
        uniform mat4 worldToMap;
        float mapLit(ivec2 i, float depth) { return step(depth, texelFetch(texture1, i, 0).r); }
        float bilinearLit(vec2 t, float depth)
        {
            vec2 f = fract(t);
            ivec2 i = ivec2(floor(t));
            float a = mapLit(i, depth), b = mapLit(i + ivec2(1, 0), depth);
            float c = mapLit(i + ivec2(0, 1), depth), d = mapLit(i + ivec2(1, 1), depth);
            return mix(mix(a, b, f.x), mix(c, d, f.x), f.y);
        }
        float sunLight(vec3 p, vec3 n)
        {
            // Pushed off the surface along its normal, so a face does not shadow itself.
            vec4 q = worldToMap * vec4(p + n * 0.025, 1.0);
            vec3 s = q.xyz * 0.5 + 0.5;
            vec2 edge = min(s.xy, 1.0 - s.xy);
            if (min(edge.x, edge.y) <= 0.0 || s.z >= 1.0) return 1.0;
            float depth = s.z - 0.0004;
            vec2 t = s.xy * float(textureSize(texture1, 0).x) - 0.5;
            float lit = 0.25 * (bilinearLit(t + vec2(-0.75, -0.75), depth) + bilinearLit(t + vec2(0.75, -0.75), depth)
                + bilinearLit(t + vec2(-0.75, 0.75), depth) + bilinearLit(t + vec2(0.75, 0.75), depth));
            return mix(1.0, lit, clamp(min(edge.x, edge.y) * 20.0, 0.0, 1.0));
        }
        """;

    private readonly uint framebuffer;
    private readonly Shader shader;
    private Material material;
    private Matrix4x4 view, projection;

    public ShadowMap()
    {
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Console.Error.WriteLine("The shadow shader did not compile; the high preset draws no sun shadows.");
            return;
        }
        framebuffer = Rlgl.LoadFramebuffer();
        DepthTexture = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(framebuffer, DepthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (framebuffer == 0 || DepthTexture == 0 || !Rlgl.FramebufferComplete(framebuffer))
        {
            Console.Error.WriteLine("The shadow map could not be made on this driver; the high preset draws no sun shadows.");
            return;
        }
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        Ready = true;
    }

    public bool Ready { get; }
    public uint DepthTexture { get; }

    /// <summary>World to the map's clip space (System.Numerics order: a row vector times it).</summary>
    public Matrix4x4 WorldToMap { get; private set; }

    /// <summary>The square's centre and its radius, for culling what cannot cast into it.</summary>
    public Vector3 Centre { get; private set; }

    /// <summary>Starts the depth pass round <paramref name="focus"/>; call outside the 3D mode, then draw casters, then <see cref="End"/>.</summary>
    public void Begin(Vector3 focus)
    {
        var sun = LitShader.SunDirection;
        var up = MathF.Abs(sun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var turn = Matrix4x4.CreateLookAt(Vector3.Zero, sun, up);
        // The centre in the light's frame, snapped to whole texels.
        var c = Vector3.Transform(focus, turn);
        var texel = 2f * Reach / Size;
        c.X = MathF.Floor(c.X / texel) * texel;
        c.Y = MathF.Floor(c.Y / texel) * texel;
        view = turn;
        projection = Ortho(c.X - Reach, c.X + Reach, c.Y - Reach, c.Y + Reach, -c.Z - Depth, -c.Z + Depth);
        WorldToMap = view * projection;
        Matrix4x4.Invert(turn, out var back);
        Centre = Vector3.Transform(c, back);

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        // Not pushed: in rlgl a push in model-view mode stacks the transform instead, and the 3D mode that follows
        // loads its own view anyway.
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.ColorMask(false, false, false, false);
        // Back faces into the map: a lit face does not shadow itself, and thin walls still cast.
        Rlgl.SetCullFace(0);
    }

    public void DrawCaster(Mesh mesh, in Matrix4x4 world) => Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(world));

    public void End(int screenWidth, int screenHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
    }

    /// <summary>Whether a bounding sphere can throw a shadow into the square (it may stand outside it, upsun).</summary>
    public bool Reaches(Vector3 centre, float radius)
    {
        var p = Vector3.Transform(centre, WorldToMap);
        var r = radius / Reach;
        return p.X > -1f - r && p.X < 1f + r && p.Y > -1f - r && p.Y < 1f + r;
    }

    // OpenGL's orthographic projection (depth -1..1), in the row-vector order System.Numerics uses.
    private static Matrix4x4 Ortho(float l, float r, float b, float t, float n, float f) => new(
        2f / (r - l), 0f, 0f, 0f,
        0f, 2f / (t - b), 0f, 0f,
        0f, 0f, -2f / (f - n), 0f,
        -(r + l) / (r - l), -(t + b) / (t - b), -(f + n) / (f - n), 1f);

    public void Dispose()
    {
        if (!Ready) return;
        Raylib.UnloadMaterial(material);
        Rlgl.UnloadFramebuffer(framebuffer);
    }
}
