using System.Numerics;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Engine.Painting;

public enum PaintChannel { Red, Green, Blue, Alpha }

/// <summary>How a brush changes the texels under it: all four channels toward its colour, or only the alpha.</summary>
public enum PaintMode { Blend, Erase }

/// <summary>
/// A paintable RGBA texture kept in memory: brushes change texels around a point, and for each channel the number of
/// set texels (value at or above <see cref="SetThreshold"/>) is kept up to date as texels change, so measuring costs
/// nothing. The rectangle changed since the renderer last looked is kept for a partial upload.
/// </summary>
public sealed partial class PaintMask
{
    public const byte SetThreshold = 128;

    private readonly int[] setCounts = new int[4];
    private int dirtyMinX, dirtyMinY, dirtyMaxX = -1, dirtyMaxY = -1;

    public PaintMask(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a mask needs at least one texel");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
        MarkDirty(0, 0, width - 1, height - 1);
    }

    public int Width { get; }
    public int Height { get; }
    public int TexelCount => Width * Height;

    /// <summary>RGBA, 8 bits a channel, rows from v = 0 up. Write through the mask's methods so the counts stay right.</summary>
    public byte[] Pixels { get; }

    /// <summary>Bumped on every change, for renderers that only need to know that something changed.</summary>
    public int Version { get; private set; }

    public int SetCount(PaintChannel channel) => setCounts[(int)channel];

    public float Fraction(PaintChannel channel) => setCounts[(int)channel] / (float)TexelCount;

    public Color GetTexel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    public void SetTexel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        Write((y * Width + x) * 4, ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));
        MarkDirty(x, y, x, y);
        Version++;
    }

    public void Fill(Color color)
    {
        byte r = ToByte(color.R), g = ToByte(color.G), b = ToByte(color.B), a = ToByte(color.A);
        for (var i = 0; i < Pixels.Length; i += 4) Write(i, r, g, b, a);
        MarkDirty(0, 0, Width - 1, Height - 1);
        Version++;
    }

    /// <summary>
    /// One brush stamp: an ellipse around <paramref name="uv"/> (0..1 across the mask) with radii in uv units.
    /// Inside <paramref name="hardness"/> of the radius the brush acts fully, then fades to nothing at the rim.
    /// Returns how many texels changed.
    /// </summary>
    public int Stamp(Vector2 uv, Vector2 radiusUv, Color color, float hardness, PaintMode mode)
    {
        if (!(radiusUv.X > 0f) || !(radiusUv.Y > 0f) || !float.IsFinite(uv.X) || !float.IsFinite(uv.Y)) return 0;
        var cx = uv.X * Width - 0.5f;
        var cy = uv.Y * Height - 0.5f;
        var rx = radiusUv.X * Width;
        var ry = radiusUv.Y * Height;
        var x0 = Math.Max(0, (int)MathF.Floor(cx - rx));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(cx + rx));
        var y0 = Math.Max(0, (int)MathF.Floor(cy - ry));
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(cy + ry));
        if (x0 > x1 || y0 > y1) return 0;
        var brush = new Brush(color, Math.Clamp(hardness, 0f, 1f), mode);
        var changed = 0;
        for (var y = y0; y <= y1; y++)
        {
            var dy = (y - cy) / ry;
            for (var x = x0; x <= x1; x++)
            {
                var dx = (x - cx) / rx;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                if (d >= 1f) continue;
                if (Apply((y * Width + x) * 4, brush.Strength(d), brush)) changed++;
            }
        }
        if (changed > 0)
        {
            MarkDirty(x0, y0, x1, y1);
            Version++;
        }
        return changed;
    }

    /// <summary>Stamps along a segment, close enough that a quick sweep leaves no gaps.</summary>
    public int Stroke(Vector2 fromUv, Vector2 toUv, Vector2 radiusUv, Color color, float hardness, PaintMode mode)
    {
        var stepUv = MathF.Min(radiusUv.X, radiusUv.Y) * 0.35f;
        var length = Vector2.Distance(fromUv, toUv);
        var steps = stepUv > 0f ? Math.Min(256, (int)MathF.Ceiling(length / stepUv)) : 0;
        var changed = 0;
        for (var i = 1; i <= steps; i++) changed += Stamp(Vector2.Lerp(fromUv, toUv, i / (float)steps), radiusUv, color, hardness, mode);
        if (steps == 0) changed += Stamp(toUv, radiusUv, color, hardness, mode);
        return changed;
    }

    /// <summary>The rectangle changed since the last call, in texels; false when nothing changed.</summary>
    public bool TakeDirty(out int x, out int y, out int width, out int height)
    {
        x = dirtyMinX;
        y = dirtyMinY;
        width = dirtyMaxX - dirtyMinX + 1;
        height = dirtyMaxY - dirtyMinY + 1;
        var any = dirtyMaxX >= dirtyMinX && dirtyMaxY >= dirtyMinY;
        dirtyMinX = dirtyMinY = int.MaxValue;
        dirtyMaxX = dirtyMaxY = -1;
        return any;
    }

    private void MarkDirty(int x0, int y0, int x1, int y1)
    {
        if (dirtyMaxX < 0)
        {
            dirtyMinX = x0; dirtyMinY = y0; dirtyMaxX = x1; dirtyMaxY = y1;
            return;
        }
        dirtyMinX = Math.Min(dirtyMinX, x0);
        dirtyMinY = Math.Min(dirtyMinY, y0);
        dirtyMaxX = Math.Max(dirtyMaxX, x1);
        dirtyMaxY = Math.Max(dirtyMaxY, y1);
    }

    internal static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
