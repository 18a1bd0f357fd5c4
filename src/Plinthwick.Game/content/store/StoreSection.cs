using Plinthwick.Engine;

namespace Plinthwick.Game.Content;

/// <summary>One market section: the objects shown when it is open and those hidden then (its barrier).</summary>
public sealed class StoreSection
{
    public StoreSection(string name) => Name = name;

    public string Name { get; }
    public GameObject Floor { get; internal set; } = null!;
    public List<GameObject> OnObjects { get; } = new();
    public List<GameObject> OffObjects { get; } = new();
}
