namespace Plinthwick.Game;

/// <summary>
/// Notices a walk that has stopped getting anywhere: the distance still to go has not shrunk by
/// <see cref="MinProgress"/> for <see cref="Seconds"/>. Plain fields, so a worker can keep one per walk.
/// </summary>
public struct StuckWatch
{
    public const float Seconds = 5f;
    public const float MinProgress = 0.3f;

    private float best;
    private float since;

    public void Reset()
    {
        best = float.MaxValue;
        since = 0f;
    }

    /// <summary>True once the walk has made no progress for the whole window; the window then starts again.</summary>
    public bool Stuck(float remaining, float dt)
    {
        if (remaining < best - MinProgress)
        {
            best = remaining;
            since = 0f;
            return false;
        }
        since += dt;
        if (since < Seconds) return false;
        since = 0f;
        best = remaining;
        return true;
    }
}
