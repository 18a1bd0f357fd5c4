using System.Numerics;
using Plinthwick.Engine.UI;
using Raylib_cs;
using UiImage = Plinthwick.Engine.UI.Image;

namespace Plinthwick.Desktop.UI;

// "stripes": slanted bands of the image's colour over a darker shade of it, one band per tile as wide as the strip
// is high, shifted by the image's pattern offset so a scroller can run them along.
public sealed partial class UiRenderer
{
    private void DrawStripes(UiImage image, RectF r, float alpha)
    {
        var wasOn = scissorOn;
        var outer = scissor;
        var clip = wasOn ? outer.Intersect(r) : r;
        if (clip.Width <= 0f || clip.Height <= 0f) return;
        SetScissor(clip, true);
        var c = image.Color;
        RoundedRect(r, 0f, Tint(c with { R = c.R * 0.45f, G = c.G * 0.45f, B = c.B * 0.45f }, alpha));
        var band = Tint(c, alpha);
        var tile = MathF.Max(6f, r.Height * 2f);
        var shift = Fraction(image.UvOffset.X + image.UvOffset.Y) * tile;
        for (var x = r.X - tile - r.Height + shift; x < r.Right + tile; x += tile)
        {
            // A slanted band: bottom edge from x, top edge a strip's height further right.
            var bl = new Vector2(x, r.Bottom);
            var br = new Vector2(x + tile * 0.5f, r.Bottom);
            var tr = new Vector2(x + tile * 0.5f + r.Height, r.Y);
            var tl = new Vector2(x + r.Height, r.Y);
            Raylib.DrawTriangle(bl, br, tr, band);
            Raylib.DrawTriangle(bl, tr, tl, band);
        }
        SetScissor(outer, wasOn);
    }

    private static float Fraction(float v) => v - MathF.Floor(v);
}
