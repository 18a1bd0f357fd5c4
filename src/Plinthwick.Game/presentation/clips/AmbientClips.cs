using Plinthwick.Engine.Audio;

namespace Plinthwick.Game;

/// <summary>Sounds of the town around the store.</summary>
internal static class AmbientClips
{
    /// <summary>
    /// A helicopter far off: the beat of its rotor through the air and a faint tail-rotor whine. Made quiet, because
    /// it plays all day under the effects volume.
    /// </summary>
    public static float[] Helicopter()
    {
        var b = new ClipBuilder(2f, loop: true);
        const int beats = 22;
        for (var k = 0; k < beats; k++)
        {
            var at = k * b.Seconds / beats;
            b.Noise(at, 0.14f, 1f, new Envelope(0.012f, 22f, 0.03f), 60f, 420f, 0f, 0f, (uint)(k % 4 + 121));
            b.Tone(at, 0.12f, 58f, 0.5f, new Envelope(0.01f, 20f, 0.03f));
        }
        b.Tone(0f, 2f, b.Fit(410f), 0.04f, Envelope.Flat);
        return b.Build(0.3f);
    }
}
