namespace Plinthwick.Desktop.Audio;

/// <summary>The shop's background tune: a soft four-chord pad and a slow plucked melody that loops seamlessly.</summary>
public static class MusicSynth
{
    private const float Bpm = 84f;

    // I - vi - IV - V in C, two bars each, as root frequencies of triads.
    private static readonly float[][] Chords =
    {
        new[] { 261.63f, 329.63f, 392f }, new[] { 220f, 261.63f, 329.63f },
        new[] { 174.61f, 220f, 261.63f }, new[] { 196f, 246.94f, 293.66f },
    };

    // One note per beat across the eight bars (semitones above C5; -1 rests).
    private static readonly int[] Melody =
    {
        4, -1, 7, 4, 2, -1, 0, -1, 9, -1, 7, 4, 4, -1, 2, -1,
        5, -1, 9, 7, 5, 4, 2, -1, 7, -1, 11, 9, 7, -1, -1, -1,
    };

    public static float[] Loop()
    {
        var beat = 60f / Bpm;
        var beats = Melody.Length;
        var n = (int)(beats * beat * ClipSynth.SampleRate);
        var samples = new float[n];
        var beatsPerChord = beats / Chords.Length;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / ClipSynth.SampleRate;
            var b = t / beat;
            var chord = Chords[Math.Min(Chords.Length - 1, (int)(b / beatsPerChord))];
            var pad = 0f;
            foreach (var f in chord) pad += MathF.Sin(MathF.Tau * f * 0.5f * t) + 0.3f * MathF.Sin(MathF.Tau * f * t);
            var chordPos = b % beatsPerChord / beatsPerChord;
            // Swell in and out inside each chord so the chord changes (and the loop point) never click.
            var swell = MathF.Sin(MathF.PI * chordPos);
            samples[i] = pad * 0.045f * (0.35f + 0.65f * swell);
        }
        for (var k = 0; k < beats; k++)
        {
            if (Melody[k] < 0) continue;
            var f = 523.25f * MathF.Pow(2f, Melody[k] / 12f);
            var note = ClipSynth.Tone(f, beat * 0.9f, ClipSynth.Shape.Triangle, 1f, (uint)k + 1);
            var start = (int)(k * beat * ClipSynth.SampleRate);
            for (var i = 0; i < note.Length && start + i < n; i++) samples[start + i] += note[i] * 0.22f;
        }
        // Both ends fade over a few milliseconds, so the jump back to the start never clicks.
        var fade = ClipSynth.SampleRate / 50;
        for (var i = 0; i < fade; i++)
        {
            var g = (float)i / fade;
            samples[i] *= g;
            samples[n - 1 - i] *= g;
        }
        return samples;
    }
}
