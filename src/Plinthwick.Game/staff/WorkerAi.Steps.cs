/*
 * Runs one restocking job as a chain of states, with one method per state called again and again
 * until it moves on with Go. Inside a state, phase marks the progress: phase 0 starts the walk or
 * pause, and later phases check how it went. Wait names the phase that follows a pause. The job
 * goes from the delay to the box, the lift, the rack, the shelf and the bin; an empty box skips
 * the rack. Failures on the way mostly lead to Returning, which walks back to standby and then to
 * Idle. The steps share currentBox, rackPosition and rackHandlerRef.
 */
using System.Numerics;
using Plinthwick.Engine;
using P = Plinthwick.Game.Customers.PersonParams;

namespace Plinthwick.Game;

// One restock, state by state: to the box, lift it, to the rack, the pieces onto the shelf, to the bin, back.
public sealed partial class WorkerAi
{
    /// <summary>A box pushed further than this from where the worker saw it is given up.</summary>
    public const float BoxMovedDistance = 1f;

    /// <summary>
    /// The walk to a box runs to its end: the lift stops it as soon as the box is within the lifting distance, and a
    /// box on ground nobody can stand on is reached as near as the walk goes.
    /// </summary>
    public const float BoxStoppingDistance = 0f;

    public const float PieceSeconds = 0.1f;

    /// <summary>How far above its feet the worker can reach down or up for a box.</summary>
    public const float ReachHeight = 1.6f;

    /// <summary>
    /// A box lying where nobody can stand (on the delivery pad, against a rack) is lifted from the nearest place the
    /// walk reaches, if it is no further than an arm's length beyond the lifting distance.
    /// </summary>
    public const float ArmsReach = 1.6f;

    /// <summary>
    /// Set once when the walk starts and not updated on the way, so small pushes add up: two of 0.6
    /// m in one direction make 1.2 m, over BoxMovedDistance, and the box is given up.
    /// </summary>
    private Vector3 boxSeenAt;

    private void InitialDelayStep()
    {
        if (phase == 0)
        {
            Wait(Scene.Random.Range(initialDelayMin, initialDelayMax), 1);
            return;
        }
        // The player may have taken the box during the pause, so it is checked again. The worker
        // has not set off yet, hence Idle and not Returning.
        var box = currentBox;
        if (box is null || box.GameObject.IsDestroyed || box.GameObject.Tag != "pick" || box.isBoxPickedByPlayer)
        {
            currentBox = null;
            Go(WorkerState.Idle);
            return;
        }
        if (agent is not null) agent.StoppingDistance = BoxStoppingDistance;
        Go(WorkerState.MovingToBox);
    }

    private void MovingToBoxStep()
    {
        var box = currentBox;
        if (box is null || box.GameObject.IsDestroyed || box.isBoxPickedByPlayer)
        {
            BackToStandby();
            return;
        }
        if (phase == 0)
        {
            boxSeenAt = box.Transform.Position;
            WalkTo(boxSeenAt);
            phase = 1;
            return;
        }
        if (Vector3.Distance(box.Transform.Position, boxSeenAt) > BoxMovedDistance)
        {
            BackToStandby();
            return;
        }
        // Asked before the reach test because the result sets the limit: pickUpDistance while
        // still walking, ArmsReach once the walk has ended. A box 1.5 m from the end of the walk
        // is therefore lifted, one at 2 m is not.
        var walk = Walking();
        if (InReach(box, walk == Walk.Arrived ? ArmsReach : pickUpDistance))
        {
            // Claimed before the lift, which only comes after two pauses; TakenByPlayer withdraws
            // the claim if the player got there first.
            box.isBoxPickedByWorkerAi = true;
            if (agent is not null)
            {
                agent.StoppingDistance = 1f;
                // Stands still for the whole lift. Each way out of PickingUpBoxStep must call
                // ResumeAgent.
                agent.IsStopped = true;
            }
            SetWalk(false);
            Go(WorkerState.PickingUpBox);
            return;
        }
        switch (walk)
        {
            case Walk.Arrived:
                // Remembers where the box lies, so the search passes it over until it has moved
                // more than BoxMovedDistance.
                OutOfReach(box, $"the walk ends {FlatDistance(box.Transform.Position):0.0} m from it");
                BackToStandby();
                break;
            case Walk.GaveUp:
                OutOfReach(box, "no way to it");
                BackToStandby();
                break;
        }
    }

    /// <summary>
    /// Height is tested apart from the flat distance: a box right beside the worker but 1.8 m above
    /// its feet is out of reach.
    /// </summary>
    private bool InReach(boxPickup box, float distance) =>
        FlatDistance(box.Transform.Position) <= distance && MathF.Abs(box.Transform.Position.Y - Transform.Position.Y) <= ReachHeight;

    /// <summary>
    /// For use before the lift only: it forgets the box without putting anything down.
    /// </summary>
    private void BackToStandby()
    {
        currentBox = null;
        Go(WorkerState.Returning);
    }

    private void PickingUpBoxStep()
    {
        var box = currentBox;
        if (box is null || box.GameObject.IsDestroyed)
        {
            ResumeAgent();
            Go(WorkerState.Returning);
            return;
        }
        switch (phase)
        {
            case 0:
                SetWalk(false);
                Wait(1.5f, 1);
                break;
            case 1:
                // If the player has the box after all, this flag stays set until ReturningStep
                // clears it.
                animator?.SetBool(P.PickUp, true);
                if (TakenByPlayer(box)) return;
                Wait(pickUpTime * 0.5f, 2);
                break;
            case 2:
                // A tap in the very frame the worker reached the box can still have put it in the player's hands.
                if (TakenByPlayer(box)) return;
                Lift(box);
                Wait(2f, 3);
                break;
            default:
                ResumeAgent();
                Go(box.isBoxEmpty ? WorkerState.MovingToTrash : WorkerState.MovingToRack);
                break;
        }
    }

    /// <summary>
    /// Gives the box up without DropHere, which would switch on its collider and physics while the
    /// player holds it. Works only before Lift, since it neither detaches the box nor frees the
    /// shelf.
    /// </summary>
    private bool TakenByPlayer(boxPickup box)
    {
        if (!box.isBoxPickedByPlayer) return false;
        box.isBoxPickedByWorkerAi = false;
        currentBox = null;
        ResumeAgent();
        Go(WorkerState.Returning);
        return true;
    }

    private void MovingToRackStep()
    {
        var box = currentBox;
        if (box is null || rackPosition is null || rackPosition.GameObject.IsDestroyed)
        {
            // The rack can vanish while the box is carried. DropHere also frees the reserved
            // shelf.
            if (box is not null) DropHere(box);
            Go(WorkerState.Returning);
            return;
        }
        if (phase == 0)
        {
            if (agent is not null)
            {
                agent.StoppingDistance = 0f;
                agent.Speed = WalkSpeed;
            }
            WalkTo(rackPosition.Position);
            phase = 1;
            return;
        }
        // While this holds, Walking is not asked, so the walk cannot be given up in the meantime.
        if (WaitForCarriedRack(rackPosition)) return;
        switch (Walking())
        {
            case Walk.Arrived:
                SetWalk(false);
                // Placing leads only to the bin or to Returning, and both set WalkSpeed again in
                // their phase 0.
                if (agent is not null) agent.Speed = 0f;
                Go(WorkerState.PlacingBox);
                StartTurn(rackPosition.Rotation);
                break;
            case Walk.GaveUp:
                gaveUp++;
                Scene.Log.Warning($"helper worker: no way to the rack at {rackPosition.GameObject.Name}; box {box.Name} left on the floor.");
                DropHere(box);
                Go(WorkerState.Returning);
                break;
        }
    }

    private void PlacingBoxStep()
    {
        var box = currentBox;
        if (box is null || box.GameObject.IsDestroyed)
        {
            // With the box gone there is no LetGo to free the shelf that Lift reserved, so it is
            // done here.
            Release();
            Go(WorkerState.Returning);
            return;
        }
        switch (phase)
        {
            case 0:
                SetWalk(false);
                Wait(0.5f, 1);
                break;
            case 1:
                box.openBox();
                Wait(1.5f, 2);
                break;
            case 2:
                // ChooseShelf may have found no suitable shelf in the rack; the box is then set
                // down, already opened.
                if (rackHandlerRef is null)
                {
                    DropHere(box);
                    Go(WorkerState.Returning);
                    return;
                }
                currentPlace = rackHandlerRef.placeNumber;
                places = rackHandlerRef.Capacity;
                piecesFromThisBox = 0;
                phase = 3;
                break;
            case 3:
                // One piece every tenth of a second, until the shelf is full or the box is empty.
                if (currentPlace < places && !box.isBoxEmpty && rackHandlerRef is { } shelf)
                {
                    var before = shelf.placeNumber;
                    box.placeItemsByWorkerAi(shelf);
                    // The shelf's own count shows whether a piece really landed; only then do the
                    // totals rise.
                    if (shelf.placeNumber > before)
                    {
                        piecesPlaced++;
                        piecesFromThisBox++;
                    }
                    currentPlace++;
                    // Sets the pause directly, leaving phase at 3 so that the next call tries the
                    // next piece.
                    wait = PieceSeconds;
                    return;
                }
                // Runs once per box, as Wait moves on to phase 4. A box that gave no piece is not
                // counted.
                if (piecesFromThisBox > 0) boxesRestocked++;
                Wait(3.5f, 4);
                break;
            default:
                // Freed before the walk to the bin, so the shelf is not held while the empty box
                // is carried away.
                Release();
                if (box.isBoxEmpty)
                {
                    Go(WorkerState.MovingToTrash);
                    return;
                }
                DropHere(box);
                Go(WorkerState.Returning);
                break;
        }
    }

    private int piecesFromThisBox;

    /// <summary>
    /// Does not stop if the box disappears on the way: the walk is finished and ThrowInTrashStep
    /// leaves out the throw.
    /// </summary>
    private void MovingToTrashStep()
    {
        var box = currentBox;
        if (phase == 0)
        {
            if (agent is not null)
            {
                agent.StoppingDistance = 0f;
                agent.Speed = WalkSpeed;
            }
            if (trashPoint is not null) WalkTo(trashPoint.Position);
            phase = 1;
            return;
        }
        switch (Walking())
        {
            case Walk.Arrived:
                SetWalk(false);
                if (agent is not null) agent.Speed = 0f;
                Go(WorkerState.ThrowInTrash);
                if (trashPoint is not null) StartTurn(trashPoint.Rotation);
                break;
            case Walk.GaveUp:
                gaveUp++;
                Scene.Log.Warning("helper worker: no way to the bin; the empty box is left on the floor.");
                if (box is not null) DropHere(box);
                Go(WorkerState.Returning);
                break;
        }
    }

    private void ThrowInTrashStep()
    {
        var box = currentBox;
        switch (phase)
        {
            case 0:
                SetWalk(false);
                // The bin must be set as the target before the throw in the next phase.
                if (box is not null) box.target = trash;
                Wait(0.5f, 1);
                break;
            case 1:
                if (box is not null && !box.GameObject.IsDestroyed)
                {
                    box.throwObjectByAi();
                    boxesBinned++;
                }
                Wait(1.5f, 2);
                break;
            default:
                // A thrown box does not pass through LetGo, so the holding flag is cleared here.
                isHoldingBox = false;
                currentBox = null;
                if (agent is not null) agent.Speed = WalkSpeed;
                Go(WorkerState.Returning);
                break;
        }
    }

    /// <summary>
    /// Cleans up after whichever step led here: the carrying pose, the speed and a halted agent are
    /// all reset before the walk.
    /// </summary>
    private void ReturningStep()
    {
        if (phase == 0)
        {
            animator?.SetBool(P.PickUp, false);
            if (agent is not null)
            {
                agent.StoppingDistance = 0f;
                agent.Speed = WalkSpeed;
                agent.IsStopped = false;
            }
            if (standbyPosition is not null) WalkTo(standbyPosition.Position);
            phase = 1;
            return;
        }
        var result = Walking();
        if (result == Walk.GaveUp && standbyPosition is not null)
        {
            Scene.Log.Warning("helper worker: no way back to its standby point; set down there.");
            gaveUp++;
            // Placed at standby and treated as arrived, so a blocked way back does not keep the
            // worker from its next job.
            agent?.Warp(standbyPosition.Position);
            result = Walk.Arrived;
        }
        if (result != Walk.Arrived) return;
        SetWalk(false);
        Go(WorkerState.Idle);
        if (standbyPosition is not null) StartTurn(standbyPosition.Rotation);
    }

    private void ResumeAgent()
    {
        if (agent is not null) agent.IsStopped = false;
    }
}
