using System.Numerics;
using Plinthwick.Engine;

namespace Plinthwick.Game;

// Carrying a rack: its yaw is its own (the horizontal look turns it slowly), it hangs in front of the player.
public sealed partial class RigidbodyFirstPersonController
{
    public float rotationYRack;
    public float rotationSpeedRack = 0.01f;

    /// <summary>Height of the point new racks hang from: their hold offsets reach down from it to the floor.</summary>
    public const float RackHoldHeight = 1.4f;

    private GameObject? turnedRack;
    private Transform? rackHold;

    /// <summary>The point a new rack hangs from, at the body's middle (the body's own origin is at its feet).</summary>
    public Transform RackHold => rackHold ??= Transform.Find("rackHoldPoint") ?? GameObject.CreateChild("rackHoldPoint", new Vector3(0f, RackHoldHeight, 0f)).Transform;

    /// <summary>The carried rack's current world yaw becomes the one the look input turns from.</summary>
    public void setCurrentRotationRack()
    {
        turnedRack = pickedRack;
        if (pickedRack is not null) rotationYRack = pickedRack.Transform.EulerAngles.Y;
    }

    private void TurnPickedRack(float lookX)
    {
        var rack = pickedRack!;
        if (rack.IsDestroyed)
        {
            pickedRack = null;
            return;
        }
        if (turnedRack != rack) setCurrentRotationRack();
        FollowLookWhileCarrying();
        var rackMain = rack.GetComponent<RackMain>();
        UICanvas.Instance?.shopHandlerRes?.RefreshDiscardButton(rackMain);
        rackMain?.CheckWay();
        // A running button turn owns the rotation until it ends.
        if (UICanvas.Instance?.isRotatingRack == true) return;
        rotationYRack = MathUtil.Wrap360(rotationYRack + mouseLook.GetrackRotation(lookX) * rotationSpeedRack);
        rack.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, rotationYRack * MathUtil.Deg2Rad);
        var marker = rackMain?.rackStayedPointCheckRef.Transform;
        if (marker is null || marker == rack.Transform) return;
        var e = marker.LocalEulerAngles;
        marker.LocalEulerAngles = new Vector3(e.X, MarkerYaw(rotationYRack), e.Z);
    }

    // The interaction driver rests while a rack is carried; the view must still tilt with the look.
    private void FollowLookWhileCarrying()
    {
        var headBob = UICanvas.Instance?.headBobRef;
        if (headBob is null || headBob.Enabled || !headBob.offVirtualCamRot || headBob.virtualCam is null) return;
        headBob.virtualCam.Transform.LocalPosition = cam.LocalPosition;
        headBob.virtualCam.Transform.LocalRotation = cam.LocalRotation;
    }

    /// <summary>The standing-point marker's local yaw for a carried rack's yaw.</summary>
    public static float MarkerYaw(float yaw) =>
        yaw >= 80f && yaw <= 170f ? 270f
        : yaw > 170f && yaw <= 260f ? 0f
        : yaw > 260f && yaw <= 350f ? 90f
        : 180f;
}
