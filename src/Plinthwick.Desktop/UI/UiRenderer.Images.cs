/*
 * Paints image widgets. DrawImage picks a named sprite, a whole rectangle or a partial fill, then
 * lays the optional outline over the result. DrawSprite passes names it has no case for to
 * DrawIcon, which falls back to a disc with an initial drawn through the shared TextDraw. Angles
 * are in degrees with 0 at the right and growing clockwise on screen, so arcs start at -90, the
 * top.
 */
using System.Numerics;
using Plinthwick.Engine.UI;
using Raylib_cs;
using UiImage = Plinthwick.Engine.UI.Image;

namespace Plinthwick.Desktop.UI;

/// <summary>Images: plain or rounded rectangles, partly filled bars and rings, and the sprites painted in code.</summary>
public sealed partial class UiRenderer
{
    private void DrawImage(UiImage image, RectF r, float scale, float alpha)
    {
        var color = Tint(image.Color, alpha);
        var radius = image.CornerRadius * scale;
        // A sprite name takes precedence over the fill settings. Only the circle and ring painters
        // read FillAmount; the other sprites are drawn whole.
        if (image.Sprite is { Length: > 0 } sprite) DrawSprite(sprite, image, r, scale, alpha);
        else if (image.FillAmount >= 0.999f) RoundedRect(r, radius, color);
        else DrawFilled(image, r, radius, color);
        if (image.Outline is { } outline) RoundedOutline(r, radius, image.OutlineWidth * scale, Tint(outline, alpha));
    }

    private static void DrawFilled(UiImage image, RectF r, float radius, Raylib_cs.Color color)
    {
        var f = image.FillAmount;
        // An empty bar draws nothing here, though DrawImage still adds its outline.
        if (f <= 0.001f) return;
        switch (image.FillMethod)
        {
            // The radius is held to half the filled width so a short fill keeps its shape: a 200
            // pixel bar at 0.05 is 10 wide, which cuts a radius of 8 to 5.
            case FillMethod.Horizontal: RoundedRect(r with { Width = r.Width * f }, MathF.Min(radius, r.Width * f * 0.5f), color); break;
            // Screen y grows downwards, so the top edge moves up from Bottom as the fill rises.
            case FillMethod.Vertical: RoundedRect(new RectF(r.X, r.Bottom - r.Height * f, r.Width, r.Height * f), MathF.Min(radius, r.Height * f * 0.5f), color); break;
            default:
                // The other fill methods sweep a pie inscribed in the rectangle: a fill of 0.25
                // runs from -90 to 0, the top right quarter. The corner radius plays no part.
                Raylib.DrawCircleSector(r.Center, MathF.Min(r.Width, r.Height) * 0.5f, -90f, -90f + 360f * f, 36, color);
                break;
        }
    }

    private void DrawSprite(string sprite, UiImage image, RectF r, float scale, float alpha)
    {
        var color = Tint(image.Color, alpha);
        var radius = MathF.Min(r.Width, r.Height) * 0.5f;
        switch (sprite)
        {
            case "circle":
                if (image.FillAmount >= 0.999f) Raylib.DrawCircleV(r.Center, radius, color);
                else Raylib.DrawCircleSector(r.Center, radius, -90f, -90f + 360f * image.FillAmount, 36, color);
                break;
            case "ring":
                // The band is 18% of the radius but at least 2 pixels: 9 at a radius of 50, 2 at a
                // radius of 10.
                DrawRing(r.Center, radius, MathF.Max(2f, radius * 0.18f), image.FillAmount, color, alpha);
                break;
            case "crosshair":
                DrawCrosshair(r.Center, radius, scale, color);
                break;
            case "stripes":
                DrawStripes(image, r, alpha);
                break;
            default:
                DrawIcon(sprite, image, r, scale, alpha);
                break;
        }
    }

    /// <summary>A progress ring: a faint full track, the filled arc clockwise from the top over it.</summary>
    private static void DrawRing(Vector2 centre, float outer, float thickness, float fill, Raylib_cs.Color color, float alpha)
    {
        // The track fades with the widget's alpha but ignores the image's own colour, and it is
        // drawn even at zero fill so an empty ring still shows.
        var track = new Raylib_cs.Color((byte)30, (byte)32, (byte)36, (byte)(140 * alpha));
        Raylib.DrawRing(centre, outer - thickness, outer, 0f, 360f, 48, track);
        if (fill > 0.001f) Raylib.DrawRing(centre, outer - thickness, outer, -90f, -90f + 360f * fill, 48, color);
    }

    /// <summary>A dot with four short ticks, each with a dark rim so it reads on pale walls and dark floors alike.</summary>
    private static void DrawCrosshair(Vector2 c, float radius, float scale, Raylib_cs.Color color)
    {
        // color.A already includes the widget's alpha, so the rim fades along with the crosshair.
        var rim = new Raylib_cs.Color((byte)20, (byte)20, (byte)20, (byte)(color.A * 0.55f));
        var dot = MathF.Max(1.5f, 2.5f * scale);
        // The minimums keep the parts apart when small: ticks start at least 2 pixels outside the
        // dot and are at least 3 long. At scale 1 and radius 20 the dot is 2.5, and the ticks run
        // from 7 to 20.
        var gap = MathF.Max(dot + 2f, radius * 0.35f);
        var len = MathF.Max(gap + 3f, radius);
        var w = MathF.Max(1.5f, 2f * scale);
        Raylib.DrawCircleV(c, dot + 1.2f, rim);
        Raylib.DrawCircleV(c, dot, color);
        for (var k = 0; k < 4; k++)
        {
            var d = k switch { 0 => Vector2.UnitX, 1 => -Vector2.UnitX, 2 => Vector2.UnitY, _ => -Vector2.UnitY };
            // One pixel longer at both ends and two wider than the tick drawn over it, which
            // leaves a dark edge all round.
            Raylib.DrawLineEx(c + d * (gap - 1f), c + d * (len + 1f), w + 2f, rim);
            Raylib.DrawLineEx(c + d * gap, c + d * len, w, color);
        }
    }

    /// <summary>
    /// "icon:NAME": a few icons drawn in code (rack, box, cash, energy); any other name becomes a coloured disc with
    /// its initial, so the game's icons stay readable without art files.
    /// </summary>
    private void DrawIcon(string sprite, UiImage image, RectF r, float scale, float alpha)
    {
        // The prefix is optional, so "icon:cash" and "cash" give the same icon; slicing a span
        // avoids a new string on each draw.
        var name = sprite.StartsWith("icon:", StringComparison.Ordinal) ? sprite.AsSpan(5) : sprite.AsSpan();
        var color = Tint(image.Color, alpha);
        var rim = new Raylib_cs.Color((byte)20, (byte)20, (byte)20, (byte)(color.A * 0.6f));
        var w = MathF.Max(2f, 3f * scale);
        if (name.SequenceEqual("rack"))
        {
            // Two uprights and three shelves.
            var inset = new RectF(r.X + r.Width * 0.15f, r.Y + r.Height * 0.1f, r.Width * 0.7f, r.Height * 0.8f);
            // The whole rim goes down before any colour; drawn line by line, the rim of a shelf
            // would cut across the coloured uprights.
            for (var pass = 0; pass < 2; pass++)
            {
                var c = pass == 0 ? rim : color;
                var lw = pass == 0 ? w + 2f : w;
                Raylib.DrawLineEx(new Vector2(inset.X, inset.Y), new Vector2(inset.X, inset.Bottom), lw, c);
                Raylib.DrawLineEx(new Vector2(inset.Right, inset.Y), new Vector2(inset.Right, inset.Bottom), lw, c);
                for (var k = 0; k < 3; k++)
                {
                    // Shelves sit at 15%, 50% and 85% of the inset height.
                    var y = inset.Y + inset.Height * (0.15f + 0.35f * k);
                    Raylib.DrawLineEx(new Vector2(inset.X, y), new Vector2(inset.Right, y), lw, c);
                }
            }
            return;
        }
        if (name.SequenceEqual("box"))
        {
            var box = new RectF(r.X + r.Width * 0.12f, r.Y + r.Height * 0.22f, r.Width * 0.76f, r.Height * 0.62f);
            // The wider dark outline goes first, so the coloured one on top leaves its edges
            // showing.
            RoundedOutline(box, 2f * scale, w + 2f, rim);
            RoundedOutline(box, 2f * scale, w, color);
            Raylib.DrawLineEx(new Vector2(box.Center.X, box.Y), new Vector2(box.Center.X, box.Y + box.Height * 0.35f), w, color);
            return;
        }
        // Marks laid on a coloured shape use this shade; it follows the widget's alpha, not that
        // of the image's colour.
        var dark = new Raylib_cs.Color((byte)25, (byte)25, (byte)28, (byte)(230 * alpha));
        if (name.SequenceEqual("cash"))
        {
            // A banknote: the note, its round seal and two corner dots.
            var note = new RectF(r.X + r.Width * 0.04f, r.Y + r.Height * 0.2f, r.Width * 0.92f, r.Height * 0.6f);
            RoundedRect(note, 3f * scale, color);
            // The seal and dots are sized from the note's height, so they stay round when the
            // rectangle is stretched.
            Raylib.DrawRing(note.Center, note.Height * 0.2f, note.Height * 0.32f, 0f, 360f, 24, dark);
            Raylib.DrawCircleV(new Vector2(note.X + note.Width * 0.15f, note.Center.Y), note.Height * 0.08f, dark);
            Raylib.DrawCircleV(new Vector2(note.Right - note.Width * 0.15f, note.Center.Y), note.Height * 0.08f, dark);
            return;
        }
        // Names not handled above share this disc: "energy" puts a bolt on it, an empty name
        // leaves it bare, and the rest get an initial.
        var radius = MathF.Min(r.Width, r.Height) * 0.5f;
        Raylib.DrawCircleV(r.Center, radius, color);
        if (name.SequenceEqual("energy"))
        {
            // A lightning bolt in two overlapping triangles.
            var o = r.Center - new Vector2(radius, radius);
            // The corners below are fractions of the disc's diameter, counted from the top left of
            // its bounding square, so the bolt scales with the disc.
            var d = 2f * radius;
            Triangle(o + d * new Vector2(0.6f, 0.12f), o + d * new Vector2(0.3f, 0.56f), o + d * new Vector2(0.56f, 0.5f), dark);
            Triangle(o + d * new Vector2(0.44f, 0.5f), o + d * new Vector2(0.4f, 0.9f), o + d * new Vector2(0.72f, 0.44f), dark);
            return;
        }
        if (name.Length == 0) return;
        var size = radius * 1.2f;
        var initial = IconInitial(name[0]);
        var m = text.Measure(initial, size);
        text.Draw(initial, r.Center - m * 0.5f, size, dark);
    }

    /// <summary>raylib culls triangles wound the other way; put any three corners in its order.</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Raylib_cs.Color color)
    {
        // With y pointing down, a positive cross product means clockwise on screen, and swapping
        // two corners reverses it. For (0,0), (1,0), (0,1) it is 1, so the last two change places.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, color);
    }

    /// <summary>
    /// Upper-case strings for the ASCII range, built once so that drawing an initial allocates
    /// nothing.
    /// </summary>
    private static readonly string[] Initials = Enumerable.Range(0, 128).Select(i => char.ToUpperInvariant((char)i).ToString()).ToArray();

    /// <summary>
    /// Characters from 128 up have no entry in the table and show as a question mark.
    /// </summary>
    private static string IconInitial(char c) => c < 128 ? Initials[c] : "?";
}
