using Plinthwick.Engine;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// The day-2 tour of the wood-cutter shop: open it, enter the machine, start it, leave, take the first payment.
/// While it runs the store stays closed to the player, so the tour is the day's first business.
/// </summary>
public sealed partial class TutorialHandlerWoodCutterShop : Behaviour
{
    public const string MachineText = "Tap on Wood Cutter Machine", StartText = "Tap on Start", LeaveText = "Tap On Leave";
    public const string BillText = "Now go to Bill machine to serve customers.", ReceiveText = "Tap On Recieve Cash";
    public const int TourDay = 2;

    public GameObject? ArrowPointOpenClose1, ArrowPointMachine4, ArrowPointBillMachine4;
    public ArrowParticles? arrows;
    public GameObject? arrowIndicator;
    public ArrowIndication? arrowIndicationRef;
    public GameObject? woodCutterShopTagCloseOpen, woodcutterMachine, billMachinePaintShop;
    public Widget? handAnimStartMachine1, handAnimLeaveMachine1, handAnimReceiveCash;
    public GameObject? helperAi;
    public UICanvas? uiCanvasRef;

    /// <summary>The tour is under way (its day, not yet done).</summary>
    public bool Running { get; private set; }

    private readonly List<Collider> colliders = new();

    protected override void Awake() => uiCanvasRef = UICanvas.Instance;

    protected override void Start()
    {
        ArrowPointOpenClose1?.SetActive(false);
        handAnimStartMachine1?.SetActive(false);
        ArrowPointMachine4?.SetActive(false);
        handAnimLeaveMachine1?.SetActive(false);
        handAnimReceiveCash?.SetActive(false);
        ArrowPointBillMachine4?.SetActive(false);
        setArrowIndicatorOnOff(null, false);
        var prefs = Scene.Prefs;
        if (prefs.GetInt(StoredKeys.WoodCutterShopTutorial) != 0 || prefs.GetInt(StoredKeys.DayN, 1) != TourDay)
        {
            helperAi?.SetActive(true);
            return;
        }
        Running = true;
        TaskOne();
        StoreClosedToPlayer(true);
    }

    public void TaskOne()
    {
        setArrowIndicatorOnOff(woodCutterShopTagCloseOpen?.Transform, true);
        ArrowPointOpenClose1?.SetActive(true);
    }

    public void TaskSecond()
    {
        Say(MachineText);
        ArrowPointOpenClose1?.SetActive(false);
        setArrowIndicatorOnOff(woodcutterMachine?.Transform, true);
        ArrowPointMachine4?.SetActive(true);
    }

    public void taskThird()
    {
        Say(StartText);
        ArrowPointMachine4?.SetActive(false);
        handAnimStartMachine1?.SetActive(true);
        setArrowIndicatorOnOff(null, false);
        uiCanvasRef?.leaveWoodCutterMachineBtn?.SetActive(false);
    }

    public void StartTapped() => handAnimStartMachine1?.SetActive(false);

    public void taskFourth()
    {
        Say(LeaveText);
        handAnimLeaveMachine1?.SetActive(true);
        uiCanvasRef?.leaveWoodCutterMachineBtn?.SetActive(true);
    }

    public void taskFive()
    {
        Say(BillText);
        handAnimLeaveMachine1?.SetActive(false);
        ArrowPointBillMachine4?.SetActive(true);
        setArrowIndicatorOnOff(billMachinePaintShop?.Transform, true);
        MachineColliders(false);
    }

    public void taskSix()
    {
        Say(ReceiveText);
        ArrowPointBillMachine4?.SetActive(false);
        setArrowIndicatorOnOff(null, false);
        handAnimReceiveCash?.SetActive(true);
        uiCanvasRef?.oNoFFPlayersLogic(true);
    }

    public void woodCuttingShopTutorialEnded()
    {
        var hub = uiCanvasRef;
        handAnimReceiveCash?.SetActive(false);
        ArrowPointBillMachine4?.SetActive(false);
        hub?.oNoFFPlayersLogic(false);
        Scene.Prefs.SetInt(StoredKeys.WoodCutterShopTutorial, 1);
        setArrowIndicatorOnOff(null, false);
        if (hub?.startCuttingMachineBtn is { } start) start.Interactable = true;
        MachineColliders(true);
        ArrowPointOpenClose1?.SetActive(false);
        handAnimStartMachine1?.SetActive(false);
        ArrowPointMachine4?.SetActive(false);
        handAnimLeaveMachine1?.SetActive(false);
        helperAi?.SetActive(true);
        StoreClosedToPlayer(false);
        Running = false;
        if (Scene.Prefs.GetInt(StoredKeys.ActivateWoodCutterCasheir) == 1) hub?.activateDeactivateWoodCutterCashier(true);
    }

    private void MachineColliders(bool on)
    {
        if (woodcutterMachine is null) return;
        colliders.Clear();
        woodcutterMachine.GetComponentsInChildren(colliders, includeInactive: true);
        foreach (var c in colliders) c.Enabled = on;
    }

    public void setArrowIndicatorOnOff(Transform? target, bool onOff)
    {
        if (onOff)
        {
            if (arrowIndicationRef is not null) arrowIndicationRef.Enabled = true;
            arrowIndicator?.SetActive(true);
            arrowIndicationRef?.PointAt(target);
            arrows?.Play();
        }
        else
        {
            arrows?.Stop();
            arrowIndicationRef?.PointAt(null);
            if (arrowIndicationRef is not null) arrowIndicationRef.Enabled = false;
            arrowIndicator?.SetActive(false);
        }
    }
}
