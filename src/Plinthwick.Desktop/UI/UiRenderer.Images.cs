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
        if (image.Sprite is { Length: > 0 } sprite) DrawSprite(sprite, image, r, scale, alpha);
        else if (image.FillAmount >= 0.999f) RoundedRect(r, radius, color);
        else DrawFilled(image, r, radius, color);
        if (image.Outline is { } outline) RoundedOutline(r, radius, image.OutlineWidth * scale, Tint(outline, alpha));
    }

    private static void DrawFilled(UiImage image, RectF r, float radius, Raylib_cs.Color color)
    {
        var f = image.FillAmount;
        if (f <= 0.001f) return;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal: RoundedRect(r with { Width = r.Width * f }, MathF.Min(radius, r.Width * f * 0.5f), color); break;
            case FillMethod.Vertical: RoundedRect(new RectF(r.X, r.Bottom - r.Height * f, r.Width, r.Height * f), MathF.Min(radius, r.Height * f * 0.5f), color); break;
            default:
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
                DrawRing(r.Center, radius, MathF.Max(2f, radius * 0.18f), image.FillAmount, color, alpha);
                break;
            case "crosshair":
                DrawCrosshair(r.Center, radius, scale, color);
                break;
            default:
                DrawIcon(sprite, image, r, alpha);
                break;
        }
    }

    /// <summary>A progress ring: a faint full track, the filled arc clockwise from the top over it.</summary>
    private static void DrawRing(Vector2 centre, float outer, float thickness, float fill, Raylib_cs.Color color, float alpha)
    {
        var track = new Raylib_cs.Color((byte)30, (byte)32, (byte)36, (byte)(140 * alpha));
        Raylib.DrawRing(centre, outer - thickness, outer, 0f, 360f, 48, track);
        if (fill > 0.001f) Raylib.DrawRing(centre, outer - thickness, outer, -90f, -90f + 360f * fill, 48, color);
    }

    /// <summary>A dot with four short ticks, each with a dark rim so it reads on pale walls and dark floors alike.</summary>
    private static void DrawCrosshair(Vector2 c, float radius, float scale, Raylib_cs.Color color)
    {
        var rim = new Raylib_cs.Color((byte)20, (byte)20, (byte)20, (byte)(color.A * 0.55f));
        var dot = MathF.Max(1.5f, 2.5f * scale);
        var gap = MathF.Max(dot + 2f, radius * 0.35f);
        var len = MathF.Max(gap + 3f, radius);
        var w = MathF.Max(1.5f, 2f * scale);
        Raylib.DrawCircleV(c, dot + 1.2f, rim);
        Raylib.DrawCircleV(c, dot, color);
        for (var k = 0; k < 4; k++)
        {
            var d = k switch { 0 => Vector2.UnitX, 1 => -Vector2.UnitX, 2 => Vector2.UnitY, _ => -Vector2.UnitY };
            Raylib.DrawLineEx(c + d * (gap - 1f), c + d * (len + 1f), w + 2f, rim);
            Raylib.DrawLineEx(c + d * gap, c + d * len, w, color);
        }
    }

    /// <summary>"icon:NAME": a coloured disc with the name's initial; the game's icons stay readable without art files.</summary>
    private void DrawIcon(string sprite, UiImage image, RectF r, float alpha)
    {
        var radius = MathF.Min(r.Width, r.Height) * 0.5f;
        Raylib.DrawCircleV(r.Center, radius, Tint(image.Color, alpha));
        var name = sprite.StartsWith("icon:", StringComparison.Ordinal) ? sprite.AsSpan(5) : sprite.AsSpan();
        if (name.Length == 0) return;
        var size = radius * 1.2f;
        var initial = IconInitial(name[0]);
        var m = text.Measure(initial, size);
        text.Draw(initial, r.Center - m * 0.5f, size, new Raylib_cs.Color((byte)25, (byte)25, (byte)28, (byte)(230 * alpha)));
    }

    private static readonly string[] Initials = Enumerable.Range(0, 128).Select(i => char.ToUpperInvariant((char)i).ToString()).ToArray();

    private static string IconInitial(char c) => c < 128 ? Initials[c] : "?";
}
