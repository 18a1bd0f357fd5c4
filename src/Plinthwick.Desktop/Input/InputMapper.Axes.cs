using System.Numerics;
using Plinthwick.Engine.Input;
using Raylib_cs;
using Key = Plinthwick.Engine.Input.Key;

namespace Plinthwick.Desktop.Input;

/// <summary>
/// Movement axes from the game's walking keys (W A S D unless the player moved them), the arrows and the first
/// gamepad's left stick; look from its right stick.
/// </summary>
public sealed partial class InputMapper
{
    private void MapAxes(InputState input)
    {
        var h = Held(input, Key.D, Key.Right) - Held(input, Key.A, Key.Left);
        var v = Held(input, Key.W, Key.Up) - Held(input, Key.S, Key.Down);
        if (Raylib.IsGamepadAvailable(0))
        {
            h += Deadzone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX));
            v -= Deadzone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        }
        h = Math.Clamp(h, -1f, 1f);
        v = Math.Clamp(v, -1f, 1f);
        if (h != lastHorizontal) input.SetAxis("Horizontal", h);
        if (v != lastVertical) input.SetAxis("Vertical", v);
        lastHorizontal = h;
        lastVertical = v;
    }

    private static Vector2 StickLook(float dt)
    {
        if (!Raylib.IsGamepadAvailable(0)) return Vector2.Zero;
        var x = Deadzone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX));
        var y = Deadzone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY));
        return new Vector2(x, y) * (StickLookPixelsPerSecond * dt);
    }

    private static float Held(InputState input, Key a, Key b) => input.GetKey(a) || input.GetKey(b) ? 1f : 0f;

    /// <summary>Rescales past the dead zone so the stick still reaches full speed.</summary>
    public static float Deadzone(float value)
    {
        var mag = MathF.Abs(value);
        if (mag < StickDeadzone) return 0f;
        return MathF.Sign(value) * Math.Min(1f, (mag - StickDeadzone) / (1f - StickDeadzone));
    }
}
