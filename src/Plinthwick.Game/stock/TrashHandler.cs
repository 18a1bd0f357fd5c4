using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>The trash bin (tagged "Trash"); thrown boxes fly to its origin and vanish.</summary>
public sealed class TrashHandler : Behaviour
{
    public Outline? outlineRef;

    protected override void Awake() => outlineRef ??= GetComponent<Outline>();

    protected override void Start()
    {
        if (outlineRef is not null) outlineRef.Enabled = false;
    }
}
