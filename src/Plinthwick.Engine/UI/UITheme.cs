/*
 * Supplies the default colours, corner radius and font size that widgets start with. Selectable
 * also compares NormalColor with Button: a match picks the fixed hover and pressed shades here,
 * anything else gets a blended shade.
 */
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Engine.UI;

/// <summary>The one look every panel shares: rounded dark panels, light text, an orange accent for primary actions.</summary>
public static class UITheme
{
    public static readonly Color Panel = new(0.11f, 0.12f, 0.14f, 0.92f);
    public static readonly Color Text = new(0.95f, 0.95f, 0.95f);
    public static readonly Color MutedText = new(0.70f, 0.72f, 0.75f);
    public static readonly Color Accent = new(0.94f, 0.54f, 0.14f);
    public static readonly Color Button = new(0.24f, 0.26f, 0.30f);
    public static readonly Color ButtonHover = new(0.32f, 0.35f, 0.40f);
    public static readonly Color ButtonPressed = new(0.18f, 0.19f, 0.22f);
    /// <summary>
    /// Button's own red, green and blue at 0.45 alpha, so disabling fades the button.
    /// </summary>
    public static readonly Color ButtonDisabled = new(0.24f, 0.26f, 0.30f, 0.45f);
    public static readonly Color Track = new(0.20f, 0.21f, 0.24f);
    public const float CornerRadius = 12f;
    public const float FontSize = 24f;
}
