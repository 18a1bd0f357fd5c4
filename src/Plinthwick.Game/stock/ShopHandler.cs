using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>The store manager: every rack and the store-wide rack highlights. Spawning and the sold-out check come later.</summary>
public sealed class ShopHandler : Behaviour
{
    public readonly List<RackMain> racks = new();
    public readonly List<Outline> racksHighlighter = new();
    public Outline? trashObj;

    protected override void Awake()
    {
        if (UICanvas.Instance is not null) UICanvas.Instance.shopHandlerRes = this;
    }

    protected override void Start()
    {
        // Racks and the bin exist by now: the scene is built before anything starts.
        racks.Clear();
        Scene.FindComponents(racks, true);
        racksHighlighter.Clear();
        foreach (var r in racks)
            if (r.rackOutlineRef is not null) racksHighlighter.Add(r.rackOutlineRef);
        trashObj ??= Scene.FindComponent<TrashHandler>(true)?.outline;
    }

    public void offHighLightedRack()
    {
        foreach (var o in racksHighlighter) o.Enabled = false;
        offPriceTagOutline();
    }

    public void onPriceTageColliders()
    {
        foreach (var r in racks) r.offPriceTageCollider(true);
    }

    public void offPriceTagOutline()
    {
        foreach (var r in racks) r.offPriceTageOutline(false);
    }
}
