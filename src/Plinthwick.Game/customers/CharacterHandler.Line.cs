using Plinthwick.Engine.Physics;
using Plinthwick.Engine.Tweening;

namespace Plinthwick.Game;

// The counter line: joining it, moving it up, releasing the front customer after a sale, and where customers go next.
public sealed partial class CharacterHandler
{
    public const string NowLeaveCounterText = "Now Leave The cash Counter and Clean the Floor";
    public const string CleanFloorText = "Clean The Floor";
    public const string GoInsideToCleanText = "Go inside the Shop and Clean the Floor";

    /// <summary>A customer done picking joins the line if there is a place left; otherwise it stays where it stands.</summary>
    public void AddCustomer(agentHandler customer)
    {
        if (customerQueue.Count >= seatPositions.Count) return;
        customerQueue.Enqueue(customer);
        UpdateCustomerPositions();
    }

    /// <summary>Sends everybody in the line to their place: the front one to the pay point, the rest behind in order.</summary>
    public void UpdateCustomerPositions()
    {
        index_ = 0;
        foreach (var customer in customerQueue)
        {
            if (index_ >= seatPositions.Count) break;
            var place = seatPositions[index_];
            customer.destinationPoint = place;
            customer.isReachedAtCashier = false;
            if (customer.agent is { } agent)
            {
                agent.SetDestination(place.Position);
                agent.IsStopped = false;
            }
            index_++;
        }
    }

    /// <summary>A sale is settled: the front customer leaves the line for the house site (or the exit) and the line moves up.</summary>
    public void RemoveCustomer()
    {
        if (customerQueue.Count == 0) return;
        var customer = customerQueue.Dequeue();
        if (!customer.isAtFrontOfCashier) return;
        var hub = Hub;
        var body = customer.GameObject.GetComponent<Collider>();
        if (body is not null) body.Enabled = true;
        customer.destinationPoint = hub is { allHousesCompleted: true } ? endPoint : currentHouseStandPoint ?? endPoint;
        customer.onOffMultiObjects(true);
        customer.paymentDone = true;
        customer.stopAgent = false;
        if (customer.agent is { } agent) agent.IsStopped = false;
        customer.destroyTempCard();
        customer.Transform.DoLocalRotate(new System.Numerics.Vector3(0f, 250f, 0f), 0.25f);
        UpdateCustomerPositions();
        var wasLast = maxCustomerCount == 1;
        maxCustomerCount--;
        characterInShop = maxCustomerCount;
        if (hub?.gameTimerRef is { timeUp: true }) EndOfDayPrompts(hub, wasLast);
    }

    private void EndOfDayPrompts(UICanvas hub, bool wasLast)
    {
        if (wasLast && !hub.isUserCashierStand && !hub.isAutoCashierON) CleanFloorPrompt(hub);
        if (maxCustomerCount == 0 && hub.isAutoCashierON) CleanFloorPrompt(hub);
        if (maxCustomerCount == 0 && hub.isUserCashierStand) hub.showTxt(NowLeaveCounterText);
    }

    private static void CleanFloorPrompt(UICanvas hub)
    {
        if (hub.playerInShop)
        {
            hub.ShowVacuumControls();
            hub.showTxt(CleanFloorText);
        }
        else
        {
            hub.showTxt(GoInsideToCleanText);
        }
    }

    /// <summary>A customer has reached its place in the line: with the store open and stocked the next one may come.</summary>
    public void ProcessNextCustomer()
    {
        if (OpenWithStock)
        {
            isCustomerProcessing = true;
            if (gapTime <= 0f) spawnCustomer();
        }
        else
        {
            isCustomerProcessing = false;
        }
    }

    public void goOutFromTheShop(agentHandler customer) => customer.destinationPoint = endPoint;

    /// <summary>The wall being built moved on: paid customers from now on deliver at this stand point.</summary>
    public void setWallPointforOneCustomer(Plinthwick.Engine.Transform point) => currentHouseStandPoint = point;

    /// <summary>A plank went onto a house: paid customers head for the current house site, or out once every house is done.</summary>
    public void updateHouseStandingPoint()
    {
        var hub = Hub;
        if (hub is null) return;
        foreach (var customer in customerList)
        {
            if (!customer.workerTaskDone && customer.paymentDone && !hub.allHousesCompleted) customer.destinationPoint = currentHouseStandPoint ?? endPoint;
            // A sold-out row is built again at the next start (the house handler does it), so until then nobody builds.
            if (hub.allHousesCompleted) customer.destinationPoint = endPoint;
        }
    }

    /// <summary>After every door toggle: unless the store is open, stocked and idle, the line halts where it stands.</summary>
    public void SetShopState(bool isOpen)
    {
        if (isOpen && Hub is { hasInventory: true } && !isCustomerProcessing) return;
        foreach (var customer in customerQueue)
            if (customer.agent is { } agent) agent.IsStopped = true;
    }

    /// <summary>A shopper has left through the exit: out of the list, and out of the count if it bought nothing.</summary>
    internal void CustomerLeft(agentHandler customer)
    {
        if (customer.shopCharacter && !customer.itemPicked)
        {
            maxCustomerCount--;
            characterInShop = maxCustomerCount;
        }
        customerList.Remove(customer);
    }

    /// <summary>A customer with nothing to pay for steps out of the line and walks out; the others move up.</summary>
    internal void LeaveLine(agentHandler customer)
    {
        customer.destinationPoint = endPoint;
        customer.isReachedAtCashier = false;
        if (!Contains(customer)) return;
        var count = customerQueue.Count;
        for (var i = 0; i < count; i++)
        {
            var c = customerQueue.Dequeue();
            if (c != customer) customerQueue.Enqueue(c);
        }
        UpdateCustomerPositions();
    }

    private bool Contains(agentHandler customer)
    {
        foreach (var c in customerQueue)
            if (c == customer) return true;
        return false;
    }

    /// <summary>The player put a piece on a shelf: a store that had run dry and is open gets its next customer at once.</summary>
    public void RestockRestart()
    {
        var hub = Hub;
        if (!noCustomers || hub is not { doorOnOff: true } || maxCustomers < characterInShop) return;
        spawnCustomer();
        hub.hasInventory = true;
        noCustomers = false;
    }
}
