/*
 * Synthesises the sounds for taps, confirmations and announcements, each from a method that keeps
 * no state. A recipe sets a ClipBuilder's length, layers tones, noise or bells at chosen start
 * times, and ends with Build, which yields the samples. Layers that overlap in time are heard
 * together, and each recipe keeps start plus length within the builder's length, so lengthening a
 * late layer may mean lengthening the clip too.
 */
using Plinthwick.Engine.Audio;

namespace Plinthwick.Game;

/// <summary>Interface sounds: soft, short and tuned to one scale, so quick taps never grate.</summary>
internal static class UiClips
{
    /// <summary>
    /// Nearly whole multiples: over BankChime's 783.99 the partials lie near 784, 1568 and 2360.
    /// </summary>
    private static readonly float[] BellRatios = [1f, 2f, 3.01f];
    /// <summary>
    /// Far from whole multiples, for a more metallic ring. DeliveryChime and HouseFanfare share
    /// these, so a change alters both.
    /// </summary>
    private static readonly float[] ChimeRatios = [1f, 2.76f, 5.4f];

    public static float[] ButtonClick() => new ClipBuilder(0.06f)
        .Tone(0f, 0.05f, 1320f, 1f, Envelope.Hit(70f), Wave.Sine, 990f)
        .Noise(0f, 0.012f, 0.5f, Envelope.Hit(300f), 2000f, 0f)
        .Build(0.5f);

    /// <summary>
    /// The second tone enters at 0.06, before the first ends at 0.07, so no gap opens between them.
    /// The pitch falls by a quarter, where Ok rises.
    /// </summary>
    public static float[] CloseClick() => new ClipBuilder(0.16f)
        .Tone(0f, 0.07f, 880f, 1f, Envelope.Hit(30f), Wave.Triangle)
        .Tone(0.06f, 0.1f, 659.25f, 1f, Envelope.Hit(28f), Wave.Triangle)
        .Build(0.5f);

    /// <summary>
    /// Rises by a ratio of about 1.5; the faint third layer doubles the second tone's pitch.
    /// </summary>
    public static float[] Ok() => new ClipBuilder(0.2f)
        .Tone(0f, 0.08f, 659.25f, 1f, Envelope.Hit(25f), Wave.Triangle)
        .Tone(0.07f, 0.13f, 987.77f, 1f, Envelope.Hit(20f), Wave.Triangle)
        .Tone(0.07f, 0.13f, 1975.5f, 0.2f, Envelope.Hit(35f))
        .Build(0.55f);

    public static float[] KeypadTick() => new ClipBuilder(0.045f)
        .Tone(0f, 0.04f, 1760f, 1f, Envelope.Hit(110f), Wave.Square, 0f, 4000f)
        .Noise(0f, 0.008f, 0.6f, Envelope.Hit(500f), 3000f, 0f)
        .Build(0.45f);

    public static float[] Delete() => new ClipBuilder(0.11f)
        .Tone(0f, 0.1f, 392f, 1f, Envelope.Hit(28f), Wave.Square, 247f, 1800f)
        .Build(0.5f);

    public static float[] AddToCart() => new ClipBuilder(0.16f)
        .Tone(0f, 0.07f, 420f, 1f, Envelope.Hit(40f), Wave.Sine, 1100f)
        .Tone(0.06f, 0.1f, 1318.5f, 0.45f, Envelope.Hit(30f), Wave.Triangle)
        .Build(0.6f);

    /// <summary>A rising three-note chime, bright enough to notice from the far end of the store.</summary>
    public static float[] DeliveryChime() => new ClipBuilder(1.3f)
        .Bell(0f, 0.9f, 1046.5f, 1f, 4f, ChimeRatios)
        .Bell(0.16f, 0.9f, 1318.5f, 1f, 4f, ChimeRatios)
        .Bell(0.32f, 0.98f, 1568f, 1.1f, 3.2f, ChimeRatios)
        .Build(0.7f);

    /// <summary>A warm two-note "ding-dong" for the bank and manage panels.</summary>
    public static float[] BankChime() => new ClipBuilder(0.9f)
        .Bell(0f, 0.5f, 783.99f, 1f, 5f, BellRatios)
        .Bell(0.2f, 0.7f, 587.33f, 1f, 4f, BellRatios)
        .Build(0.6f);

    /// <summary>A rising five-note fanfare with a held chord for a finished house.</summary>
    public static float[] HouseFanfare() => new ClipBuilder(2.2f)
        .Bell(0f, 0.5f, 523.25f, 0.8f, 4f, ChimeRatios)
        .Bell(0.14f, 0.5f, 659.25f, 0.8f, 4f, ChimeRatios)
        .Bell(0.28f, 0.5f, 783.99f, 0.85f, 4f, ChimeRatios)
        .Bell(0.42f, 1.6f, 1046.5f, 1f, 2f, ChimeRatios)
        .Bell(0.42f, 1.6f, 1318.5f, 0.7f, 2f, ChimeRatios)
        .Build(0.7f);
}
