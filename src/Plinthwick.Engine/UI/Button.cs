using Plinthwick.Engine.Input;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Engine.UI;

/// <summary>A pressable button with a text, an optional key hint ("[E] Place") and a keyboard shortcut.</summary>
public sealed class Button : Selectable
{
    private string text = "";
    private string keyHint = "";
    private string? displayText;
    private int displayVersion;

    public Button() => Size = new(200f, 56f);

    public string Text
    {
        get => text;
        set
        {
            text = value ?? "";
            displayText = null;
        }
    }

    /// <summary>Shown before the text in brackets; empty for none.</summary>
    public string KeyHint
    {
        get => keyHint;
        set
        {
            keyHint = value ?? "";
            displayText = null;
        }
    }

    /// <summary>
    /// What the renderer prints: "[E] Place" with a hint, the bare text without. A hint names the key the player's
    /// bindings give the shortcut now, and the gamepad's button beside it while a pad is in use ("[E/(X)] Place").
    /// Cached until the bindings change, so drawing does not allocate.
    /// </summary>
    public string DisplayText
    {
        get
        {
            var bindings = Shortcut == Key.None || keyHint.Length == 0 ? null : GetInParent<Canvas>()?.Bindings;
            var version = bindings?.Version ?? 0;
            if (displayText is not null && version == displayVersion) return displayText;
            displayVersion = version;
            var hint = BoundHint(bindings);
            displayText = hint.Length == 0 ? text : text.Length == 0 ? $"[{hint}]" : $"[{hint}] {text}";
            return displayText;
        }
    }

    /// <summary>The hint as written while the shortcut keeps its own key, so "Esc/X" or "+" stay as the designer put them.</summary>
    private string BoundHint(KeyBindings? bindings)
    {
        if (bindings is null) return keyHint;
        var physical = bindings.PhysicalFor(Shortcut);
        var hint = physical == Shortcut ? keyHint : KeyNames.Of(physical);
        return bindings.PadLabel(Shortcut) is { } pad ? hint + "/" + pad : hint;
    }

    public float FontSize { get; set; } = UITheme.FontSize;
    public Color TextColor { get; set; } = UITheme.Text;

    /// <summary>A key that clicks this button (see Canvas.ProcessKeys); Key.None for none.</summary>
    public Key Shortcut { get; set; } = Key.None;

    public UIEvent OnClick { get; } = new();

    /// <summary>Runs the listeners if the button is interactable and shown; returns whether it did.</summary>
    public bool Click()
    {
        if (!IsUsable) return false;
        OnClick.Invoke();
        return true;
    }

    internal override void PointerUp(bool inside)
    {
        if (inside) Click();
    }
}
