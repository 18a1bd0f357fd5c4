/*
 * Catches the Jitter world up with the scene's components and transforms before a step or a query.
 * Sync makes three passes whose order matters: bodies are created or destroyed, colliders then
 * find their owner, and bodies are finally rebuilt or moved with the members they now have. A
 * collider under no rigidbody gets a static body of its own, while one under a rigidbody only
 * raises its owner's ShapesDirty and leaves the shape to the rebuild. Dirty flags and transform
 * versions let an unchanged collider drop out early.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Plinthwick.Engine.Physics;

// Bringing Jitter up to date with the scene: colliders joining and leaving, bodies built, and transforms that
// game code or tweens moved since the last step.
public sealed partial class PhysicsWorld
{
    /// <summary>A kinematic body asked to move further than this in one step jumps instead of sweeping everything aside.</summary>
    private const float TeleportDistance = 3f;

    /// <summary>The nearest enabled rigidbody on the object or above it.</summary>
    internal static Rigidbody? FindOwner(Collider collider)
    {
        // Climbs from the collider's own object, so among nested rigidbodies the lowest one wins.
        // The World test passes over a rigidbody that was unregistered, and its colliders look
        // further up.
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.RawComponents;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody rb && rb.IsActiveAndEnabled && rb.World is not null) return rb;
        }
        return null;
    }

    /// <summary>
    /// A rigidbody coming or going leaves transform versions as they are, so the flag is what gets
    /// these colliders past SyncCollider's early return to look for an owner again.
    /// </summary>
    private static void MarkCollidersBelow(Transform t)
    {
        var components = t.GameObject.RawComponents;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider c) c.Dirty = true;
        for (var i = 0; i < t.ChildCount; i++) MarkCollidersBelow(t.GetChild(i));
    }

    /// <summary>Applies every change since the last sync. Before a step kinematic bodies get velocities; before a query they jump.</summary>
    private void Sync(float dt, bool forStep)
    {
        for (var i = 0; i < bodies.Count; i++) PrepareBody(bodies[i]);
        for (var i = 0; i < colliders.Count; i++) SyncCollider(colliders[i]);
        for (var i = 0; i < bodies.Count; i++) SyncBody(bodies[i], dt, forStep);
    }

    private void PrepareBody(Rigidbody rb)
    {
        if (rb.IsActiveAndEnabled)
        {
            if (rb.Body is not null) return;
            var body = world.CreateRigidBody();
            body.Tag = rb;
            body.Position = rb.Transform.Position;
            body.Orientation = rb.Transform.Rotation;
            body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
            rb.ApplySettings(body);
            contacts.Watch(body);
            rb.Body = body;
            // Makes SyncBody rebuild the body later in the same Sync, which also shifts it from
            // the transform's origin to the centre of mass.
            rb.ShapesDirty = true;
            MarkCollidersBelow(rb.Transform);
        }
        else if (rb.Body is not null)
        {
            DestroyBody(rb);
            // The collider pass comes next, so these turn static or join a rigidbody higher up
            // within the same Sync.
            MarkCollidersBelow(rb.Transform);
        }
    }

    private void DestroyBody(Rigidbody rb)
    {
        // Runs backwards because DetachCollider takes each member out of this list.
        for (var i = rb.Members.Count - 1; i >= 0; i--) DetachCollider(rb.Members[i]);
        if (rb.Body is not null)
        {
            world.Remove(rb.Body);
            rb.Body = null;
        }
        rb.HasDriveFrom = false;
    }

    private void SyncCollider(Collider c)
    {
        if (!c.IsActiveAndEnabled)
        {
            // A static body stays with the disabled collider for reuse until Unregister removes
            // it.
            if (c.Shape is not null || c.Owner is not null) DetachCollider(c);
            return;
        }
        var version = c.Transform.Version;
        // A missing shape keeps the collider in work even when nothing moved, as when a non-finite
        // pose stopped SyncStatic before it built one.
        if (c.Shape is not null && !c.Dirty && version == c.SyncedVersion) return;
        c.Dirty = false;
        c.SyncedVersion = version;
        var owner = FindOwner(c);
        if (owner != c.Owner) DetachCollider(c);
        if (owner is null) SyncStatic(c);
        else SyncMember(c, owner);
    }

    /// <summary>
    /// The body sits at the collider's centre with the shape at zero offset, so a move only changes
    /// the body's pose; new geometry or scale needs a new shape.
    /// </summary>
    private void SyncStatic(Collider c)
    {
        c.LastOwner = null;
        var scale = c.ScaleAbs();
        if (c.StaticBody is null)
        {
            c.StaticBody = world.CreateRigidBody();
            c.StaticBody.MotionType = MotionType.Static;
            c.StaticBody.Friction = DefaultFriction;
            contacts.Watch(c.StaticBody);
        }
        var body = c.StaticBody;
        var worldCenter = c.Transform.TransformPoint(c.Center);
        var worldRotation = c.Transform.Rotation;
        if (!IsFinite(worldCenter, worldRotation, c.GameObject)) return;
        JVector pos = worldCenter;
        JQuaternion rot = worldRotation;
        if (body.Position != pos || body.Orientation != rot)
        {
            body.Position = pos;
            body.Orientation = rot;
            triggers.MarkMoved(c);
        }
        if (c.Shape is null || c.GeometryDirty || scale != c.BuiltScale)
        {
            RemoveShape(c);
            var shape = new ColliderShape(c, c.CreateInnerShape(scale), JVector.Zero, JMatrix.Identity);
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            AddShapeMapping(c, shape, scale);
        }
    }

    private void SyncMember(Collider c, Rigidbody owner)
    {
        var scale = c.ScaleAbs();
        var ownerRotation = owner.Transform.Rotation;
        var inverse = Quaternion.Inverse(ownerRotation);
        // The pose relative to the owner: with an unrotated owner at x = 2 and the collider's
        // centre at x = 3 this is (1, 0, 0), and it stays so when both move by 5.
        var localCenter = Vector3.Transform(c.Transform.TransformPoint(c.Center) - owner.Transform.Position, inverse);
        var localRotation = Quaternion.Normalize(inverse * c.Transform.Rotation);
        if (c.Owner != owner)
        {
            c.Owner = owner;
            c.LastOwner = null;
            owner.Members.Add(c);
            owner.ShapesDirty = true;
        }
        else if (c.Shape is null || c.GeometryDirty || scale != c.BuiltScale
            || Vector3.DistanceSquared(localCenter, c.LocalCenter) > 1e-10f
            || MathF.Abs(Quaternion.Dot(localRotation, c.LocalRotation)) < 0.999999f)
        {
            // The tolerances, 0.00001 units and roughly 0.16 degrees, absorb rounding when the
            // whole body moves, which would otherwise force a rebuild. Abs is there because q and
            // -q are the same rotation.
            owner.ShapesDirty = true;
        }
        c.LocalCenter = localCenter;
        c.LocalRotation = localRotation;
    }

    /// <summary>Takes the collider out of contacts, queries and triggers; its trigger and contact partners get their exits.</summary>
    internal void DetachCollider(Collider c)
    {
        RemoveShape(c);
        if (c.Owner is not null)
        {
            // Remembers the owner past the detach, until the collider joins a body or turns
            // static.
            c.LastOwner = c.Owner;
            c.Owner.Members.Remove(c);
            c.Owner.ShapesDirty = true;
            c.Owner = null;
        }
        // Without this, a collider enabled again at an unmoved transform could keep stale state.
        c.Dirty = true;
        contacts.Forget(c);
    }

    private void RemoveShape(Collider c)
    {
        var shape = c.Shape;
        if (shape is null) return;
        // Preserve leaves the mass alone; Rebuild sets it once the solid shapes are in.
        if (shape.RigidBody is { } body && body.IsValid) body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        shapesById.Remove(shape.ShapeId);
        c.Shape = null;
    }

    private void AddShapeMapping(Collider c, ColliderShape shape, Vector3 scale)
    {
        // Queries accept a shape only while it is its collider's current one, so this assignment
        // makes it visible to them.
        c.Shape = shape;
        c.BuiltScale = scale;
        c.GeometryDirty = false;
        shapesById[shape.ShapeId] = shape;
        triggers.MarkMoved(c);
    }

    /// <summary>A broken pose (NaN from a bad tween or division) would poison Jitter's tree; the body keeps its last pose.</summary>
    private bool IsFinite(Vector3 position, Quaternion rotation, GameObject obj)
    {
        // One NaN or infinity makes its whole sum non-finite, so two tests cover seven components.
        if (float.IsFinite(position.X + position.Y + position.Z) && float.IsFinite(rotation.X + rotation.Y + rotation.Z + rotation.W)) return true;
        scene.Log.Warning($"physics: '{obj.Name}' has a non-finite pose; its collider stays where it was");
        return false;
    }

    /// <summary>
    /// Null once the shape was removed; a rebuild replaces shapes, so ids should not be kept across
    /// one.
    /// </summary>
    internal Collider? ColliderOf(ulong shapeId) => shapesById.TryGetValue(shapeId, out var s) ? s.Collider : null;
}
