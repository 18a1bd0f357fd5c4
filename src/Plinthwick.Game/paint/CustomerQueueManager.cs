using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// The paint shop: customers come empty-handed with the colour they want on a bubble, wait in the arrival line at
/// the paint machine, pick up a filled basket, pay at the bill machine and leave through the barrier. Opened on day
/// 3 through one of its door tags.
/// </summary>
public sealed partial class CustomerQueueManager : SideShopQueue
{
    public static CustomerQueueManager? Instance { get; private set; }

    public PaintBasketQueue? paintBasketQueueRef;
    public BasicIK? basicIKRef;
    public Transform? pickPaintBasket;
    public bool openPaintShop;
    public colorChooser? colorChooserRef;
    public ColorMixer? colorMixerRef;
    public Widget? colorMixerPanelUI;
    public Color requireColor = Color.White;
    public TutorialHandlerPaintMachine? tutorialHandlerPaintShopRef;
    public PaintHubParts? parts;

    internal PaintMachine? Machine => Hub?.paintMachineRef;

    protected override bool TourDone => Scene.Prefs.GetInt(StoredKeys.PaintShopTutorial) != 0;

    protected override bool CashierOn => Hub is { isPaintCashierOn: true };

    protected override bool CashierAtBill => Hub?.paintCashierHandler is { standAtBillMachine: true };

    protected override Button? StartButton => Hub?.startPaintMachineBtn;

    protected override Button? LeaveButton => Hub?.leavePaintMachineBtn;

    protected override Transform? PickUpPoint => pickPaintBasket;

    protected override int BlinkSeed => 8101;

    protected override void Awake()
    {
        if (!SingleInstance.Claim(this, Instance)) return;
        Instance = this;
        uiCanvasRef = UICanvas.Instance;
        if (uiCanvasRef is null) return;
        uiCanvasRef.customerQueueManagerRef = this;
        parts?.Give(uiCanvasRef);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        base.OnDestroy();
    }

    protected override void Start()
    {
        if (paintFillObj is not null) paintFillObjAnim = paintFillObj.GetComponent<Engine.Animation.Animator>();
        SetLamp(greenBtnMesh, normalmat);
        SetLamp(redBtnMesh, normalmat);
        StartPayLine();
        paintmixerParticles?.SetActive(false);
        paintDroppingParticles?.SetActive(false);
        colorMixerPanelUI?.SetActive(false);
        var prefs = Scene.Prefs;
        if (!TourDone || prefs.GetInt(StoredKeys.DayN, 1) < PaintMachine.OpeningDay) return;
        openPaintShop = true;
        Machine?.shopOpen();
        StartRoutine(SpawnInitialQueue());
        if (prefs.GetInt(StoredKeys.ActivatePaintCasheir) != 1) return;
        RestoreStoredCashier(Hub?.paintCashierHandler, OnPainterWithWait);
    }

    /// <summary>Opens the shop once it has been bought: the line forms and the tour moves on.</summary>
    public void startPaintShop()
    {
        StartRoutine(SpawnInitialQueue());
        openPaintShop = true;
        if (!TourDone) tutorialHandlerPaintShopRef?.TaskSecond();
    }

    public void OnPainterWithWait()
    {
        Hub?.onPaintCashier(true);
        Hub?.gameTimerRef?.SetToggleWithoutNotify(true);
    }

    /// <summary>The paint cashier takes the payment of the front customer.</summary>
    public void receiveCashFromCustomer() => StartRoutine(receiveCash());
}
