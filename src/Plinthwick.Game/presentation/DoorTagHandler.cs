using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>The store's two door signs turn over together, so they light up together: looking at either lights both.</summary>
public sealed class DoorTagHandler : Behaviour
{
    public List<Outline> outlines = [];

    protected override void Start() => onOffOuline(false);

    public void onOffOuline(bool on)
    {
        foreach (var o in outlines) o.Enabled = on;
    }
}
