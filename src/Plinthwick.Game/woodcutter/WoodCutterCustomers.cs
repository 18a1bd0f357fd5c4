using System.Collections;
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Animation;
using Plinthwick.Engine.Navigation;
using Plinthwick.Game.Customers;

namespace Plinthwick.Game;

/// <summary>
/// The walking customer of both side shops: it walks between stand points on its agent, plays its animation
/// states, snaps into place on arrival and tells its shop what happened. What it does at a point is the point's
/// business (<see cref="standPointPerformAction"/>), so the same customer serves either shop.
/// </summary>
public sealed partial class WoodCutterCustomers : Behaviour
{
    public const int Price = 20;
    public const float ArrivedSlack = 0.05f, NearEnough = 0.1f, TurnSeconds = 0.2f;

    public NavAgent? agent;
    public Animator? anim;
    public int queueIndex;
    public event Action<WoodCutterCustomers>? OnArrived;
    public event Action<WoodCutterCustomers>? OnServed;
    public event Action<WoodCutterCustomers>? addInQueue;
    public Transform? holdingLogPos;
    public Transform? holdingPlankLeftHand;
    public Transform? holdingPlankLeftShoulder;
    public Transform? holdingPaintBasket;
    public GameObject? onCashObj;
    public int price = Price;
    public UICanvas? uiCanvasRef;
    public float midPointWaitTime = 1f;

    /// <summary>The shop whose lines this customer walks.</summary>
    public ISideShopLine? shop;

    private enum Walk { None, Plain, Pay, Exit }

    private Walk walk;
    private standPointPerformAction? walkPoint;
    private Vector3 walkTarget;
    private bool walkGivesCash;
    private Quaternion turnFrom, turnTo;
    private float turnLeft = -1f;

    public bool HasOnArrived => OnArrived is not null;

    protected override void Awake()
    {
        agent ??= GameObject.GetComponent<NavAgent>();
        anim ??= GameObject.GetComponent<Animator>();
        uiCanvasRef = UICanvas.Instance;
        price = Price;
    }

    /// <summary>Walks to a stand point with its start animation; the plain arrival check acts on arrival.</summary>
    public void MoveTo(Transform target)
    {
        var point = target.GameObject.GetComponent<standPointPerformAction>();
        Go(target.Position);
        if (point is not null) Play(point.startAnimAction);
        walk = Walk.Plain;
        walkPoint = point;
        walkTarget = target.Position;
        turnTo = target.Rotation;
    }

    /// <summary>The serve walk to the pick-up point; the shop's pay line is told when it is over.</summary>
    public void Serve(Transform midPoint, Transform? cashGivingPoint) => StartRoutine(ServeWalk(midPoint));

    /// <summary>Walks to a pay-line position; arriving at the pay place itself holds out the cash.</summary>
    public void MoveToPosition(Vector3 position, Quaternion rotation, bool giveCash)
    {
        Go(position);
        Play(CustomerAnimState.WalkWithLog);
        walk = Walk.Pay;
        walkTarget = position;
        walkGivesCash = giveCash;
        turnTo = rotation;
    }

    /// <summary>Leaves: the cash goes back in the pocket, and the customer is gone at the exit.</summary>
    public void MoveToExit(Vector3 exitPosition)
    {
        Go(exitPosition);
        Play(CustomerAnimState.WalkWithLog2);
        anim?.SetBool(PersonParams.GiveCash, false);
        onCashObj?.SetActive(false);
        walk = Walk.Exit;
        walkTarget = exitPosition;
    }

    public void placeLogOnTable(bool onOff)
    {
        if (anim is null) return;
        anim.SetBool(PersonParams.PlaceLog, onOff);
        anim.SetBool(PersonParams.WalkWithPlankOrLog, false);
        anim.SetBool(PersonParams.HoldLog, false);
        anim.SetBool(PersonParams.IdleWithPlank, false);
    }

    public void closeCashGivingAnim() => anim?.SetBool(PersonParams.GiveCash, false);

    /// <summary>Lets the pay-line handler of the wood-cutting machine go once the cash is out.</summary>
    public void RemoveServedHandler(Action<WoodCutterCustomers> handler) => OnServed -= handler;

    private void Go(Vector3 to)
    {
        if (agent is null) return;
        agent.IsStopped = false;
        agent.SetDestination(to);
    }

    private IEnumerator ServeWalk(Transform midPoint)
    {
        MoveTo(midPoint);
        yield return new WaitUntil(() => FlatDistance(midPoint.Position) <= NearEnough && walk != Walk.Plain);
        yield return new WaitSeconds(midPointWaitTime);
        var point = midPoint.GameObject.GetComponent<standPointPerformAction>();
        if (point is { pickPlank: true })
        {
            Play(CustomerAnimState.pickPlank);
            yield return new WaitSeconds(0.5f);
            OnServed?.Invoke(this);
            shop?.CustomerPickedUp(this);
        }
        if (point is { pickPaintBasket: true })
        {
            yield return new WaitSeconds(3.8f);
            Play(CustomerAnimState.pickPlank);
            OnServed?.Invoke(this);
            yield return new WaitSeconds(1.5f);
            shop?.CustomerPickedUp(this);
        }
        addInQueue?.Invoke(this);
    }

    private float FlatDistance(Vector3 p) => Vector3.Distance(Transform.Position, p);

    protected override void Update()
    {
        if (turnLeft >= 0f) Turn();
        switch (walk)
        {
            case Walk.Plain when agent is null || (!agent.PathPending && agent.RemainingDistance <= agent.StoppingDistance + ArrivedSlack):
                ArrivedPlain();
                break;
            case Walk.Pay when FlatDistance(walkTarget) <= NearEnough:
                ArrivedPay();
                break;
            case Walk.Exit when FlatDistance(walkTarget) <= NearEnough:
                walk = Walk.None;
                if (agent is not null) agent.IsStopped = true;
                Play(CustomerAnimState.IdleEmpty);
                Scene.Destroy(GameObject);
                break;
        }
    }

    private void ArrivedPlain()
    {
        walk = Walk.None;
        if (agent is not null) agent.IsStopped = true;
        Transform.SetPositionAndRotation(walkTarget, turnTo);
        var point = walkPoint;
        if (point is null) return;
        if (point.placeLog)
        {
            Play(point.stopAnimAction);
            shop?.CustomerAtMachine(this);
        }
        else if (point.giveCash)
        {
            OnArrived?.Invoke(this);
            Play(point.stopAnimAction);
        }
        else
        {
            Play(point.stopAnimAction);
        }
    }

    private void ArrivedPay()
    {
        walk = Walk.None;
        if (agent is not null) agent.IsStopped = true;
        if (walkGivesCash)
        {
            Play(CustomerAnimState.IdleWithLog2);
            OnArrived?.Invoke(this);
            shop?.CustomerAtPayPlace(this);
        }
        else
        {
            Play(CustomerAnimState.IdleWithLog);
        }
        turnFrom = Transform.Rotation;
        turnLeft = TurnSeconds;
    }

    private void Turn()
    {
        turnLeft -= Time.DeltaTime;
        var k = turnLeft <= 0f ? 1f : 1f - turnLeft / TurnSeconds;
        Transform.Rotation = Quaternion.Slerp(turnFrom, turnTo, k);
        if (turnLeft <= 0f) turnLeft = -1f;
    }
}
