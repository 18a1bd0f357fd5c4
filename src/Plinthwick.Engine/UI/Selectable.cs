using System.Numerics;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Engine.UI;

/// <summary>A widget the pointer can press: interactable flag, hover and press state, and the colour for each state.</summary>
public abstract class Selectable : Widget
{
    protected Selectable() => RaycastTarget = true;

    public bool Interactable { get; set; } = true;

    /// <summary>
    /// Held off from outside the widget's own rule (a service that is switched off), whatever sets
    /// <see cref="Interactable"/>: drawn and treated as not interactable while set.
    /// </summary>
    public bool Blocked { get; set; }

    /// <summary>Whether input may reach it when shown: interactable and not blocked.</summary>
    public bool IsInteractable => Interactable && !Blocked;
    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; internal set; }

    private Color? hoverColor, pressedColor;

    public Color NormalColor { get; set; } = UITheme.Button;

    /// <summary>Unless set, a shade of the button's own colour, so an accent button stays accent under the pointer.</summary>
    public Color HoverColor
    {
        get => hoverColor ?? (NormalColor == UITheme.Button ? UITheme.ButtonHover : Shade(NormalColor, Color.White, 0.15f));
        set => hoverColor = value;
    }

    /// <summary>Unless set, a darker shade of the button's own colour.</summary>
    public Color PressedColor
    {
        get => pressedColor ?? (NormalColor == UITheme.Button ? UITheme.ButtonPressed : Shade(NormalColor, Color.Black, 0.2f));
        set => pressedColor = value;
    }

    public Color DisabledColor { get; set; } = UITheme.ButtonDisabled;
    public float CornerRadius { get; set; } = UITheme.CornerRadius;

    /// <summary>Optional sprite key drawn on the widget (an icon button).</summary>
    public string? Sprite { get; set; }

    /// <summary>Interactable and shown: the only state in which input reaches it.</summary>
    public bool IsUsable => IsInteractable && ActiveInHierarchy;

    /// <summary>Pressed shows only while the pointer is still over it, as a hint that letting go now clicks.</summary>
    public Color CurrentColor =>
        !IsInteractable ? DisabledColor : IsPressed && IsHovered ? PressedColor : IsHovered ? HoverColor : NormalColor;

    private static Color Shade(Color c, Color toward, float t) => Color.Lerp(c, toward with { A = c.A }, t);

    internal virtual void PointerDown(Vector2 screenPoint) { }

    internal virtual void PointerDrag(Vector2 screenPoint) { }

    /// <summary><paramref name="inside"/>: released over this widget, which makes the press a click.</summary>
    internal virtual void PointerUp(bool inside) { }
}
