using System.Numerics;

namespace Plinthwick.Engine.UI;

/// <summary>
/// A clipped view over a vertical <see cref="Content"/> stack that fits its rows; the wheel over it scrolls.
/// Add rows to <see cref="Content"/>.
/// </summary>
public sealed class ScrollList : Widget
{
    private float scrollOffset;

    public ScrollList()
    {
        Size = new(400f, 300f);
        ClipChildren = true;
        RaycastTarget = true;
        Content = AddChild(new Stack { Name = "Content", FitContent = true });
    }

    public Stack Content { get; }

    /// <summary>Design pixels scrolled down from the top; brought back within the content at every layout.</summary>
    public float ScrollOffset
    {
        get => scrollOffset;
        set => scrollOffset = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    /// <summary>Design pixels per wheel notch.</summary>
    public float ScrollSpeed { get; set; } = 48f;

    public float MaxScroll => MathF.Max(0f, Content.Size.Y - LayoutSize.Y);

    public void ScrollBy(float designPixels) => ScrollOffset = scrollOffset + designPixels;

    internal override void ArrangeChildren(in LayoutFrame frame, Canvas? canvas)
    {
        scrollOffset = Math.Clamp(scrollOffset, 0f, MaxScroll);
        foreach (var c in DrawOrder)
        {
            if (c == Content) c.Place(frame, new Vector2(0f, -scrollOffset), new Vector2(LayoutSize.X, Content.Size.Y), canvas);
            else c.PlaceByAnchors(frame, LayoutSize, canvas);
        }
    }
}
