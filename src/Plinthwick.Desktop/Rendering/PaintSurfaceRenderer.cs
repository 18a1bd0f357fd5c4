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

    private readonly Dictionary<PaintMask, TexturePair> textures = new(ReferenceEqualityComparer.Instance);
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
        var surfaces = scene.Tracked<PaintSurface>();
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
        if (!textures.TryGetValue(mask, out var pair))
        {
            pair = new TexturePair(Load(mask), Load(mask));
            textures[mask] = pair;
            mask.TakeDirty(out _, out _, out _, out _);
            return pair.Shown;
        }
        if (mask.TakeDirty(out var x, out var y, out var w, out var h)) pair.Changed(x, y, w, h);
        // The texture drawn last frame may still be in use by the GPU (software GL draws behind the game): changes go
        // into the other one, which then becomes the one drawn.
        if (pair.StaleShown)
        {
            pair.Flip();
            var (px, py, pw, ph) = pair.TakePending();
            Upload(pair.Shown, mask, px, py, pw, ph);
        }
        return pair.Shown;
    }

    private static Texture2D Load(PaintMask mask)
    {
        Texture2D texture;
        fixed (byte* pixels = mask.Pixels)
        {
            var image = new Image { Data = pixels, Width = mask.Width, Height = mask.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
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
        foreach (var pair in textures.Values)
        {
            Raylib.UnloadTexture(pair.A);
            Raylib.UnloadTexture(pair.B);
        }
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

/// <summary>Two textures of one mask, each with the rectangle it still lacks; one is drawn, the other takes the next changes.</summary>
internal sealed class TexturePair(Texture2D a, Texture2D b)
{
    public readonly Texture2D A = a, B = b;
    private bool showB;
    private int ax0 = int.MaxValue, ay0 = int.MaxValue, ax1 = -1, ay1 = -1;
    private int bx0 = int.MaxValue, by0 = int.MaxValue, bx1 = -1, by1 = -1;

    public Texture2D Shown => showB ? B : A;

    /// <summary>The texture drawn now lacks some change.</summary>
    public bool StaleShown => showB ? bx1 >= 0 : ax1 >= 0;

    public void Changed(int x, int y, int w, int h)
    {
        int x1 = x + w - 1, y1 = y + h - 1;
        ax0 = Math.Min(ax0, x); ay0 = Math.Min(ay0, y); ax1 = Math.Max(ax1, x1); ay1 = Math.Max(ay1, y1);
        bx0 = Math.Min(bx0, x); by0 = Math.Min(by0, y); bx1 = Math.Max(bx1, x1); by1 = Math.Max(by1, y1);
    }

    public void Flip() => showB = !showB;

    /// <summary>What the shown texture lacks, as a rectangle, now counted as sent.</summary>
    public (int x, int y, int w, int h) TakePending()
    {
        (int, int, int, int) r;
        if (showB)
        {
            r = (bx0, by0, bx1 - bx0 + 1, by1 - by0 + 1);
            bx0 = by0 = int.MaxValue;
            bx1 = by1 = -1;
        }
        else
        {
            r = (ax0, ay0, ax1 - ax0 + 1, ay1 - ay0 + 1);
            ax0 = ay0 = int.MaxValue;
            ax1 = ay1 = -1;
        }
        return r;
    }
}
