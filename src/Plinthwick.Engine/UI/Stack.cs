using System.Numerics;

namespace Plinthwick.Engine.UI;

public enum StackDirection { Vertical, Horizontal }

/// <summary>
/// Lines its active children up top-to-bottom or left-to-right, each keeping its own length along the stack;
/// across the stack they fill the inner width (or height), or keep their size centred.
/// Anchors of stacked children are ignored.
/// </summary>
public sealed class Stack : Widget
{
    public StackDirection Direction { get; set; } = StackDirection.Vertical;
    public float Spacing { get; set; }
    public Insets Padding { get; set; }
    public bool StretchChildren { get; set; } = true;

    /// <summary>Grows or shrinks the stack's own length to its content (scroll list content, auto rows).</summary>
    public bool FitContent { get; set; }

    private bool Vertical => Direction == StackDirection.Vertical;

    /// <summary>Length of the content along the stack, padding included, in design pixels.</summary>
    public float ContentLength
    {
        get
        {
            var total = Vertical ? Padding.Vertical : Padding.Horizontal;
            var n = 0;
            foreach (var c in ChildList)
            {
                if (!c.Active) continue;
                total += Vertical ? c.Size.Y : c.Size.X;
                n++;
            }
            return n > 1 ? total + Spacing * (n - 1) : total;
        }
    }

    internal override void Measure()
    {
        base.Measure();
        if (!FitContent) return;
        var len = ContentLength;
        Size = Vertical ? new Vector2(Size.X, len) : new Vector2(len, Size.Y);
    }

    internal override void ArrangeChildren(in LayoutFrame frame, Canvas? canvas)
    {
        var inner = LayoutSize - new Vector2(Padding.Horizontal, Padding.Vertical);
        var cursor = Vertical ? Padding.Top : Padding.Left;
        foreach (var c in DrawOrder)
        {
            if (!c.Active) continue;
            Vector2 min, size;
            if (Vertical)
            {
                size = new Vector2(StretchChildren ? inner.X : c.Size.X, c.Size.Y);
                min = new Vector2(Padding.Left + (inner.X - size.X) * 0.5f, cursor);
                cursor += size.Y + Spacing;
            }
            else
            {
                size = new Vector2(c.Size.X, StretchChildren ? inner.Y : c.Size.Y);
                min = new Vector2(cursor, Padding.Top + (inner.Y - size.Y) * 0.5f);
                cursor += size.X + Spacing;
            }
            c.Place(frame, min, Vector2.Max(Vector2.Zero, size), canvas);
        }
    }
}
