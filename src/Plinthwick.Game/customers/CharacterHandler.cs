using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>
/// The customer manager: when a shopper walks in, how many are in the store, the line at the counter and its
/// front customer, and where paying customers go next. Shoppers come only while the store is open with stock.
/// </summary>
public sealed partial class CharacterHandler : Behaviour
{
    public static CharacterHandler? Instance { get; private set; }

    public List<Transform> seatPositions = new();
    public readonly Queue<agentHandler> customerQueue = new();
    public readonly List<agentHandler> customerList = new();
    public waypointsH[] waypointsHRef = [];
    public string[] customers = [];
    public bool isCustomerProcessing;
    public int maxCustomers = 3;
    public int maxCustomerCount;
    public Transform? startpoint;
    public Transform? endPoint;
    public Transform? currentHouseStandPoint;
    public Transform[] startNearPoint = [];
    public float min = 2f;
    public float max = 5f;
    public float gapTime;
    public bool onCharacter;
    public int characterInShop;
    public bool noCustomers;
    public UICanvas? uiCanvasRef;
    public int lastNUmber = -1;
    public int index_;

    /// <summary>The store this manager serves; its counter and door are wired up when the manager wakes.</summary>
    internal Content.StoreLayout? Layout;

    private UICanvas? Hub => uiCanvasRef ??= UICanvas.Instance;

    private bool OpenWithStock => Hub is { doorOnOff: true, hasInventory: true };

    protected override void Awake()
    {
        if (!SingleInstance.Claim(this, Instance)) return;
        Instance = this;
        Scene.Singletons[typeof(CharacterHandler)] = this;
        uiCanvasRef = UICanvas.Instance;
        if (uiCanvasRef is null) return;
        uiCanvasRef.characterHandler = this;
        if (Layout is not null) CustomersScene.Wire(Scene, uiCanvasRef, Layout);
    }

    protected override void Start()
    {
        var hub = Hub;
        if (hub is not null) hub.SaleSettled += OnSaleSettled;
        if (OpenWithStock) spawnCustomer();
        onCharacter = true;
        gapTime = Scene.Random.Range(min, max);
    }

    protected override void OnDestroy()
    {
        if (Hub is { } hub) hub.SaleSettled -= OnSaleSettled;
        if (Instance == this) Instance = null;
    }

    private void OnSaleSettled(PaidWith paidWith)
    {
        RemoveCustomer();
        Hub?.SaleDoneAtCounter();
    }

    protected override void Update()
    {
        WorkerPresence();
        if (gapTime > 0f && onCharacter) gapTime -= Time.DeltaTime;
        if (gapTime < 0f)
        {
            onCharacter = false;
            if (OpenWithStock && characterInShop == 0 && !isCustomerProcessing) spawnCustomer();
        }
        CheckNextDay();
    }

    /// <summary>A new shopper at the street spawn point, if the store has room for one; the gap starts again either way.</summary>
    public void spawnCustomer()
    {
        gapTime = Scene.Random.Range(min, max);
        if (maxCustomerCount < maxCustomers && startpoint is not null && customers.Length > 0)
        {
            var customer = Create(startpoint);
            customer.Initialize(waypointsHRef);
            customer.moveToNextWaypoint();
            customer.shopCharacter = true;
            customer.setItemCategoryName();
            maxCustomerCount++;
            characterInShop = maxCustomerCount;
        }
        onCharacter = true;
    }

    /// <summary>The main tutorial's two customers near the door, one item each; the first pays by card, the second cash.</summary>
    public void spawnCharactersInTutorial()
    {
        for (var i = 0; i < 2 && i < startNearPoint.Length; i++)
        {
            var customer = Create(startNearPoint[i]);
            customer.Initialize(waypointsHRef);
            customer.moveToNextWaypoint();
            customer.setItemCategoryName();
            customer.pickItemsCount = 1;
            customer.numPickItemsCount = 1;
            customer.cashPayment = i == 1;
            customer.cardPayment = i == 0;
            maxCustomerCount++;
        }
    }

    /// <summary>A template index drawn again while it repeats the last one, so two spawns in a row differ.</summary>
    public int GenerateRandomNumber()
    {
        if (customers.Length <= 1) return lastNUmber = 0;
        int n;
        do n = Scene.Random.Range(0, customers.Length);
        while (n == lastNUmber);
        return lastNUmber = n;
    }

    private agentHandler Create(Transform at)
    {
        agentHandler customer;
        using (Scene.Build())
        {
            var person = Scene.Instantiate(customers[GenerateRandomNumber()], at.Position, Engine.MathUtil.FromEuler(0f, at.EulerAngles.Y, 0f));
            customer = ShopperBinding.Dress(person);
        }
        customerList.Add(customer);
        return customer;
    }
}
