/*
 * Turns one radius and one height into a Jitter capsule, its volume and its bounds, all through
 * ScaledRadius and ScaledLength so the three agree on scaling.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Plinthwick.Engine.Physics;

/// <summary>A capsule standing along the local Y axis; <see cref="Height"/> includes both caps.</summary>
public class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    public float Radius { get => radius; set { radius = MathF.Max(0f, value); MarkGeometryChanged(); } }
    public float Height { get => height; set { height = MathF.Max(0f, value); MarkGeometryChanged(); } }

    /// <summary>
    /// A capsule has a single radius, so the larger of the X and Z scales wins: radius 0.5 at scale
    /// (2, 1, 3) gives 1.5.
    /// </summary>
    internal float ScaledRadius(Vector3 scale) => radius * MathF.Max(scale.X, scale.Z);

    /// <summary>Length of the straight part between the caps, never negative.</summary>
    internal float ScaledLength(Vector3 scale) => MathF.Max(0f, height * scale.Y - 2f * ScaledRadius(scale));

    internal override RigidBodyShape CreateInnerShape(Vector3 scale) =>
        new CapsuleShape(MathF.Max(ScaledRadius(scale), PhysicsWorld.MinExtent), ScaledLength(scale));

    internal override float Volume(Vector3 scale)
    {
        var r = ScaledRadius(scale);
        // Cylinder plus the two caps as one sphere, with the common factor pi r² taken out.
        return MathF.PI * r * r * (ScaledLength(scale) + 4f / 3f * r);
    }

    internal override Bounds ComputeBounds(Vector3 worldCenter, Quaternion rotation, Vector3 scale)
    {
        var r = ScaledRadius(scale);
        // Half the straight part's reach along each world axis; the radius is then added on every
        // side.
        var axis = Vector3.Abs(Vector3.Transform(Vector3.UnitY, rotation)) * (ScaledLength(scale) * 0.5f);
        return new Bounds(worldCenter, axis + new Vector3(r));
    }
}
