namespace Plinthwick.Engine;

/// <summary>Frame clock owned by the host: the real clock in the window, a fixed step in tests.</summary>
public sealed class GameTime
{
    public float TimeScale { get; set; } = 1f;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>Physics runs on its own fixed step, independent of the frame rate.</summary>
    public float FixedDeltaTime { get; set; } = 1f / 60f;

    internal void Advance(float realDelta)
    {
        // A long stall (debugger, window drag) must not teleport everything forward.
        if (realDelta > 0.1f) realDelta = 0.1f;
        if (realDelta < 0f) realDelta = 0f;
        UnscaledDeltaTime = realDelta;
        DeltaTime = realDelta * Math.Max(0f, TimeScale);
        Time += DeltaTime;
        UnscaledTime += realDelta;
        FrameCount++;
    }
}
