using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>What the paint shop's scenery hands the shop: its machine parts, its places and its closed front.</summary>
public sealed class PaintShopLayout
{
    public GameObject Root = null!;
    public GameObject Machine = null!;
    public GameObject BillMachine = null!;
    public WorldText BillScreenText = null!;
    public GameObject BillScreen = null!;
    public GameObject PaymentDoneMark = null!;
    public GameObject Barrier = null!;

    // Machine parts.
    public GameObject Filler = null!, FillerNozzle = null!, Fan = null!, MixerSlider = null!, Mixer = null!;
    public GameObject MixerSplash = null!, PourStream = null!;
    public PaintDrops PourDrops = null!, PourSplash = null!, MixerDrips = null!, MixerSplashDrops = null!;
    public MeshRenderer GreenLamp = null!, RedLamp = null!;
    public Material TankPaint = null!;
    public GameObject BeltBack = null!, BeltFront = null!, BeltFinal = null!, BeltPickUp = null!;

    // Closed front: three glass walls, each with its pane, its boards and its door tag.
    public readonly GameObject[] GlassWalls = new GameObject[3], Panes = new GameObject[3], Crosses = new GameObject[3], DoorTags = new GameObject[3];

    // Places (world).
    public readonly List<GameObject> QueuePoints = new();
    public readonly List<GameObject> PayPositions = new();
    public GameObject PickPoint = null!, SpawnPoint = null!, ExitPoint = null!;
    public GameObject CashierStandby = null!, CashierMachinePos = null!, CashierBillPos = null!;
    public GameObject Camera = null!;
}
