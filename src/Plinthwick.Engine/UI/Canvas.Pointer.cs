using System.Numerics;
using Plinthwick.Engine.Input;

namespace Plinthwick.Engine.UI;

/// <summary>
/// Pointer routing, run by the game each frame before the world reacts: the UI takes the pointer first,
/// and what it takes (<see cref="ConsumedClick"/>, <see cref="ConsumedScroll"/>) the world must ignore.
/// </summary>
public sealed partial class Canvas
{
    private Selectable? hovered;
    private Selectable? pressed;
    private bool pressBeganOnUI;

    /// <summary>The top-most raycast target under the pointer this frame, or null.</summary>
    public Widget? HoveredWidget { get; private set; }

    public bool PointerOverUI => HoveredWidget is not null;

    /// <summary>This frame's press or release belongs to the UI; the world must not treat it as a click.</summary>
    public bool ConsumedClick { get; private set; }

    /// <summary>The wheel turned over the UI this frame.</summary>
    public bool ConsumedScroll { get; private set; }

    /// <summary>A press that began on the UI is still held (a slider drag): the world should not look or act.</summary>
    public bool PointerHeldByUI => pressBeganOnUI;

    public void ProcessPointer(InputState input)
    {
        ReadPointer(input, out var pos, out var down, out var held, out var up, out var canceled);
        var hit = HitTest(pos, input.ScreenSize);
        HoveredWidget = hit;
        SetHovered(hit?.GetInParent<Selectable>());
        ConsumedClick = false;

        if (down)
        {
            pressBeganOnUI = hit is not null;
            ConsumedClick = pressBeganOnUI;
            SetPressed(hovered is { IsUsable: true } ? hovered : null);
            pressed?.PointerDown(pos);
        }
        else if (held)
        {
            pressed?.PointerDrag(pos);
        }

        if (up)
        {
            var target = pressed;
            // The pointer may have moved in the frame it was released: a slider ends where it was let go.
            if (!canceled && !down) target?.PointerDrag(pos);
            SetPressed(null);
            target?.PointerUp(!canceled && target == hovered);
            ConsumedClick |= pressBeganOnUI;
            pressBeganOnUI = false;
        }

        ConsumedScroll = false;
        if (input.ScrollDelta != 0f && hit is not null)
        {
            ConsumedScroll = true;
            var list = hit.GetInParent<ScrollList>();
            list?.ScrollBy(-input.ScrollDelta * list.ScrollSpeed);
        }
    }

    /// <summary>Pointer and keyboard routing of one frame.</summary>
    public void ProcessInput(InputState input)
    {
        ProcessPointer(input);
        ProcessKeys(input);
    }

    // The first touch stands for the pointer when there is one; with the cursor captured, clicks act at the centre.
    private static void ReadPointer(InputState input, out Vector2 pos, out bool down, out bool held, out bool up, out bool canceled)
    {
        if (input.TouchCount > 0)
        {
            var t = input.GetTouch(0);
            pos = t.Position;
            down = t.Phase == TouchPhase.Began;
            canceled = t.Phase == TouchPhase.Canceled;
            up = canceled || t.Phase == TouchPhase.Ended;
            held = !up;
            return;
        }
        pos = input.CursorCaptured ? input.ScreenSize * 0.5f : input.MousePosition;
        down = input.GetMouseButtonDown(MouseButton.Left);
        held = input.GetMouseButton(MouseButton.Left);
        up = input.GetMouseButtonUp(MouseButton.Left);
        canceled = false;
    }

    private void SetHovered(Selectable? s)
    {
        if (hovered == s) return;
        if (hovered is not null) hovered.IsHovered = false;
        hovered = s;
        if (s is not null) s.IsHovered = true;
    }

    private void SetPressed(Selectable? s)
    {
        if (pressed == s) return;
        if (pressed is not null) pressed.IsPressed = false;
        pressed = s;
        if (s is not null) s.IsPressed = true;
    }
}
