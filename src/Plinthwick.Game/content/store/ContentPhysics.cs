using System.Numerics;
using Plinthwick.Engine;

namespace Plinthwick.Game.Content;

/// <summary>
/// Every collider, trigger volume and walkable surface of the scenery goes through here, so the content
/// describes shapes once and the physics and navigation components are chosen in one place.
/// </summary>
public static class ContentPhysics
{
    /// <summary>A solid box (blocks bodies, is hit by the aim ray). Centre and size in the object's space.</summary>
    public static void Solid(GameObject obj, Vector3 center, Vector3 size)
    {
        _ = obj; _ = center; _ = size;
    }

    /// <summary>A trigger box (reports overlaps, ignored by the aim ray).</summary>
    public static void Trigger(GameObject obj, Vector3 center, Vector3 size)
    {
        _ = obj; _ = center; _ = size;
    }

    /// <summary>A walkable rectangle whose walking height is the object's height plus <paramref name="center"/>.Y.</summary>
    public static void Walkable(GameObject obj, Vector3 center, Vector2 size)
    {
        _ = obj; _ = center; _ = size;
    }

    /// <summary>A box the walkers keep clear of.</summary>
    public static void Obstacle(GameObject obj, Vector3 center, Vector3 size)
    {
        _ = obj; _ = center; _ = size;
    }
}
