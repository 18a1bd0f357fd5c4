using Plinthwick.Engine.Audio;

namespace Plinthwick.Game;

/// <summary>
/// The store's background tune: a slow chord progression on a soft pad, a walking bass and an unhurried
/// plucked melody, sixteen bars that loop without a seam (tails at the end ring on into the start).
/// </summary>
internal static partial class BackgroundTune
{
    private const float Bpm = 76f;
    private const int BeatsPerChord = 8;
    private static float Beat => 60f / Bpm;

    public static float[] Make()
    {
        var beats = Chords.Length * BeatsPerChord;
        var b = new ClipBuilder(beats * Beat, loop: true);
        for (var c = 0; c < Chords.Length; c++)
        {
            var at = c * BeatsPerChord * Beat;
            var chord = Chords[c];
            for (var k = 1; k < chord.Length; k++)
                b.Tone(at, (BeatsPerChord + 1.5f) * Beat, Note(chord[k]), 0.1f, Envelope.Swell(0.9f, 1.6f), Wave.Triangle);
            Bass(b, at, chord[0]);
        }
        foreach (var (beat, note, length) in Melody)
        {
            var at = beat * Beat;
            var f = Note(note);
            b.Tone(at, length * Beat + 0.6f, f, 0.22f, new Envelope(0.006f, 2.2f, 0.25f));
            b.Tone(at, length * Beat * 0.6f + 0.2f, f * 2f, 0.05f, new Envelope(0.004f, 5f, 0.1f));
        }
        // A brushed shaker on the off-beats keeps the tune walking without pushing it.
        for (var k = 0; k < beats; k++)
            b.Noise((k + 0.5f) * Beat, 0.06f, k % 2 == 0 ? 0.035f : 0.025f, Envelope.Hit(55f, 0.02f), 4500f, 0f, 0f, 0f, (uint)(k % 3 + 7));
        return b.Build(0.6f);
    }

    private static void Bass(ClipBuilder b, float at, int root)
    {
        float[] pattern = [0f, 3f, 4f, 7f];
        int[] steps = [0, 7, 12, 7];
        for (var i = 0; i < pattern.Length; i++)
        {
            var f = Note(root + steps[i] - 12);
            var length = (i + 1 < pattern.Length ? pattern[i + 1] : BeatsPerChord) - pattern[i];
            b.Tone(at + pattern[i] * Beat, length * Beat, f, 0.22f, new Envelope(0.01f, 1.1f, 0.12f), Wave.Sine, 0f);
            b.Tone(at + pattern[i] * Beat, length * Beat, f * 2f, 0.05f, new Envelope(0.01f, 2f, 0.1f), Wave.Triangle, 0f);
        }
    }

    private static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
