/*
 * Describes a sphere to the physics code as a shape, a volume and a bounding box, all derived from
 * one radius scaled by the largest axis.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Plinthwick.Engine.Physics;

public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    /// <summary>
    /// Negative input becomes 0, and each set marks the geometry changed, even for an equal value.
    /// </summary>
    public float Radius { get => radius; set { radius = MathF.Max(0f, value); MarkGeometryChanged(); } }

    /// <summary>A sphere stays round: the largest scale axis wins.</summary>
    internal float ScaledRadius(Vector3 scale) => radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));

    /// <summary>
    /// The floor keeps a zero radius from producing a degenerate shape.
    /// </summary>
    internal override RigidBodyShape CreateInnerShape(Vector3 scale) =>
        new SphereShape(MathF.Max(ScaledRadius(scale), PhysicsWorld.MinExtent));

    internal override float Volume(Vector3 scale)
    {
        var r = ScaledRadius(scale);
        return 4f / 3f * MathF.PI * r * r * r;
    }

    internal override Bounds ComputeBounds(Vector3 worldCenter, Quaternion rotation, Vector3 scale) =>
        new(worldCenter, new Vector3(ScaledRadius(scale)));
}
