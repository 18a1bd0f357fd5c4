namespace Plinthwick.Game;

internal static partial class BackgroundTune
{
    // Two bars each: the bass root first, then the pad's voicing (MIDI note numbers).
    private static readonly int[][] Chords =
    [
        [48, 52, 55, 59, 64], // Cmaj7
        [45, 52, 55, 57, 60], // Am7
        [41, 53, 57, 60, 64], // Fmaj7
        [43, 50, 52, 55, 59], // G6
        [40, 50, 52, 55, 59], // Em7
        [45, 52, 55, 57, 60], // Am7
        [38, 53, 57, 60, 62], // Dm7
        [43, 50, 53, 55, 60], // Gsus
    ];

    // (beat, note, length in beats): a melody that breathes, with room between the phrases.
    private static readonly (float Beat, int Note, float Length)[] Melody =
    [
        (0f, 76, 1.5f), (1.5f, 79, 0.5f), (2f, 81, 1f), (3f, 79, 1f), (4f, 76, 2f), (6f, 74, 2f),
        (8f, 72, 1.5f), (9.5f, 76, 0.5f), (10f, 79, 2f), (12f, 76, 3f),
        (16f, 76, 1f), (17f, 77, 1f), (18f, 81, 2f), (20f, 79, 2f), (22f, 76, 2f),
        (24f, 74, 1.5f), (25.5f, 76, 0.5f), (26f, 79, 2f), (28f, 74, 4f),
        (32f, 79, 1.5f), (33.5f, 83, 0.5f), (34f, 81, 1f), (35f, 79, 1f), (36f, 76, 3f),
        (40f, 72, 1f), (41f, 74, 1f), (42f, 76, 2f), (44f, 81, 2f), (46f, 79, 2f),
        (48f, 77, 1.5f), (49.5f, 76, 0.5f), (50f, 74, 2f), (52f, 72, 2f), (54f, 74, 2f),
        (56f, 74, 2f), (58f, 79, 2f), (60f, 74, 3f),
    ];
}
