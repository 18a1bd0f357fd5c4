using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Painting;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>
/// The day's dirt on one section's floor: a patchy film of dust everywhere, thicker where people gather (the
/// entrance, the counter), with mud smudges and trails of footprints walked in from the door. The alpha channel
/// is the dirt; colours vary between dust, mud and grime. Drawn from a random source seeded per day and section.
/// </summary>
public static class DirtPattern
{
    public const int TexelsPerMetre = 16;

    private static readonly Color Dust = new(0.42f, 0.38f, 0.32f);
    private static readonly Color Mud = new(0.26f, 0.18f, 0.11f);
    private static readonly Color Grime = new(0.12f, 0.11f, 0.10f);

    /// <summary>A mask for a floor of the given size in metres.</summary>
    public static PaintMask MaskFor(Vector2 size) =>
        new(Math.Max(8, (int)MathF.Ceiling(size.X * TexelsPerMetre)), Math.Max(8, (int)MathF.Ceiling(size.Y * TexelsPerMetre)));

    /// <summary>
    /// Paints the dirt of a floor spanning <paramref name="min"/>..<paramref name="max"/> (world X/Z). Footprints
    /// start at the first hotspot and walk towards the others.
    /// </summary>
    public static void Paint(PaintMask mask, Vector2 min, Vector2 max, IReadOnlyList<Vector2> hotspots, SeededRandom random)
    {
        var size = max - min;
        Film(mask, min, size, hotspots, random);
        var smudges = (int)(size.X * size.Y * 0.35f);
        for (var i = 0; i < smudges; i++) Smudge(mask, min, size, hotspots, random);
        Grit(mask, min, size, hotspots, random);
        if (hotspots.Count > 1)
            for (var t = 0; t < 4; t++) Footprints(mask, min, size, hotspots[0], hotspots[1 + t % (hotspots.Count - 1)], random);
    }

    private static void Film(PaintMask mask, Vector2 min, Vector2 size, IReadOnlyList<Vector2> hotspots, SeededRandom random)
    {
        var coarse = new ValueNoise(random, 1.6f);
        var fine = new ValueNoise(random, 0.45f);
        for (var y = 0; y < mask.Height; y++)
        {
            for (var x = 0; x < mask.Width; x++)
            {
                var p = min + new Vector2((x + 0.5f) / mask.Width * size.X, (y + 0.5f) / mask.Height * size.Y);
                var density = 0.12f + 0.34f * coarse.At(p) + 0.12f * fine.At(p);
                for (var h = 0; h < hotspots.Count; h++)
                {
                    var d2 = Vector2.DistanceSquared(p, hotspots[h]);
                    density += 0.45f * MathF.Exp(-d2 / (2f * 3.2f * 3.2f));
                }
                var tone = fine.At(p * 1.7f + new Vector2(11f, 5f));
                var colour = Color.Lerp(Dust, Grime, tone * 0.6f);
                mask.SetTexel(x, y, colour.WithAlpha(MathUtil.Clamp01(density)));
            }
        }
    }

    // A smudge is a few overlapping blots, so it reads as a spill or a scuffed patch rather than a painted oval.
    private static void Smudge(PaintMask mask, Vector2 min, Vector2 size, IReadOnlyList<Vector2> hotspots, SeededRandom random)
    {
        Vector2 at;
        if (hotspots.Count > 0 && random.Value < 0.55f)
        {
            var h = hotspots[random.Range(0, hotspots.Count)];
            at = h + new Vector2(random.Range(-3.5f, 3.5f), random.Range(-3.5f, 3.5f)) * random.Value;
        }
        else at = min + new Vector2(random.Range(0f, size.X), random.Range(0f, size.Y));
        var radius = random.Range(0.12f, 0.5f);
        var colour = Color.Lerp(Mud, Grime, random.Value);
        var blots = random.Range(2, 6);
        for (var b = 0; b < blots; b++)
        {
            var r = radius * random.Range(0.35f, 0.8f);
            var offset = new Vector2(random.Range(-radius, radius), random.Range(-radius, radius)) * 0.7f;
            var stretch = random.Range(0.6f, 1.7f);
            var uv = (at + offset - min) / size;
            var tone = colour.WithAlpha(random.Range(0.7f, 1f));
            mask.Stamp(uv, new Vector2(r * stretch, r / stretch) / size, tone, random.Range(0.1f, 0.6f), PaintMode.Blend);
        }
        // A scuff drawn out from some of them, the way a dragged shoe or box leaves it.
        if (random.Value < 0.3f)
        {
            var along = random.Value < 0.5f;
            var length = random.Range(0.4f, 1.2f);
            var uv = (at - min) / size;
            var radii = along ? new Vector2(length, 0.04f) : new Vector2(0.04f, length);
            mask.Stamp(uv, radii / size, Grime.WithAlpha(0.85f), 0.2f, PaintMode.Blend);
        }
    }

    /// <summary>Grit: small dark specks scattered over the floor, thicker where people gather.</summary>
    private static void Grit(PaintMask mask, Vector2 min, Vector2 size, IReadOnlyList<Vector2> hotspots, SeededRandom random)
    {
        var count = (int)(size.X * size.Y * 2.5f);
        for (var i = 0; i < count; i++)
        {
            var at = hotspots.Count > 0 && random.Value < 0.4f
                ? hotspots[random.Range(0, hotspots.Count)] + new Vector2(random.Range(-3f, 3f), random.Range(-3f, 3f))
                : min + new Vector2(random.Range(0f, size.X), random.Range(0f, size.Y));
            var r = random.Range(0.015f, 0.04f);
            mask.Stamp((at - min) / size, new Vector2(r, r) / size, Grime.WithAlpha(random.Range(0.75f, 1f)), 0.5f, PaintMode.Blend);
        }
    }

    private static void Footprints(PaintMask mask, Vector2 min, Vector2 size, Vector2 from, Vector2 to, SeededRandom random)
    {
        var wander = new Vector2(random.Range(-2f, 2f), random.Range(-2f, 2f));
        var length = Vector2.Distance(from, to);
        var steps = (int)(length / 0.38f);
        var colour = Color.Lerp(Mud, Grime, 0.4f);
        for (var s = 0; s < steps; s++)
        {
            var t = s / (float)steps;
            // A gentle curve off the straight line; prints fade as the mud wears off the shoes.
            var p = Vector2.Lerp(from, to, t) + wander * MathF.Sin(t * MathF.PI);
            var dir = Vector2.Normalize(to - from + new Vector2(1e-4f, 0f));
            var side = new Vector2(-dir.Y, dir.X) * (s % 2 == 0 ? 0.12f : -0.12f);
            var uv = (p + side - min) / size;
            if (uv.X is < 0f or > 1f || uv.Y is < 0f or > 1f) continue;
            var strength = 1f - t * 0.8f;
            mask.Stamp(uv, new Vector2(0.06f, 0.06f) / size, colour.WithAlpha(strength), 0.5f, PaintMode.Blend);
        }
    }

    /// <summary>Smooth noise on a lattice of random values, one lattice per instance.</summary>
    private sealed class ValueNoise
    {
        private const int N = 64;
        private readonly float[] lattice = new float[N * N];
        private readonly float cell;

        public ValueNoise(SeededRandom random, float cellMetres)
        {
            cell = cellMetres;
            for (var i = 0; i < lattice.Length; i++) lattice[i] = random.Value;
        }

        public float At(Vector2 p)
        {
            var fx = p.X / cell + 1000f;
            var fy = p.Y / cell + 1000f;
            int x0 = (int)fx, y0 = (int)fy;
            float tx = Smooth(fx - x0), ty = Smooth(fy - y0);
            var a = Lerp(V(x0, y0), V(x0 + 1, y0), tx);
            var b = Lerp(V(x0, y0 + 1), V(x0 + 1, y0 + 1), tx);
            return Lerp(a, b, ty);
        }

        private float V(int x, int y) => lattice[(y & (N - 1)) * N + (x & (N - 1))];

        private static float Smooth(float t) => t * t * (3f - 2f * t);

        private static float Lerp(float a, float b, float t) => a + (b - a) * t;
    }
}
