using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Navigation;
using Plinthwick.Engine.Physics;

namespace Plinthwick.Game.Content;

/// <summary>
/// Every collider, trigger volume and walkable surface of the scenery goes through here, so the content
/// describes shapes once and the physics and navigation components are chosen in one place.
/// Sizes are in the object's local space and scale with its transform.
/// </summary>
public static class ContentPhysics
{
    /// <summary>A solid box (blocks bodies, is hit by the aim ray).</summary>
    public static BoxCollider Solid(GameObject obj, Vector3 center, Vector3 size) =>
        obj.AddComponent(new BoxCollider { Center = center, Size = size });

    /// <summary>A trigger box (reports overlaps, ignored by the aim ray).</summary>
    public static BoxCollider Trigger(GameObject obj, Vector3 center, Vector3 size) =>
        obj.AddComponent(new BoxCollider { Center = center, Size = size, IsTrigger = true });

    /// <summary>A walkable rectangle whose walking height is that of <paramref name="center"/>.</summary>
    public static NavSurface Walkable(GameObject obj, Vector3 center, Vector2 size) =>
        obj.AddComponent(new NavSurface { Center = center, Size = size });

    /// <summary>A box the walkers keep clear of.</summary>
    public static NavObstacle Obstacle(GameObject obj, Vector3 center, Vector3 size) =>
        obj.AddComponent(new NavObstacle { Center = center, Size = size });
}
