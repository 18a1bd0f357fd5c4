using System.Collections;
using System.Numerics;
using Plinthwick.Engine;
using P = Plinthwick.Game.Customers.PersonParams;

namespace Plinthwick.Game;

// Walking and turning: to a point until arrived, a new path when a walk stops getting anywhere, and the 0.5 s turns.
public sealed partial class WorkerAi
{
    public const float TurnSeconds = 0.5f;

    private enum Walk { Walking, Arrived, GaveUp }

    private StuckWatch watch;
    private int replans;
    private Vector3 walkTarget;
    private bool haltedForRack;

    private bool turning;
    private float turnElapsed;
    private Quaternion turnFrom, turnTo;

    private void WalkTo(Vector3 point)
    {
        walkTarget = point;
        replans = 0;
        watch.Reset();
        haltedForRack = false;
        if (agent is not null)
        {
            agent.IsStopped = false;
            agent.SetDestination(point);
        }
        SetWalk(true);
    }

    /// <summary>
    /// One frame of a walk. A walk that makes no progress for several seconds gets a new path once; if that does not
    /// help either, it is given up and the caller decides what becomes of the box.
    /// </summary>
    private Walk Walking()
    {
        if (agent is null) return Walk.Arrived;
        if (agent.PathPending) return Walk.Walking;
        if (agent.RemainingDistance <= agent.StoppingDistance) return Walk.Arrived;
        if (!watch.Stuck(agent.RemainingDistance, Time.DeltaTime)) return Walk.Walking;
        if (replans++ == 0)
        {
            Scene.Log.Info($"helper worker: no progress for {StuckWatch.Seconds:0} s while {currentState}; trying a new path.");
            agent.ResetPath();
            agent.SetDestination(walkTarget);
            return Walk.Walking;
        }
        return Walk.GaveUp;
    }

    /// <summary>While the player carries the target rack the worker stands and waits; once it is set down, it walks on to it.</summary>
    private bool WaitForCarriedRack(Transform point)
    {
        var rack = point.GameObject.GetComponent<RackStayedPointCheck>()?.rackMainRef ?? rackHandlerRef?.rackMainRef;
        var carried = rack is { rackIsTaken: true };
        if (carried)
        {
            if (haltedForRack) return true;
            haltedForRack = true;
            if (agent is not null) agent.IsStopped = true;
            SetWalk(false);
            Scene.Log.Warning($"helper worker: the rack {rack!.Name} is being carried; waiting until it is set down.");
            return true;
        }
        if (!haltedForRack) return false;
        WalkTo(point.Position);
        return true;
    }

    private float FlatDistance(Vector3 p)
    {
        var d = p - Transform.Position;
        return MathF.Sqrt(d.X * d.X + d.Z * d.Z);
    }

    private void StartTurn(Quaternion to)
    {
        turning = true;
        turnElapsed = 0f;
        turnFrom = Transform.Rotation;
        turnTo = to;
    }

    private void TurnStep(float dt)
    {
        turnElapsed += dt;
        var t = MathUtil.Clamp01(turnElapsed / TurnSeconds);
        Transform.Rotation = Quaternion.Slerp(turnFrom, turnTo, t);
        if (t >= 1f) turning = false;
    }

    /// <summary>The same 0.5 s turn as a routine, for the switch walk of the worker's body.</summary>
    public static IEnumerator TurnTo(Transform t, Quaternion to, Behaviour owner)
    {
        var from = t.Rotation;
        for (var elapsed = 0f; elapsed < TurnSeconds; elapsed += owner.Time.DeltaTime)
        {
            t.Rotation = Quaternion.Slerp(from, to, elapsed / TurnSeconds);
            yield return null;
        }
        t.Rotation = to;
    }

    private void Label(WorkerState state)
    {
        var body = Hub?.helpeWrokerrHandler;
        if (body is null) return;
        body.SetLabel(state switch
        {
            WorkerState.InitialDelay or WorkerState.MovingToBox or WorkerState.PickingUpBox => currentBox is { isBoxEmpty: true } ? "To the empty box" : "To the box",
            WorkerState.MovingToRack or WorkerState.PlacingBox => StockingText(),
            WorkerState.MovingToTrash or WorkerState.ThrowInTrash => "To the bin",
            WorkerState.Returning => "Back to my spot",
            _ => "Waiting for boxes",
        });
    }

    private string stockingText = "";
    private boxPickup? stockingFor;

    private string StockingText()
    {
        if (stockingFor != currentBox)
        {
            stockingFor = currentBox;
            stockingText = "Stocking " + currentBox?.boxProductName;
        }
        return stockingText;
    }

    /// <summary>Whether a walk is under way (for the soak's watch on workers that stand still).</summary>
    public bool IsWalking => animator?.GetBool(P.Walk) == true;
}
