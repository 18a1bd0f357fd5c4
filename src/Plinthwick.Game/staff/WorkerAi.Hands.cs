using System.Numerics;
using Plinthwick.Engine;

namespace Plinthwick.Game;

// The box in the worker's hands: lifted onto the carry point, let go with its physics back, and the shelf it reserves.
public sealed partial class WorkerAi
{
    private void Lift(boxPickup box)
    {
        var t = box.Transform;
        if (holdingPosition is not null) t.SetParent(holdingPosition, false);
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        isHoldingBox = true;
        if (rackHandlerRef is not null) rackHandlerRef.shelvePickedByHelperWorker = true;
        box.isBoxPickedByWorkerAi = true;
        if (box.rgbdy is not null)
        {
            box.rgbdy.UseGravity = false;
            box.rgbdy.IsKinematic = true;
        }
        // Carried, it is part of the worker: nothing bumps into it and the crosshair passes it by.
        if (box.boxCollider is not null) box.boxCollider.Enabled = false;
    }

    /// <summary>Detached where it is, physics on, no longer the worker's; it lands and is saved where it comes to rest.</summary>
    private void LetGo(boxPickup box)
    {
        Release();
        isHoldingBox = false;
        box.isBoxPickedByWorkerAi = false;
        if (box.GameObject.IsDestroyed || box.IsFlyingToBin) return;
        var t = box.Transform;
        if (holdingPosition is not null && t.Parent == holdingPosition)
        {
            t.SetParent(null, true);
            // Upright, so it lands on its bottom rather than tipping over the worker's shoulder.
            var yaw = MathF.Atan2(Transform.Forward.X, Transform.Forward.Z) * MathUtil.Rad2Deg;
            t.Rotation = MathUtil.FromEuler(0f, yaw, 0f);
        }
        if (box.boxCollider is not null) box.boxCollider.Enabled = true;
        if (box.rgbdy is not null)
        {
            box.rgbdy.IsKinematic = false;
            box.rgbdy.UseGravity = true;
        }
        Hub?.setPosRotBox(box.Name, t.Position, t.Rotation);
    }

    /// <summary>Put down in front of the worker, where it stands.</summary>
    private void DropHere(boxPickup box)
    {
        animator?.SetBool(Customers.PersonParams.PickUp, false);
        LetGo(box);
        currentBox = null;
    }

    /// <summary>The shelf is the player's again.</summary>
    private void Release()
    {
        if (rackHandlerRef is not null) rackHandlerRef.shelvePickedByHelperWorker = false;
    }
}
