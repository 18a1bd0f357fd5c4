using System.Numerics;

namespace Plinthwick.Engine.UI;

/// <summary>
/// Layout in design pixels of the 1280x720 reference canvas, y down. A widget's pivot lands on its anchor point
/// in the parent plus <see cref="Position"/>. When AnchorMin and AnchorMax differ on an axis the widget stretches
/// with the parent on that axis and <see cref="Size"/> is added to the stretched length (negative to inset).
/// </summary>
public partial class Widget
{
    private float scale = 1f;
    private float alpha = 1f;

    public Vector2 AnchorMin { get; set; } = Anchors.Center;
    public Vector2 AnchorMax { get; set; } = Anchors.Center;
    public Vector2 Pivot { get; set; } = Anchors.Center;
    public Vector2 Position { get; set; }
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>Point anchor: sets both AnchorMin and AnchorMax.</summary>
    public Vector2 Anchor
    {
        get => AnchorMin;
        set
        {
            AnchorMin = value;
            AnchorMax = value;
        }
    }

    /// <summary>Scales the widget and its children about its pivot (pop-in effects); fonts scale with it.</summary>
    public float Scale
    {
        get => scale;
        set => scale = float.IsFinite(value) ? MathF.Max(0f, value) : 1f;
    }

    /// <summary>Group alpha, multiplied down the tree; a fully transparent widget draws nothing and takes no clicks.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>Takes pointer hits and so keeps clicks from reaching what lies below, UI or world.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>
    /// While shown, takes every pointer hit that nothing above it takes (outside its rect too) and keeps
    /// shortcut keys from reaching what lies below: a pop-up that must be answered or closed.
    /// </summary>
    public bool Modal { get; set; }

    /// <summary>Children are drawn and hit only inside this widget's rect.</summary>
    public bool ClipChildren { get; set; }

    // Results of the last layout.
    public RectF ScreenRect { get; private set; }
    public RectF ClipRect { get; private set; }
    public float ScreenScale { get; private set; } = 1f;
    public float EffectiveAlpha { get; private set; } = 1f;
    /// <summary>Laid-out size in design pixels (differs from Size when stretched).</summary>
    public Vector2 LayoutSize { get; private set; }

    /// <summary>Pins the widget to a point of its parent, pivot on the same point, offset by <paramref name="position"/>.</summary>
    public void Pin(Vector2 anchor, Vector2 position, Vector2 size)
    {
        Anchor = anchor;
        Pivot = anchor;
        Position = position;
        Size = size;
    }

    /// <summary>Fills the parent, keeping the given margins.</summary>
    public void Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        AnchorMin = Anchors.TopLeft;
        AnchorMax = Anchors.BottomRight;
        Pivot = Anchors.Center;
        Size = new Vector2(-(left + right), -(top + bottom));
        Position = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f);
    }

    /// <summary>Lays out the tree this widget belongs to for the given screen and returns this widget's rect.</summary>
    public RectF GetScreenRect(Vector2 screenSize)
    {
        var top = this;
        while (top.Parent is not null) top = top.Parent;
        if (top is Canvas canvas)
        {
            canvas.Layout(screenSize);
        }
        else
        {
            top.Measure();
            var root = Canvas.RootFrame(screenSize, 1f, out var designSize);
            top.PlaceByAnchors(root, designSize, null);
        }
        return ScreenRect;
    }

    internal void PlaceByAnchors(in LayoutFrame parent, Vector2 parentSize, Canvas? canvas)
    {
        var span = AnchorMax - AnchorMin;
        var size = Vector2.Max(Vector2.Zero, span * parentSize + Size);
        var anchorPoint = (AnchorMin + span * Pivot) * parentSize + Position;
        Place(parent, anchorPoint - Pivot * size, size, canvas);
    }

    /// <summary>Places this widget at a rect given in the parent's design pixels, then its children.</summary>
    internal void Place(in LayoutFrame parent, Vector2 localMin, Vector2 size, Canvas? canvas)
    {
        var s = parent.Scale;
        var r = new RectF(parent.Rect.X + localMin.X * s, parent.Rect.Y + localMin.Y * s, size.X * s, size.Y * s);
        if (scale != 1f)
        {
            var px = r.X + Pivot.X * r.Width;
            var py = r.Y + Pivot.Y * r.Height;
            r = new RectF(px - Pivot.X * r.Width * scale, py - Pivot.Y * r.Height * scale, r.Width * scale, r.Height * scale);
        }
        SetLayout(r, s * scale, parent.Alpha * alpha, parent.Clip, size);
        var visible = parent.Visible && Active && EffectiveAlpha > 0.001f;
        if (visible) canvas?.AddDrawItem(this);
        ArrangeChildren(ChildFrame(visible), canvas);
    }

    internal void SetLayout(RectF rect, float screenScale, float effectiveAlpha, RectF clip, Vector2 designSize)
    {
        ScreenRect = rect;
        ScreenScale = screenScale;
        EffectiveAlpha = effectiveAlpha;
        ClipRect = clip;
        LayoutSize = designSize;
    }

    internal LayoutFrame ChildFrame(bool visible) =>
        new(ScreenRect, ScreenScale, EffectiveAlpha, ClipChildren ? ClipRect.Intersect(ScreenRect) : ClipRect, visible);

    /// <summary>Sizes that depend on content (fitted stacks) are settled bottom-up before anything is placed.</summary>
    internal virtual void Measure()
    {
        foreach (var c in children) c.Measure();
    }

    internal virtual void ArrangeChildren(in LayoutFrame frame, Canvas? canvas)
    {
        foreach (var c in DrawOrder) c.PlaceByAnchors(frame, LayoutSize, canvas);
    }
}
