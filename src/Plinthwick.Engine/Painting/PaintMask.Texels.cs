/*
 * Changes single texels and keeps setCounts true while doing so. Stamp goes through Apply, which
 * blends by strength and reports whether a byte changed; SetTexel and Fill call Write directly.
 * Marking the dirty rectangle and raising Version is left to those callers.
 */
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Engine.Painting;

// Writing one texel: the set counts follow every channel that crosses the threshold.
public sealed partial class PaintMask
{
    private readonly struct Brush(Color color, float hardness, PaintMode mode)
    {
        public readonly byte R = ToByte(color.R), G = ToByte(color.G), B = ToByte(color.B), A = ToByte(color.A);
        public readonly float Hardness = hardness;
        public readonly PaintMode Mode = mode;

        /// <summary>
        /// With hardness 0.5, a distance of 0.75 gives 1 - 0.25 / 0.5 = 0.5.
        /// </summary>
        public float Strength(float d) => d <= Hardness ? 1f : 1f - (d - Hardness) / MathF.Max(1e-4f, 1f - Hardness);
    }

    private bool Apply(int i, float strength, in Brush brush)
    {
        if (strength <= 0f) return false;
        var p = Pixels;
        var a = Mix(p[i + 3], brush.A, strength);
        // Erase moves alpha toward the brush's own alpha, not toward zero, and keeps the colour.
        if (brush.Mode == PaintMode.Erase)
        {
            if (a == p[i + 3]) return false;
            Write(i, p[i], p[i + 1], p[i + 2], a);
            return true;
        }
        byte r = Mix(p[i], brush.R, strength), g = Mix(p[i + 1], brush.G, strength), b = Mix(p[i + 2], brush.B, strength);
        if (r == p[i] && g == p[i + 1] && b == p[i + 2] && a == p[i + 3]) return false;
        Write(i, r, g, b, a);
        return true;
    }

    /// <summary>
    /// Rounding can swallow a weak stroke: 100 toward 101 at 0.25 stays 100, which Apply reports as
    /// unchanged.
    /// </summary>
    private static byte Mix(byte from, byte to, float t) =>
        t >= 1f ? to : (byte)Math.Clamp((int)MathF.Round(from + (to - from) * t), 0, 255);

    private void Write(int i, byte r, byte g, byte b, byte a)
    {
        var p = Pixels;
        // Counting needs the old bytes, so it comes before they are overwritten.
        Count(0, p[i], r);
        Count(1, p[i + 1], g);
        Count(2, p[i + 2], b);
        Count(3, p[i + 3], a);
        p[i] = r;
        p[i + 1] = g;
        p[i + 2] = b;
        p[i + 3] = a;
    }

    private void Count(int channel, byte before, byte after)
    {
        var was = before >= SetThreshold;
        var now = after >= SetThreshold;
        // Going from 127 to 128 adds one; 200 to 130 changes nothing.
        if (was != now) setCounts[channel] += now ? 1 : -1;
    }
}
