using System.Numerics;

namespace Plinthwick.Engine.Physics;

/// <summary>A contact as seen by one side: <see cref="Collider"/> is the other collider.</summary>
public sealed class Collision
{
    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>This side's collider.</summary>
    public Collider ThisCollider { get; internal set; } = null!;

    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.Owner;

    /// <summary>A world-space point of the contact (the deepest one when several).</summary>
    public Vector3 Point { get; internal set; }

    /// <summary>Contact normal pointing from the other collider toward this one.</summary>
    public Vector3 Normal { get; internal set; }

    /// <summary>Velocity of the other body relative to this one when the contact began.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>Total normal impulse of the first step of the contact, along <see cref="Normal"/>.</summary>
    public Vector3 Impulse { get; internal set; }
}
