using System.Numerics;

namespace Plinthwick.Engine.Navigation;

/// <summary>
/// A box that cuts its footprint, grown by the agents' radius, out of the walkable area while it is active
/// (a rack, the counter, a wall). Moving, enabling or disabling it re-carves only the cells it covered or covers.
/// </summary>
public sealed class NavObstacle : Component
{
    private Vector3 center;
    private Vector3 size = Vector3.One;
    private bool carve = true;

    /// <summary>Middle of the box in local space.</summary>
    public Vector3 Center { get => center; set { center = value; SettingsVersion++; } }

    /// <summary>Box size in local space; only the XZ footprint and the vertical span matter.</summary>
    public Vector3 Size { get => size; set { size = value; SettingsVersion++; } }

    /// <summary>Whether the box cuts the walkable area at all.</summary>
    public bool Carve { get => carve; set { carve = value; SettingsVersion++; } }

    internal int SettingsVersion;
    internal NavWorld? World;
    internal NavWatch Watch;

    internal NavFootprint Footprint() => NavFootprint.FromTransform(Transform, center, size);

    internal override void Attached() => Scene.Navigation.Add(this);

    internal override void Detached() => World?.Remove(this);
}
