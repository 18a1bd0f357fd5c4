using Plinthwick.Engine.Audio;

namespace Plinthwick.Game;

/// <summary>The vacuum cleaner.</summary>
internal static class CleaningClips
{
    /// <summary>The vacuum running: a high motor whine over the rush of air through the nozzle.</summary>
    public static float[] VacuumHum()
    {
        var b = new ClipBuilder(2f, loop: true);
        var motor = b.Fit(210f);
        return b
            .Tone(0f, 2f, motor, 0.7f, Envelope.Flat, Wave.Saw, 0f, 1600f)
            .Tone(0f, 2f, b.Fit(motor * 3.02f), 0.18f, Envelope.Flat)
            .Tone(0f, 2f, b.Fit(2300f), 0.05f, Envelope.Flat, Wave.Triangle)
            .Noise(0f, 2f, 0.8f, Envelope.Flat, 600f, 5200f, 0f, 0f, 131)
            .Pulse(b.Fit(3f), 0.08f)
            .Build(0.45f);
    }
}
