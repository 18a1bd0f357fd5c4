/*
 * Drives the shopper frame by frame. Update tests for arrival, copies the rack's stop flag, takes
 * a shopper with nothing to buy out of the line, and lets Move start or halt the NavAgent last, so
 * Move acts on that frame's flags. Arrive chooses between picking at the rack, laying goods out at
 * the pay point and standing in line. stopAgent holds the shopper still whatever distance remains.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Tweening;
using P = Plinthwick.Game.Customers.PersonParams;

namespace Plinthwick.Game;

// Each frame: arriving at the rack, at a place in the line or at the pay point; following the destination; the walk bools.
public sealed partial class agentHandler
{
    private const float Arrived = 0.05f;

    protected override void Update()
    {
        if (agent is null) return;
        // The two cashier flags end the arrival test once a place is taken; until one is set,
        // Arrive runs again on each frame spent within 0.05 of the target.
        if (waypointsH_.Length > 0 && currentWaypointIndex <= waypointsH_.Length && !isAtFrontOfCashier && !isReachedAtCashier
            && !agent.PathPending && agent.RemainingDistance < Arrived)
            Arrive();
        // While the rack is the destination its check overwrites stopAgent every frame, so a value
        // set elsewhere does not last there.
        if (rackMainRef is not null && destinationPoint == rackMainRef.customerStandPoint)
            stopAgent = rackMainRef.rackStayedPointCheckRef.customerStop;
        var hub = Hub;
        if (hub is { hasInventory: false } && !itemPicked && destinationPoint != Manager?.endPoint) Manager?.LeaveLine(this);
        Move();
    }

    private void Arrive()
    {
        var hub = Hub;
        // moveToNextWaypoint has already advanced the index past the rack leg, so index 1 means
        // the shopper is standing at leg 0.
        if (currentWaypointIndex == 1 && waypointsH_[0] is { isRackPoints: true, delayTime: > 0f } leg && destinationPoint != Manager?.endPoint)
        {
            if (hub is not null) hub.stoppedRackPicking = true;
            // Arrive repeats while the shopper stands here, so this flag lets Picking start only
            // once.
            if (isItemsPicked) return;
            var points = leg.racksStandingPoint;
            // The list may have shrunk since the rack was chosen: number 3 with 3 points left
            // falls back to 2. An empty list gives -1, and the turn is skipped.
            var i = wayPointNum < points.Count ? wayPointNum : wayPointNum - 1;
            if (i >= 0 && i < points.Count) TurnTo(points[i], 0.5f);
            isItemsPicked = true;
            StartRoutine(Picking());
            return;
        }
        var marker = destinationPoint?.GameObject.GetComponent<CashCounterPoints>();
        if (marker is null) return;
        var manager = Manager;
        // A missing manager counts as room. Without room neither cashier flag is set, so the
        // shopper stands and tries again next frame.
        var roomy = manager is null || manager.maxCustomers >= manager.characterInShop;
        if (itemPicked && marker.isCashPoint && roomy)
        {
            AtPayPoint(marker);
            return;
        }
        if (hub is not null) hub.stoppedRackPicking = false;
        TurnTo(destinationPoint!, 0.5f);
        stopAtPoint();
        if (!itemPicked)
        {
            // Nobody serves a shopper without goods, and it would hold up the whole line at the pay point.
            manager?.LeaveLine(this);
            return;
        }
        if (roomy)
        {
            manager?.ProcessNextCustomer();
            isReachedAtCashier = true;
        }
    }

    private void Move()
    {
        var a = agent!;
        if (a.RemainingDistance > a.StoppingDistance && !stopAgent)
        {
            a.IsStopped = false;
            if (holdPlank) WalkCarrying(P.WalkWithPlank, P.IdleWithPlank);
            else if (holdShovalTool) WalkCarrying(P.WalkWithShovalTool, P.IdleWithShovalTool);
            else if (holdOtherTools) WalkCarrying(P.WalkWithOtherTools, P.IdleWithOtherTools);
            else
            {
                agentAnim.SetBool(P.IdleWithPlank, false);
                agentAnim.SetBool(P.IdleWithShovalTool, false);
                agentAnim.SetBool(P.IdleWithOtherTools, false);
                agentAnim.SetBool(P.Walk, true);
            }
            agentAnim.SetBool(P.Idle, false);
            return;
        }
        // Only the plain walk ends here; stopAtPoint and stopAtCashierPoint end the carrying
        // walks.
        agentAnim.SetBool(P.Walk, false);
        a.IsStopped = true;
        if (destinationPoint is null) return;
        // Planned again only when the destination moved, so a customer standing still costs no path search.
        var target = destinationPoint.Position;
        // The distance is squared, so 1e-4 means a move of more than 0.01 units. The agent stays
        // stopped this frame and walks once the distance test above passes.
        if (Vector3.DistanceSquared(target, plannedTarget) > 1e-4f)
        {
            a.SetDestination(target);
            plannedTarget = target;
        }
    }

    private void WalkCarrying(string walk, string idle)
    {
        agentAnim.SetBool(walk, true);
        agentAnim.SetBool(idle, false);
    }

    /// <summary>Stands where it is: the walking-while-carrying pose ends, and standing-while-carrying begins if it carries.</summary>
    public void stopAtPoint()
    {
        agent!.IsStopped = true;
        agentAnim.SetBool(CarryWalkBool(), false);
        if (holdPlank) agentAnim.SetBool(P.IdleWithPlank, true);
        else if (holdShovalTool) agentAnim.SetBool(P.IdleWithShovalTool, true);
        else if (holdOtherTools) agentAnim.SetBool(P.IdleWithOtherTools, true);
    }

    /// <summary>
    /// Unlike stopAtPoint this also sets stopAgent, so Move cannot set the shopper walking again
    /// from the pay point.
    /// </summary>
    public void stopAtCashierPoint()
    {
        agent!.IsStopped = true;
        stopAgent = true;
        agentAnim.SetBool(CarryWalkBool(), false);
        agentAnim.SetBool(P.Idle, true);
    }

    /// <summary>
    /// Goes by the category and not the hold flags; a category without its own pose uses the plain
    /// walk.
    /// </summary>
    private string CarryWalkBool() => ItemCategory switch
    {
        "Plank" => P.WalkWithPlank,
        "ShovalTool" => P.WalkWithShovalTool,
        "OtherTools" => P.WalkWithOtherTools,
        _ => P.Walk,
    };

    /// <summary>
    /// Takes only the yaw of the place, so the shopper stays upright even if the marker is tilted.
    /// </summary>
    private void TurnTo(Transform place, float seconds) =>
        Transform.DoLocalRotate(new Vector3(0f, place.EulerAngles.Y, 0f), seconds);
}
