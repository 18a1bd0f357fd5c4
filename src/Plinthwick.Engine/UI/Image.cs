using Plinthwick.Engine.Rendering;

namespace Plinthwick.Engine.UI;

/// <summary>How a partly filled image is cut: from the left, from the bottom, or clockwise from the top.</summary>
public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A coloured rectangle, optionally rounded, outlined, partly filled, or drawn as a named sprite that the
/// renderer knows how to paint ("circle", "ring", "crosshair", "icon:cash" ...).
/// </summary>
public class Image : Widget
{
    private float fillAmount = 1f;

    public Image() => Size = new(64f, 64f);

    public Color Color { get; set; } = Color.White;
    public string? Sprite { get; set; }
    public float CornerRadius { get; set; }

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Shift of a repeating sprite pattern, in pattern tiles (only the fraction matters).</summary>
    public System.Numerics.Vector2 UvOffset { get; set; }
    public Color? Outline { get; set; }
    public float OutlineWidth { get; set; } = 2f;
}

/// <summary>The game's standard rounded dark panel; it blocks clicks to whatever lies behind it.</summary>
public sealed class Panel : Image
{
    public Panel()
    {
        Size = new(400f, 300f);
        Color = UITheme.Panel;
        CornerRadius = UITheme.CornerRadius;
        RaycastTarget = true;
    }
}
