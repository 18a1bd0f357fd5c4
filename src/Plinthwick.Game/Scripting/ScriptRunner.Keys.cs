using Plinthwick.Engine.Input;

namespace Plinthwick.Game.Scripting;

public sealed partial class ScriptRunner
{
    /// <summary>
    /// Presses a keyboard key as the script says, through the player's key bindings as a real keyboard would. The
    /// walking keys also push the walking stick, as the window does, so "hold w 2" walks in the window and headless alike.
    /// </summary>
    private static void SetScriptKey(InputState input, Key key, bool down)
    {
        var game = input.Bindings.Translate(key);
        input.SetPhysicalKey(key, down);
        if (!IsWalkingKey(game)) return;
        input.SetAxis("Vertical", Held(input, Key.W, Key.Up) - Held(input, Key.S, Key.Down));
        input.SetAxis("Horizontal", Held(input, Key.D, Key.Right) - Held(input, Key.A, Key.Left));
    }

    private static bool IsWalkingKey(Key key) =>
        key is Key.W or Key.A or Key.S or Key.D or Key.Up or Key.Down or Key.Left or Key.Right;

    private static float Held(InputState input, Key a, Key b) => input.GetKey(a) || input.GetKey(b) ? 1f : 0f;
}
