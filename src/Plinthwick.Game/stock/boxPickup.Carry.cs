/*
 * Carries a box from the world into the player's hands. callPickUp freezes the body, parents the
 * box to a hand anchor and starts the glide; Update then runs GlideStep each frame until EndGlide
 * snaps the box to the anchor and opens it if closed. The same Update drives the bin flight and,
 * when there is none, the settling.
 */
using System.Numerics;
using Plinthwick.Engine;

namespace Plinthwick.Game;

// Picking the box up and its glide into the hands.
public sealed partial class boxPickup
{
    private bool gliding;
    private float glideElapsed;

    public bool IsGliding => gliding;

    public void callPickUp()
    {
        var hub = Hub;
        var player = PlayerHandler.Instance;
        hub?.headBobRef?.avoidWallCube?.SetActive(true);
        if (rgbdy is not null)
        {
            // Physics must let go first, or gravity would pull against the glide.
            rgbdy.UseGravity = false;
            rgbdy.IsKinematic = true;
        }
        targetPos = furnitureBox ? player?.pickupPosRackBox : player?.pickupPos;
        if (player is not null) player.isPicked = true;
        SetOutline(false);
        SetCollision(false);
        if (hub is not null)
        {
            hub.instructionPanel.SetActive(false);
            hub.crossHairWhite();
            foreach (var box in hub.deliveredProducts) box.SetOutline(false);
        }
        // Keeps the world pose, so the remaining local offset is the path GlideStep closes.
        if (targetPos is not null) Transform.SetParent(targetPos, true);
        gliding = true;
        glideElapsed = 0f;
    }

    protected override void Update()
    {
        if (gliding) GlideStep(Time.DeltaTime);
        if (binFlight) BinFlightStep(Time.DeltaTime);
        else if (settling) SettleStep();
    }

    private void GlideStep(float dt)
    {
        glideElapsed += dt;
        var t = Transform;
        var length = t.LocalPosition.Length();
        var angle = MathUtil.Angle(t.LocalRotation, Quaternion.Identity);
        // Total elapsed time is divided by the distance still left, so the box speeds up. At speed
        // 5, distance 1 and 0.02 s frames it moves 0.1, 0.2, 0.3, then 0.4 and arrives. Zero
        // distance gives 1 and avoids a division by zero.
        var moveFraction = length > 0f ? MathUtil.Clamp01(glideElapsed * speed / length) : 1f;
        var turnFraction = angle > 1e-4f ? MathUtil.Clamp01(glideElapsed * (speed * length / angle) / angle) : 1f;
        t.LocalPosition = Vector3.Lerp(t.LocalPosition, Vector3.Zero, moveFraction);
        t.LocalRotation = Quaternion.Slerp(t.LocalRotation, Quaternion.Identity, turnFraction);
        var arrived = t.LocalPosition.LengthSquared() < 1e-10f;
        // The absolute value is needed because a quaternion and its negative are the same
        // rotation.
        var turned = MathF.Abs(t.LocalRotation.W) > 0.999999f;
        // Either condition ends the glide; EndGlide snaps whatever remains of the other.
        if (arrived || turned) EndGlide();
    }

    private void EndGlide()
    {
        gliding = false;
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        var hub = Hub;
        var headBob = hub?.headBobRef;
        var player = PlayerHandler.Instance;
        if (isClosedBox && furnitureBox)
        {
            if (hub?.mouseLook is not null) hub.mouseLook.MaximumX = 15f;
            headBob?.setPosAndScalForBigBox();
            // Set before openBox, so the price is in place when the box becomes a rack.
            if (hub?.shopHandlerRes is not null) hub.shopHandlerRes.tempPrice = rackPrice;
            openBox();
            // Opening a furniture box ends the carrying: the box is about to become a rack.
            return;
        }
        if (isClosedBox)
        {
            // A box opened by this pickup offers throwing only after the tutorial; one already
            // open always does.
            hub?.throwBtn.SetActive(TutorialFinished);
            headBob?.setPosAndScaleForSmallBox();
            openBox();
        }
        else
        {
            hub?.throwBtn.SetActive(true);
            headBob?.setPosAndScaleForSmallBox();
        }
        if (player is not null) player.boxIsOnPlayerhand = true;
    }
}
