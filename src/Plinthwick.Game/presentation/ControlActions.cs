using Plinthwick.Engine.Input;

namespace Plinthwick.Game;

/// <summary>Buttons of a gamepad, named by where they sit; shown with the names most pads print on them.</summary>
public enum PadButton
{
    None, South, East, West, North, LeftShoulder, RightShoulder, Start, Select, DpadUp, DpadDown, DpadLeft, DpadRight, LeftStick, RightStick,
}

/// <summary>One thing the player can do with a key: its name in the controls list, the game's key, a gamepad button.</summary>
public sealed record ControlAction(string Id, string Text, Key Key, PadButton Pad = PadButton.None);

/// <summary>
/// The actions of the controls list, each one of the game's keys: moving an action to another keyboard key moves
/// every button and check that answers that key. Digits, arrows and the mouse stay as they are (see <see cref="Fixed"/>).
/// </summary>
public static class ControlActions
{
    public static readonly ControlAction[] All =
    [
        new("Forward", "Walk forward", Key.W),
        new("Back", "Walk back", Key.S),
        new("Left", "Walk left", Key.A),
        new("Right", "Walk right", Key.D),
        new("FreeCursor", "Free the cursor (hold)", PlayerKeys.FreeCursor),
        new("Place", "Place, set a rack down", Key.E, PadButton.West),
        new("Throw", "Throw the box", Key.Q, PadButton.North),
        new("OpenBox", "Open or close the box, auto fill", Key.F, PadButton.East),
        new("MoveRack", "Move rack", Key.R, PadButton.RightShoulder),
        new("TurnLeft", "Turn the rack left", Key.Z, PadButton.DpadLeft),
        new("TurnRight", "Turn the rack right", Key.C, PadButton.DpadRight),
        new("Discard", "Discard a new rack", Key.X, PadButton.DpadDown),
        new("Confirm", "OK, set, buy, sell", Key.Enter, PadButton.LeftShoulder),
        new("Pause", "Pause, close, leave", Key.Escape, PadButton.Start),
        new("Video", "Watch a video", Key.V, PadButton.DpadUp),
        new("PriceDown", "Price down", Key.Minus),
        new("PriceUp", "Price up", Key.Equal),
        new("Vacuum", "Vacuum", Key.G, PadButton.LeftStick),
        new("Robot", "Send the robot, talk", Key.T, PadButton.RightStick),
        new("Now", "Quick delivery, next line", Key.N),
        new("Bargain", "Video delivery, bargain", Key.B),
        new("Start", "Start the machine, dismiss", Key.Space),
        new("Mix", "Mix the paint", Key.M),
        new("Hint", "Paint hint", Key.H),
        new("Undo", "Undo, delete a digit", Key.Backspace),
        new("Clear", "Reset, clear", Key.Delete),
        new("Settings", "Settings", Key.O, PadButton.Select),
        new("Privacy", "Privacy policy", Key.P),
        new("Fullscreen", "Fullscreen", Key.F11),
        new("Screenshot", "Screenshot", Key.F12),
    ];

    /// <summary>What stays where it is, with the reason a binding to one of these keys is refused.</summary>
    public static readonly (string Text, string Keys)[] Fixed =
    [
        ("Act on what the crosshair rests on", "Left mouse button"),
        ("Look", "Mouse"),
        ("Walk", "Arrow keys"),
        ("Cash pad, laptop tabs, amounts", "Digits, \".\" and \",\""),
    ];

    /// <summary>The gamepad's button that acts at the crosshair, as the left mouse button does.</summary>
    public const PadButton Tap = PadButton.South;

    /// <summary>Why a keyboard key cannot be given to an action, or null when it can.</summary>
    public static string? FixedUse(Key key) => key switch
    {
        >= Key.D0 and <= Key.D9 or Key.Period or Key.Comma => "the number pads",
        Key.Up or Key.Down or Key.Left or Key.Right => "walking",
        _ => null,
    };

    public static string PadLabel(PadButton button) => button switch
    {
        PadButton.South => "(A)",
        PadButton.East => "(B)",
        PadButton.West => "(X)",
        PadButton.North => "(Y)",
        PadButton.LeftShoulder => "(LB)",
        PadButton.RightShoulder => "(RB)",
        PadButton.Start => "(Start)",
        PadButton.Select => "(Back)",
        PadButton.DpadUp => "(Up)",
        PadButton.DpadDown => "(Down)",
        PadButton.DpadLeft => "(Left)",
        PadButton.DpadRight => "(Right)",
        PadButton.LeftStick => "(L3)",
        PadButton.RightStick => "(R3)",
        _ => "",
    };

    /// <summary>The settings store's key for an action's keyboard key.</summary>
    public static string StoredKey(ControlAction action) => "Bind" + action.Id;
}
