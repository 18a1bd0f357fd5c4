using Jitter2.Collision;

namespace Plinthwick.Engine.Physics;

/// <summary>Keeps triggers and ignored layer pairs out of the contact solver. Read-only, as Jitter asks of filters.</summary>
internal sealed class LayerFilter : IBroadPhaseFilter
{
    private readonly PhysicsWorld world;

    public LayerFilter(PhysicsWorld world) => this.world = world;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return true;
        if (a.Collider.IsTrigger || b.Collider.IsTrigger) return false;
        return world.LayersCollide(a.Collider.GameObject.Layer, b.Collider.GameObject.Layer);
    }
}
