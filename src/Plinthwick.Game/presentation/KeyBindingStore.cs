using Plinthwick.Engine;
using Plinthwick.Engine.Input;
using Plinthwick.Engine.Storage;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// The player's keys in the settings store ("BindPlace" = "P"): read into the input's bindings at start, changed one
/// action at a time from the controls list (a key already in use is refused), and reset to the defaults.
/// </summary>
public static class KeyBindingStore
{
    /// <summary>
    /// Applies the stored keys. A name that is not a key, a key kept for something fixed, or a key an earlier action
    /// already has is logged and the action keeps its own key (or none, when that one is taken too).
    /// </summary>
    public static void Load(Prefs prefs, KeyBindings bindings, Log log)
    {
        bindings.Reset();
        var actions = ControlActions.All;
        var keys = new Key[actions.Length];
        for (var i = 0; i < actions.Length; i++)
        {
            keys[i] = actions[i].Key;
            var stored = ControlActions.StoredKey(actions[i]);
            if (!prefs.HasKey(stored)) continue;
            var name = prefs.GetString(stored);
            if (KeyNames.TryParse(name, out var key) && ControlActions.FixedUse(key) is null) keys[i] = key;
            else log.Warning($"Key binding {stored} = \"{name}\" is not a key that can be bound; {actions[i].Text} keeps {KeyNames.Of(actions[i].Key)}.");
        }
        for (var i = 0; i < actions.Length; i++)
        {
            if (keys[i] == Key.None || IndexOf(keys, keys[i], i) < 0) continue;
            var fallback = IndexOf(keys, actions[i].Key, keys.Length) < 0 ? actions[i].Key : Key.None;
            log.Warning($"Key binding: {KeyNames.Of(keys[i])} is stored for two actions; {actions[i].Text} gets {KeyNames.Of(fallback)}.");
            keys[i] = fallback;
        }
        for (var i = 0; i < actions.Length; i++)
        {
            if (keys[i] != actions[i].Key) bindings.Bind(actions[i].Key, keys[i]);
            bindings.SetPadLabel(actions[i].Key, actions[i].Pad == PadButton.None ? null : ControlActions.PadLabel(actions[i].Pad));
        }
    }

    /// <summary>
    /// Gives <paramref name="action"/> the keyboard key <paramref name="physical"/> and stores it. Returns the message
    /// for the player: what changed, or why the key was refused (nothing changes then).
    /// </summary>
    public static (bool Bound, string Message) TryBind(Prefs prefs, KeyBindings bindings, Canvas canvas, ControlAction action, Key physical)
    {
        var name = KeyNames.Of(physical);
        if (ControlActions.FixedUse(physical) is { } use) return (false, $"{name} is kept for {use}.");
        foreach (var other in ControlActions.All)
        {
            if (other != action && bindings.PhysicalFor(other.Key) == physical)
                return (false, $"{name} is already used for \"{other.Text}\".");
        }
        // A key nobody moved still stands for itself: a button of its own may answer it.
        var itself = bindings.Translate(physical);
        if (itself != Key.None && itself != action.Key && FindButton(canvas, itself) is { } button)
            return (false, $"{name} is already used by the \"{button.Text}\" button.");
        bindings.Bind(action.Key, physical);
        var stored = ControlActions.StoredKey(action);
        if (physical == action.Key) prefs.DeleteKey(stored);
        else prefs.SetString(stored, physical.ToString());
        return (true, $"{action.Text}: {name}");
    }

    /// <summary>Every action back to its own key; the stored choices are removed.</summary>
    public static void ResetAll(Prefs prefs, KeyBindings bindings, Log log)
    {
        foreach (var a in ControlActions.All) prefs.DeleteKey(ControlActions.StoredKey(a));
        Load(prefs, bindings, log);
    }

    private static int IndexOf(Key[] keys, Key key, int before)
    {
        for (var i = 0; i < before; i++)
            if (keys[i] == key) return i;
        return -1;
    }

    private static Button? FindButton(Widget w, Key shortcut)
    {
        foreach (var c in w.Children)
        {
            if (c is Button b && b.Shortcut == shortcut) return b;
            if (FindButton(c, shortcut) is { } found) return found;
        }
        return null;
    }
}
