using System.Numerics;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Engine.Painting;

/// <summary>
/// A flat paintable surface: the object's local 1 x 1 square in X/Z (facing +Y, centred, scaled by the transform),
/// covered by a <see cref="PaintMask"/>. Brushes are spheres in world space; where a sphere cuts the plane it paints.
/// The renderer draws the mask's colours over whatever lies beneath, multiplied by <see cref="Tint"/>.
/// </summary>
public sealed class PaintSurface : Component
{
    public PaintSurface(PaintMask mask) => Mask = mask;

    public PaintMask Mask { get; }

    /// <summary>Multiplies the mask's colours; its alpha fades the whole surface in and out.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>How far above the object's plane the surface is drawn, so it never fights with the floor it lies on.</summary>
    public float Lift { get; set; } = 0.01f;

    public bool Visible => IsActiveAndEnabled;

    internal override void Attached() => Scene.Track(this);

    internal override void Detached() => Scene.Untrack(this);

    /// <summary>Where a world point falls on the surface, 0..1 across each side (outside that range it misses).</summary>
    public Vector2 ToUv(Vector3 worldPoint)
    {
        var local = Transform.InverseTransformPoint(worldPoint);
        return new Vector2(local.X + 0.5f, local.Z + 0.5f);
    }

    /// <summary>Paints (or erases) with a sphere of <paramref name="radius"/> metres; returns the texels changed.</summary>
    public int Paint(Vector3 worldPoint, float radius, Color color, float hardness = 1f, PaintMode mode = PaintMode.Blend)
    {
        if (!CutRadius(worldPoint, radius, out var radiusUv)) return 0;
        return Mask.Stamp(ToUv(worldPoint), radiusUv, color, hardness, mode);
    }

    /// <summary>A sphere swept from one point to another, as a moving nozzle paints.</summary>
    public int PaintLine(Vector3 from, Vector3 to, float radius, Color color, float hardness = 1f, PaintMode mode = PaintMode.Blend)
    {
        if (!CutRadius(to, radius, out var radiusUv)) return 0;
        return Mask.Stroke(ToUv(from), ToUv(to), radiusUv, color, hardness, mode);
    }

    /// <summary>The circle where a sphere meets the plane, as radii in uv units; false when it does not reach the plane.</summary>
    private bool CutRadius(Vector3 centre, float radius, out Vector2 radiusUv)
    {
        radiusUv = default;
        var world = Transform.LocalToWorld;
        var up = Vector3.Normalize(new Vector3(world.M21, world.M22, world.M23));
        var height = Vector3.Dot(centre - world.Translation, up);
        var cut = radius * radius - height * height;
        if (!(cut > 0f)) return false;
        var r = MathF.Sqrt(cut);
        var sizeX = new Vector3(world.M11, world.M12, world.M13).Length();
        var sizeZ = new Vector3(world.M31, world.M32, world.M33).Length();
        if (sizeX <= 0f || sizeZ <= 0f) return false;
        radiusUv = new Vector2(r / sizeX, r / sizeZ);
        return true;
    }
}
