using Plinthwick.Engine.Audio;

namespace Plinthwick.Game;

/// <summary>The side shops' machines: switches, the saw, planks coming out, the paint mixer and pouring.</summary>
internal static class MachineClips
{
    private static readonly float[] WoodRatios = [1f, 1.58f, 2.4f];

    /// <summary>A heavy rocker switch: the click of the contact and the clunk of the housing.</summary>
    public static float[] SwitchClick() => new ClipBuilder(0.16f)
        .Noise(0f, 0.01f, 1f, Envelope.Hit(400f), 2500f, 0f, 0f, 0f, 71)
        .Tone(0f, 0.03f, 2600f, 0.35f, Envelope.Hit(150f))
        .Tone(0.035f, 0.12f, 120f, 0.9f, Envelope.Hit(30f), Wave.Sine, 90f)
        .Noise(0.035f, 0.03f, 0.5f, Envelope.Hit(120f), 150f, 1500f, 0f, 0f, 72)
        .Build(0.6f);

    /// <summary>The wood saw running: a motor drone with the wobble of the blade and the hiss of the cut.</summary>
    public static float[] SawHum()
    {
        var b = new ClipBuilder(2f, loop: true);
        var motor = b.Fit(98f);
        return b
            .Tone(0f, 2f, motor, 1f, Envelope.Flat, Wave.Saw, 0f, 900f)
            .Tone(0f, 2f, b.Fit(motor * 2.01f), 0.35f, Envelope.Flat)
            .Tone(0f, 2f, b.Fit(1450f), 0.08f, Envelope.Flat, Wave.Triangle)
            .Noise(0f, 2f, 0.35f, Envelope.Flat, 1500f, 4500f, 0f, 0f, 81)
            .Pulse(b.Fit(6f), 0.25f)
            .Build(0.55f);
    }

    /// <summary>A plank dropping out onto the rollers: two hollow wooden clacks.</summary>
    public static float[] PlankClack() => new ClipBuilder(0.3f)
        .Bell(0f, 0.12f, 740f, 1f, 40f, WoodRatios)
        .Noise(0f, 0.02f, 0.8f, Envelope.Hit(200f), 400f, 3000f, 0f, 0f, 91)
        .Bell(0.1f, 0.16f, 560f, 0.8f, 35f, WoodRatios)
        .Noise(0.1f, 0.02f, 0.6f, Envelope.Hit(200f), 300f, 2500f, 0f, 0f, 92)
        .Build(0.65f);

    /// <summary>The paint mixer's fan: a steady whir with the flutter of its blades.</summary>
    public static float[] MixerWhir()
    {
        var b = new ClipBuilder(2f, loop: true);
        return b
            .Tone(0f, 2f, b.Fit(180f), 1f, Envelope.Flat, Wave.Triangle, 0f, 1200f)
            .Tone(0f, 2f, b.Fit(360f), 0.3f, Envelope.Flat)
            .Noise(0f, 2f, 0.5f, Envelope.Flat, 400f, 2000f, 0f, 0f, 101)
            .Pulse(b.Fit(24f), 0.35f)
            .Build(0.5f);
    }

    /// <summary>Paint running into the can: a thick flow with bubbles rising through it.</summary>
    public static float[] PourGurgle()
    {
        var b = new ClipBuilder(2f, loop: true);
        b.Noise(0f, 2f, 0.5f, Envelope.Flat, 90f, 700f, 0f, 0f, 111);
        // Bubbles at uneven but fixed moments, so every pour sounds the same and the loop stays seamless.
        var rng = 12345u;
        for (var k = 0; k < 22; k++)
        {
            rng = rng * 1664525u + 1013904223u;
            var at = k * (2f / 22f) + (rng >> 24) / 255f * 0.06f;
            var f = 220f + (rng >> 16 & 0xFF) * 1.6f;
            b.Tone(at, 0.05f, f, 0.8f, new Envelope(0.005f, 30f, 0.01f), Wave.Sine, f * 1.8f);
        }
        return b.Build(0.5f);
    }
}
