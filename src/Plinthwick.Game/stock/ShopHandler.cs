/*
 * Keeps the store's racks in shared lists and runs the store-wide operations by looping over them.
 * Awake claims the single instance, publishes it to the scene and the hub, then sets up sections
 * and racks; Start wires the discard button and builds the section rows. Register fills the rack,
 * plank and outline lists together, while customer standing points are added and removed
 * separately as racks call for it.
 */
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

/// <summary>
/// The store manager: every rack in the store, their outlines, the plank racks, the standing points offered to
/// customers, and the store-wide rack operations (spawning, highlights, the sold-out check).
/// </summary>
public sealed partial class ShopHandler : Behaviour
{
    public const string SoldOutText = "All products are sold out. Please restock to continue receiving orders.";

    public readonly List<RackMain> racks = new();
    public readonly List<Outline> racksHighlighter = new();
    public readonly List<RackMain> onlyPlankRacks = new();
    public bool isShopHasInventory;
    public Outline? trashObj;
    /// <summary>
    /// While this equals the carried rack, placeObject treats it as new from a furniture box: it
    /// clears this, zeroes tempPrice and drops the box's record.
    /// </summary>
    public RackMain? objRack;
    public int numCount;
    /// <summary>
    /// Copied from the furniture box's rackPrice just before that box opens.
    /// </summary>
    public int tempPrice;
    public int count;

    /// <summary>The parent of every rack (the store's rack space).</summary>
    public Transform? racksParent;

    /// <summary>Standing points of the stocked racks, where customers go to take goods.</summary>
    public readonly List<Transform> rackStandPointsForCustomers = new();

    public static ShopHandler? Instance { get; private set; }

    private UICanvas? Hub => UICanvas.Instance;

    protected override void Awake()
    {
        // A rejected duplicate stops here, before it can replace the registered instance or build
        // racks.
        if (!SingleInstance.Claim(this, Instance)) return;
        Instance = this;
        Scene.Singletons[typeof(ShopHandler)] = this;
        if (Hub is not null) Hub.shopHandlerRes = this;
        SetUpSections();
        RebuildRacks();
    }

    protected override void Start()
    {
        // Repeated from Awake, where the hub may not have existed yet.
        if (Hub is not null) Hub.shopHandlerRes = this;
        Scene.Canvas.Find<Engine.UI.Button>(DiscardButtonName)?.OnClick.AddListener(destroyRack);
        BuildSectionRows();
    }

    protected override void OnDestroy()
    {
        // Only the current holder clears the reference, so destroying a duplicate leaves the real
        // one in place.
        if (Instance == this) Instance = null;
    }

    /// <summary>Adds a rack to the lists (plank racks to their own list too).</summary>
    internal void Register(RackMain rack)
    {
        // Guards all three lists: a second registration would double the plank and outline entries
        // too.
        if (racks.Contains(rack)) return;
        racks.Add(rack);
        if (rack.KindName == RackKinds.Plank.RackName) onlyPlankRacks.Add(rack);
        if (rack.rackOutlineRef is not null) racksHighlighter.Add(rack.rackOutlineRef);
    }

    public void setRackpointsForCustomers(RackMain rack)
    {
        // Each point is held once, because Remove takes out a single entry and a duplicate would
        // outlive it.
        if (rack.customerStandPoint is not null && !rackStandPointsForCustomers.Contains(rack.customerStandPoint))
            rackStandPointsForCustomers.Add(rack.customerStandPoint);
    }

    public void removeRackPointForCustomers(RackMain rack)
    {
        if (rack.customerStandPoint is not null) rackStandPointsForCustomers.Remove(rack.customerStandPoint);
    }

    public void checkAllRacks()
    {
        foreach (var rack in racks)
            if (rack.hasSomeProducts) return;
        // Reached only when no rack has products, which includes a store with no racks. A stocked
        // rack makes the method return without setting any flag back to true.
        isShopHasInventory = false;
        var hub = Hub;
        if (hub is null) return;
        hub.hasInventory = false;
        if (StoredKeys.TutorialFinished(Scene.Prefs)) hub.showNoticeTxt(SoldOutText);
        if (hub.characterHandler is { } customers) customers.noCustomers = true;
        hub.needPlanks = ArePlankRacksEmpty();
    }

    public bool ArePlankRacksEmpty()
    {
        foreach (var rack in onlyPlankRacks)
            if (rack.hasSomeProducts) return false;
        // Also true when there are no plank racks.
        return true;
    }

    public void offHighLightedRack()
    {
        foreach (var outline in racksHighlighter) outline.Enabled = false;
        foreach (var rack in racks) rack.offPriceTageOutline(false);
    }

    public void onPriceTageColliders()
    {
        foreach (var rack in racks) rack.offPriceTageCollider(true);
    }

    public void offPriceTagOutline()
    {
        foreach (var rack in racks) rack.offPriceTageOutline(false);
    }
}
