using System.Numerics;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Engine.UI;

/// <summary>A widget the pointer can press: interactable flag, hover and press state, and the colour for each state.</summary>
public abstract class Selectable : Widget
{
    protected Selectable() => RaycastTarget = true;

    public bool Interactable { get; set; } = true;
    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; internal set; }

    public Color NormalColor { get; set; } = UITheme.Button;
    public Color HoverColor { get; set; } = UITheme.ButtonHover;
    public Color PressedColor { get; set; } = UITheme.ButtonPressed;
    public Color DisabledColor { get; set; } = UITheme.ButtonDisabled;
    public float CornerRadius { get; set; } = UITheme.CornerRadius;

    /// <summary>Optional sprite key drawn on the widget (an icon button).</summary>
    public string? Sprite { get; set; }

    /// <summary>Interactable and shown: the only state in which input reaches it.</summary>
    public bool IsUsable => Interactable && ActiveInHierarchy;

    /// <summary>Pressed shows only while the pointer is still over it, as a hint that letting go now clicks.</summary>
    public Color CurrentColor =>
        !Interactable ? DisabledColor : IsPressed && IsHovered ? PressedColor : IsHovered ? HoverColor : NormalColor;

    internal virtual void PointerDown(Vector2 screenPoint) { }

    internal virtual void PointerDrag(Vector2 screenPoint) { }

    /// <summary><paramref name="inside"/>: released over this widget, which makes the press a click.</summary>
    internal virtual void PointerUp(bool inside) { }
}
