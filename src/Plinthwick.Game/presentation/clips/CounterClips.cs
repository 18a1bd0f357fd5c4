using Plinthwick.Engine.Audio;

namespace Plinthwick.Game;

/// <summary>The checkout's sounds: the scanner, the drawer, notes and coins, and the outcome of a payment.</summary>
internal static class CounterClips
{
    // Partials of a small struck metal disc: far from harmonic, which is what makes it sound like a coin.
    private static readonly float[] CoinRatios = [1f, 1.51f, 2.24f, 2.93f];
    private static readonly float[] RegisterBell = [1f, 2.02f, 2.99f];

    public static float[] ScannerBeep() => new ClipBuilder(0.13f)
        .Tone(0f, 0.12f, 1900f, 1f, new Envelope(0.004f, 0f, 0.012f))
        .Tone(0f, 0.12f, 3800f, 0.12f, new Envelope(0.004f, 0f, 0.012f))
        .Build(0.5f);

    /// <summary>The drawer sliding out on its runners, ending on a little catch.</summary>
    public static float[] DrawerOpen() => new ClipBuilder(0.32f)
        .Noise(0f, 0.22f, 1f, new Envelope(0.03f, 6f, 0.05f), 300f, 1400f, 500f, 2400f, 11)
        .Tone(0.2f, 0.08f, 2200f, 0.5f, Envelope.Hit(60f))
        .Noise(0.2f, 0.05f, 0.9f, Envelope.Hit(90f), 1500f, 6000f, 0f, 0f, 12)
        .Build(0.55f);

    /// <summary>A bank note laid down: a few crackles of paper, each take a little different.</summary>
    public static float[] NoteRustle(int take)
    {
        var b = new ClipBuilder(0.2f + 0.03f * take);
        for (var k = 0; k < 3 + take; k++)
        {
            var at = 0.018f * k + 0.011f * ((k * 7 + take * 3) % 5);
            b.Noise(at, 0.06f, 1f - 0.1f * k, Envelope.Hit(45f, 0.02f), 2200f, 7500f, 0f, 0f, (uint)(take * 31 + k));
        }
        return b.Build(0.45f);
    }

    /// <summary>A coin set on the counter: a bright ring and a smaller bounce after it.</summary>
    public static float[] CoinClink(int take)
    {
        var f = 2500f + 260f * take;
        return new ClipBuilder(0.42f)
            .Bell(0f, 0.4f, f, 1f, 9f, CoinRatios)
            .Bell(0.07f + 0.012f * take, 0.3f, f * 1.03f, 0.45f, 14f, CoinRatios)
            .Build(0.55f);
    }

    /// <summary>The register: a mechanical "ka" of the drawer and bell hammer, then the bright "ching".</summary>
    public static float[] KaChing() => new ClipBuilder(1.1f)
        .Noise(0f, 0.05f, 1f, Envelope.Hit(70f), 200f, 3000f, 0f, 0f, 21)
        .Tone(0f, 0.06f, 160f, 0.8f, Envelope.Hit(50f))
        .Noise(0.05f, 0.04f, 0.7f, Envelope.Hit(90f), 800f, 5000f, 0f, 0f, 22)
        .Bell(0.09f, 1f, 2093f, 1f, 3.5f, RegisterBell)
        .Bell(0.09f, 1f, 2637f, 0.7f, 3.8f, RegisterBell)
        .Build(0.8f);

    /// <summary>Two low, slightly sour buzzes: not that.</summary>
    public static float[] WrongBuzz() => new ClipBuilder(0.46f)
        .Tone(0f, 0.18f, 110f, 1f, new Envelope(0.01f, 2f, 0.03f), Wave.Saw, 0f, 1400f)
        .Tone(0f, 0.18f, 116.5f, 0.8f, new Envelope(0.01f, 2f, 0.03f), Wave.Saw, 0f, 1400f)
        .Tone(0.24f, 0.2f, 110f, 1f, new Envelope(0.01f, 2f, 0.04f), Wave.Saw, 0f, 1400f)
        .Tone(0.24f, 0.2f, 116.5f, 0.8f, new Envelope(0.01f, 2f, 0.04f), Wave.Saw, 0f, 1400f)
        .Build(0.6f);

    /// <summary>Stepping up behind the counter: a soft heel thud on the floorboards.</summary>
    public static float[] Step() => new ClipBuilder(0.22f)
        .Tone(0f, 0.2f, 95f, 1f, Envelope.Hit(18f, 0.03f), Wave.Sine, 55f)
        .Noise(0f, 0.08f, 0.6f, Envelope.Hit(45f), 80f, 900f, 0f, 0f, 31)
        .Build(0.7f);
}
