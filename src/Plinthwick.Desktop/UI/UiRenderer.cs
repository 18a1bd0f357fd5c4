/*
 * Walks the canvas's draw list in order, skips items that would not show, sets the scissor and
 * hands each widget to the painter for its type. The scissor and scissorOn fields mirror raylib's
 * scissor state, so changes must go through SetScissor; the stripes painter narrows the clip that
 * way and then restores it. Tint, RoundedRect and RoundedOutline are the common drawing helpers.
 */
using System.Numerics;
using Plinthwick.Desktop.Rendering;
using Plinthwick.Engine.UI;
using Raylib_cs;
using EngineColor = Plinthwick.Engine.Rendering.Color;
using UiImage = Plinthwick.Engine.UI.Image;

namespace Plinthwick.Desktop.UI;

/// <summary>
/// Draws the scene's widget tree over the 3D view from the canvas's flat draw list (back to front, screen
/// rectangles already scaled to the window). Clipped items are drawn inside a scissor of their clip rect.
/// </summary>
public sealed partial class UiRenderer
{
    private readonly TextDraw text;
    private RectF scissor;
    private bool scissorOn;

    public UiRenderer(TextDraw text) => this.text = text;

    public void Draw(Canvas canvas, Vector2 screenSize)
    {
        if (!canvas.Active) return;
        var items = canvas.Layout(screenSize);
        var screen = new RectF(0f, 0f, screenSize.X, screenSize.Y);
        for (var i = 0; i < items.Length; i++)
        {
            var item = items[i];
            if (item.Alpha <= 0.001f || item.Rect.Width <= 0f || item.Rect.Height <= 0f) continue;
            var clip = item.Clip.Intersect(screen);
            if (clip.Width <= 0f || clip.Height <= 0f) continue;
            // A clip that covers the whole window needs no scissor.
            SetScissor(clip, clip != screen);
            DrawItem(item);
        }
        // Ends a scissor left by the last item, which would otherwise cut whatever is drawn next.
        SetScissor(screen, false);
    }

    private void DrawItem(in UIDrawItem item)
    {
        // A widget of any other type draws nothing.
        switch (item.Widget)
        {
            case UiImage image: DrawImage(image, item.Rect, item.Scale, item.Alpha); break;
            case Label label: DrawLabel(label, item.Rect, item.Scale, item.Alpha); break;
            case Button button: DrawButton(button, item.Rect, item.Scale, item.Alpha); break;
            case Toggle toggle: DrawToggle(toggle, item.Rect, item.Scale, item.Alpha); break;
            case Slider slider: DrawSlider(slider, item.Rect, item.Scale, item.Alpha); break;
        }
    }

    private void SetScissor(RectF clip, bool on)
    {
        // Items with the same clip share one scissor, which matters because raylib flushes its
        // draw batch at each change. While off, the rectangle makes no difference.
        if (on == scissorOn && (!on || clip == scissor)) return;
        // raylib's scissors don't nest, so the old one ends before the next begins.
        if (scissorOn) Raylib.EndScissorMode();
        scissorOn = on;
        scissor = clip;
        if (on) Raylib.BeginScissorMode((int)clip.X, (int)clip.Y, (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
    }

    private static Rectangle Rect(RectF r) => new(r.X, r.Y, r.Width, r.Height);

    private static Raylib_cs.Color Tint(EngineColor c, float alpha) => c.ToRaylib(alpha);

    /// <summary>A rounded rectangle with the corner radius in screen pixels.</summary>
    private static void RoundedRect(RectF r, float radius, Raylib_cs.Color color)
    {
        if (color.A == 0 || r.Width <= 0f || r.Height <= 0f) return;
        var shortSide = MathF.Min(r.Width, r.Height);
        // raylib takes roundness as a fraction of half the short side: a radius of 8 on a 40 pixel
        // side gives 0.4. Larger radii stop at 1, fully round ends.
        if (radius <= 0.5f) Raylib.DrawRectangleRec(Rect(r), color);
        else Raylib.DrawRectangleRounded(Rect(r), Math.Clamp(2f * radius / shortSide, 0f, 1f), 8, color);
    }

    private static void RoundedOutline(RectF r, float radius, float width, Raylib_cs.Color color)
    {
        if (color.A == 0 || width <= 0f) return;
        var shortSide = MathF.Min(r.Width, r.Height);
        // A roundness of 0 keeps the corners square, matching the plain rectangle RoundedRect
        // draws for the same small radius.
        Raylib.DrawRectangleRoundedLinesEx(Rect(r), radius <= 0.5f ? 0f : Math.Clamp(2f * radius / shortSide, 0f, 1f), 8, width, color);
    }
}
