using Plinthwick.Engine.Cameras;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

// The hub's side of the wood-cutter shop: the machine view with its Start and Leave buttons, the buy panel, and
// switching the shop's cashier.
public sealed partial class UICanvas
{
    public const string StartCuttingButtonName = "startCuttingMachineBtn", LeaveCuttingButtonName = "leaveWoodCutterMachineBtn";

    public QueueManager? queueManagerRef;
    public WoodCuttingMachine? woodCuttingRef;
    public WoodCutterShopCashierHandler? woodCutterCashierHandler;
    public Button? startCuttingMachineBtn;
    public Button? leaveWoodCutterMachineBtn;
    public VirtualCamera? WoodCutterVirtualCam2;
    public Panel? woodCuttingOpenBuyPanel;

    /// <summary>True while the player stands at the wood-cutting machine.</summary>
    public bool isPlayerAtWoodCutter;

    public void setWoodCuttingMachinePos(bool onOff)
    {
        if (woodCuttingRef?.outlineRef is { } outline) outline.Enabled = false;
        var full = queueManagerRef is { isQueueFull: true };
        startCuttingMachineBtn?.SetActive(onOff && !full);
        oNoFFPlayersLogic(onOff);
        leaveWoodCutterMachineBtn?.SetActive(onOff);
        isPlayerAtWoodCutter = onOff;
        StartRoutine(StationCamera(WoodCutterVirtualCam2, onOff));
        if (Prefs.GetInt(StoredKeys.WoodCutterShopTutorial) == 0) queueManagerRef?.tutorialHandlerWoodCutterShopRef?.taskThird();
    }

    /// <summary>The Leave button: back to walking.</summary>
    public void leaveWoodCutterMachineFunc()
    {
        if (!isPlayerAtWoodCutter) return;
        isPlayerAtWoodCutter = false;
        leaveWoodCutterMachineBtn?.SetActive(false);
        startCuttingMachineBtn?.SetActive(false);
        LeaveStation(WoodCutterVirtualCam2);
        if (Prefs.GetInt(StoredKeys.WoodCutterShopTutorial) == 0) queueManagerRef?.tutorialHandlerWoodCutterShopRef?.taskFive();
    }

    /// <summary>The door tag was tapped: the buy panel asks to open the shop.</summary>
    public void openWoodCuttingBuyPanel() => ShowShopPanel(woodCuttingOpenBuyPanel, true);

    public void closeWoodCuttingBuyPanel() => ShowShopPanel(woodCuttingOpenBuyPanel, false);

    public void yesBuyWoodCuttingShop()
    {
        woodCuttingRef?.buy();
        closeWoodCuttingBuyPanel();
    }

    /// <summary>Switches the shop's cashier without storing the choice; with it on, both machines are closed to the player.</summary>
    public void onWoodCutterCashier(bool onOff)
    {
        isWoodCutterCashierOn = onOff;
        woodCuttingRef?.oNoFFAllColliders(!onOff);
        SwitchShopCashier(woodCutterCashierHandler, onOff);
    }

    /// <summary>The hire panel's toggle for the shop's cashier: stores the choice and switches.</summary>
    public void activateDeactivateWoodCutterCashier(bool onOff)
    {
        gameTimerRef?.ShowHireState(onOff ? DeactivateCashierText : ActivateCashierText, onOff);
        Prefs.SetInt(StoredKeys.ActivateWoodCutterCasheir, onOff ? 1 : 0);
        onWoodCutterCashier(onOff);
    }
}
