/*
 * Turns Jitter's begin and end callbacks into CollisionEnter and CollisionExit messages. The
 * callbacks, hooked up by Watch, update the set of touching pairs and each collider's
 * ContactCount, and queue an entry. ResolvePending then fills the queued begins with contact data,
 * and Dispatch sends the queue to both sides and empties it. ResolvePending must therefore run
 * after the step and before Dispatch, or enter messages go out with zero point, normal and
 * impulse.
 */
using System.Numerics;
using Jitter2.Dynamics;

namespace Plinthwick.Engine.Physics;

/// <summary>
/// Contact begin and end between solid colliders, from Jitter's arbiters. Both bodies report every arbiter,
/// so pairs are kept in a set; exits Jitter never reports (a collider removed or disabled) are made here.
/// Messages wait until the step is over so that handlers can change the world freely.
/// </summary>
internal sealed class ContactSystem
{
    private struct Pending
    {
        public ColliderPair Pair;
        /// <summary>
        /// False marks an exit, which is why Remove sets nothing but Pair.
        /// </summary>
        public bool Begin;
        /// <summary>
        /// Kept so that ResolvePending can look the arbiter up again once the step has finished.
        /// </summary>
        public ulong Key1, Key2;
        /// <summary>
        /// A and B follow the pair's id order, which can differ from the arbiter's Body1 and Body2.
        /// </summary>
        public Vector3 VelocityOfBRelativeToA;
        public Vector3 Point, NormalTowardA;
        public float Impulse;
    }

    private readonly PhysicsWorld world;
    private readonly HashSet<ColliderPair> active = new();
    private readonly List<Pending> pending = new();
    private readonly List<ColliderPair> scratch = new();
    private readonly Action<Arbiter> onBegin;
    private readonly Action<Arbiter> onEnd;

    public ContactSystem(PhysicsWorld world)
    {
        this.world = world;
        onBegin = OnBegin;
        onEnd = OnEnd;
    }

    public void Watch(RigidBody body)
    {
        body.BeginCollide += onBegin;
        body.EndCollide += onEnd;
    }

    /// <summary>
    /// Maps the arbiter's two keys back to colliders; false when either key has none, and the pair
    /// must then not be used.
    /// </summary>
    private bool TryPair(Arbiter arbiter, out ColliderPair pair, out ulong key1, out ulong key2)
    {
        var key = arbiter.Handle.Data.Key;
        key1 = key.Key1;
        key2 = key.Key2;
        var a = world.ColliderOf(key1);
        var b = world.ColliderOf(key2);
        pair = a is null || b is null ? default : new ColliderPair(a, b);
        return a is not null && b is not null;
    }

    private void OnBegin(Arbiter arbiter)
    {
        // The second body's report of the same pair fails active.Add and stops here, so one
        // contact gives one enter and one count per collider.
        if (!TryPair(arbiter, out var pair, out var k1, out var k2) || !active.Add(pair)) return;
        pair.A.ContactCount++;
        pair.B.ContactCount++;
        Vector3 va = pair.A.Shape!.RigidBody.Velocity;
        Vector3 vb = pair.B.Shape!.RigidBody.Velocity;
        pending.Add(new Pending { Pair = pair, Begin = true, Key1 = k1, Key2 = k2, VelocityOfBRelativeToA = vb - va });
    }

    private void OnEnd(Arbiter arbiter)
    {
        if (!TryPair(arbiter, out var pair, out _, out _)) return;
        Remove(pair);
    }

    private void Remove(ColliderPair pair)
    {
        // Guards against a repeated end, from the other body or after Forget, which would lower
        // the counts twice and queue a second exit.
        if (!active.Remove(pair)) return;
        pair.A.ContactCount--;
        pair.B.ContactCount--;
        pending.Add(new Pending { Pair = pair });
    }

    /// <summary>Ends every contact of a collider that leaves the world.</summary>
    public void Forget(Collider c)
    {
        // ContactCount equals the collider's pairs in the active set, so zero means there is
        // nothing to scan for.
        if (c.ContactCount <= 0) return;
        scratch.Clear();
        // Matches are collected first because Remove changes the active set, which must not happen
        // while it is being enumerated.
        foreach (var pair in active)
            if (pair.Contains(c)) scratch.Add(pair);
        for (var i = 0; i < scratch.Count; i++) Remove(scratch[i]);
    }

    /// <summary>After the step the arbiters of new contacts hold their points and impulses.</summary>
    public void ResolvePending()
    {
        for (var i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            // A begin whose arbiter has already gone is still dispatched, with its point, normal
            // and impulse left at zero.
            if (!p.Begin || !world.Jitter.GetArbiter(p.Key1, p.Key2, out var arbiter)) continue;
            ref var data = ref arbiter.Handle.Data;
            var count = 0;
            Vector3 point = Vector3.Zero, normal = Vector3.Zero;
            var impulse = 0f;
            for (var k = 0; k < 4; k++)
            {
                // Bit k of UsageMask marks slot k as filled: mask 0101 reads Contact0 and
                // Contact2, so count ends at 2 and the point is their average.
                if ((data.UsageMask & (1u << k)) == 0) continue;
                ref var contact = ref Contact(ref data, k);
                // The contact position is relative to Body1, so adding the body's position gives a
                // world point.
                point += (Vector3)arbiter.Body1.Position + contact.RelativePosition1;
                normal += contact.Normal;
                impulse += contact.Impulse;
                count++;
            }
            if (count == 0) continue;
            // Jitter's normal points from Body1 to Body2.
            var aIsBody1 = p.Pair.A.Shape?.RigidBody == arbiter.Body1;
            var n = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.Zero;
            p.Point = point / count;
            // If A is Body1, a Jitter normal of (0, 1, 0) points away from A and becomes (0, -1,
            // 0).
            p.NormalTowardA = aIsBody1 ? -n : n;
            p.Impulse = impulse;
            // Pending is a struct, so p is a copy and must be written back.
            pending[i] = p;
        }
    }

    private static ref ContactData.Contact Contact(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }

    public void Dispatch()
    {
        // Index loop: a handler that destroys a collider adds its exits, which go out in this same pass.
        for (var i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            var kind = p.Begin ? Messages.Kind.CollisionEnter : Messages.Kind.CollisionExit;
            var a = p.Pair.A;
            var b = p.Pair.B;
            Messages.Send(a, a.MessageOwner, kind, b, new Collision
            {
                Collider = b,
                ThisCollider = a,
                Point = p.Point,
                Normal = p.NormalTowardA,
                RelativeVelocity = p.VelocityOfBRelativeToA,
                Impulse = p.NormalTowardA * p.Impulse,
            });
            // B gets the mirrored view: normal, relative velocity and impulse change sign, while
            // the point stays the same.
            Messages.Send(b, b.MessageOwner, kind, a, new Collision
            {
                Collider = a,
                ThisCollider = b,
                Point = p.Point,
                Normal = -p.NormalTowardA,
                RelativeVelocity = -p.VelocityOfBRelativeToA,
                Impulse = -p.NormalTowardA * p.Impulse,
            });
        }
        pending.Clear();
    }
}
