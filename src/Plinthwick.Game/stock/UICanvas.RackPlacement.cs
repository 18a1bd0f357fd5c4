using System.Collections;
using System.Numerics;
using Plinthwick.Engine;

namespace Plinthwick.Game;

// The rack placement panel: lifting a placed rack, turning the carried rack, setting it down, the return at day end.
public sealed partial class UICanvas
{
    private RoutineHandle? rackTurn;

    /// <summary>The rack the player carries, if any.</summary>
    public RackMain? CarriedRack => rigidbodyFirstPersonController?.pickedRack?.GetComponent<RackMain>();

    /// <summary>Starts the long press that lifts the current rack (its button is the take-back-rack control).</summary>
    public void startRackPicking()
    {
        var rack = PlayerHandler.Instance?.rackMainRef;
        if (headBobRef is null || rack is null || stoppedRackPicking) return;
        if (headBobRef.isRackPicked || headBobRef.startRackPicking || CarriedRack is not null) return;
        headBobRef.startRackPicking = true;
        takenBackRack.SetActive(false);
        // The player stands still through the press; lifting the rack gives the body back.
        if (rigidbodyFirstPersonController is not null) rigidbodyFirstPersonController.Enabled = false;
        rack.rackIsTaken = true;
    }

    public void RotateRight() => Rotate(90f);

    public void RotateLeft() => Rotate(-90f);

    private void Rotate(float degrees)
    {
        AudioManager.Instance?.Play("numPad");
        var rack = CarriedRack;
        if (isRotatingRack || rack is null) return;
        isRotatingRack = true;
        rackTurn = StartRoutine(Turn(rack, degrees));
    }

    private IEnumerator Turn(RackMain rack, float degrees)
    {
        var t = rack.Transform;
        var from = t.Rotation;
        var e = t.EulerAngles;
        var to = MathUtil.FromEuler(e + new Vector3(0f, degrees, 0f));
        var duration = MathF.Max(rotationDuration, 1e-3f);
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.DeltaTime)
        {
            if (rack.GameObject.IsDestroyed) break;
            t.Rotation = Quaternion.Slerp(from, to, elapsed / duration);
            yield return null;
        }
        if (!rack.GameObject.IsDestroyed) t.Rotation = to;
        rigidbodyFirstPersonController?.setCurrentRotationRack();
        isRotatingRack = false;
    }

    /// <summary>The place button: the carried rack is set down where it hangs, turned away from a wall it backs onto.</summary>
    public void placeObject()
    {
        var rack = CarriedRack;
        var shop = shopHandlerRes;
        if (rack is null || shop is null || isRotatingRack) return;
        // The button is hidden while the probe overlaps anything or the rack would wall something off; a key press
        // must not get round that.
        rack.CheckWay();
        if (!rack.CanSetDown) return;
        rack.Transform.SetParent(shop.racksParent, true);
        if (rack.rackDirectionToWall) rack.avoidDirectionToWall();
        else rack.setPositionRotation();
        rack.callByPlaceBtn();
        rack.normalMat();
        rack.offALLCollider(true);
        EndCarrying();
        if (shop.objRack == rack)
        {
            shop.objRack = null;
            shop.tempPrice = 0;
            RackBoxUsedUp();
        }
        AudioManager.Instance?.Play("grab");
    }

    /// <summary>
    /// The furniture box the new rack came out of is used up (the rack stands, was discarded or went into a new box):
    /// its record leaves the box file now. Until then it stays, so quitting with the rack in the hands brings the
    /// box back whatever else was saved meanwhile.
    /// </summary>
    internal void RackBoxUsedUp()
    {
        if (rackBoxNameTemp.Length == 0) return;
        if (RemoveRecords(rackBoxNameTemp) > 0) saveBoxesData();
        rackBoxNameTemp = "";
    }

    /// <summary>
    /// The day clock's end: a carried rack goes back to its last saved pose, unsaved. A new rack has no such pose yet,
    /// so it goes back into its furniture box at the drop point instead (nothing bought is lost).
    /// </summary>
    public void placeRackAutomaticallyOnLastPoint()
    {
        var rack = CarriedRack;
        var shop = shopHandlerRes;
        if (rack is null || shop is null) return;
        StopRotating();
        if (!shop.racksNamesListSO.stringList.Contains(rack.Name))
        {
            shop.RepackNewRack(rack);
            return;
        }
        rack.Transform.SetParent(shop.racksParent, false);
        rack.setLastPosRot();
        rack.normalMat();
        rack.offALLCollider(true);
        EndCarrying();
    }

    private void StopRotating()
    {
        if (!isRotatingRack) return;
        StopRoutine(rackTurn);
        isRotatingRack = false;
    }

    /// <summary>Hands and view back to the player once the carried rack is set down, returned or discarded.</summary>
    internal void EndCarrying()
    {
        CarriedRack?.ClearWay();
        if (headBobRef is not null)
        {
            headBobRef.isRackPicked = false;
            headBobRef.pickedRack = null;
            headBobRef.Enabled = true;
        }
        if (rigidbodyFirstPersonController is not null)
        {
            rigidbodyFirstPersonController.pickedRack = null;
            rigidbodyFirstPersonController.Enabled = true;
        }
        placeUiPanel.SetActive(false);
    }
}
