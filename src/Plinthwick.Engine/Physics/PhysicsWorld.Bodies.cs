using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Plinthwick.Engine.Physics;

// Rigidbodies: building their compound shape, following or moving their transform.
public sealed partial class PhysicsWorld
{
    private void SyncBody(Rigidbody rb, float dt, bool forStep)
    {
        var body = rb.Body;
        if (body is null) return;
        if (rb.ShapesDirty)
        {
            Rebuild(rb, body);
            return;
        }
        var version = rb.Transform.Version;
        var moved = version != rb.SyncedVersion;
        rb.SyncedVersion = version;
        if (!rb.IsKinematic)
        {
            // Game code placed a dynamic body: it jumps there and keeps its velocity.
            if (moved) Teleport(rb, body);
            return;
        }
        if (!forStep)
        {
            if (!moved) return;
            if (!rb.HasDriveFrom)
            {
                rb.HasDriveFrom = true;
                rb.DriveFromPosition = body.Position;
                rb.DriveFromRotation = body.Orientation;
            }
            Teleport(rb, body);
            return;
        }
        if (rb.HasDriveFrom)
        {
            // A query moved it early; put it back so this step still sweeps it across and pushes what is in the way.
            rb.HasDriveFrom = false;
            body.Position = rb.DriveFromPosition;
            body.Orientation = rb.DriveFromRotation;
            moved = true;
        }
        if (moved) Drive(rb, body, dt);
        else if (body.Velocity != JVector.Zero || body.AngularVelocity != JVector.Zero)
        {
            // Exactly zero lets a resting kinematic body fall asleep.
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
        }
    }

    private static void TargetPose(Rigidbody rb, out Vector3 position, out Quaternion rotation)
    {
        rotation = rb.Transform.Rotation;
        position = rb.Transform.Position + Vector3.Transform(rb.CenterOfMass, rotation);
    }

    private void Teleport(Rigidbody rb, Jitter2.Dynamics.RigidBody body)
    {
        TargetPose(rb, out var position, out var rotation);
        if (!IsFinite(position, rotation, rb.GameObject)) return;
        // Placing wakes a body in Jitter, so a transform touched without moving (a renamed or relidded box) must not.
        if (position == (Vector3)body.Position && rotation == (Quaternion)body.Orientation) return;
        body.Position = position;
        body.Orientation = rotation;
    }

    private void Drive(Rigidbody rb, Jitter2.Dynamics.RigidBody body, float dt)
    {
        TargetPose(rb, out var position, out var rotation);
        if (!IsFinite(position, rotation, rb.GameObject)) return;
        Vector3 from = body.Position;
        if (Vector3.DistanceSquared(from, position) > TeleportDistance * TeleportDistance)
        {
            body.Position = position;
            body.Orientation = rotation;
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            return;
        }
        var inv = 1f / dt;
        body.Velocity = (position - from) * inv;
        Quaternion current = body.Orientation;
        var delta = Quaternion.Normalize(rotation * Quaternion.Inverse(current));
        if (delta.W < 0f) delta = -delta;
        var sinHalf = MathF.Sqrt(MathF.Max(0f, 1f - delta.W * delta.W));
        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        body.AngularVelocity = sinHalf > 1e-6f ? new Vector3(delta.X, delta.Y, delta.Z) * (angle / sinHalf * inv) : Vector3.Zero;
    }

    /// <summary>
    /// Rebuilds the body's shapes from its member colliders. Jitter keeps the body position at the centre of
    /// mass, so the shapes are offset by the volume-weighted centre of the solid colliders.
    /// </summary>
    private void Rebuild(Rigidbody rb, Jitter2.Dynamics.RigidBody body)
    {
        rb.ShapesDirty = false;
        for (var i = 0; i < rb.Members.Count; i++)
        {
            contacts.Forget(rb.Members[i]);
            RemoveShape(rb.Members[i]);
        }
        var com = Vector3.Zero;
        var volume = 0f;
        for (var i = 0; i < rb.Members.Count; i++)
        {
            var c = rb.Members[i];
            if (c.IsTrigger) continue;
            var v = MathF.Max(c.Volume(c.ScaleAbs()), 1e-9f);
            com += c.LocalCenter * v;
            volume += v;
        }
        if (volume > 0f) com /= volume;
        rb.CenterOfMass = com;

        for (var pass = 0; pass < 2; pass++)
        {
            // Solids first so that the mass comes from them alone; triggers weigh nothing.
            for (var i = 0; i < rb.Members.Count; i++)
            {
                var c = rb.Members[i];
                if (c.IsTrigger != (pass == 1)) continue;
                var scale = c.ScaleAbs();
                var shape = new ColliderShape(c, c.CreateInnerShape(scale), c.LocalCenter - com, JMatrix.CreateFromQuaternion(c.LocalRotation));
                body.AddShape(shape, MassInertiaUpdateMode.Preserve);
                AddShapeMapping(c, shape, scale);
                c.SyncedVersion = c.Transform.Version;
            }
            if (pass == 0 && volume > 0f) body.SetMassInertia(rb.Mass);
        }
        rb.SyncedVersion = rb.Transform.Version;
        Teleport(rb, body);
        rb.HasDriveFrom = false;
        // A body asked to sleep before its first step stays asleep however often it is rebuilt until then.
        body.SetActivationState(!rb.SleepRequested);
    }

    /// <summary>Copies simulated poses of awake dynamic bodies to their transforms.</summary>
    private void WriteBack()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.Body;
            if (body is not null && !rb.ShapesDirty) rb.SleepRequested = false;
            if (body is null || rb.IsKinematic || !body.IsActive || rb.ShapesDirty) continue;
            Quaternion rotation = body.Orientation;
            var position = (Vector3)body.Position - Vector3.Transform(rb.CenterOfMass, rotation);
            var t = rb.Transform;
            if (t.Position != position || t.Rotation != rotation) t.SetPositionAndRotation(position, rotation);
            rb.SyncedVersion = t.Version;
            // The members moved with the body, not relative to it.
            for (var m = 0; m < rb.Members.Count; m++) rb.Members[m].SyncedVersion = rb.Members[m].Transform.Version;
        }
    }
}
