namespace Plinthwick.Engine.UI;

/// <summary>What a parent hands its children during layout: its screen rect, pixels per design pixel, alpha and clip.</summary>
internal readonly record struct LayoutFrame(RectF Rect, float Scale, float Alpha, RectF Clip, bool Visible);

/// <summary>One widget to draw, in draw order, with its laid-out screen rect, clip rect, group alpha and scale.</summary>
public readonly record struct UIDrawItem(Widget Widget, RectF Rect, RectF Clip, float Alpha, float Scale);
