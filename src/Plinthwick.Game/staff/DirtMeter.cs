using Plinthwick.Engine;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>How dirty the open floor still is, on the fill bar and as a percentage; below a quarter the floor counts as clean.</summary>
public sealed partial class DirtMeter : Behaviour
{
    public const float CleanBelow = 0.25f;

    public Label? cleanPercnt;
    public Image? cachedImage;
    public float fillSpeed = 1.5f;
    public float fillAmount;

    protected override void Awake()
    {
        var hub = UICanvas.Instance;
        if (hub is null) return;
        hub.dirtMeterRef = this;
        VacuumWidgets.Build(Scene.Canvas, hub, this);
    }

    public float getAmount() => fillAmount;
}
