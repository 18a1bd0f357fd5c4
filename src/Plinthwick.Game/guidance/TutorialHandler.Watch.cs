/*
 * Polls input each frame while step 1 or 2 is waiting, and calls the next step's method once the
 * gesture is complete. The same Update then animates the panel and hands, so a step begun here
 * starts its pop in that frame.
 */
using Plinthwick.Engine.Input;

namespace Plinthwick.Game;

// Steps 1 and 2 watch the player's hands: a look gesture held long enough, then a real push on the stick or keys.
public sealed partial class TutorialHandler
{
    /// <summary>
    /// Unscaled time keeps the hold timer and animations running while game time is slowed or
    /// paused.
    /// </summary>
    private float Now => (float)Time.UnscaledTime;

    protected override void Update()
    {
        if (touchPadCheck) WatchLookGesture();
        else if (joystickCheck) WatchWalking();
        content.Animate(Now);
        var overLaptop = uiCanvasRef?.laptopPanel?.storePanel.Active == true;
        // The panel is placed again only when the laptop's store panel opens or closes, not every
        // frame.
        if (overLaptop != instructionOverLaptop)
        {
            instructionOverLaptop = overLaptop;
            TutorialWidgets.PlaceInstruction(content, overLaptop);
        }
    }

    private bool instructionOverLaptop;

    private void WatchLookGesture()
    {
        var input = Scene.Input;
        if (input.TouchCount > 0)
        {
            var touch = input.GetTouch(0);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    touchStartTime = Now;
                    isTouching = true;
                    break;
                case TouchPhase.Ended or TouchPhase.Canceled:
                    isTouching = false;
                    break;
                // A touch must move after the hold time. With detectionTime at 5, a touch begun at
                // 12 s passes on a move at 17 s, not at 16.9 s.
                case TouchPhase.Moved when isTouching && Now - touchStartTime >= detectionTime:
                    isTouching = false;
                    taskSecondJoyStick();
                    return;
            }
        }
        // The mouse: held down long enough counts, whether or not it moved.
        if (input.GetMouseButtonDown(MouseButton.Left))
        {
            touchStartTime = Now;
            isTouching = true;
        }
        else if (input.GetMouseButtonUp(MouseButton.Left))
        {
            isTouching = false;
        }
        else if (input.GetMouseButton(MouseButton.Left) && isTouching && Now - touchStartTime >= detectionTime)
        {
            isTouching = false;
            taskSecondJoyStick();
        }
    }

    private void WatchWalking()
    {
        var input = Scene.Input;
        var h = input.GetAxis("Horizontal");
        var v = input.GetAxis("Vertical");
        // Each axis is tested alone: at 0.8, a push of -0.85 passes, but a diagonal of 0.7 and 0.7
        // does not.
        if (h > inputThreshold || h < -inputThreshold || v > inputThreshold || v < -inputThreshold)
        {
            joystickCheck = false;
            taskThird();
        }
    }
}
