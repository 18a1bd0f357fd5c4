using System.Numerics;

namespace Plinthwick.Game;

// The long press that lifts a placed rack, and taps while the player stands at the checkout.
public sealed partial class HeadBob
{
    private void LongPress()
    {
        if (!startRackPicking || uICanvasRef.stoppedRackPicking) return;
        touchTime += Time.DeltaTime;
        if (fillBar.FillAmount <= 0.99f)
        {
            fillBar.FillAmount = touchTime / longTouchDuration;
            fillBar.SetActive(true);
            rackPickIcon?.SetActive(true);
        }
        if (touchTime >= longTouchDuration && fillBar.FillAmount >= 0.95f)
        {
            pickedRack = playerHandlerRef.rackMainRef?.GameObject;
            OnLongTouch();
            ResetTouch();
        }
    }

    public void OnLongTouch()
    {
        startRackPicking = false;
        isRackPicked = true;
        fillBar.FillAmount = 0f;
        fillBar.SetActive(false);
        rackPickIcon?.SetActive(false);
        var rack = pickedRack?.GetComponent<RackMain>();
        var controller = rigidbodyFirstPersonController;
        if (pickedRack is not null && rack is not null)
        {
            var t = pickedRack.Transform;
            rotationY = t.LocalEulerAngles.Y;
            // Its height is kept relative to the player, who stands on the same floor: read once it hangs from the body.
            t.SetParent(controller.Transform, true);
            t.LocalPosition = new Vector3(0f, t.LocalPosition.Y, 4f);
            rack.offALLCollider(false);
            rack.turnColorGreen();
            rack.rackStayedPointCheckRef.customerStop = true;
        }
        controller.pickedRack = pickedRack;
        controller.Enabled = true;
        uICanvasRef.placeUiPanel.SetActive(true);
        Enabled = false;
    }

    public void ResetTouch()
    {
        touchTime = 0f;
        touchID = -1;
        isTouching = false;
        fillBar.FillAmount = 0f;
        fillBar.SetActive(false);
        rackPickIcon?.SetActive(false);
    }

    /// <summary>A tap at the checkout: scans the tapped counter item or chooses the customer's cash or card.</summary>
    public void DetectObject(Vector2 inputPosition)
    {
        if (!ScreenRay(inputPosition, 3f, out var hit)) return;
        switch (hit.GameObject.Tag)
        {
            case "Item": uICanvasRef.scanCounterItem(hit.GameObject); break;
            case "Card": uICanvasRef.takeCardPayment(); break;
            case "Cash": uICanvasRef.takeCashPayment(); break;
        }
    }
}
