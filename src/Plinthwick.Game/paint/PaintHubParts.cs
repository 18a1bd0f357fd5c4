using Plinthwick.Engine.Cameras;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>The paint shop's camera, buttons, panels and mixer, handed to the hub when the shop manager wakes.</summary>
public sealed class PaintHubParts
{
    public VirtualCamera? Camera;
    public Button? Start, Leave;
    public Panel? BuyPanel;
    public ColorMixer? Mixer;

    internal void Give(UICanvas hub)
    {
        hub.paintMachineVirtualCam2 = Camera;
        hub.startPaintMachineBtn = Start;
        hub.leavePaintMachineBtn = Leave;
        hub.paintShopOpenBuyPanel = BuyPanel;
        hub.colorMixerRef = Mixer;
        if (hub.gameTimerRef is { } timer) timer.activateDeactivatePaintCashier = hub.activateDeactivatePaintCashier;
    }
}
