namespace Plinthwick.Engine.UI;

/// <summary>At most one toggle of the group is on.</summary>
public sealed class ToggleGroup
{
    private readonly List<Toggle> toggles = new();

    /// <summary>When false, pressing the toggle that is on leaves it on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var t in toggles)
                if (t.IsOn) return t;
            return null;
        }
    }

    internal void Add(Toggle t)
    {
        toggles.Add(t);
        if (t.IsOn) TurnOffOthers(t);
    }

    internal void Remove(Toggle t) => toggles.Remove(t);

    internal void TurnOffOthers(Toggle on)
    {
        foreach (var t in toggles)
            if (t != on) t.IsOn = false;
    }
}
