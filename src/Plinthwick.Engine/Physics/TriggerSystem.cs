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
    // The overlapping pairs, in the order they began; the set beside the list answers "already overlapping?".
    private List<ColliderPair> active = new();
    private List<ColliderPair> nextActive = new();
    private readonly HashSet<ColliderPair> activeSet = new();
    // Pairs the moved colliders found this step.
    private readonly List<ColliderPair> found = new();
    private readonly HashSet<ColliderPair> foundSet = new();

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
        ExactTests = 0;
        found.Clear();
        foundSet.Clear();
        for (var i = 0; i < moved.Count; i++) Retest(moved[i]);

        // Still pairs keep their answer without a lookup; a pair with a moved side holds only if it was found again.
        nextActive.Clear();
        for (var i = 0; i < active.Count; i++)
        {
            var pair = active[i];
            var holds = pair.A.TriggerMoved || pair.B.TriggerMoved
                ? foundSet.Contains(pair)
                : pair.A.Shape is not null && pair.B.Shape is not null && world.LayersCollide(pair.A.GameObject.Layer, pair.B.GameObject.Layer);
            if (!holds)
            {
                activeSet.Remove(pair);
                events.Add((pair, Messages.Kind.TriggerExit));
                continue;
            }
            nextActive.Add(pair);
            if (WantsStay(pair)) events.Add((pair, Messages.Kind.TriggerStay));
        }
        for (var i = 0; i < found.Count; i++)
        {
            var pair = found[i];
            if (!activeSet.Add(pair)) continue;
            nextActive.Add(pair);
            events.Add((pair, Messages.Kind.TriggerEnter));
        }
        (active, nextActive) = (nextActive, active);
        for (var i = 0; i < moved.Count; i++) moved[i].TriggerMoved = false;
        moved.Clear();
    }

    /// <summary>Hundreds of still pairs (every shelf inside the play area) need no stay when neither side listens.</summary>
    private static bool WantsStay(ColliderPair pair) =>
        Listens(pair.A) || Listens(pair.B);

    private static bool Listens(Collider c) =>
        Messages.Handles(c.GameObject, Messages.Kind.TriggerStay)
        || (c.MessageOwner is { } owner && owner.GameObject != c.GameObject && Messages.Handles(owner.GameObject, Messages.Kind.TriggerStay));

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
            var pair = new ColliderPair(self, c);
            if (foundSet.Add(pair)) found.Add(pair);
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
