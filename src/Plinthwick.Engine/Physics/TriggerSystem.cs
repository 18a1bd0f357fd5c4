using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Plinthwick.Engine.Physics;

/// <summary>
/// Trigger overlaps, found after each step from what moved: a collider whose pose or shape changed (a body that
/// travelled, a static collider that game code moved, anything new) looks for triggers around it through the tree,
/// or for everything around it when it is a trigger itself, and confirms each with an exact test. A pair where
/// neither side moved keeps last step's answer, so the large still volumes of the store cost nothing.
/// Jitter contacts would miss static-kinematic pairs and sleeping bodies, so they are not used here.
/// </summary>
internal sealed class TriggerSystem
{
    private readonly PhysicsWorld world;
    private readonly List<IDynamicTreeProxy> candidates = new();
    private readonly List<(ColliderPair Pair, Messages.Kind Kind)> events = new();
    private readonly List<Collider> moved = new();
    // Pairs in the order they were found, with a set beside each list to look them up.
    private List<ColliderPair> previous = new();
    private List<ColliderPair> current = new();
    private HashSet<ColliderPair> previousSet = new();
    private HashSet<ColliderPair> currentSet = new();

    public TriggerSystem(PhysicsWorld world) => this.world = world;

    /// <summary>Exact overlap tests the last step made; what the still store costs shows here.</summary>
    public int ExactTests { get; private set; }

    /// <summary>The collider's pose or shape changed: its pairs are tested again after the next step.</summary>
    public void MarkMoved(Collider c)
    {
        if (c.TriggerMoved) return;
        c.TriggerMoved = true;
        c.TriggerOrder = moved.Count;
        moved.Add(c);
    }

    public void Update(List<Rigidbody> bodies)
    {
        for (var i = 0; i < bodies.Count; i++) NoteTravel(bodies[i]);
        current.Clear();
        currentSet.Clear();
        ExactTests = 0;
        // Still pairs keep their answer, as long as both sides are still in the world and still meet.
        for (var i = 0; i < previous.Count; i++)
        {
            var pair = previous[i];
            if (pair.A.TriggerMoved || pair.B.TriggerMoved) continue;
            if (pair.A.Shape is null || pair.B.Shape is null) continue;
            if (!world.LayersCollide(pair.A.GameObject.Layer, pair.B.GameObject.Layer)) continue;
            Keep(pair);
        }
        for (var i = 0; i < moved.Count; i++) Retest(moved[i]);
        for (var i = 0; i < moved.Count; i++) moved[i].TriggerMoved = false;
        moved.Clear();

        for (var i = 0; i < current.Count; i++)
        {
            var pair = current[i];
            events.Add((pair, previousSet.Contains(pair) ? Messages.Kind.TriggerStay : Messages.Kind.TriggerEnter));
        }
        for (var i = 0; i < previous.Count; i++)
            if (!currentSet.Contains(previous[i])) events.Add((previous[i], Messages.Kind.TriggerExit));
        (previous, current) = (current, previous);
        (previousSet, currentSet) = (currentSet, previousSet);
    }

    /// <summary>A body that travelled this step (or was placed) moves all of its colliders.</summary>
    private void NoteTravel(Rigidbody rb)
    {
        var body = rb.Body;
        if (body is null) return;
        JVector position = body.Position;
        JQuaternion orientation = body.Orientation;
        if (rb.TriggerPoseKnown && position == rb.TriggerPosition && orientation == rb.TriggerOrientation) return;
        rb.TriggerPoseKnown = true;
        rb.TriggerPosition = position;
        rb.TriggerOrientation = orientation;
        for (var m = 0; m < rb.Members.Count; m++) MarkMoved(rb.Members[m]);
    }

    private void Keep(ColliderPair pair)
    {
        if (currentSet.Add(pair)) current.Add(pair);
    }

    private void Retest(Collider self)
    {
        var shape = self.Shape;
        if (shape is null) return;
        candidates.Clear();
        world.Jitter.DynamicTree.Query(candidates, shape.WorldBoundingBox);
        for (var k = 0; k < candidates.Count; k++)
        {
            if (candidates[k] is not ColliderShape other || other == shape) continue;
            var c = other.Collider;
            if (c.Shape != other || (!self.IsTrigger && !c.IsTrigger)) continue;
            // Both moved: the one that moved first has already tested the pair.
            if (c.TriggerMoved && c.TriggerOrder < self.TriggerOrder) continue;
            if (other.RigidBody == shape.RigidBody) continue;
            if (!world.LayersCollide(self.GameObject.Layer, c.GameObject.Layer)) continue;
            ExactTests++;
            if (!Overlaps(shape, other)) continue;
            Keep(new ColliderPair(self, c));
        }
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
