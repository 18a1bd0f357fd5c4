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

    /// <summary>The layout of the store built into <paramref name="scene"/>, or null when it has none.</summary>
    public static StoreLayout? Of(Scene scene) => scene.Singletons.TryGetValue(typeof(StoreLayout), out var l) ? (StoreLayout)l : null;

    /// <summary>Converts a store-frame point to world space.</summary>
    public Vector3 ToWorld(Vector3 storePoint) => Root.Transform.TransformPoint(storePoint);
}
