using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Plinthwick.Engine.Physics;

/// <summary>
/// Trigger overlaps found after each step by querying the tree around every trigger and confirming with an exact
/// test. Jitter contacts would miss static-kinematic pairs and sleeping bodies, so they are not used here.
/// Any pair with a trigger counts, whatever moves either side.
/// </summary>
internal sealed class TriggerSystem
{
    private readonly PhysicsWorld world;
    private readonly List<IDynamicTreeProxy> candidates = new();
    private readonly List<(ColliderPair Pair, Messages.Kind Kind)> events = new();
    private HashSet<ColliderPair> previous = new();
    private HashSet<ColliderPair> current = new();

    public TriggerSystem(PhysicsWorld world) => this.world = world;

    public void Update(List<Collider> colliders)
    {
        current.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var trigger = colliders[i];
            var shape = trigger.Shape;
            if (shape is null || !trigger.IsTrigger) continue;
            candidates.Clear();
            var box = shape.WorldBoundingBox;
            world.Jitter.DynamicTree.Query(candidates, box);
            for (var k = 0; k < candidates.Count; k++)
            {
                if (candidates[k] is not ColliderShape other || other == shape || other.Collider.Shape != other) continue;
                if (other.RigidBody == shape.RigidBody) continue;
                if (!world.LayersCollide(trigger.GameObject.Layer, other.Collider.GameObject.Layer)) continue;
                if (!Overlaps(shape, other)) continue;
                current.Add(new ColliderPair(trigger, other.Collider));
            }
        }
        foreach (var pair in current) events.Add((pair, previous.Contains(pair) ? Messages.Kind.TriggerStay : Messages.Kind.TriggerEnter));
        foreach (var pair in previous)
            if (!current.Contains(pair)) events.Add((pair, Messages.Kind.TriggerExit));
        (previous, current) = (current, previous);
    }

    private static bool Overlaps(ColliderShape a, ColliderShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        JQuaternion oriA = bodyA.Orientation, oriB = bodyB.Orientation;
        JVector posA = bodyA.Position, posB = bodyB.Position;
        return NarrowPhase.Overlap(a, b, oriA, oriB, posA, posB);
    }

    public void Dispatch()
    {
        // Index loop: handlers may cause more work, but new overlaps wait for the next step.
        for (var i = 0; i < events.Count; i++)
        {
            var (pair, kind) = events[i];
            Messages.Send(pair.A, pair.A.MessageOwner, kind, pair.B, null);
            Messages.Send(pair.B, pair.B.MessageOwner, kind, pair.A, null);
        }
        events.Clear();
    }
}
