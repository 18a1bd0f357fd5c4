using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Physics;

namespace Plinthwick.Game;

// Where a box comes to rest is saved; boxes that fall out of the world or leave the play area are removed.
public sealed partial class boxPickup
{
    protected override void OnCollisionEnter(Collision collision)
    {
        var hub = Hub;
        if (hub is null || binFlight) return;
        var tag = collision.GameObject.Tag;
        var landed = tag is "Ground" or "pick";
        if (!landed && tag != "DestroyCollider") return;
        // A box exactly at the world origin was never placed: it is dropped rather than saved there.
        if (tag == "DestroyCollider" || Transform.Position.LengthSquared() < 1e-10f)
        {
            RemoveFromWorld();
            return;
        }
        // Saved once it comes to rest, not at every touch: a box nudged on a pile would rewrite the file each time.
        settling = true;
        restFrames = 0;
    }

    private bool settling;
    private int restFrames;

    /// <summary>
    /// A box that touched down is saved where it comes to rest, so it comes back there after a restart.
    /// </summary>
    private void SettleStep()
    {
        if (rgbdy is null || rgbdy.IsKinematic)
        {
            settling = false;
            return;
        }
        var still = rgbdy.IsSleeping || (rgbdy.Velocity.LengthSquared() < 1e-4f && rgbdy.AngularVelocity.LengthSquared() < 1e-4f);
        restFrames = still ? restFrames + 1 : 0;
        if (restFrames < 10) return;
        settling = false;
        Hub?.setPosRotBox(Name, Transform.Position, Transform.Rotation);
    }

    /// <summary>
    /// A box restored lying on something starts asleep, so a pile of saved boxes costs nothing until touched; one
    /// saved in the air (quit before it landed) falls as usual.
    /// </summary>
    public void RestAsleepIfSupported()
    {
        if (rgbdy is null || boxCollider is null || rgbdy.IsKinematic) return;
        var bounds = boxCollider.Bounds;
        var below = bounds.Center.Y - bounds.Min.Y + 0.03f;
        if (Scene.Physics.Raycast(bounds.Center, -Vector3.UnitY, below, LayerMask.All, out _)) rgbdy.Sleep();
    }

    protected override void OnTriggerExit(Collider other)
    {
        // Only a box lying free can leave the play area; one in the hands or in flight has its collider off.
        if (other.GameObject.Tag != "BoxDestroy" || binFlight || gliding || GameObject.IsDestroyed) return;
        if (boxCollider is not null && !boxCollider.IsActiveAndEnabled) return;
        if (PlayerHandler.Instance?.senseBox == this && PlayerHandler.Instance.isPicked) return;
        RemoveFromWorld();
    }

    /// <summary>Out of every list, its records gone from the file, destroyed.</summary>
    private void RemoveFromWorld()
    {
        var hub = Hub;
        if (hub is null) return;
        hub.workerAiRef?.removeBox(this);
        hub.deliveredProducts.Remove(this);
        hub.RemoveRecordsAndSave(this);
        Scene.Destroy(GameObject);
    }
}
