/*
 * Brings a rack to life in the scene and keeps its visible signs (name label, outline, price tags,
 * standing marker) in step with its state. Start must run first: it restores the record from the
 * rack's file or makes a new one, then sets the label colour and the shop-wide plank flag. Later,
 * stocking the first piece turns the label green and offers the rack to customers, while selling
 * the last one reverses both. Hub and shop are reached through two lookups that may yield null, so
 * callers guard them.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>
/// A rack: its shelves, its saved record (one file named after the rack), its name label and standing points.
/// Shelf i of <see cref="racksNumbers"/> is entry i of the record's shelves.
/// </summary>
public sealed partial class RackMain : Behaviour
{
    public static readonly Color NameGreen = new(0f, 1f, 0f, 1f);
    public static readonly Color NameRed = new(1f, 0f, 0f, 1f);

    public RackData rackData = new();
    public UICanvas? uiCanvasRef;
    public int rackIdMain;
    public RackHandler[] racksNumbers = [];
    public bool hasSomeProducts;
    public bool isRackFilled;
    /// <summary>
    /// Has no default: setRotationAndStandingPoint and checkAllShelvesFilled use it without a null
    /// check, so it must be assigned before either runs.
    /// </summary>
    public RackStayedPointCheck rackStayedPointCheckRef = null!;
    public Transform? customerStandPoint;
    public Transform? WorkerAiStandPoint;
    public string boxProductName = "";
    public Collider[] arrCol = [];
    public GameObject? placementCollider;
    public GameObject? arrowFour;
    public GameObject? arrowSixth;
    /// <summary>
    /// When true, the way check mirrors the customer point through the rack's centre, as the rack
    /// is turned round on being set down.
    /// </summary>
    public bool rackDirectionToWall;
    public Color greenColr = NameGreen;
    public Color redColr = NameRed;
    /// <summary>
    /// Set when a new rack is spawned into the hands; while the shop's current rack has it, another
    /// spawn is sent to the drop point instead.
    /// </summary>
    public bool rackIsTaken;
    public GameObject? rackArrow;
    public GameObject? takenBack;
    public WorldText? rackName;
    public Outline? rackOutlineRef;
    public float rotationYRack;
    public int count;

    /// <summary>The kind this rack was built as (its shelves' rack name, its places).</summary>
    public string KindName = "";

    /// <summary>
    /// A null result is not kept, so the lookup is tried again until an instance exists.
    /// </summary>
    private UICanvas? Hub => uiCanvasRef ??= UICanvas.Instance;

    private ShopHandler? Shop => Hub?.shopHandlerRes ?? Scene.FindComponent<ShopHandler>();

    /// <summary>
    /// The rack's name selects its file, so the name must be final before this runs.
    /// </summary>
    protected override void Start()
    {
        uiCanvasRef ??= UICanvas.Instance;
        placementCollider?.SetActive(false);
        if (rackOutlineRef is not null) rackOutlineRef.Enabled = false;
        takenBack?.SetActive(false);
        // A damaged file has been moved aside by the load: the rack starts empty where it stands.
        var restored = RackFile.Exists(Scene.Files, Name) && loadRackInfo();
        if (!restored) NewRecord();
        if (StoredKeys.TutorialFinished(Scene.Prefs))
        {
            arrowFour?.SetActive(false);
            arrowSixth?.SetActive(false);
        }
        // The key is shared by all racks, so this block runs for the first rack to start without
        // it and is skipped from then on.
        if (!Scene.Prefs.HasKey(StoredKeys.FirstRack))
        {
            Shop?.AddString(Name);
            saveRackInfo(rackData);
            Scene.Prefs.SetInt(StoredKeys.FirstRack, 1);
        }
        SetNameColour(hasSomeProducts ? NameGreen : NameRed);
        var hub = Hub;
        if (hub is not null && Shop is not null) hub.needPlanks = Shop.ArePlankRacksEmpty();
    }

    /// <summary>The rack's id: every digit of its name, in order.</summary>
    public int getIDFromName() => BoxNames.NumberOf(Name);

    /// <summary>
    /// The first matching range wins, so 170 gives 270 and 260 gives 0. Of the negative angles only
    /// -180 and -90 are recognised; -45, like 0 or 355, falls through to 180.
    /// </summary>
    public void setRotationAndStandingPoint(float rotY)
    {
        var marker = rackStayedPointCheckRef.Transform;
        float yaw;
        if (rotY >= 80f && rotY <= 170f) yaw = 270f;
        else if (rotY == -180f || (rotY >= 170f && rotY <= 260f)) yaw = 0f;
        else if (rotY == -90f || (rotY >= 260f && rotY <= 350f)) yaw = 90f;
        else yaw = 180f;
        var e = marker.LocalEulerAngles;
        marker.LocalEulerAngles = new Vector3(e.X, yaw, e.Z);
    }

    public void setRackNameColor(float r, float g, float b, float a) => SetNameColour(new Color(r, g, b, a));

    private void SetNameColour(Color c)
    {
        if (rackName is not null) rackName.Color = c;
    }

    public void turnColorRedOutline() => SetOutlineColour(new Color(1f, 0f, 0f, 1f));

    public void turnColorGreenOutline() => SetOutlineColour(new Color(0f, 1f, 0f, 1f));

    /// <summary>
    /// Colouring also switches on the outline that Start turned off.
    /// </summary>
    private void SetOutlineColour(Color c)
    {
        if (rackOutlineRef is null) return;
        rackOutlineRef.OutlineColor = c;
        rackOutlineRef.Enabled = true;
    }

    public void offPriceTag(int num)
    {
        if (num >= 0 && num < racksNumbers.Length) racksNumbers[num].priceTagObj?.SetActive(false);
    }

    /// <summary>
    /// The flag is passed on unchanged: true turns collision on, despite the method's name.
    /// </summary>
    public void offPriceTageCollider(bool onOff)
    {
        foreach (var shelf in racksNumbers) shelf.priceTagRef?.SetCollision(onOff);
    }

    public void offPriceTageOutline(bool onOff)
    {
        foreach (var shelf in racksNumbers) shelf.priceTagRef?.SetOutline(onOff);
    }

    /// <summary>Customers may now be sent here: the rack has its first piece.</summary>
    internal void FirstPieceArrived(RackHandler shelf)
    {
        hasSomeProducts = true;
        SetNameColour(NameGreen);
        var hub = Hub;
        if (hub is not null)
        {
            if (shelf.rackName == "PLANK RACK") hub.needPlanks = false;
            hub.hasInventory = true;
        }
        Shop?.setRackpointsForCustomers(this);
    }
}
