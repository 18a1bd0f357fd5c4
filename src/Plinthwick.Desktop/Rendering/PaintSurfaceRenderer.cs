using System.Diagnostics;
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Painting;
using Raylib_cs;

namespace Plinthwick.Desktop.Rendering;

/// <summary>
/// Draws paintable surfaces (the floor's dirt) as textured planes over what lies beneath. Each mask has one texture;
/// a frame uploads only the rectangle its brushes changed. The alpha is eased so a thin film reads as dust and a
/// full texel as a dark smudge.
/// </summary>
public sealed unsafe class PaintSurfaceRenderer : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 t = texture(texture0, fragTexCoord);
            float a = smoothstep(0.3, 1.0, t.a) * 0.88 * colDiffuse.a;
            if (a < 0.004) discard;
            finalColor = vec4(t.rgb * colDiffuse.rgb, a);
        }
        """;

    private readonly Dictionary<PaintMask, Texture2D> textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<PaintSurface> surfaces = new();
    private readonly Stopwatch uploadClock = new();
    private Mesh plane;
    private Material material;
    private Shader shader;
    private byte[] scratch = new byte[4096];
    private Scene? drawnScene;

    public PaintSurfaceRenderer()
    {
        plane = Raylib.GenMeshPlane(1f, 1f, 1, 1);
        material = Raylib.LoadMaterialDefault();
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault()) material.Shader = shader;
    }

    /// <summary>Partial uploads made so far and the time they took, for the frame report.</summary>
    public int Uploads { get; private set; }
    public long UploadedTexels { get; private set; }
    public double UploadSeconds => uploadClock.Elapsed.TotalSeconds;

    /// <summary>Draws every shown surface of the scene; call inside the 3D pass, after the opaque objects.</summary>
    public void Draw(Scene scene)
    {
        // A new day is a new scene with new masks: the old textures go.
        if (!ReferenceEquals(scene, drawnScene)) UnloadTextures();
        drawnScene = scene;
        surfaces.Clear();
        scene.FindComponents(surfaces);
        if (surfaces.Count == 0) return;
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        for (var i = 0; i < surfaces.Count; i++)
        {
            var s = surfaces[i];
            if (!s.Visible || s.Tint.A <= 0.003f) continue;
            var texture = TextureOf(s.Mask);
            material.Maps[0].Texture = texture;
            material.Maps[0].Color = s.Tint.ToRaylib();
            var world = s.Transform.LocalToWorld;
            var up = Vector3.Normalize(new Vector3(world.M21, world.M22, world.M23));
            world.Translation += up * s.Lift;
            Raylib.DrawMesh(plane, material, Matrix4x4.Transpose(world));
        }
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
    }

    private Texture2D TextureOf(PaintMask mask)
    {
        if (!textures.TryGetValue(mask, out var texture))
        {
            fixed (byte* pixels = mask.Pixels)
            {
                var image = new Image { Data = pixels, Width = mask.Width, Height = mask.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                texture = Raylib.LoadTextureFromImage(image);
            }
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            textures[mask] = texture;
            mask.TakeDirty(out _, out _, out _, out _);
            return texture;
        }
        if (mask.TakeDirty(out var x, out var y, out var w, out var h)) Upload(texture, mask, x, y, w, h);
        return texture;
    }

    /// <summary>Copies the changed rows into one block and sends only that rectangle.</summary>
    private void Upload(Texture2D texture, PaintMask mask, int x, int y, int w, int h)
    {
        uploadClock.Start();
        var rowBytes = w * 4;
        if (scratch.Length < rowBytes * h) scratch = new byte[Math.Max(rowBytes * h, scratch.Length * 2)];
        var src = mask.Pixels;
        for (var row = 0; row < h; row++)
            Buffer.BlockCopy(src, ((y + row) * mask.Width + x) * 4, scratch, row * rowBytes, rowBytes);
        fixed (byte* block = scratch)
            Raylib.UpdateTextureRec(texture, new Rectangle(x, y, w, h), block);
        uploadClock.Stop();
        Uploads++;
        UploadedTexels += w * h;
    }

    private void UnloadTextures()
    {
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
    }

    public void Dispose()
    {
        UnloadTextures();
        // The material must not take a texture or the shader down with it.
        material.Maps[0].Texture = new Texture2D { Id = Rlgl.GetTextureIdDefault() };
        material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        Raylib.UnloadMaterial(material);
        if (shader.Id != 0) Raylib.UnloadShader(shader);
        Raylib.UnloadMesh(plane);
    }
}
