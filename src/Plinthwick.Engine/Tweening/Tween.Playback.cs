namespace Plinthwick.Engine.Tweening;

// Playback works on an absolute position (seconds since creation, delay included) rather than on steps,
// so a sequence can place its children at any time, forwards or backwards, and land on the same values.
public abstract partial class Tween
{
    private float position;
    private bool completeFired;

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => Math.Max(0f, position - Delay);

    /// <summary>Delay plus every loop; infinite for an endless tween.</summary>
    internal float FullDuration => Loops < 0 && Duration > 0f ? float.PositiveInfinity : Delay + Duration * Math.Max(1, Loops);

    internal float Position => position;

    /// <summary>Takes the start value (and the end value of a relative tween) when the delay has passed.</summary>
    private protected abstract void Begin();

    /// <summary>Shows the tween at <paramref name="progress"/> (0..1, before easing) of loop <paramref name="loop"/>.</summary>
    private protected abstract void Apply(int loop, float progress);

    internal void Advance(float dt)
    {
        if (IsPaused) return;
        GoTo(position + dt);
    }

    internal void GoTo(float time)
    {
        var full = FullDuration;
        if (!(time > 0f)) time = 0f;
        if (time > full) time = full;
        position = time;
        if (time < full) completeFired = false;
        if (time < Delay)
        {
            // Only a sequence playing backwards brings a started tween back into its delay.
            if (HasStarted) ShowStart();
            return;
        }
        if (!HasStarted)
        {
            HasStarted = true;
            Begin();
            onStart?.Invoke();
            if (!IsActive) return;
            // A sequence settles its length when it starts.
            full = FullDuration;
            if (time > full) position = time = full;
        }
        var played = time - Delay;
        int loop;
        float fraction;
        var reachedEnd = time >= full;
        if (Duration <= 0f || reachedEnd)
        {
            loop = Loops < 0 ? CompletedLoops : Loops - 1;
            fraction = 1f;
        }
        else
        {
            loop = (int)(played / Duration);
            fraction = (played - loop * Duration) / Duration;
            if (Loops >= 0 && loop >= Loops)
            {
                loop = Loops - 1;
                fraction = 1f;
            }
        }
        CompletedLoops = reachedEnd ? Math.Max(1, Loops) : loop;
        var progress = LoopType == LoopType.Yoyo && (loop & 1) == 1 ? 1f - fraction : fraction;
        Apply(loop, progress);
        if (!IsActive) return;
        onUpdate?.Invoke();
        if (!reachedEnd || completeFired || !IsActive) return;
        completeFired = true;
        if (Parent is null) Finish(true);
        onComplete?.Invoke();
    }

    /// <summary>Puts a started tween back on its start value so a looping sequence can play it again.</summary>
    internal void Rewind()
    {
        if (!HasStarted) return;
        position = 0f;
        completeFired = false;
        ShowStart();
    }

    /// <summary>Shows the value the tween started from.</summary>
    private protected virtual void ShowStart() => Apply(0, 0f);
}
