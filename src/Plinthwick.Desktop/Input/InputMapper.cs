using System.Numerics;
using Plinthwick.Engine.Input;
using Raylib_cs;
using GameMouse = Plinthwick.Engine.Input.MouseButton;
using Key = Plinthwick.Engine.Input.Key;

namespace Plinthwick.Desktop.Input;

/// <summary>
/// Copies the window's input into the game's <see cref="InputState"/> before each frame. Only changes are written
/// (edges, moved axes), so keys and axes a script holds are not undone by an idle keyboard.
/// </summary>
public sealed partial class InputMapper
{
    private const float StickDeadzone = 0.2f;
    private const float StickLookPixelsPerSecond = 900f;
    private readonly bool[] heldByWindow = new bool[KeyMap.Pairs.Length];
    private readonly char[] typed = new char[64];
    private float lastHorizontal;
    private float lastVertical;

    /// <summary>Writes this frame's input. <paramref name="wantsCapture"/> is the game's wish for mouse look.</summary>
    public void Map(InputState input, bool wantsCapture, float dt)
    {
        var size = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        input.ScreenSize = size;
        var monitor = Raylib.GetCurrentMonitor();
        input.DisplaySize = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        // Keys first: the cursor's release below reads the game's Esc, whatever key the player gave it.
        MapKeys(input);
        MapPadButtons(input);
        swallowClick = false;
        UpdateCapture(wantsCapture, input.GetKeyDown(Key.Escape));
        input.CursorCaptured = Captured;
        var pointer = Captured ? size * 0.5f : StickPointer(Raylib.GetMousePosition(), dt);
        input.MousePosition = pointer;
        input.LookDelta = Captured && !captureChanged ? Raylib.GetMouseDelta() + StickLook(dt) : Vector2.Zero;
        input.ScrollDelta = Raylib.GetMouseWheelMove();
        if (!swallowClick) MapButtons(input, pointer);
        MapAxes(input);
        MapTyped(input);
    }

    private void MapButtons(InputState input, Vector2 pointer)
    {
        // The pad's south button is a second left button.
        var left = Raylib_cs.MouseButton.Left;
        var padPressed = PadTapPressed();
        var padDown = PadTapDown();
        // Let go of, or unplugged while held: either way the press ends.
        var padReleased = padTapHeld && !padDown;
        padTapHeld = padDown || padPressed;
        var leftPressed = Raylib.IsMouseButtonPressed(left) || padPressed;
        var leftDown = Raylib.IsMouseButtonDown(left) || padDown;
        if (leftPressed) input.SetMouseButton(GameMouse.Left, true);
        else if (!leftDown && (Raylib.IsMouseButtonReleased(left) || padReleased)) input.SetMouseButton(GameMouse.Left, false);
        MapButton(input, Raylib_cs.MouseButton.Right, GameMouse.Right);
        MapButton(input, Raylib_cs.MouseButton.Middle, GameMouse.Middle);

        // The left button is also the game's finger: one touch that follows the pointer while held.
        var phase = FingerPhase(leftPressed, leftDown, HasTouch(input), TouchMoved(input, pointer));
        if (phase is { } p) input.UpdateTouch(0, pointer, p);
    }

    /// <summary>
    /// What the finger does this frame. A click pressed and let go between two frames begins the touch and ends it
    /// the next frame, like a tap, instead of leaving it held until the next click.
    /// </summary>
    public static TouchPhase? FingerPhase(bool pressed, bool down, bool hasTouch, bool moved)
    {
        if (pressed) return TouchPhase.Began;
        if (!hasTouch) return null;
        if (!down) return TouchPhase.Ended;
        return moved ? TouchPhase.Moved : null;
    }

    private static void MapButton(InputState input, Raylib_cs.MouseButton window, GameMouse game)
    {
        if (Raylib.IsMouseButtonPressed(window)) input.SetMouseButton(game, true);
        if (Raylib.IsMouseButtonReleased(window)) input.SetMouseButton(game, false);
    }

    private static bool HasTouch(InputState input)
    {
        for (var i = 0; i < input.TouchCount; i++)
            if (input.GetTouch(i).FingerId == 0) return true;
        return false;
    }

    private static bool TouchMoved(InputState input, Vector2 pointer)
    {
        for (var i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.FingerId == 0) return t.Position != pointer;
        }
        return false;
    }

    /// <summary>A key went down this frame (the pad's hints give way to the keys again).</summary>
    private bool keyboardUsed;

    private void MapKeys(InputState input)
    {
        keyboardUsed = false;
        var pairs = KeyMap.Pairs;
        for (var i = 0; i < pairs.Length; i++)
        {
            var down = Raylib.IsKeyDown(pairs[i].Window);
            if (Raylib.IsKeyPressed(pairs[i].Window) || (down && !heldByWindow[i]))
            {
                keyboardUsed = true;
                input.SetPhysicalKey(pairs[i].Game, true);
                heldByWindow[i] = true;
            }
            else if (heldByWindow[i] && !down)
            {
                ReleaseUnlessTwinHeld(input, i);
                heldByWindow[i] = false;
            }
        }

        // Taps shorter than a frame only show up in the queue; they still count as a press this frame.
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            keyboardUsed = true;
            var game = KeyMap.ToGame((KeyboardKey)k);
            if (game != Key.None && !input.GetPhysicalKey(game))
            {
                input.SetPhysicalKey(game, true);
                input.SetPhysicalKey(game, false);
            }
        }
    }

    /// <summary>Two window keys share some game keys (Enter, digits): releasing one leaves the key held while the other is down.</summary>
    private void ReleaseUnlessTwinHeld(InputState input, int index)
    {
        var pairs = KeyMap.Pairs;
        for (var j = 0; j < pairs.Length; j++)
            if (j != index && heldByWindow[j] && pairs[j].Game == pairs[index].Game) return;
        input.SetPhysicalKey(pairs[index].Game, false);
    }

    private void MapTyped(InputState input)
    {
        var n = 0;
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (n < typed.Length && c < 0x10000) typed[n++] = (char)c;
        if (n > 0) input.TypedText = new string(typed, 0, n);
    }
}
