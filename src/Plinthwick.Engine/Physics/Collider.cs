using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Plinthwick.Engine.Physics;

/// <summary>
/// Base of box, sphere and capsule colliders. Without a <see cref="Rigidbody"/> on the object or an ancestor the
/// collider is static and follows its transform; otherwise it is part of that body. Sizes scale with the transform.
/// </summary>
public abstract partial class Collider : Component
{
    private Vector3 center;
    private bool isTrigger;

    /// <summary>Offset of the shape in the object's local space (scaled with it).</summary>
    public Vector3 Center { get => center; set { center = value; MarkGeometryChanged(); } }

    /// <summary>A trigger reports overlaps and never blocks or is hit by ray casts unless asked.</summary>
    public bool IsTrigger { get => isTrigger; set { if (isTrigger == value) return; isTrigger = value; MarkGeometryChanged(); } }

    /// <summary>The body this collider belongs to, or null when it is static.</summary>
    public Rigidbody? AttachedRigidbody => Owner ?? PhysicsWorld.FindOwner(this);

    /// <summary>World-space bounding box, from the current transform.</summary>
    public Bounds Bounds => ComputeBounds(Transform.TransformPoint(center), Transform.Rotation, ScaleAbs());

    /// <summary>True while the collider takes part in contacts, queries and triggers.</summary>
    public bool IsInWorld => Shape is not null;

    internal abstract RigidBodyShape CreateInnerShape(Vector3 scale);
    internal abstract float Volume(Vector3 scale);
    internal abstract Bounds ComputeBounds(Vector3 worldCenter, Quaternion rotation, Vector3 scale);

    internal Vector3 ScaleAbs() => Vector3.Abs(Transform.LossyScale);

    protected void MarkGeometryChanged()
    {
        GeometryDirty = true;
        Dirty = true;
    }

    internal override void Attached()
    {
        World = Scene.Physics;
        World.Register(this);
    }

    internal override void Detached() => World?.Unregister(this);

    internal override void ActiveChanged() => Dirty = true;

    internal override void OnEnabledFlagChanged() => Dirty = true;

    // Binding state, owned by PhysicsWorld.
    internal PhysicsWorld? World;
    internal int Id;
    internal int ContactCount;
    internal ColliderShape? Shape;
    internal RigidBody? StaticBody;
    internal Rigidbody? Owner;
    /// <summary>The body a collider last belonged to, so the exits it causes on leaving still reach that body's object.</summary>
    internal Rigidbody? LastOwner;
    internal Rigidbody? MessageOwner => Owner ?? LastOwner;
    internal int SyncedVersion = -1;
    internal bool Dirty = true;
    internal bool GeometryDirty = true;
    internal Vector3 BuiltScale;
    internal Vector3 LocalCenter;
    internal Quaternion LocalRotation = Quaternion.Identity;
    internal bool TriggerMoved;
    internal int TriggerOrder;
}
