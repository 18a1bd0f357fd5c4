using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game.Content;

/// <summary>
/// What the store scenery offers the game: every object and point the managers need, so none of them
/// searches the scene by name. Points are in the store frame (see <see cref="StoreFrame"/>); their +Z is
/// the way a character standing there faces.
/// </summary>
public sealed class StoreLayout
{
    /// <summary>The root "Store"; every store pose is local to it.</summary>
    public GameObject Root { get; internal set; } = null!;

    /// <summary>Where racks are attached (identity in the store frame): the object for the store manager.</summary>
    public GameObject Racks { get; internal set; } = null!;

    /// <summary>The rack present from the start ("ToolsShovalRack", the "S" variant), under <see cref="Racks"/>.</summary>
    public GameObject StarterRack { get; internal set; } = null!;

    /// <summary>Market sections in section order; entry 0 is the starting store and is always open.</summary>
    public List<StoreSection> Sections { get; } = new();

    /// <summary>Every surface tagged "Ground" (store floors, sidewalk, street, grass).</summary>
    public List<GameObject> Ground { get; } = new();

    public List<GameObject> Walls { get; } = new();

    /// <summary>Thin trigger slabs tagged "Wall" on the inner faces of the walls, found by a rack's wall probe.</summary>
    public List<GameObject> WallVolumes { get; } = new();

    /// <summary>Trigger volumes around fixed furniture (counter, desk, bin) that a carried rack must not overlap.</summary>
    public List<GameObject> KeepClearVolumes { get; } = new();

    public GameObject Entrance { get; internal set; } = null!;
    public DoorSign[] DoorSigns { get; } = new DoorSign[2];

    /// <summary>The lit "open" and "closed" markers beside the door (shown or hidden with the store's state).</summary>
    public GameObject[] OpenLights { get; } = new GameObject[2];
    public GameObject[] ClosedLights { get; } = new GameObject[2];

    public CheckoutLayout Checkout { get; } = new();

    /// <summary>The laptop on the back-office desk, tagged "Laptop".</summary>
    public GameObject Laptop { get; internal set; } = null!;
    public WorldText LaptopScreenText { get; internal set; } = null!;

    /// <summary>The open-top trash bin, tagged "Trash"; thrown boxes fly to its origin (inside the bin).</summary>
    public GameObject TrashBin { get; internal set; } = null!;

    /// <summary>Where delivered boxes appear (outside, on the marked pad in front of the store).</summary>
    public GameObject DropPoint { get; internal set; } = null!;
    public GameObject DropPad { get; internal set; } = null!;
    public GameObject MoneyBagPoint { get; internal set; } = null!;
    public GameObject BusinessmanStart { get; internal set; } = null!;
    public GameObject BusinessmanStop { get; internal set; } = null!;

    /// <summary>The play area, tagged "BoxDestroy": a box that leaves it is removed.</summary>
    public GameObject PlayArea { get; internal set; } = null!;

    /// <summary>Trigger volumes tagged "OutSideShop" that together cover the ground around the building.</summary>
    public List<GameObject> OutsideShop { get; } = new();

    /// <summary>The entrance zone just inside the door, tagged "InsideShop"; racks may not be set down in it.</summary>
    public GameObject InsideShop { get; internal set; } = null!;

    /// <summary>The solid slab under the world tagged "DestroyCollider".</summary>
    public GameObject DestroyCollider { get; internal set; } = null!;

    public GameObject PlayerSpawn { get; internal set; } = null!;
    public GameObject CustomerSpawn { get; internal set; } = null!;
    public GameObject CustomerExit { get; internal set; } = null!;

    /// <summary>The two spawn points of the tutorial customers, near the door.</summary>
    public GameObject[] CustomerNearDoor { get; } = new GameObject[2];

    /// <summary>The counter line: entry 0 is the pay point, the others wait behind it in order.</summary>
    public List<GameObject> CounterLine { get; } = new();

    /// <summary>Which way the house site lies from the store (across the street).</summary>
    public GameObject HouseSiteDirection { get; internal set; } = null!;

    public GameObject CashierPost { get; internal set; } = null!;
    public GameObject CashierIdle { get; internal set; } = null!;
    public GameObject HelperIdle { get; internal set; } = null!;
    public GameObject HelperStandBy { get; internal set; } = null!;

    public WorldText BrandSign { get; internal set; } = null!;

    /// <summary>Converts a store-frame point to world space.</summary>
    public Vector3 ToWorld(Vector3 storePoint) => Root.Transform.TransformPoint(storePoint);
}

/// <summary>One market section: the objects shown when it is open and those hidden then (its barrier).</summary>
public sealed class StoreSection
{
    public StoreSection(string name) => Name = name;

    public string Name { get; }
    public GameObject Floor { get; internal set; } = null!;
    public List<GameObject> OnObjects { get; } = new();
    public List<GameObject> OffObjects { get; } = new();
}

/// <summary>A sign hanging on a door leaf, tagged "DoorTag". Turned to local yaw 90 it shows the open face into the store, at -90 the closed face.</summary>
public sealed class DoorSign
{
    public GameObject Sign { get; internal set; } = null!;
    public WorldText OpenFace { get; internal set; } = null!;
    public WorldText ClosedFace { get; internal set; } = null!;
}

/// <summary>The checkout counter and its stations.</summary>
public sealed class CheckoutLayout
{
    /// <summary>The counter's body, register, card machine and drawer (always shown).</summary>
    public GameObject Counter { get; internal set; } = null!;

    /// <summary>The tappable counter, tagged "CashCounter": its collider, outline and item places.</summary>
    public GameObject CashCounter { get; internal set; } = null!;

    /// <summary>The stand-in shown while the counter is not in use, tagged "Combined_counterDummy" (inactive at start).</summary>
    public GameObject CounterDummy { get; internal set; } = null!;

    /// <summary>Item places on the counter, one per index; place 0 also has one child place per unit for a multiple-unit customer.</summary>
    public List<GameObject> ItemPlaces { get; } = new();
    public List<GameObject> DummyItemPlaces { get; } = new();

    /// <summary>Where a counter item starts (the customer's bag side) and where a scanned item slides to.</summary>
    public GameObject ItemStart { get; internal set; } = null!;
    public GameObject ItemExit { get; internal set; } = null!;

    public GameObject Register { get; internal set; } = null!;
    public WorldText TotalText { get; internal set; } = null!;
    public GameObject CashScreen { get; internal set; } = null!;
    public GameObject CardScreen { get; internal set; } = null!;
    public WorldText ReceivedText { get; internal set; } = null!;
    public WorldText ChangeText { get; internal set; } = null!;
    public WorldText GivenText { get; internal set; } = null!;

    public GameObject CardMachine { get; internal set; } = null!;

    /// <summary>The card machine's slot, where a customer's card slides in.</summary>
    public GameObject CardSlot { get; internal set; } = null!;

    /// <summary>The open drawer's tray: parent of the notes and coins given as change.</summary>
    public GameObject CashTray { get; internal set; } = null!;
    public GameObject CashSpawnPoint { get; internal set; } = null!;

    /// <summary>Landing area for notes in the tray's space: X and Z ranges, Y the height they land at.</summary>
    public Vector3 CashLandingMin { get; internal set; }
    public Vector3 CashLandingMax { get; internal set; }

    /// <summary>The fixed view of the player standing behind the counter.</summary>
    public GameObject Camera { get; internal set; } = null!;
}
