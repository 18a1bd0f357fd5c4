using System.Numerics;

namespace Plinthwick.Engine.Input;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

public enum MouseButton { Left, Right, Middle }

/// <summary>
/// This frame's input, in screen pixels from the top-left. The window (or a script) writes it before the frame;
/// the game reads it during the frame. Pressed/released edges last one frame.
/// </summary>
public sealed class InputState
{
    private readonly List<Touch> touches = new();
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> pressed = new();
    private readonly HashSet<Key> released = new();
    private readonly bool[] mouseHeld = new bool[3];
    private readonly bool[] mousePressed = new bool[3];
    private readonly bool[] mouseReleased = new bool[3];
    private readonly Key[] heldAs = new Key[Enum.GetValues<Key>().Length];
    private readonly Dictionary<string, float> axes = new(StringComparer.Ordinal) { ["Horizontal"] = 0f, ["Vertical"] = 0f };

    /// <summary>The screen size the positions refer to.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>The size of the monitor the window is on; zero when unknown (headless).</summary>
    public Vector2 DisplaySize { get; set; }

    public Vector2 MousePosition { get; set; }

    /// <summary>Look delta in pixels this frame (mouse motion with the cursor captured, or a look pad drag).</summary>
    public Vector2 LookDelta { get; set; }

    public float ScrollDelta { get; set; }

    /// <summary>True while the cursor is captured for looking; clicks then act at the crosshair.</summary>
    public bool CursorCaptured { get; set; }

    /// <summary>Text typed this frame (keypads accept digits from the keyboard).</summary>
    public string TypedText { get; set; } = "";

    public ListView<Touch> Touches => new(touches);
    public int TouchCount => touches.Count;

    public Touch GetTouch(int index) => touches[index];

    /// <summary>True when the first touch started this frame: the "tap" of the game.</summary>
    public bool TouchBegan => touches.Count > 0 && touches[0].Phase == TouchPhase.Began;

    public void AddTouch(Touch t) => touches.Add(t);

    public float GetAxis(string name) => axes.TryGetValue(name, out var v) ? v : 0f;

    // NaN (a broken pad, a script's "nan") would spread into every position it moves: it reads as rest.
    public void SetAxis(string name, float value) => axes[name] = float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);

    /// <summary>Which keyboard key stands for which game key; keyboard presses go through it (<see cref="SetPhysicalKey"/>).</summary>
    public KeyBindings Bindings { get; } = new();

    /// <summary>
    /// While set, the next keyboard key pressed is kept in <see cref="CapturedKey"/> instead of reaching the game, so a
    /// key can be chosen for a binding without also doing what it does now.
    /// </summary>
    public bool ListeningForKey
    {
        get => listening;
        set
        {
            listening = value;
            CapturedKey = Key.None;
        }
    }

    private bool listening;

    public Key CapturedKey { get; private set; }

    /// <summary>A keyboard key as the player pressed it: it reaches the game as the key it is bound to.</summary>
    public void SetPhysicalKey(Key physical, bool down)
    {
        var i = (int)physical;
        if (i <= 0 || i >= heldAs.Length) return;
        if (down)
        {
            if (heldAs[i] != Key.None) return;
            if (listening)
            {
                if (CapturedKey == Key.None) CapturedKey = physical;
                return;
            }
            var logical = Bindings.Translate(physical);
            heldAs[i] = logical;
            if (logical != Key.None) SetKey(logical, true);
        }
        else
        {
            // Released as the key it went down as, even if the binding changed while it was held.
            var logical = heldAs[i];
            heldAs[i] = Key.None;
            if (logical != Key.None) SetKey(logical, false);
        }
    }

    /// <summary>Whether a keyboard key is held as the player pressed it (see <see cref="SetPhysicalKey"/>).</summary>
    public bool GetPhysicalKey(Key physical) => (int)physical > 0 && (int)physical < heldAs.Length && heldAs[(int)physical] != Key.None;

    public bool GetKey(Key k) => held.Contains(k);
    public bool GetKeyDown(Key k) => pressed.Contains(k);
    public bool GetKeyUp(Key k) => released.Contains(k);

    /// <summary>Some key went down this frame.</summary>
    public bool AnyKeyDown => pressed.Count > 0;

    public void SetKey(Key k, bool down)
    {
        if (down)
        {
            if (held.Add(k)) pressed.Add(k);
        }
        else if (held.Remove(k))
        {
            released.Add(k);
        }
    }

    public bool GetMouseButton(MouseButton b) => mouseHeld[(int)b];
    public bool GetMouseButtonDown(MouseButton b) => mousePressed[(int)b];
    public bool GetMouseButtonUp(MouseButton b) => mouseReleased[(int)b];

    public void SetMouseButton(MouseButton b, bool down)
    {
        var i = (int)b;
        if (down && !mouseHeld[i]) mousePressed[i] = true;
        if (!down && mouseHeld[i]) mouseReleased[i] = true;
        mouseHeld[i] = down;
    }

    /// <summary>Clears the one-frame edges; touches that ended are dropped, the others become stationary.</summary>
    internal void EndFrame()
    {
        pressed.Clear();
        released.Clear();
        Array.Clear(mousePressed);
        Array.Clear(mouseReleased);
        LookDelta = Vector2.Zero;
        ScrollDelta = 0f;
        TypedText = "";
        for (var i = touches.Count - 1; i >= 0; i--)
        {
            var t = touches[i];
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled) touches.RemoveAt(i);
            else touches[i] = t with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
        }
    }

    /// <summary>Moves or ends an existing touch by finger id.</summary>
    public void UpdateTouch(int fingerId, Vector2 position, TouchPhase phase)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId != fingerId) continue;
            touches[i] = new Touch(fingerId, position, position - touches[i].Position, phase);
            return;
        }
        touches.Add(new Touch(fingerId, position, Vector2.Zero, phase));
    }
}
