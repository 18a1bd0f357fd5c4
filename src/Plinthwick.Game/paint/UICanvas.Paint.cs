using Plinthwick.Engine;
using Plinthwick.Engine.Cameras;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

// The hub's side of the paint shop: the machine view with the mixing panel and the Start and Leave buttons, the buy
// panel, and switching the paint cashier.
public sealed partial class UICanvas
{
    public const string StartPaintButtonName = ColorMixer.StartButtonName, LeavePaintButtonName = TutorialHandlerPaintMachine.LeaveButtonName;

    /// <summary>The Start button's looks: running, and waiting for the next match.</summary>
    public static readonly Color startMachineOnGreenBtn = new(0.18f, 0.62f, 0.3f), oFFMachineOnRedBtn = new(0.62f, 0.2f, 0.18f);

    public CustomerQueueManager? customerQueueManagerRef;
    public PaintMachine? paintMachineRef;
    public ColorMixer? colorMixerRef;
    public PaintShopCashierHandler? paintCashierHandler;
    public Button? startPaintMachineBtn;
    public Button? leavePaintMachineBtn;
    public VirtualCamera? paintMachineVirtualCam2;
    public Panel? paintShopOpenBuyPanel;

    /// <summary>True while the player stands at the paint machine.</summary>
    public bool isPlayerAtPaintMachine;

    public void setPaintMachinePos(bool onOff)
    {
        if (paintMachineRef?.outlineRef is { } outline) outline.Enabled = false;
        var shop = customerQueueManagerRef;
        if (shop is { isQueueFull: true }) startPaintMachineBtn?.SetActive(false);
        var panel = shop?.colorMixerPanelUI;
        panel?.SetActive(onOff);
        // The colour buttons want the pointer: it stays free while the panel is up.
        if (panel is not null) PlayerInputPolicy.Instance?.HoldCursorFree(panel, onOff);
        oNoFFPlayersLogic(onOff);
        leavePaintMachineBtn?.SetActive(onOff);
        isPlayerAtPaintMachine = onOff;
        StartRoutine(StationCamera(paintMachineVirtualCam2, onOff));
        if (Prefs.GetInt(StoredKeys.PaintShopTutorial) != 0) return;
        shop?.tutorialHandlerPaintShopRef?.startPaintColorTuts();
        showTxt(TutorialHandlerPaintMachine.ChooseText);
    }

    /// <summary>The Leave button: back to walking.</summary>
    public void leavePaintMachineFunc()
    {
        if (!isPlayerAtPaintMachine) return;
        isPlayerAtPaintMachine = false;
        leavePaintMachineBtn?.SetActive(false);
        startPaintMachineBtn?.SetActive(false);
        if (customerQueueManagerRef?.colorMixerPanelUI is { } panel)
        {
            panel.SetActive(false);
            PlayerInputPolicy.Instance?.HoldCursorFree(panel, false);
        }
        LeaveStation(paintMachineVirtualCam2);
        if (Prefs.GetInt(StoredKeys.PaintShopTutorial) == 0) customerQueueManagerRef?.tutorialHandlerPaintShopRef?.taskFive();
    }

    /// <summary>A closed door tag was tapped: it is remembered and the buy panel asks to open the shop.</summary>
    public void openPaintShopBuyPanel(Transform doorTag)
    {
        paintMachineRef?.setDoorTagObj(doorTag);
        ShowShopPanel(paintShopOpenBuyPanel, true);
    }

    public void closePaintShopBuyPanel() => ShowShopPanel(paintShopOpenBuyPanel, false);

    public void yesBuyPaintShop()
    {
        paintMachineRef?.buy();
        closePaintShopBuyPanel();
    }

    /// <summary>Switches the paint cashier without storing the choice; with it on, the machine and the bill machine are closed to the player.</summary>
    public void onPaintCashier(bool onOff)
    {
        isPaintCashierOn = onOff;
        paintMachineRef?.oNoFFAllColliders(!onOff);
        SwitchShopCashier(paintCashierHandler, onOff);
    }

    /// <summary>The hire panel's toggle for the paint cashier: stores the choice and switches.</summary>
    public void activateDeactivatePaintCashier(bool onOff)
    {
        gameTimerRef?.ShowHireState(onOff ? DeactivateCashierText : ActivateCashierText, onOff);
        Prefs.SetInt(StoredKeys.ActivatePaintCasheir, onOff ? 1 : 0);
        onPaintCashier(onOff);
    }
}
