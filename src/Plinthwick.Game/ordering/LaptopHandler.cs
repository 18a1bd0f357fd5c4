using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

/// <summary>The laptop on the desk: builds its panel and the drop point reference when the scene wakes, and starts unlit.</summary>
public sealed class LaptopHandler : Behaviour
{
    protected override void Awake()
    {
        var hub = UICanvas.Instance;
        if (hub is null) return;
        var layout = StoreLayout.Of(Scene);
        if (layout is not null) hub.instantiatedPoint = layout.DropPoint.Transform;
        var panel = LaptopPanel.Build(Scene, hub);
        GameObject.AddComponent(new UVScroller_C { image = panel.screenBand, MainoffsetX = 0.6f });
    }

    protected override void Start()
    {
        var outline = StoreLayout.Of(Scene)?.Laptop.GetComponent<Outline>();
        if (outline is not null) outline.Enabled = false;
    }
}
