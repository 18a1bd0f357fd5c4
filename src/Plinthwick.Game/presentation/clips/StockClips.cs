using Plinthwick.Engine.Audio;

namespace Plinthwick.Game;

/// <summary>Handling stock: cardboard in the hands, a box flying off, a piece set on a shelf.</summary>
internal static class StockClips
{
    /// <summary>Hands closing on a cardboard box: a dull bump and the board's crinkle.</summary>
    public static float[] CardboardGrab() => new ClipBuilder(0.24f)
        .Tone(0f, 0.09f, 140f, 0.9f, Envelope.Hit(35f), Wave.Sine, 90f)
        .Noise(0f, 0.1f, 1f, Envelope.Hit(30f, 0.02f), 300f, 1800f, 0f, 0f, 41)
        .Noise(0.06f, 0.14f, 0.5f, Envelope.Hit(25f, 0.03f), 1200f, 4500f, 0f, 0f, 42)
        .Build(0.6f);

    /// <summary>A box thrown past: air rushing that brightens as it passes, then fades away.</summary>
    public static float[] ThrowWhoosh() => new ClipBuilder(0.5f)
        .Noise(0f, 0.25f, 1f, Envelope.Swell(0.2f, 0.05f), 250f, 700f, 600f, 2600f, 51)
        .Noise(0.22f, 0.28f, 1f, new Envelope(0.03f, 6f, 0.1f), 600f, 2600f, 200f, 600f, 52)
        .Build(0.55f);

    /// <summary>A piece set down on a steel shelf: a soft knock, not a clang.</summary>
    public static float[] PlaceKnock() => new ClipBuilder(0.14f)
        .Tone(0f, 0.12f, 190f, 1f, Envelope.Hit(40f), Wave.Sine, 130f)
        .Tone(0f, 0.06f, 620f, 0.25f, Envelope.Hit(70f))
        .Noise(0f, 0.025f, 0.5f, Envelope.Hit(150f), 200f, 2500f, 0f, 0f, 61)
        .Build(0.6f);
}
