using System.Numerics;

namespace Plinthwick.Engine.Navigation;

/// <summary>
/// A walkable rectangle on the XZ plane at the height of its transform (store floor, street, side shop).
/// The walkable area is the union of all active surfaces; where two overlap the higher one counts.
/// </summary>
public sealed class NavSurface : Component
{
    private Vector3 center;
    private Vector2 size = new(10f, 10f);

    /// <summary>Middle of the rectangle in local space; its Y sets the walking height together with the transform.</summary>
    public Vector3 Center { get => center; set { center = value; SettingsVersion++; } }

    /// <summary>Extent along local X and local Z, scaled by the transform and turned by its yaw.</summary>
    public Vector2 Size { get => size; set { size = value; SettingsVersion++; } }

    /// <summary>Walking height of the surface in world space.</summary>
    public float Height => Transform.TransformPoint(center).Y;

    internal int SettingsVersion;
    internal NavWorld? World;
    internal NavWatch Watch;

    internal NavFootprint Footprint() => NavFootprint.FromTransform(Transform, center, new Vector3(size.X, 0f, size.Y));

    internal override void Attached() => Scene.Navigation.Add(this);

    internal override void Detached() => World?.Remove(this);
}
