/*
 * Draws buttons, toggles and sliders from their current state, sizing the parts from the widget's
 * rectangle and the UI scale. Each method paints back to front, so the order of calls decides what
 * covers what. A widget that can't be used keeps its shape, but its text or slider handle drops to
 * half alpha.
 */
using System.Numerics;
using Plinthwick.Engine.UI;
using Raylib_cs;
using EngineColor = Plinthwick.Engine.Rendering.Color;

namespace Plinthwick.Desktop.UI;

/// <summary>Buttons with their key hints, toggles and sliders in the shared theme.</summary>
public sealed partial class UiRenderer
{
    private static readonly EngineColor KeyCap = new(0f, 0f, 0f, 0.28f);
    /// <summary>
    /// Keeps the bracketed form of each hint, so a button on screen does not build the same string
    /// every frame.
    /// </summary>
    private readonly Dictionary<string, string> hintPrefixes = new(StringComparer.Ordinal);

    private void DrawButton(Button b, RectF r, float scale, float alpha)
    {
        var radius = b.CornerRadius * scale;
        RoundedRect(r, radius, Tint(b.CurrentColor, alpha));
        if (b.IsHovered && b.IsInteractable) RoundedOutline(r, radius, MathF.Max(1f, 1.5f * scale), Tint(UITheme.Text.WithAlpha(0.35f), alpha));
        var size = b.FontSize * scale;
        var label = b.DisplayText;
        // Without text there is nothing to place a key cap behind, so the hint is skipped too.
        if (label.Length == 0) return;
        var textAlpha = b.IsInteractable ? alpha : alpha * 0.5f;
        var m = text.Measure(label, size);
        var at = new Vector2(r.X + (r.Width - m.X) * 0.5f, r.Y + (r.Height - m.Y) * 0.5f);
        // The cap starts where the label starts and is as wide as the bracketed hint, so it fits
        // only while DisplayText begins with that same text.
        if (b.KeyHint.Length > 0)
        {
            // A key cap behind the "[E]" part, dark enough to read on the accent and on grey alike.
            var hint = text.Measure(HintPrefix(b.KeyHint), size);
            var pad = 3f * scale;
            RoundedRect(new RectF(at.X - pad, at.Y, hint.X + 2f * pad, hint.Y), 5f * scale, Tint(KeyCap, textAlpha));
        }
        text.Draw(label, at, size, Tint(b.TextColor, textAlpha));
    }

    private string HintPrefix(string hint)
    {
        if (!hintPrefixes.TryGetValue(hint, out var p))
        {
            p = $"[{hint}]";
            hintPrefixes[hint] = p;
        }
        return p;
    }

    private void DrawToggle(Toggle t, RectF r, float scale, float alpha)
    {
        // The box is as high as the row but at most 28 scaled pixels: at scale 1 a 40 pixel row
        // gives a box of 28, set 6 down to centre it.
        var box = MathF.Min(r.Height, 28f * scale);
        var boxRect = new RectF(r.X, r.Y + (r.Height - box) * 0.5f, box, box);
        RoundedRect(boxRect, 6f * scale, Tint(t.CurrentColor, alpha));
        if (t.IsOn)
        {
            // 22% off each side leaves a mark 56% of the box's width.
            var inset = box * 0.22f;
            RoundedRect(new RectF(boxRect.X + inset, boxRect.Y + inset, box - 2f * inset, box - 2f * inset), 3f * scale, Tint(t.CheckColor, alpha));
        }
        if (t.Text.Length == 0) return;
        var size = t.FontSize * scale;
        var m = text.Measure(t.Text, size);
        text.Draw(t.Text, new Vector2(boxRect.Right + 10f * scale, r.Y + (r.Height - m.Y) * 0.5f), size, Tint(t.TextColor, t.IsInteractable ? alpha : alpha * 0.5f));
    }

    private static void DrawSlider(Slider s, RectF r, float scale, float alpha)
    {
        // 40% of the row, at most 10 scaled pixels and at least 4: at scale 1 a row of 20 gives 8,
        // a row of 8 gives 4.
        var trackHeight = MathF.Max(4f, MathF.Min(r.Height * 0.4f, 10f * scale));
        var track = new RectF(r.X, r.Y + (r.Height - trackHeight) * 0.5f, r.Width, trackHeight);
        RoundedRect(track, trackHeight * 0.5f, Tint(s.TrackColor, alpha));
        var f = Math.Clamp(s.NormalizedValue, 0f, 1f);
        // The radius can exceed half of a very short fill; RoundedRect limits the rounding to what
        // fits.
        if (f > 0f) RoundedRect(track with { Width = track.Width * f }, trackHeight * 0.5f, Tint(s.FillColor, alpha));
        if (!s.ShowHandle) return;
        // The handle is centred on the end of the fill, so at 0 and 1 half of it reaches past the
        // track.
        var c = new Vector2(track.X + track.Width * f, track.Y + trackHeight * 0.5f);
        var handle = MathF.Min(r.Height * 0.5f, 11f * scale);
        Raylib.DrawCircleV(c, handle + 1.5f, Tint(new EngineColor(0f, 0f, 0f, 0.35f), alpha));
        Raylib.DrawCircleV(c, handle, Tint(s.CurrentColor, s.IsInteractable ? alpha : alpha * 0.5f));
    }
}
