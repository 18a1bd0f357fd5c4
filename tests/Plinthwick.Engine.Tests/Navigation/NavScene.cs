/*
 * Puts together the pieces of a navigation test, each builder creating an object, adding its
 * component and returning that component so the test can move, resize or disable it later. Inside
 * is the matching check, used to show that a walker never entered a box.
 */
using System.Numerics;
using Plinthwick.Engine.Navigation;

namespace Plinthwick.Engine.Tests.Navigation;

/// <summary>Builders for walkable test layouts: a floor, boxes on it, and walkers.</summary>
internal static class NavScene
{
    public static NavSurface Floor(Scene s, Vector3 center, float sizeX, float sizeZ)
    {
        var floor = s.CreateObject("floor").AddComponent<NavSurface>();
        floor.Transform.Position = center;
        floor.Size = new Vector2(sizeX, sizeZ);
        return floor;
    }

    public static NavObstacle Box(Scene s, Vector3 position, Vector3 size, float yaw = 0f)
    {
        var box = s.CreateObject("box").AddComponent<NavObstacle>();
        box.Transform.SetPositionAndRotation(position, MathUtil.FromEuler(0f, yaw, 0f));
        box.Size = size;
        return box;
    }

    public static NavAgent Walker(Scene s, Vector3 position)
    {
        var obj = s.CreateObject("walker");
        // Placed before the agent is added, because in a scene that is already built the component
        // wakes on being added and should find itself at its start.
        obj.Transform.Position = position;
        return obj.AddComponent<NavAgent>();
    }

    /// <summary>Whether a point lies inside a box footprint under its transform's yaw.</summary>
    public static bool Inside(NavObstacle box, Vector3 p)
    {
        // Undoing the rotation lets the test compare plain half sizes: with a 1 x 7 box at yaw 90,
        // a point 3 m along world x lands 3 m along local z, within 3.5. Height is ignored, and a
        // point exactly on a face counts as outside.
        var local = Vector3.Transform(p - box.Transform.Position, Quaternion.Inverse(box.Transform.Rotation));
        return MathF.Abs(local.X) < box.Size.X / 2f && MathF.Abs(local.Z) < box.Size.Z / 2f;
    }
}
