using System.Collections;
using Plinthwick.Engine;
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
        StartRoutine(WoodCutterCamera(onOff));
        if (Prefs.GetInt(StoredKeys.WoodCutterShopTutorial) == 0) queueManagerRef?.tutorialHandlerWoodCutterShopRef?.taskThird();
    }

    private IEnumerator WoodCutterCamera(bool onOff)
    {
        if (playerVirtualCam1 is not null) playerVirtualCam1.Enabled = true;
        yield return new WaitRealSeconds(0.1f);
        if (WoodCutterVirtualCam2 is not null) WoodCutterVirtualCam2.Enabled = onOff;
    }

    /// <summary>The Leave button: back to walking.</summary>
    public void leaveWoodCutterMachineFunc()
    {
        if (!isPlayerAtWoodCutter) return;
        isPlayerAtWoodCutter = false;
        leaveWoodCutterMachineBtn?.SetActive(false);
        startCuttingMachineBtn?.SetActive(false);
        if (WoodCutterVirtualCam2 is not null) WoodCutterVirtualCam2.Enabled = false;
        if (playerVirtualCam1 is not null) playerVirtualCam1.Enabled = true;
        AudioManager.Instance?.Play("closeBtnClick");
        StartRoutine(BackFromWoodCutter());
        if (Prefs.GetInt(StoredKeys.WoodCutterShopTutorial) == 0) queueManagerRef?.tutorialHandlerWoodCutterShopRef?.taskFive();
    }

    private IEnumerator BackFromWoodCutter()
    {
        yield return new WaitRealSeconds(0.5f);
        if (headBobRef is not null)
        {
            headBobRef.offVirtualCamRot = true;
            headBobRef.Enabled = true;
            headBobRef.rangRayCast = 10;
        }
        if (rigidbodyFirstPersonController is not null) rigidbodyFirstPersonController.Enabled = true;
    }

    /// <summary>The door tag was tapped: the buy panel asks to open the shop.</summary>
    public void openWoodCuttingBuyPanel()
    {
        if (woodCuttingOpenBuyPanel is null) return;
        woodCuttingOpenBuyPanel.SetActive(true);
        HoldForPanel(woodCuttingOpenBuyPanel, true);
    }

    public void closeWoodCuttingBuyPanel()
    {
        if (woodCuttingOpenBuyPanel is not { Active: true } panel) return;
        panel.SetActive(false);
        HoldForPanel(panel, false);
    }

    public void yesBuyWoodCuttingShop()
    {
        woodCuttingRef?.buy();
        closeWoodCuttingBuyPanel();
    }

    /// <summary>Switches the shop's cashier without storing the choice; with it on, both machines are closed to the player.</summary>
    public void onWoodCutterCashier(bool onOff)
    {
        isWoodCutterCashierOn = onOff;
        if (onOff) woodCutterCashierHandler?.onCasshier();
        else woodCutterCashierHandler?.oFFCasshier();
        woodCuttingRef?.oNoFFAllColliders(!onOff);
        gameTimerRef?.CloseHirePanel();
    }

    /// <summary>The hire panel's toggle for the shop's cashier: stores the choice and switches.</summary>
    public void activateDeactivateWoodCutterCashier(bool onOff)
    {
        gameTimerRef?.ShowHireState(onOff ? DeactivateCashierText : ActivateCashierText, onOff);
        Prefs.SetInt(StoredKeys.ActivateWoodCutterCasheir, onOff ? 1 : 0);
        onWoodCutterCashier(onOff);
    }
}
