/*
 * Runs the buyers' visits to one house as a coroutine loop: make a buyer, walk him to waitPoint,
 * count his wait, walk him to endPoint, remove him, repeat while spawnCust is set. gottoEndPoint
 * cuts a visit short by swapping that loop for GoAway, which restarts it if another buyer should
 * follow. Both routines are held in visits, and homePoint and endPoint must be placed before a
 * visit starts.
 */
using System.Collections;
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Animation;
using Plinthwick.Engine.Navigation;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.Tweening;
using Plinthwick.Game.Customers;

namespace Plinthwick.Game;

/// <summary>
/// Sends buyers to one finished house, one at a time: each walks from the street to the waiting point, waits up to
/// five minutes of game time (not counting the time spent talking) and leaves; the next one follows.
/// </summary>
public sealed class CustomerController : Behaviour
{
    public House houseRef = null!;
    public Transform homePoint = null!, waitPoint = null!, endPoint = null!;
    public float waitDuration = 300f;
    public bool isPaused;
    public Animator? animator;
    public NavAgent? agent;
    public GameObject? customer;
    public CustomerHandler? custHandler;
    public bool spawnCust;
    public int count;

    /// <summary>Buyers made so far (the story tests count them).</summary>
    public int buyersMade;

    /// <summary>Game seconds the current buyer has waited at the house.</summary>
    public float waited;

    private RoutineHandle? visits;

    public void spawnCustomerFunc()
    {
        // The flag is set even when nothing starts: a buyer already being sent away then has a
        // successor, because GoAway reads it at its end. The test below keeps repeated calls from
        // making a second buyer.
        spawnCust = true;
        if (visits is null && customer is null) visits = StartRoutine(SpawnCustomer());
    }

    public int addCounter() => ++count;

    public void stopCustomer(bool paused) => isPaused = paused;

    private IEnumerator SpawnCustomer()
    {
        // Read only between buyers, so clearing the flag lets the present visit run to its end.
        while (spawnCust)
        {
            MakeBuyer();
            yield return WalkTo(waitPoint);
            if (animator is not null) animator.SetBool(PersonParams.Walk, false);
            // He stands facing the house he came for.
            var toHouse = houseRef.Transform.Position - customer!.Transform.Position;
            // Flattened so he turns without tilting; the length check below avoids normalising a
            // zero vector, which would give NaN.
            toHouse.Y = 0f;
            if (toHouse.LengthSquared() > 1e-4f) customer.Transform.DoRotateQuaternion(MathUtil.LookRotation(Vector3.Normalize(toHouse), Vector3.UnitY), 0.3f);
            waited = 0f;
            while (waited < waitDuration)
            {
                // A pause holds only this count: with 300 seconds to wait and 60 spent paused, he
                // leaves about 360 after arriving.
                if (!isPaused) waited += Time.DeltaTime;
                yield return null;
            }
            SetTappable(false);
            yield return WalkTo(endPoint);
            RemoveBuyer();
            yield return new WaitSeconds(2f);
        }
        visits = null;
    }

    /// <summary>Sends the buyer away; with <paramref name="spawn"/> the next buyer follows.</summary>
    public void gottoEndPoint(bool spawn)
    {
        spawnCust = spawn;
        // The old routine must end first, or two routines would steer the same buyer and the older
        // one could go on after he is removed.
        if (visits is not null) StopRoutine(visits);
        visits = StartRoutine(GoAway());
    }

    private IEnumerator GoAway()
    {
        SetTappable(false);
        if (custHandler is not null) custHandler.lookTowardCam = false;
        yield return new WaitSeconds(0.5f);
        if (customer is not null)
        {
            yield return WalkTo(endPoint);
            RemoveBuyer();
        }
        // Cleared before the restart, since spawnCustomerFunc starts nothing while a handle is
        // held.
        visits = null;
        if (spawnCust)
        {
            yield return new WaitSeconds(2f);
            spawnCustomerFunc();
        }
    }

    private void MakeBuyer()
    {
        var templates = PeopleContent.Customers;
        var template = templates[Scene.Random.Range(0, templates.Length)].Template;
        customer = Scene.Instantiate(template, homePoint.Position, homePoint.Rotation);
        customer.Name = "HouseBuyer" + houseRef.number;
        waited = 0f;
        customer.Tag = PeopleContent.CustomerTag;
        buyersMade++;
        agent = customer.GetComponent<NavAgent>();
        animator = customer.GetComponent<Animator>();
        custHandler = customer.AddComponent(new CustomerHandler
        {
            houseRef = houseRef,
            houseSellingVirtualCam3 = houseRef.houseSellingVirtualCam3,
            dialogue = ChatDialogues.Pick(Scene.Log, houseRef.kind.design, Scene.Random),
            controller = this,
        });
        if (UICanvas.Instance is { } hub) hub.currentCustomerRef = this;
        SetTappable(true);
    }

    private IEnumerator WalkTo(Transform point)
    {
        if (agent is null || customer is null) yield break;
        agent.IsStopped = false;
        agent.SetDestination(point.Position);
        if (animator is not null) animator.SetBool(PersonParams.Walk, true);
        // Arrival needs a finished path and a distance within the stopping distance, but never
        // tighter than 0.15: a stopping distance of 0 gives 0.15, one of 0.5 stays 0.5. The
        // customer test comes first because RemoveBuyer clears the agent as well.
        yield return new WaitUntil(() => customer is null || (!agent.PathPending && agent.RemainingDistance <= MathF.Max(agent.StoppingDistance, 0.15f)));
        if (animator is not null) animator.SetBool(PersonParams.Walk, false);
    }

    private void SetTappable(bool on)
    {
        if (customer?.GetComponent<Collider>() is { } body) body.Enabled = on;
    }

    private void RemoveBuyer()
    {
        if (customer is null) return;
        // Cleared only if it still names this buyer, so a buyer of another house stays selected.
        if (UICanvas.Instance is { } hub && hub.customerObj == customer) hub.customerObj = null;
        Scene.Destroy(customer);
        customer = null;
        custHandler = null;
        agent = null;
        animator = null;
    }
}
