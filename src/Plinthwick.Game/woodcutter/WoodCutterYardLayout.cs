using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>What the timber yard's scenery hands the shop: its moving parts, its places and its closed front.</summary>
public sealed class WoodCutterYardLayout
{
    public GameObject Root = null!;
    public GameObject Machine = null!;
    public GameObject BillMachine = null!;
    public WorldText BillScreenText = null!;
    public GameObject BillScreen = null!;
    public GameObject PaymentDoneMark = null!;
    public GameObject Barrier = null!;

    // Machine parts, all under the machine's own frame.
    public GameObject BladeMover = null!, Blade = null!, BladeParticles = null!, PlankOutParticles = null!;
    public GameObject LogCarrier = null!, PlankCarrier = null!;
    public GameObject Handle1 = null!, Handle2 = null!;
    public readonly GameObject[] PlankPlaces = new GameObject[3];

    // Closed front.
    public GameObject DoorTag = null!, StringObj = null!, GlassObj = null!, Cross1 = null!, Cross2 = null!, FrontGlassDoor = null!;

    // Places (world).
    public readonly List<GameObject> QueuePoints = new();
    public readonly List<GameObject> PayPositions = new();
    public GameObject PickPlankPoint = null!, SpawnPoint = null!, ExitPoint = null!;
    public GameObject CashierStandby = null!, CashierMachinePos = null!, CashierBillPos = null!;
    public GameObject Camera = null!;
}
