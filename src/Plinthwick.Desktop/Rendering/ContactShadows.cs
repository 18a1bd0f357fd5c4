using System.Numerics;
using Raylib_cs;

namespace Plinthwick.Desktop.Rendering;

/// <summary>
/// Soft dark pools under people, boxes, racks and loose goods, so they stand on the floor instead of floating over
/// it. One quad per object, gathered into a mesh that is kept and refilled each frame and drawn in one call over the
/// opaque scene, blended, without writing depth. The pool fades towards its rim in the shader.
/// </summary>
internal sealed unsafe class ContactShadows : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragCorner;
        out float fragStrength;
        void main()
        {
            fragCorner = vertexTexCoord;
            fragStrength = vertexColor.a;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragCorner;
        in float fragStrength;
        out vec4 finalColor;
        void main()
        {
            // A rounded rectangle: square-ish under a box, the corners soft.
            vec2 c = fragCorner * fragCorner;
            float d = sqrt(sqrt(c.x * c.x + c.y * c.y));
            float a = fragStrength * (1.0 - smoothstep(0.45, 1.0, d));
            finalColor = vec4(0.0, 0.0, 0.0, a);
        }
        """;

    private readonly Shader shader;
    private Material material;
    private Mesh mesh;
    private int capacity;
    private int count;
    private Vector3[] corners = new Vector3[256];
    private byte[] strengths = new byte[64];

    public ContactShadows()
    {
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        Ready = shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();
        if (!Ready)
        {
            Console.Error.WriteLine("The contact-shadow shader did not compile; objects get no shadow beneath them.");
            return;
        }
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    public bool Ready { get; }

    public void Begin() => count = 0;

    /// <summary>One pool: four corners (in order round the quad) on the surface beneath, darkness 0..1.</summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float strength)
    {
        if (!Ready || strength <= 0.01f) return;
        if ((count + 1) * 4 > corners.Length) Array.Resize(ref corners, corners.Length * 2);
        if (count == strengths.Length) Array.Resize(ref strengths, strengths.Length * 2);
        corners[count * 4] = a;
        corners[count * 4 + 1] = b;
        corners[count * 4 + 2] = c;
        corners[count * 4 + 3] = d;
        strengths[count++] = (byte)(Math.Clamp(strength, 0f, 1f) * 255f);
    }

    /// <summary>Inside the 3D mode, after the opaque scene.</summary>
    public void Draw()
    {
        if (!Ready || count == 0) return;
        if (count > capacity) Grow(count);
        for (var i = 0; i < count * 4; i++)
        {
            var p = corners[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            // Corners (-1,-1) (1,-1) (1,1) (-1,1), as the quad was given.
            var corner = i & 3;
            mesh.TexCoords[i * 2] = corner is 0 or 3 ? -1f : 1f;
            mesh.TexCoords[i * 2 + 1] = corner < 2 ? -1f : 1f;
            ((uint*)mesh.Colors)[i] = (uint)strengths[i >> 2] << 24;
        }
        // Buffers 0, 1 and 3: positions, corners, strengths; the indices never change.
        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, count * 4 * 12, 0);
        Raylib.UpdateMeshBuffer(mesh, 1, mesh.TexCoords, count * 4 * 8, 0);
        Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, count * 4 * 4, 0);
        var drawn = mesh;
        drawn.VertexCount = count * 4;
        drawn.TriangleCount = count * 2;
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Raylib.DrawMesh(drawn, material, Matrix4x4.Identity);
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void Grow(int needed)
    {
        if (capacity > 0) Raylib.UnloadMesh(mesh);
        // 16-bit indices: at most 16,383 quads, far more than a store holds.
        capacity = Math.Min(16383, Math.Max(needed * 2, 256));
        count = Math.Min(count, capacity);
        mesh = new Mesh { VertexCount = capacity * 4, TriangleCount = capacity * 2 };
        mesh.Vertices = Raylib.New<float>((uint)(capacity * 12));
        mesh.TexCoords = Raylib.New<float>((uint)(capacity * 8));
        mesh.Colors = Raylib.New<byte>((uint)(capacity * 16));
        mesh.Indices = Raylib.New<ushort>((uint)(capacity * 6));
        for (var q = 0; q < capacity; q++)
        {
            var v = (ushort)(q * 4);
            mesh.Indices[q * 6] = v;
            mesh.Indices[q * 6 + 1] = (ushort)(v + 1);
            mesh.Indices[q * 6 + 2] = (ushort)(v + 2);
            mesh.Indices[q * 6 + 3] = v;
            mesh.Indices[q * 6 + 4] = (ushort)(v + 2);
            mesh.Indices[q * 6 + 5] = (ushort)(v + 3);
        }
        Raylib.UploadMesh(ref mesh, true);
    }

    public void Dispose()
    {
        if (capacity > 0) Raylib.UnloadMesh(mesh);
        capacity = 0;
        if (Ready) Raylib.UnloadMaterial(material);
    }
}
