using System.Numerics;
using System.Runtime.InteropServices;

namespace Plinthwick.Engine.UI;

/// <summary>
/// The root of the scene's widget tree. It covers the whole window; design pixels of the 1280x720 reference
/// canvas scale uniformly by min(w/1280, h/720), so anchored widgets stay in their corners and the centre stays
/// centred whatever the window's shape. Later children draw on top; SortOrder lifts pop-ups above siblings.
/// </summary>
public sealed partial class Canvas : Widget
{
    public static readonly Vector2 ReferenceSize = new(1280f, 720f);

    private readonly List<UIDrawItem> drawList = new();

    public Canvas()
    {
        Name = "Canvas";
        AnchorMin = Anchors.TopLeft;
        AnchorMax = Anchors.BottomRight;
    }

    /// <summary>The player's keys, so buttons show the key that clicks them now; null shows the hints as written.</summary>
    public Input.KeyBindings? Bindings { get; set; }

    /// <summary>The fit of a 1024x576 window: below it text gets too small to read, so a chosen size never goes lower.</summary>
    public const float MinReadableScale = 0.8f;

    private float interfaceScale = 1f;

    /// <summary>
    /// The player's interface size as a fraction of the fit to the window (0.5 to 1). Below 1 the layout gets more
    /// room on a large screen; it never shrinks text below the fit of a 1024x576 window.
    /// </summary>
    public float InterfaceScale
    {
        get => interfaceScale;
        set => interfaceScale = float.IsFinite(value) ? Math.Clamp(value, 0.5f, 1f) : 1f;
    }

    /// <summary>Screen pixels per design pixel for a window of the given size, at the full interface size.</summary>
    public static float ScaleFor(Vector2 screenSize) => ScaleFor(screenSize, 1f);

    /// <summary>Screen pixels per design pixel for a window of the given size and an interface size.</summary>
    public static float ScaleFor(Vector2 screenSize, float interfaceScale)
    {
        var fit = MathF.Min(screenSize.X / ReferenceSize.X, screenSize.Y / ReferenceSize.Y);
        if (!float.IsFinite(fit) || fit <= 0f) return 1e-4f;
        return MathF.Max(fit * interfaceScale, MathF.Min(fit, MinReadableScale));
    }

    /// <summary>Screen pixels per design pixel of this canvas, its interface size included.</summary>
    public float DesignScale(Vector2 screenSize) => ScaleFor(screenSize, interfaceScale);

    /// <summary>The screen size of the last layout.</summary>
    public Vector2 ScreenSize { get; private set; } = ReferenceSize;

    /// <summary>The visible widgets of the last layout in draw order (back to front).</summary>
    public ReadOnlySpan<UIDrawItem> DrawList => CollectionsMarshal.AsSpan(drawList);

    /// <summary>Lays the tree out for the screen and rebuilds the draw list. Allocation-free once warmed up.</summary>
    public ReadOnlySpan<UIDrawItem> Layout(Vector2 screenSize)
    {
        ScreenSize = screenSize;
        drawList.Clear();
        Measure();
        var root = RootFrame(screenSize, interfaceScale, out var designSize);
        SetLayout(root.Rect, root.Scale, Alpha, root.Rect, designSize);
        ArrangeChildren(ChildFrame(Active && Alpha > 0.001f), this);
        return DrawList;
    }

    internal static LayoutFrame RootFrame(Vector2 screenSize, float interfaceScale, out Vector2 designSize)
    {
        var k = ScaleFor(screenSize, interfaceScale);
        var screen = new RectF(0f, 0f, screenSize.X, screenSize.Y);
        designSize = screenSize / k;
        return new LayoutFrame(screen, k, 1f, screen, true);
    }

    internal void AddDrawItem(Widget w) =>
        drawList.Add(new UIDrawItem(w, w.ScreenRect, w.ClipRect, w.EffectiveAlpha, w.ScreenScale));

    /// <summary>The top-most shown raycast target under the point (or the top-most shown modal), null when the point is over the world.</summary>
    public Widget? HitTest(Vector2 screenPoint, Vector2 screenSize)
    {
        Layout(screenSize);
        for (var i = drawList.Count - 1; i >= 0; i--)
        {
            var item = drawList[i];
            if (item.Widget.RaycastTarget && item.Rect.Contains(screenPoint) && item.Clip.Contains(screenPoint))
                return item.Widget;
            // Reached after everything drawn over it has been tried.
            if (item.Widget.Modal) return item.Widget;
        }
        return null;
    }
}
