using Plinthwick.Engine;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// The day-3 tour of the paint shop: open it, enter the machine, mix the wanted colour with the hand's help, start,
/// leave, take the first payment. While it runs the store stays closed to the player.
/// </summary>
public sealed class TutorialHandlerPaintMachine : SideShopTourBehaviour
{
    public const string MachineText = "Tap on Paint Machine", ChooseText = "Choose Two Colors to get the Require Color.";
    public const string LeaveText = "Tap on Leave", BillText = "Now go to Bill machine to serve Customers.", ReceiveText = "Tap on Receive Cash";
    public const int TourDay = 3;
    public const string LeaveButtonName = "leavePaintMachineBtn";

    public GameObject? ArrowPointOpenClose1, ArrowPointOpenClose2, ArrowPointOpenClose3;
    public GameObject? paintShopTagCloseOpen, paintMachine, billMachinePaintShop;
    public ColorMixer? colorMixerRef;

    protected override string DoneKey => StoredKeys.PaintShopTutorial;
    protected override int Day => TourDay;

    protected override void BeginTour()
    {
        TaskOne();
        colorMixerRef?.disableAllColorButtons(false);
    }

    protected override void HideMarkers()
    {
        base.HideMarkers();
        SideShopTour.Hide(ArrowPointOpenClose1, ArrowPointOpenClose2, ArrowPointOpenClose3);
    }

    public void TaskOne()
    {
        setArrowIndicatorOnOff(paintShopTagCloseOpen?.Transform, true);
        DoorPointers(true);
    }

    public void TaskSecond()
    {
        uiCanvasRef?.showTxt(MachineText);
        DoorPointers(false);
        setArrowIndicatorOnOff(paintMachine?.Transform, true);
        ArrowPointMachine4?.SetActive(true);
    }

    /// <summary>The machine view is open: the hand sweeps the colours and points at the matching pair.</summary>
    public void startPaintColorTuts()
    {
        ArrowPointMachine4?.SetActive(false);
        // At the machine the guide arrow's trail only lies across the belt; leaving the view points it at the bill machine.
        setArrowIndicatorOnOff(null, false);
        colorMixerRef?.startHandAnim();
    }

    public void taskThird()
    {
        ArrowPointMachine4?.SetActive(false);
        handAnimStartMachine1?.SetActive(true);
        LeaveButton()?.SetActive(false);
    }

    public void StartTapped() => handAnimStartMachine1?.SetActive(false);

    public void taskFourth()
    {
        uiCanvasRef?.showTxt(LeaveText);
        handAnimLeaveMachine1?.SetActive(true);
        LeaveButton()?.SetActive(true);
        if (colorMixerRef?.matchOrNotTxt is { } match) match.Text = "";
    }

    public void taskFive()
    {
        uiCanvasRef?.showTxt(BillText);
        handAnimLeaveMachine1?.SetActive(false);
        setArrowIndicatorOnOff(billMachinePaintShop?.Transform, true);
        ArrowPointBillMachine4?.SetActive(true);
        SideShopTour.MachineColliders(paintMachine, false, colliders);
    }

    /// <summary>Runs every frame the player looks at the bill machine while a customer waits there.</summary>
    public void taskSix()
    {
        uiCanvasRef?.showTxt(ReceiveText);
        ArrowPointBillMachine4?.SetActive(false);
        handAnimReceiveCash?.SetActive(true);
        uiCanvasRef?.oNoFFPlayersLogic(true);
    }

    public void paintShopTutorialEnded()
    {
        SideShopTour.Finish(uiCanvasRef, Scene.Prefs, StoredKeys.PaintShopTutorial, helperAi, ReceiveText);
        setArrowIndicatorOnOff(null, false);
        SideShopTour.MachineColliders(paintMachine, true, colliders);
        HideMarkers();
        if (colorMixerRef is { } mixer)
        {
            mixer.disableAllColorButtons(true);
            mixer.onAllColorButtons();
            if (mixer.seeResultBtn is not null) mixer.seeResultBtn.Interactable = true;
        }
        Running = false;
        if (Scene.Prefs.GetInt(StoredKeys.ActivatePaintCasheir) == 1) uiCanvasRef?.gameTimerRef?.activateDeactivatePaintCashier?.Invoke(true);
    }

    private void DoorPointers(bool on)
    {
        ArrowPointOpenClose1?.SetActive(on);
        ArrowPointOpenClose2?.SetActive(on);
        ArrowPointOpenClose3?.SetActive(on);
    }

    private Button? LeaveButton() => Scene.Canvas.Find<Button>(LeaveButtonName);
}
