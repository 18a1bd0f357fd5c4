using System.Numerics;
using Jitter2.Dynamics;

namespace Plinthwick.Engine.Physics;

/// <summary>
/// A simulated body made of the colliders on its object and its children. Dynamic bodies move the transform;
/// kinematic bodies follow it, driven by velocity so that they push what they meet.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private bool isKinematic;
    private bool useGravity = true;
    private bool freezeRotation;
    private float mass = 1f;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private float friction = PhysicsWorld.DefaultFriction;
    private float restitution;

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            SleepRequested = false;
            // Picking up must not fling the box later; a throw sets its velocity after switching back.
            velocity = Vector3.Zero;
            angularVelocity = Vector3.Zero;
            // Jitter keeps the old arbiters without ever ending them; rebuilding the shapes drops them so the
            // landing after a throw is a new contact.
            ShapesDirty = true;
            if (Body is null) return;
            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            Body.Velocity = Vector3.Zero;
            Body.AngularVelocity = Vector3.Zero;
            HasDriveFrom = false;
            SyncedVersion = Transform.Version;
            Body.SetActivationState(true);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; if (Body is not null) Body.AffectedByGravity = value; }
    }

    /// <summary>Keeps the body upright: it moves but never turns.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set { freezeRotation = value; if (Body is not null) ApplyAllowedMotion(Body); }
    }

    /// <summary>Mass in kilograms, spread over the solid colliders by volume.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = value > 1e-4f && float.IsFinite(value) ? value : 1e-4f;
            ShapesDirty = true;
        }
    }

    public Vector3 Velocity
    {
        get => Body is null ? velocity : (Vector3)Body.Velocity;
        set
        {
            velocity = value;
            if (Body is not null && !isKinematic) Body.Velocity = value;
        }
    }

    /// <summary>Radians per second, world space.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? angularVelocity : (Vector3)Body.AngularVelocity;
        set
        {
            angularVelocity = value;
            if (Body is not null && !isKinematic) Body.AngularVelocity = value;
        }
    }

    /// <summary>Sliding friction; where two bodies touch the larger value applies.</summary>
    public float Friction
    {
        get => friction;
        set { friction = Math.Clamp(value, 0f, 10f); if (Body is not null) Body.Friction = friction; }
    }

    /// <summary>Bounciness from 0 (none) to 1.</summary>
    public float Restitution
    {
        get => restitution;
        set { restitution = Math.Clamp(value, 0f, 1f); if (Body is not null) Body.Restitution = restitution; }
    }

    public bool IsSleeping => Body is not null && !Body.IsActive;

    /// <summary>Centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => Body is null ? Transform.Position : (Vector3)Body.Position;

    /// <summary>A force in newtons acting during the next step.</summary>
    public void AddForce(Vector3 force)
    {
        if (Body is null || isKinematic) return;
        var f = (Jitter2.LinearMath.JVector)force;
        Body.AddForce(f, true);
    }

    /// <summary>An instant change of momentum (newton-seconds), applied at the centre of mass.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (isKinematic) return;
        if (Body is null)
        {
            velocity += impulse / mass;
            return;
        }
        var j = (Jitter2.LinearMath.JVector)impulse;
        Body.ApplyImpulse(j, true);
    }

    /// <summary>Moves the body to a pose; a kinematic body travels there during the next step and pushes what it meets.</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    /// <summary>Puts the body to sleep; one not built yet (just made or restored) starts asleep.</summary>
    public void Sleep()
    {
        // Kept until the next step, so a rebuild before it (a lid shown, a piece taken out) does not wake it.
        SleepRequested = true;
        Body?.SetActivationState(false);
    }

    public void WakeUp()
    {
        SleepRequested = false;
        Body?.SetActivationState(true);
    }

    internal override void Attached()
    {
        World = Scene.Physics;
        World.Register(this);
    }

    internal override void Detached() => World?.Unregister(this);

    internal override void ActiveChanged() => ShapesDirty = true;

    internal override void OnEnabledFlagChanged() => ShapesDirty = true;

    internal void ApplySettings(RigidBody body)
    {
        body.AffectedByGravity = useGravity;
        body.Friction = friction;
        body.Restitution = restitution;
        ApplyAllowedMotion(body);
        if (!isKinematic)
        {
            body.Velocity = velocity;
            body.AngularVelocity = angularVelocity;
        }
    }

    private void ApplyAllowedMotion(RigidBody body) => body.AllowedMotion = freezeRotation ? MotionAxes.Linear : MotionAxes.All;

    // Binding state, owned by PhysicsWorld.
    internal PhysicsWorld? World;
    internal RigidBody? Body;
    internal readonly List<Collider> Members = new();
    internal bool ShapesDirty = true;
    internal int SyncedVersion = -1;
    internal Vector3 CenterOfMass;
    internal bool HasDriveFrom;
    internal Vector3 DriveFromPosition;
    internal Quaternion DriveFromRotation;
    internal bool SleepRequested;
    internal bool TriggerPoseKnown;
    internal Jitter2.LinearMath.JVector TriggerPosition;
    internal Jitter2.LinearMath.JQuaternion TriggerOrientation;
}
