/*
 * Draws labels. DrawLabel wraps the text if asked, measures the result and only then aligns it,
 * because wrapping changes both width and height. WrapFor keeps each label's broken text in wraps,
 * which saves Wrap from measuring word by word on every frame.
 */
using System.Numerics;
using System.Text;
using Plinthwick.Engine.UI;

namespace Plinthwick.Desktop.UI;

/// <summary>Labels: aligned in their box, an optional drop shadow, wrapped at spaces when asked.</summary>
public sealed partial class UiRenderer
{
    /// <summary>
    /// Keyed by object identity, so two labels with equal contents keep separate entries.
    /// </summary>
    private readonly Dictionary<Label, Wrapped> wraps = new(ReferenceEqualityComparer.Instance);
    private readonly StringBuilder wrapBuilder = new();

    private sealed class Wrapped
    {
        public string Source = "";
        public float Width;
        public float Size;
        public string Text = "";
    }

    private void DrawLabel(Label label, RectF r, float scale, float alpha)
    {
        var s = label.Text;
        if (string.IsNullOrEmpty(s)) return;
        var size = label.FontSize * scale;
        if (label.Wrap) s = WrapFor(label, s, r.Width, size);
        var m = text.Measure(s, size);
        // Alignment moves the measured block as a whole; lines inside a wrapped text all start at
        // the same x.
        var x = label.Alignment switch
        {
            TextAlign.Center => r.X + (r.Width - m.X) * 0.5f,
            TextAlign.Right => r.Right - m.X,
            _ => r.X,
        };
        var y = label.VerticalAlignment switch
        {
            TextVAlign.Top => r.Y,
            TextVAlign.Bottom => r.Bottom - m.Y,
            _ => r.Y + (r.Height - m.Y) * 0.5f,
        };
        var at = new Vector2(x, y);
        if (label.Shadow is { } shadow)
        {
            var off = MathF.Max(1f, 2f * scale);
            text.Draw(s, at + new Vector2(off, off), size, Tint(shadow, alpha));
        }
        text.Draw(s, at, size, Tint(label.Color, alpha));
    }

    /// <summary>The label's text broken into lines for its width; rebuilt only when the text, width or size changes.</summary>
    private string WrapFor(Label label, string source, float width, float size)
    {
        if (!wraps.TryGetValue(label, out var w))
        {
            w = new Wrapped();
            wraps[label] = w;
        }
        // Compares the string by reference, which is quick; an equal string in a new object is
        // simply wrapped again.
        if (ReferenceEquals(w.Source, source) && w.Width == width && w.Size == size) return w.Text;
        w.Source = source;
        w.Width = width;
        w.Size = size;
        w.Text = Wrap(source, width, size);
        // Bounds the cache and lets go of labels no longer drawn. The current entry goes too, but
        // w still holds the text to return.
        if (wraps.Count > 512) wraps.Clear();
        return w.Text;
    }

    private string Wrap(string source, float width, float size)
    {
        wrapBuilder.Clear();
        foreach (var paragraph in source.Split('\n'))
        {
            if (wrapBuilder.Length > 0) wrapBuilder.Append('\n');
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                // A line breaks before the word that would overflow it. The length test lets a
                // first word through unmeasured, so a word wider than the box stands whole on its
                // own line and sticks out.
                if (line.Length > 0 && text.Measure(candidate, size).X > width)
                {
                    wrapBuilder.Append(line).Append('\n');
                    line = word;
                }
                else line = candidate;
            }
            // The last line of a paragraph is still pending when its words run out.
            wrapBuilder.Append(line);
        }
        return wrapBuilder.ToString();
    }
}
