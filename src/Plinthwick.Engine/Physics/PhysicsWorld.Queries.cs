using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Plinthwick.Engine.Physics;

// Ray casts and overlap queries. The filters are cached delegates reading the query's settings from fields, so a
// query allocates nothing.
public sealed partial class PhysicsWorld
{
    private const float MaxQueryDistance = 1e5f;

    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    private readonly DynamicTree.SweepCastFilterPre sweepPre;
    private readonly DynamicTree.SweepCastFilterPost sweepPost;
    private readonly List<IDynamicTreeProxy> overlapCandidates = new();
    private readonly BoxShape queryBox = new(1f);
    private readonly SphereShape querySphere = new(1f);
    private int queryMask;
    private bool queryTriggers;
    private Transform? queryIgnore;

    /// <summary>
    /// The nearest collider along the ray within <paramref name="maxDistance"/> whose layer is in
    /// <paramref name="layerMask"/>. Trigger volumes are skipped unless asked for; colliders that contain the
    /// origin are skipped (the ray starts inside them).
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool includeTriggers = false)
    {
        hit = default;
        var length = direction.Length();
        if (disposed || !(length > 1e-8f) || !(maxDistance > 0f) || !float.IsFinite(length)) return false;
        SyncForQuery();
        var dir = direction / length;
        BeginQuery(layerMask, includeTriggers, null);
        var found = world.DynamicTree.RayCast(origin, dir, MathF.Min(maxDistance, MaxQueryDistance), rayPre, rayPost,
            out var proxy, out var normal, out var lambda);
        if (!found || proxy is not ColliderShape shape) return false;
        hit = new RaycastHit(shape.Collider, origin + dir * lambda, normal, lambda);
        return true;
    }

    /// <summary>Colliders overlapping a box; appends to <paramref name="results"/> and returns how many it added.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask, List<Collider> results, bool includeTriggers = false)
    {
        if (disposed) return 0;
        var size = Vector3.Max(halfExtents * 2f, new Vector3(MinExtent));
        queryBox.Size = size;
        var bounds = Bounds.OfOrientedBox(center, halfExtents, rotation);
        return Overlap(queryBox, center, rotation, bounds, layerMask, results, includeTriggers);
    }

    /// <summary>Colliders overlapping a sphere; appends to <paramref name="results"/> and returns how many it added.</summary>
    public int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results, bool includeTriggers = false)
    {
        if (disposed) return 0;
        querySphere.Radius = MathF.Max(radius, MinExtent);
        return Overlap(querySphere, center, Quaternion.Identity, new Bounds(center, new Vector3(radius)), layerMask, results, includeTriggers);
    }

    private int Overlap<T>(T query, Vector3 center, Quaternion rotation, Bounds bounds, int layerMask, List<Collider> results, bool includeTriggers)
        where T : RigidBodyShape
    {
        SyncForQuery();
        overlapCandidates.Clear();
        var box = new JBoundingBox(bounds.Min, bounds.Max);
        world.DynamicTree.Query(overlapCandidates, box);
        var added = 0;
        JQuaternion oriA = rotation;
        JVector posA = center;
        for (var i = 0; i < overlapCandidates.Count; i++)
        {
            if (overlapCandidates[i] is not ColliderShape shape || !Accepts(shape, layerMask, includeTriggers)) continue;
            var body = shape.RigidBody;
            JQuaternion oriB = body.Orientation;
            JVector posB = body.Position;
            if (!NarrowPhase.Overlap(query, shape, oriA, oriB, posA, posB)) continue;
            results.Add(shape.Collider);
            added++;
        }
        return added;
    }

    private void BeginQuery(int layerMask, bool includeTriggers, Transform? ignore)
    {
        queryMask = layerMask;
        queryTriggers = includeTriggers;
        queryIgnore = ignore;
    }

    private static bool Accepts(ColliderShape shape, int layerMask, bool includeTriggers)
    {
        var c = shape.Collider;
        return c.Shape == shape && (includeTriggers || !c.IsTrigger) && LayerMask.Contains(layerMask, c.GameObject.Layer);
    }

    private bool Accepts(IDynamicTreeProxy proxy)
    {
        if (proxy is not ColliderShape shape || !Accepts(shape, queryMask, queryTriggers)) return false;
        return queryIgnore is null || !shape.Collider.Transform.IsChildOf(queryIgnore);
    }

    private bool RayPre(IDynamicTreeProxy proxy) => Accepts(proxy);

    // A ray that starts inside a shape reports it at distance zero with no normal; that is not a surface it met.
    private static bool RayPost(DynamicTree.RayCastResult result) => result.Lambda > 0f;

    private bool SweepPre(IDynamicTreeProxy proxy) => Accepts(proxy);

    private static bool SweepPost(DynamicTree.SweepCastResult result) => result.Lambda > 0f;

    /// <summary>Sweeps an upright capsule; the character motor's collide-and-slide is built on it.</summary>
    internal bool SweepCapsule(float radius, float halfLength, Vector3 position, Vector3 direction, float distance,
        int layerMask, Transform ignore, out Vector3 normal, out float travelled) =>
        Sweep(SupportPrimitives.CreateCapsule(radius, halfLength), Quaternion.Identity, position, direction, distance,
            layerMask, ignore, out normal, out travelled);

    /// <summary>Sweeps a turned box; lets the character motor keep what it carries out of walls.</summary>
    internal bool SweepBox(Vector3 halfExtents, Quaternion rotation, Vector3 position, Vector3 direction, float distance,
        int layerMask, Transform ignore, out Vector3 normal, out float travelled) =>
        Sweep(SupportPrimitives.CreateBox(halfExtents), rotation, position, direction, distance, layerMask, ignore,
            out normal, out travelled);

    // Generic over a struct support map, so a sweep neither boxes its shape nor makes one.
    private bool Sweep<T>(in T shape, Quaternion rotation, Vector3 position, Vector3 direction, float distance,
        int layerMask, Transform ignore, out Vector3 normal, out float travelled) where T : ISupportMappable
    {
        normal = Vector3.Zero;
        travelled = distance;
        if (disposed) return false;
        BeginQuery(layerMask, false, ignore);
        JQuaternion orientation = rotation;
        JVector pos = position;
        JVector dir = direction;
        var hit = world.DynamicTree.SweepCast(shape, orientation, pos, dir, distance, sweepPre, sweepPost,
            out _, out _, out _, out var n, out var lambda);
        queryIgnore = null;
        if (!hit) return false;
        normal = n;
        travelled = lambda;
        return true;
    }

    /// <summary>Brings moved and new colliders into the tree so a query sees this frame's transforms.</summary>
    internal void SyncForQuery()
    {
        if (disposed) return;
        Sync(scene.Time.FixedDeltaTime > 0f ? scene.Time.FixedDeltaTime : 1f / 60f, false);
    }
}
