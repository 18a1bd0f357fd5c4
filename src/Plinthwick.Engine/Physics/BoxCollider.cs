/*
 * Describes a box to the physics world: the stored size times the scale passed in gives the Jitter
 * shape, the volume and the bounds.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Plinthwick.Engine.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Full extents in local space.</summary>
    public Vector3 Size { get => size; set { size = Vector3.Max(value, Vector3.Zero); MarkGeometryChanged(); } }

    internal override RigidBodyShape CreateInnerShape(Vector3 scale)
    {
        // Only the shape is raised to MinExtent; a box with one zero side still reports zero
        // volume.
        var s = Vector3.Max(size * scale, new Vector3(PhysicsWorld.MinExtent));
        return new BoxShape(s.X, s.Y, s.Z);
    }

    internal override float Volume(Vector3 scale)
    {
        var s = size * scale;
        return s.X * s.Y * s.Z;
    }

    internal override Bounds ComputeBounds(Vector3 worldCenter, Quaternion rotation, Vector3 scale) =>
        Bounds.OfOrientedBox(worldCenter, size * scale * 0.5f, rotation);
}
