using System.Numerics;

namespace Plinthwick.Engine.Rendering;

public enum PrimitiveMesh { Cube, Cylinder, Sphere, Capsule, Plane, Cone }

/// <summary>Linear RGBA colour, components 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color FromHex(string hex)
    {
        var h = hex.TrimStart('#');
        var r = Convert.ToInt32(h[..2], 16) / 255f;
        var g = Convert.ToInt32(h[2..4], 16) / 255f;
        var b = Convert.ToInt32(h[4..6], 16) / 255f;
        var a = h.Length >= 8 ? Convert.ToInt32(h[6..8], 16) / 255f : 1f;
        return new Color(r, g, b, a);
    }

    public Color WithAlpha(float a) => this with { A = a };

    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}

/// <summary>What a surface looks like: flat colour, optional transparency and glow. No textures needed.</summary>
public sealed class Material
{
    public Material(Color color) => Color = color;

    public Color Color { get; set; }
    public Color Emission { get; set; } = Color.Black;
    public bool Transparent => Color.A < 0.999f;
    public string Name { get; set; } = "";
}

/// <summary>A mesh built in code: triangles with per-vertex normals, in the object's local space.</summary>
public sealed class MeshData
{
    public MeshData(Vector3[] positions, Vector3[] normals, int[] indices)
    {
        Positions = positions;
        Normals = normals;
        Indices = indices;
        foreach (var p in positions) { Min = Vector3.Min(Min, p); Max = Vector3.Max(Max, p); }
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public int[] Indices { get; }
    public Vector3 Min { get; } = new(float.MaxValue);
    public Vector3 Max { get; } = new(float.MinValue);

    /// <summary>Bumped when the mesh is rebuilt so the renderer re-uploads it.</summary>
    public int Version { get; set; }
}

/// <summary>
/// Draws a primitive (unit size, centred on the object, scaled by the transform) or a mesh built in code.
/// Primitives: a unit cube, a cylinder and cone of height 1 and diameter 1 centred on the origin,
/// a sphere of diameter 1, a capsule of height 2 and diameter 1, a 1x1 plane facing +Y.
/// </summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveMesh Primitive { get; set; } = PrimitiveMesh.Cube;
    public MeshData? Mesh { get; set; }
    public Material Material { get; set; } = new(Color.White);

    /// <summary>Extra pose of the mesh relative to the object, so a collider and its visual can differ.</summary>
    public Matrix4x4 LocalOffset { get; set; } = Matrix4x4.Identity;

    public bool CastShadows { get; set; } = true;

    /// <summary>Part of its object's highlight outline; off for small details (eyes, a mouth) whose rims would smear a face.</summary>
    public bool Outlined { get; set; } = true;

    public Matrix4x4 WorldMatrix => LocalOffset * Transform.LocalToWorld;

    public bool Visible => IsActiveAndEnabled;

    internal override void Attached() => Scene.Track(this);

    internal override void Detached() => Scene.Untrack(this);

    /// <summary>Whatever the window's renderer keeps about this mesh between frames; nothing else reads it.</summary>
    public object? RendererState { get; set; }
}
