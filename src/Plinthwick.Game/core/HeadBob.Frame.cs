using System.Numerics;
using Plinthwick.Engine.Physics;

namespace Plinthwick.Game;

// The per-frame steps, in the order the rest of the game relies on.
public sealed partial class HeadBob
{
    protected override void Update()
    {
        editorCheck = false;
        layerMask = ~ignoreLayer;
        Bob();
        if (offVirtualCamRot)
        {
            virtualCam.Transform.LocalPosition = Camera.LocalPosition;
            virtualCam.Transform.LocalRotation = Camera.LocalRotation;
        }
        var grounded = rigidbodyFirstPersonController.Grounded;
        if (!m_PreviouslyGrounded && grounded) jumpAndLandingBob.DoBobCycle();
        m_PreviouslyGrounded = grounded;

        var handler = playerHandlerRef;
        // Behind the counter only the counter's own taps count; the crosshair rests on the counter the whole time.
        var emptyHanded = !handler.isPicked && !uICanvasRef.onVaccumCleaner && !uICanvasRef.isUserCashierStand;
        if (emptyHanded)
        {
            AimEmptyHanded();
            TapEmptyHanded();
        }
        else if (handler.isPicked && !uICanvasRef.onVaccumCleaner)
        {
            rangRayCast = 10;
            uICanvasRef.boxItemName.SetActive(false);
            AimWithBox();
            TrashTap();
        }
        LongPress();
        // The tap that stepped behind the counter switched this driver off; it must not also scan what lies under it.
        if (Enabled && uICanvasRef.isUserCashierStand && WorldTapBegan(out var touch)) DetectObject(touch);
    }

    private const float WalkingSpeed = 0.1f;

    private void Bob()
    {
        jumpAndLandingBob.Tick(Time.DeltaTime);
        if (uICanvasRef.isUserCashierStand) return;
        var speed = rigidbodyFirstPersonController.Velocity.Length();
        Vector3 pos;
        // The capsule settles by millimetres on uneven ground; only real walking bobs the view.
        if (bobEnabled && speed > WalkingSpeed && rigidbodyFirstPersonController.Grounded)
            pos = motionBob.DoHeadBob(speed, Time.DeltaTime);
        else
            pos = Camera.LocalPosition with { Y = m_OriginalCameraPosition.Y };
        if (bobEnabled) pos.Y -= jumpAndLandingBob.Offset();
        Camera.LocalPosition = pos;
    }

    /// <summary>The ray through the crosshair (the screen centre) from the player camera.</summary>
    private bool AimRay(float range, out RaycastHit hit) =>
        Scene.Physics.Raycast(Camera.Position, Camera.Forward, range, layerMask, out hit);

    /// <summary>A ray from the camera that is showing through a screen point.</summary>
    private bool ScreenRay(Vector2 screenPoint, float range, out RaycastHit hit)
    {
        var view = virtualCam.IsLive && !Scene.Cameras.IsBlending ? ViewState : Scene.Cameras.State;
        view.ScreenPointToRay(screenPoint, Scene.Input.ScreenSize, out var origin, out var dir);
        return Scene.Physics.Raycast(origin, dir, range, layerMask, out hit);
    }

    /// <summary>A touch began this frame and the interface did not take it.</summary>
    private bool WorldTapBegan(out Vector2 position)
    {
        var input = Scene.Input;
        position = input.TouchCount > 0 ? input.GetTouch(0).Position : default;
        return input.TouchBegan && !Scene.Canvas.ConsumedClick && PlayerInputPolicy.Instance?.CursorFreedByKey != true;
    }
}
