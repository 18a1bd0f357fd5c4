using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Animation;
using Plinthwick.Engine.Navigation;

namespace Plinthwick.Game;

/// <summary>
/// A shopper: walks in to one randomly chosen stocked rack, takes what it finds there whatever the price, waits in
/// the counter line, lays its goods on the counter, pays by cash or card, carries the goods to the house site and
/// walks out of the store.
/// </summary>
public sealed partial class agentHandler : Behaviour
{
    public Transform? destinationPoint;
    public bool workerTaskDone;
    public Transform holdPlankInHand = null!;
    public Transform holdotherTools = null!;
    public bool cashPayment, cardPayment;
    public float givenCash;
    public GameObject card = null!;
    public GameObject cash = null!;
    public GameObject cardTemp = null!;
    public Transform? cardplacementPos;
    public bool isAtFrontOfCashier;
    public bool isReachedAtCashier;
    public NavAgent? agent;
    public int pickItemsCount = 4;
    public int numPickItemsCount;
    public bool shopCharacter;
    public waypointsH[] waypointsH_ = [];
    public int currentWaypointIndex;
    public float idleTime = 2f;
    public Animator agentAnim = null!;
    public bool isItemsPicked;
    public bool itemPicked;
    public bool paymentDone;
    public RackMain? rackMainRef;
    public readonly List<int> pickedItemsID = new();
    public GameObject? pickedItems;
    public bool stopAgent;
    public string ItemCategory = "";
    public bool multipleItems;
    public bool holdPlank, holdShovalTool, holdOtherTools;
    public int totalItemsOnRack;
    public int countNoItemsRack;
    public readonly List<GameObject> followers = new();
    public float speed = 5f;
    public int wayPointNum;

    private RoutineHandle? cardSequence;
    private bool paymentKindDrawn;
    private Vector3 plannedTarget = new(float.NaN);

    private static UICanvas? Hub => UICanvas.Instance;

    private static CharacterHandler? Manager => CharacterHandler.Instance;

    protected override void Awake()
    {
        agent = GameObject.GetComponent<NavAgent>();
        agentAnim = GameObject.GetComponent<Animator>()!;
        agentAnim.OnEvent += OnAnimationEvent;
    }

    protected override void OnEnable()
    {
        givenCash = Scene.Random.Range(10f, 60f);
        isAtFrontOfCashier = isReachedAtCashier = itemPicked = false;
        card.SetActive(false);
        cash.SetActive(false);
        StartFace();
        numPickItemsCount = 1;
    }

    protected override void Start()
    {
        DrawPaymentKind();
        stopAgent = false;
    }

    /// <summary>59 customers in 99 pay cash once the main tutorial is over; its two customers keep what they were given.</summary>
    private void DrawPaymentKind()
    {
        if (paymentKindDrawn) return;
        paymentKindDrawn = true;
        if (!StoredKeys.TutorialFinished(Scene.Prefs)) return;
        cashPayment = Scene.Random.Range(1, 100) <= 59;
        cardPayment = !cashPayment;
    }

    private void OnAnimationEvent(string name)
    {
        if (name == Customers.PersonParams.PickItemsEvent) pickItems();
    }

    public void Initialize(waypointsH[] route)
    {
        waypointsH_ = route;
        agent ??= GameObject.GetComponent<NavAgent>();
    }

    /// <summary>The next leg of the route: to a stocked rack, or (goods in hand) into the counter line.</summary>
    public void moveToNextWaypoint()
    {
        if (currentWaypointIndex >= waypointsH_.Length) return;
        var leg = waypointsH_[currentWaypointIndex];
        if (!leg.isRackPoints)
        {
            currentWaypointIndex++;
            Manager?.AddCustomer(this);
            return;
        }
        if (itemPicked)
        {
            destinationPoint = Manager?.endPoint;
            onOffMultiObjects(true);
            WalkTo(destinationPoint);
            return;
        }
        ChooseRack(leg);
        WalkTo(destinationPoint);
        currentWaypointIndex++;
    }

    private void ChooseRack(waypointsH leg)
    {
        var points = leg.racksStandingPoint;
        var hub = Hub;
        var index = 0;
        if (points.Count > 1)
        {
            var last = hub?.lastRackStandNumber ?? -1;
            do index = Scene.Random.Range(0, points.Count);
            while (index == last);
        }
        if (hub is not null) hub.lastRackStandNumber = index;
        wayPointNum = index;
        if (points.Count == 0) return;
        destinationPoint = points[index];
        rackMainRef = destinationPoint.GameObject.GetComponentInParent<RackMain>();
        totalItemsOnRack = CountOnRack();
        if (totalItemsOnRack < numPickItemsCount) numPickItemsCount = totalItemsOnRack;
        else if (!StoredKeys.TutorialFinished(Scene.Prefs)) pickItemsCount = numPickItemsCount = 1;
    }

    private int CountOnRack()
    {
        var total = 0;
        if (rackMainRef is null) return 0;
        foreach (var shelf in rackMainRef.rackData.shelves)
            if (shelf.howManyItemPlaced > 0) total += shelf.howManyItemPlaced;
        return total;
    }

    /// <summary>What the chosen rack sells, read from its stand point: the category and whether several units go at once.</summary>
    public void setItemCategoryName()
    {
        var check = rackMainRef?.rackStayedPointCheckRef;
        if (check is null) return;
        ItemCategory = check.itemCategory;
        multipleItems = check.isMultiple;
    }

    private void WalkTo(Transform? point)
    {
        if (point is null || agent is null) return;
        agent.SetDestination(point.Position);
        plannedTarget = point.Position;
        agent.IsStopped = false;
    }
}
