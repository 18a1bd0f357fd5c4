using Plinthwick.Engine.Cameras;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>The shop's camera, buttons and panel, handed to the hub when the shop manager wakes.</summary>
public sealed class WoodCutterHubParts
{
    public VirtualCamera? Camera;
    public Button? Start, Leave;
    public Panel? BuyPanel;

    internal void Give(UICanvas hub)
    {
        hub.WoodCutterVirtualCam2 = Camera;
        hub.startCuttingMachineBtn = Start;
        hub.leaveWoodCutterMachineBtn = Leave;
        hub.woodCuttingOpenBuyPanel = BuyPanel;
        if (hub.gameTimerRef is { } timer) timer.activateDeactivateWoodCutterCashier = hub.activateDeactivateWoodCutterCashier;
    }
}
