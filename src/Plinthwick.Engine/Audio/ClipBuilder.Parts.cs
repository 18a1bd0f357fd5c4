/*
 * Adds filtered noise to the clip's buffer, mixing with what is already there. Noise draws random
 * samples, shapes them with two OnePole filters and a Gain, and writes them through a Cursor.
 * Noise that fills a loop skips the envelope and the glides and runs twice, the first time only to
 * settle the filters.
 */
using System.Runtime.CompilerServices;

namespace Plinthwick.Engine.Audio;

public sealed partial class ClipBuilder
{
    /// <summary>
    /// Adds noise through a band from <paramref name="lowHz"/> to <paramref name="highHz"/> (0 leaves that side open),
    /// the band moving to the end values over the noise's life: rustles, whooshes, knocks and hisses.
    /// </summary>
    public ClipBuilder Noise(float at, float seconds, float amp, Envelope env, float lowHz, float highHz,
        float endLowHz = 0f, float endHighHz = 0f, uint seed = 1)
    {
        var n = Math.Max(1, (int)(seconds * SampleRate));
        var steady = Loop && n >= samples.Length;
        if (steady) n = samples.Length;
        var high = new OnePole(highHz);
        var low = new OnePole(lowHz);
        // A factor applied n times gives the whole ratio: 1000 to 4000 Hz multiplies the cutoff by
        // 4^(1/n) per sample.
        var highGlide = endHighHz > 0f && highHz > 0f && !steady ? MathF.Pow(endHighHz / highHz, 1f / n) : 1f;
        var lowGlide = endLowHz > 0f && lowHz > 0f && !steady ? MathF.Pow(endLowHz / lowHz, 1f / n) : 1f;
        var gain = new Gain(env, n, amp);
        for (var pass = steady ? 0 : 1; pass < 2; pass++)
        {
            var to = new Cursor(this, at);
            // Xorshift would stay at zero forever, so the low bit is forced on; seeds 2 and 3
            // therefore sound the same. Restarting it here makes both passes use one sequence, so
            // the filters meet the loop's start as if its end had just played.
            var rng = seed | 1u;
            for (var i = 0; i < n; i++)
            {
                rng ^= rng << 13;
                rng ^= rng >> 17;
                rng ^= rng << 5;
                var v = (rng & 0xFFFF) / 32768f - 1f;
                if (highHz > 0f) v = high.Next(v);
                // Subtracting the low-passed signal leaves what lies above lowHz.
                if (lowHz > 0f) v -= low.Next(v);
                high.Scale(highGlide);
                low.Scale(lowGlide);
                var g = steady ? amp : gain.Next(i);
                if (pass == 1 && !to.Add(v * g)) break;
            }
        }
        return this;
    }

    /// <summary>A one-pole low-pass whose cutoff can move while it runs.</summary>
    private struct OnePole
    {
        private float w;
        private float a;
        private float y;

        public OnePole(float cutoffHz)
        {
            w = MathF.Tau * cutoffHz / SampleRate;
            // Stays below 1 however high the cutoff, so y never overshoots its input.
            a = w / (1f + w);
            y = 0f;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Next(float x) => y += a * (x - y);

        public void Scale(float k)
        {
            if (k == 1f) return;
            // The cutoff is scaled through w, because a does not grow in proportion to it.
            w *= k;
            a = w / (1f + w);
        }
    }

    /// <summary>An envelope stepped one sample at a time: a multiply per sample instead of an exponential.</summary>
    private struct Gain
    {
        private readonly int attack;
        private readonly int releaseFrom;
        private readonly int release;
        private readonly float fall;
        private float level;

        public Gain(Envelope env, int n, float amp)
        {
            attack = Math.Min(n, (int)(env.Attack * SampleRate));
            release = Math.Min(n, (int)(env.Release * SampleRate));
            releaseFrom = n - release;
            // Per-sample factor that multiplies the level by e^-Decay over one second.
            fall = env.Decay > 0f ? MathF.Exp(-env.Decay / SampleRate) : 1f;
            level = amp;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Next(int i)
        {
            var g = level;
            level *= fall;
            if (i < attack) g *= (float)i / attack;
            // With n 100 and release 20, the factor is 1 at sample 80 and 1/20 at sample 99.
            if (i >= releaseFrom && release > 0) g *= (float)(releaseFrom + release - i) / release;
            return g;
        }
    }
}
