using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>The trash bin: its highlight, off at start.</summary>
public sealed class TrashHandler : Behaviour
{
    public Outline? outline;

    protected override void Awake()
    {
        outline ??= GetComponent<Outline>();
        if (outline is not null) outline.Enabled = false;
    }
}
