namespace Plinthwick.Engine.Physics;

/// <summary>Base of box, sphere and capsule colliders. (Stub: filled in by the physics work.)</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}

/// <summary>A contact reported to behaviours.</summary>
public sealed class Collision
{
    public Collider Collider { get; internal set; } = null!;
    public GameObject GameObject => Collider.GameObject;
}
