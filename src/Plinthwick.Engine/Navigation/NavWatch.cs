namespace Plinthwick.Engine.Navigation;

/// <summary>What the grid last saw of a surface or obstacle, so an unchanged one costs two comparisons a frame.</summary>
internal struct NavWatch
{
    public bool Applied;
    public NavFootprint Footprint;
    public int TransformVersion;
    public int SettingsVersion;

    /// <summary>True when the object's live state may differ from what was applied.</summary>
    public readonly bool Stale(bool live, int transformVersion, int settingsVersion) =>
        live != Applied || (live && (transformVersion != TransformVersion || settingsVersion != SettingsVersion));
}
