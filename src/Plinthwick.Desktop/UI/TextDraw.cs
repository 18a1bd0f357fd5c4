/*
 * Turns strings into zero-terminated UTF-8 for raylib; Measure and Draw both go through Encode and
 * share its buffer, so a returned array holds good only until the next call.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Plinthwick.Desktop.UI;

/// <summary>Measures and draws UI text through one reused UTF-8 buffer, so a frame of labels allocates nothing.</summary>
public sealed unsafe class TextDraw
{
    public const float Spacing = 0f;
    private byte[] buffer = new byte[256];

    public TextDraw(Fonts fonts) => Fonts = fonts;

    public Fonts Fonts { get; }

    public Vector2 Measure(string text, float size)
    {
        if (text.Length == 0) return new Vector2(0f, size);
        var font = Fonts.For(size);
        fixed (byte* p = Encode(text)) return Raylib.MeasureTextEx(font, (sbyte*)p, size, Spacing);
    }

    public void Draw(string text, Vector2 position, float size, Raylib_cs.Color color)
    {
        if (text.Length == 0 || color.A == 0) return;
        var font = Fonts.For(size);
        fixed (byte* p = Encode(text)) Raylib.DrawTextEx(font, (sbyte*)p, Vector2.Round(position), size, Spacing, color);
    }

    private byte[] Encode(string text)
    {
        // Room for the worst case plus the terminator: 100 characters need up to 304 bytes, so the
        // 256-byte buffer becomes 512.
        var need = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (need > buffer.Length) buffer = new byte[Math.Max(need, buffer.Length * 2)];
        var n = Encoding.UTF8.GetBytes(text, 0, text.Length, buffer, 0);
        // Ends the text here, as bytes of a longer earlier string may follow.
        buffer[n] = 0;
        return buffer;
    }
}
