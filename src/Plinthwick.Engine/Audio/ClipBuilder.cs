using System.Runtime.CompilerServices;

namespace Plinthwick.Engine.Audio;

/// <summary>
/// Makes one clip by adding notes and noise into a buffer. A looping builder wraps everything past its end
/// round to the start, so a tail that crosses the loop point carries on seamlessly; notes that fill the whole
/// loop are made as a steady state (the filters already warm at the start), so the seam never clicks.
/// </summary>
public sealed partial class ClipBuilder
{
    public const int SampleRate = 22050;

    private readonly float[] samples;

    public ClipBuilder(float seconds, bool loop = false)
    {
        samples = new float[Math.Max(1, (int)MathF.Round(seconds * SampleRate))];
        Loop = loop;
    }

    public bool Loop { get; }
    public int Length => samples.Length;
    public float Seconds => (float)samples.Length / SampleRate;

    /// <summary>The nearest frequency that fits a whole number of cycles into this clip, for loops.</summary>
    public float Fit(float freq) => MathF.Max(1f, MathF.Round(freq * Seconds)) / Seconds;

    /// <summary>Adds a note of <paramref name="freq"/> Hz that glides to <paramref name="endFreq"/> (0 keeps it), optionally low-passed.</summary>
    public ClipBuilder Tone(float at, float seconds, float freq, float amp, Envelope env, Wave wave = Wave.Sine,
        float endFreq = 0f, float lowpassHz = 0f)
    {
        var n = Math.Max(1, (int)(seconds * SampleRate));
        var steady = Loop && n >= samples.Length;
        if (steady) n = samples.Length;
        var glide = endFreq > 0f && !steady ? MathF.Pow(endFreq / freq, 1f / n) : 1f;
        var step = freq / SampleRate;
        var phase = 0f;
        var lp = new OnePole(lowpassHz);
        var gain = new Gain(env, n, amp);
        // A steady note runs through once unheard, so its filter is settled when the loop starts.
        for (var pass = steady && lowpassHz > 0f ? 0 : 1; pass < 2; pass++)
        {
            var to = new Cursor(this, at);
            for (var i = 0; i < n; i++)
            {
                var v = Waves.At(wave, phase);
                phase += step;
                if (phase >= 1f) phase -= 1f;
                step *= glide;
                if (lowpassHz > 0f) v = lp.Next(v);
                var g = steady ? amp : gain.Next(i);
                if (pass == 1 && !to.Add(v * g)) break;
            }
        }
        return this;
    }

    /// <summary>Adds several sine partials at <paramref name="ratios"/> of the base, each dying faster the higher it is: bells, chimes, coins.</summary>
    public ClipBuilder Bell(float at, float seconds, float freq, float amp, float decay, ReadOnlySpan<float> ratios)
    {
        for (var k = 0; k < ratios.Length; k++)
        {
            var partialAmp = amp / (1f + k * 0.6f);
            Tone(at, seconds, freq * ratios[k], partialAmp, Envelope.Hit(decay * (1f + k * 0.5f), 0.02f));
        }
        return this;
    }

    /// <summary>Scales the loudness over the whole clip by 1 - depth·(0.5 + 0.5·cos): a beating, pulsing sound.</summary>
    public ClipBuilder Pulse(float rateHz, float depth)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var c = Waves.Sine((float)i * rateHz / SampleRate % 1f + 0.25f);
            samples[i] *= 1f - depth * (0.5f + 0.5f * c);
        }
        return this;
    }

    /// <summary>The finished samples, scaled so the loudest is <paramref name="peak"/>.</summary>
    public float[] Build(float peak = 0.8f)
    {
        var max = 0f;
        foreach (var v in samples) max = MathF.Max(max, MathF.Abs(v));
        if (max > 0f)
        {
            var k = peak / max;
            for (var i = 0; i < samples.Length; i++) samples[i] *= k;
        }
        return samples;
    }

    /// <summary>Where the next sample of a note goes: wrapping round in a loop, running off the end otherwise.</summary>
    private struct Cursor
    {
        private readonly float[] samples;
        private readonly bool loop;
        private int index;

        public Cursor(ClipBuilder b, float at)
        {
            samples = b.samples;
            loop = b.Loop;
            index = (int)MathF.Round(at * SampleRate);
            if (loop) index = ((index % samples.Length) + samples.Length) % samples.Length;
        }

        /// <summary>Adds one sample; false once a clip that does not loop has no room left.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool Add(float v)
        {
            if ((uint)index < (uint)samples.Length) samples[index] += v;
            else if (!loop && index >= samples.Length) return false;
            if (++index == samples.Length && loop) index = 0;
            return true;
        }
    }
}
