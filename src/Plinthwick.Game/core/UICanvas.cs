/*
 * Holds the shared references, HUD widgets and state flags that the other parts of the class work
 * on, and sets them up in a fixed order. Awake claims the single instance, builds and binds the
 * HUD, finds two cameras, creates the product table and then runs CreationStep; Start runs
 * StartStep, which wires the buttons and loads the saved boxes. A hub that loses the claim does
 * none of this, and its widget fields stay null.
 */
using Plinthwick.Engine;
using Plinthwick.Engine.Cameras;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// The hub every part of the game reaches: references to the managers and the display, the player's money,
/// energy points and store level, and small shared services. Its parts live beside the subsystems they serve.
/// </summary>
public sealed partial class UICanvas : Behaviour
{
    /// <summary>
    /// Null before the first hub wakes and after the current one is destroyed, so callers have to
    /// check it.
    /// </summary>
    public static UICanvas? Instance { get; private set; }

    /// <summary>Set by the deliveries when the first delivery of the main tutorial arrives.</summary>
    public static bool endstutorial;

    /// <summary>
    /// Set when the claim in Awake fails, so that Start, should it still run before the object is
    /// gone, doesn't touch widgets that were never bound.
    /// </summary>
    private bool duplicate;

    // Player and camera.
    public HeadBob? headBobRef;
    public GameObject? headbobCam;
    public RigidbodyFirstPersonController? rigidbodyFirstPersonController;
    public MouseLook? mouseLook;
    public VirtualCamera? playerVirtualCam1;
    public VirtualCamera? counterVirtualCam2;
    public VirtualCamera? houseVirtualCam3;

    // Managers of other parts, filled in as they are created.
    public ShopHandler? shopHandlerRes;
    public GameTimer? gameTimerRef;
    public cashAnimManager? cashAnimManagerRef;

    // Heads-up display.
    public Label cashTxt = null!;
    public Label speedTxt = null!;
    /// <summary>
    /// Shows the energy points divided by 100: 75 points put the slider at 0.75.
    /// </summary>
    public Slider speedTxtVal = null!;
    public Label dayTxt = null!;
    public Label storeLvlTxtCounting = null!;
    public Slider storeSliderBar = null!;
    /// <summary>
    /// Copies its fill from storeSliderBar.Value, so code that moves one has to move the other.
    /// </summary>
    public Image fillImg = null!;
    public Image detectorIMG = null!;
    /// <summary>
    /// Its Active state also tells ExpireInstructionLine whether there is a line to expire.
    /// </summary>
    public Panel instructionPanel = null!;
    public Label instructionText = null!;
    public Panel instructionPanelStore = null!;
    public Label instructionTextStore = null!;
    public Panel boxItemName = null!;
    public Label boxItemNameTxt = null!;
    public Button throwBtn = null!;
    public Button placeBtn = null!;
    public Widget placeUiPanel = null!;
    public Button placebtnRack = null!;
    public Button rotateRightButton = null!;
    public Button rotateLeftButton = null!;
    public Button takenBackRack = null!;

    // Persistence.
    public string boxesDatafilePath = "";
    public readonly List<boxPickup> deliveredProducts = new();
    public ProductsData[] productsData = [];
    public int boxesCount;

    // Rack placement.
    public float rotationDuration = 1f;
    public bool isRotatingRack;
    public int lastRackStandNumber = -1;
    public bool stoppedRackPicking;
    public string rackBoxNameTemp = "";

    // Shared state flags.
    public bool doorOnOff, hasInventory, needPlanks, startPlankWarning, isUserCashierStand, isCustomerStand, playerInShop;
    public bool onVaccumCleaner, cleanFloor, isWoodCutterCashierOn, isPaintCashierOn, isAutoCashierON, ishelperWprkerON;
    public bool moneyBagOn, isPlayerStandOnCounter, allHousesCompleted, allHousesSold;

    // Miscellaneous values.
    public float offsetPos_x, offsetPos_y = 0.6f, offsetPos_z;
    public float moveDuration = 2f;
    public float cashiertime = 5f;
    public float duration = 1f;
    public string totalVal = "";
    public string totaldiscountVal = "";
    public float tagPrice, countTime, payment, discountPayment, earnedCashFloat;

    protected override void Awake()
    {
        if (!SingleInstance.Claim(this, Instance))
        {
            duplicate = true;
            return;
        }
        // Published before the HUD is built, so code reached from the steps below can already find
        // the hub, though its widget fields are null until BindHud has filled them.
        Instance = this;
        Scene.Singletons[typeof(UICanvas)] = this;
        // Has to come before CreationStep, which writes the cash, energy, day and level widgets
        // and hides panels by name.
        BindHud();
        // Looked up with inactive objects included, and before CreationStep, which switches this
        // camera off. A missing camera leaves the field null.
        counterVirtualCam2 = Scene.FindIncludingInactive("counterVirtualCam2")?.GetComponent<VirtualCamera>();
        houseVirtualCam3 = Scene.FindIncludingInactive("houseVirtualCam3")?.GetComponent<VirtualCamera>();
        productsData = ProductCatalogue.Of(Scene.App).CreateTable();
        CreationStep();
    }

    protected override void Start()
    {
        if (!duplicate) StartStep();
    }

    protected override void OnDestroy()
    {
        // A destroyed duplicate, or an old hub already replaced by a new one, must not clear the
        // reference to the living hub.
        if (Instance == this) Instance = null;
    }

    private void BindHud()
    {
        var canvas = Scene.Canvas;
        // Creates the widgets that the lookups below search for, so it has to run first.
        HudBuilder.Build(canvas);
        cashTxt = Need<Label>(canvas, "cashTxt");
        speedTxt = Need<Label>(canvas, "speedTxt");
        speedTxtVal = Need<Slider>(canvas, "speedTxtVal");
        dayTxt = Need<Label>(canvas, "dayTxt");
        storeLvlTxtCounting = Need<Label>(canvas, "storeLvlTxtCounting");
        storeSliderBar = Need<Slider>(canvas, "storeSliderBar");
        fillImg = Need<Image>(canvas, "fillImg");
        detectorIMG = Need<Image>(canvas, "detectorIMG");
        instructionPanel = Need<Panel>(canvas, "instructionPanel");
        instructionText = Need<Label>(canvas, "instructionText");
        instructionPanelStore = Need<Panel>(canvas, "instructionPanelStore");
        instructionTextStore = Need<Label>(canvas, "instructionTextStore");
        boxItemName = Need<Panel>(canvas, "boxItemName");
        boxItemNameTxt = Need<Label>(canvas, "boxItemNameTxt");
        throwBtn = Need<Button>(canvas, "throwBtn");
        placeBtn = Need<Button>(canvas, "placeBtn");
        placeUiPanel = Need<Widget>(canvas, "placeUiPanel");
        placebtnRack = Need<Button>(canvas, "placebtnRack");
        rotateRightButton = Need<Button>(canvas, "rotateRightButton");
        rotateLeftButton = Need<Button>(canvas, "rotateLeftButton");
        takenBackRack = Need<Button>(canvas, "takenBackRack");
    }

    /// <summary>
    /// Turns a missing or wrongly typed widget into an immediate error that names it, such as "The
    /// HUD has no Label named 'cashTxt'.", instead of a null reference at some later use. Renaming
    /// a widget in the HUD therefore means changing its name in BindHud too.
    /// </summary>
    private static T Need<T>(Canvas canvas, string name) where T : Widget =>
        canvas.Find<T>(name) ?? throw new InvalidOperationException($"The HUD has no {typeof(T).Name} named '{name}'.");
}
