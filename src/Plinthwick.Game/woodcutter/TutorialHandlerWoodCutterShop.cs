using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>
/// The wood-cutter shop's tour, from day 2 on until its first payment: open it, enter the machine, start it, leave, take the first payment.
/// While it runs the store stays closed to the player, so the tour is the day's first business.
/// </summary>
public sealed class TutorialHandlerWoodCutterShop : SideShopTourBehaviour
{
    public const string MachineText = "Tap on Wood Cutter Machine", StartText = "Tap on Start", LeaveText = "Tap On Leave";
    public const string BillText = "Now go to Bill machine to serve customers.", ReceiveText = "Tap On Recieve Cash";
    public const string StoreWaitsText = "The store opens after the timber yard's first customer: follow the arrow.";
    public const string TourDoneText = "The timber yard is open. Now open the store at its door sign.";
    public const string FindYardText = "Follow the arrow to the timber yard and open it at its door tag.";
    public const string HireWaitsText = "Workers can be hired after the timber yard's first customer: follow the arrow.";

    public GameObject? ArrowPointOpenClose1;
    public GameObject? woodCutterShopTagCloseOpen, woodcutterMachine, billMachinePaintShop;

    protected override string DoneKey => StoredKeys.WoodCutterShopTutorial;

    protected override void BeginTour() => TaskOne();

    protected override void HideMarkers()
    {
        base.HideMarkers();
        SideShopTour.Hide(ArrowPointOpenClose1);
    }

    public void TaskOne()
    {
        // Arriving on the tour's day, the line is the only thing that says the store waits on the yard.
        uiCanvasRef?.showTxt(FindYardText);
        setArrowIndicatorOnOff(woodCutterShopTagCloseOpen?.Transform, true);
        ArrowPointOpenClose1?.SetActive(true);
    }

    public void TaskSecond()
    {
        uiCanvasRef?.showTxt(MachineText);
        ArrowPointOpenClose1?.SetActive(false);
        setArrowIndicatorOnOff(woodcutterMachine?.Transform, true);
        ArrowPointMachine4?.SetActive(true);
    }

    public void taskThird()
    {
        uiCanvasRef?.showTxt(StartText);
        ArrowPointMachine4?.SetActive(false);
        handAnimStartMachine1?.SetActive(true);
        setArrowIndicatorOnOff(null, false);
        uiCanvasRef?.leaveWoodCutterMachineBtn?.SetActive(false);
    }

    public void StartTapped() => handAnimStartMachine1?.SetActive(false);

    public void taskFourth()
    {
        uiCanvasRef?.showTxt(LeaveText);
        handAnimLeaveMachine1?.SetActive(true);
        uiCanvasRef?.leaveWoodCutterMachineBtn?.SetActive(true);
    }

    public void taskFive()
    {
        uiCanvasRef?.showTxt(BillText);
        handAnimLeaveMachine1?.SetActive(false);
        ArrowPointBillMachine4?.SetActive(true);
        setArrowIndicatorOnOff(billMachinePaintShop?.Transform, true);
        MachineColliders(false);
    }

    public void taskSix()
    {
        uiCanvasRef?.showTxt(ReceiveText);
        ArrowPointBillMachine4?.SetActive(false);
        setArrowIndicatorOnOff(null, false);
        handAnimReceiveCash?.SetActive(true);
        uiCanvasRef?.oNoFFPlayersLogic(true);
    }

    public void woodCuttingShopTutorialEnded()
    {
        var hub = uiCanvasRef;
        SideShopTour.Finish(hub, Scene.Prefs, StoredKeys.WoodCutterShopTutorial, helperAi, ReceiveText);
        setArrowIndicatorOnOff(null, false);
        if (hub?.startCuttingMachineBtn is { } start) start.Interactable = true;
        MachineColliders(true);
        HideMarkers();
        Running = false;
        // The last step's "Tap On Recieve Cash" would stay on the line with nothing left to tap.
        hub?.showNoticeTxt(TourDoneText);
        if (Scene.Prefs.GetInt(StoredKeys.ActivateWoodCutterCasheir) == 1) hub?.activateDeactivateWoodCutterCashier(true);
    }

    private void MachineColliders(bool on) => SideShopTour.MachineColliders(woodcutterMachine, on, colliders);
}
