using System.Numerics;
using Plinthwick.Engine.Input;
using Plinthwick.Game;
using Raylib_cs;
using Key = Plinthwick.Engine.Input.Key;

namespace Plinthwick.Desktop.Input;

/// <summary>
/// The first gamepad's buttons: each stands for an action's game key (so it works whatever key the keyboard has for
/// it), the south button acts as the left mouse button, and with the cursor free the right stick moves the pointer.
/// </summary>
public sealed partial class InputMapper
{
    private const float StickPointerPixelsPerSecond = 900f;
    private static readonly (GamepadButton Pad, Key Game)[] PadKeys = BuildPadKeys();

    private static (GamepadButton, Key)[] BuildPadKeys()
    {
        var list = new List<(GamepadButton, Key)>();
        foreach (var a in ControlActions.All)
            if (a.Pad != PadButton.None) list.Add((ToRaylib(a.Pad), a.Key));
        return list.ToArray();
    }

    public static GamepadButton ToRaylib(PadButton b) => b switch
    {
        PadButton.South => GamepadButton.RightFaceDown,
        PadButton.East => GamepadButton.RightFaceRight,
        PadButton.West => GamepadButton.RightFaceLeft,
        PadButton.North => GamepadButton.RightFaceUp,
        PadButton.LeftShoulder => GamepadButton.LeftTrigger1,
        PadButton.RightShoulder => GamepadButton.RightTrigger1,
        PadButton.Start => GamepadButton.MiddleRight,
        PadButton.Select => GamepadButton.MiddleLeft,
        PadButton.DpadUp => GamepadButton.LeftFaceUp,
        PadButton.DpadDown => GamepadButton.LeftFaceDown,
        PadButton.DpadLeft => GamepadButton.LeftFaceLeft,
        PadButton.DpadRight => GamepadButton.LeftFaceRight,
        PadButton.LeftStick => GamepadButton.LeftThumb,
        PadButton.RightStick => GamepadButton.RightThumb,
        _ => GamepadButton.Unknown,
    };

    private static readonly GamepadButton TapButton = ToRaylib(ControlActions.Tap);
    private readonly bool[] heldByPad = new bool[PadKeys.Length];
    private bool padTapHeld;

    private void MapPadButtons(InputState input)
    {
        if (!Raylib.IsGamepadAvailable(0))
        {
            // A pad unplugged with a button down must not leave its key held.
            for (var i = 0; i < PadKeys.Length; i++) ReleasePadKey(input, i);
            input.Bindings.PadInUse = false;
            return;
        }
        var used = false;
        for (var i = 0; i < PadKeys.Length; i++)
        {
            var (pad, key) = PadKeys[i];
            if (Raylib.IsGamepadButtonPressed(0, pad))
            {
                input.SetKey(key, true);
                heldByPad[i] = true;
                used = true;
            }
            else if (Raylib.IsGamepadButtonReleased(0, pad)) ReleasePadKey(input, i);
        }
        used |= Raylib.IsGamepadButtonPressed(0, TapButton) || StickMoved();
        // The hints show the pad's buttons after the pad was used, and the keys alone again after the keyboard or mouse.
        if (used) input.Bindings.PadInUse = true;
        else if (keyboardUsed || Raylib.IsMouseButtonPressed(Raylib_cs.MouseButton.Left)) input.Bindings.PadInUse = false;
    }

    private void ReleasePadKey(InputState input, int index)
    {
        if (!heldByPad[index]) return;
        heldByPad[index] = false;
        input.SetKey(PadKeys[index].Game, false);
    }

    private static bool StickMoved() =>
        Deadzone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX)) != 0f || Deadzone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY)) != 0f
        || Deadzone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX)) != 0f || Deadzone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY)) != 0f;

    private static bool PadTapPressed() => Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonPressed(0, TapButton);

    private static bool PadTapDown() => Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonDown(0, TapButton);

    /// <summary>With the cursor free (a panel open), the right stick moves the pointer so the south button can click.</summary>
    private static Vector2 StickPointer(Vector2 pointer, float dt)
    {
        if (!Raylib.IsGamepadAvailable(0)) return pointer;
        var x = Deadzone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX));
        var y = Deadzone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY));
        if (x == 0f && y == 0f) return pointer;
        var moved = pointer + new Vector2(x, y) * (StickPointerPixelsPerSecond * dt);
        moved = Vector2.Clamp(moved, Vector2.Zero, new Vector2(Raylib.GetScreenWidth() - 1, Raylib.GetScreenHeight() - 1));
        Raylib.SetMousePosition((int)moved.X, (int)moved.Y);
        return moved;
    }
}
