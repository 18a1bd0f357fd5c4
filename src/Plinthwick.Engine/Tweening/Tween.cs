namespace Plinthwick.Engine.Tweening;

/// <summary>
/// A running change of a value over time, and the handle to it. Settings are fluent and are read when the
/// tween starts (after its delay), so they may be chained straight after creation. A tween belongs to its
/// owner object: deactivating or destroying the owner kills it. Yield a tween from a routine to wait until
/// it has completed or been killed (a tween inside a sequence lives as long as its sequence). Each callback
/// setter replaces the one set before.
/// </summary>
public abstract partial class Tween
{
    private Action? onStart;
    private Action? onUpdate;
    private Action? onComplete;

    private protected Tween(TweenRunner runner, GameObject? owner, float duration)
    {
        Runner = runner;
        Owner = owner;
        Duration = duration > 0f && float.IsFinite(duration) ? duration : 0f;
    }

    internal TweenRunner Runner { get; }

    /// <summary>The sequence this tween plays inside, or null when the runner drives it directly.</summary>
    internal Sequence? Parent { get; set; }

    /// <summary>The object the tween belongs to; null for a scene-level tween.</summary>
    public GameObject? Owner { get; }

    /// <summary>Seconds of one loop, the delay not included.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; private set; }
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public Ease Ease { get; private set; } = Ease.Linear;
    public bool IsRelative { get; private set; }
    public bool IgnoreTimeScale { get; private set; }

    /// <summary>True from creation until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once the tween has reached its end (or was sent there by <see cref="Complete"/>).</summary>
    public bool IsComplete { get; private set; }

    public bool IsPaused { get; private set; }
    public bool IsPlaying => IsActive && !IsPaused;

    /// <summary>True once the delay has passed and the start value has been taken.</summary>
    public bool HasStarted { get; private set; }

    public int CompletedLoops { get; private set; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = seconds > 0f && float.IsFinite(seconds) ? seconds : 0f;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> loops in all; -1 loops forever.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        Loops = count < 0 ? -1 : Math.Max(1, count);
        LoopType = type;
        return this;
    }

    /// <summary>The end value becomes an offset from the value the tween finds when it starts.</summary>
    public Tween SetRelative(bool relative = true)
    {
        IsRelative = relative;
        return this;
    }

    /// <summary>Runs on real time, so it keeps playing while the game is paused (time scale 0).</summary>
    public Tween SetIgnoreTimeScale(bool ignore = true)
    {
        IgnoreTimeScale = ignore;
        return this;
    }

    /// <summary>Called once, when the delay has passed and the tween takes its start value.</summary>
    public Tween OnStart(Action action)
    {
        onStart = action;
        return this;
    }

    /// <summary>Called every frame the tween changes its value.</summary>
    public Tween OnUpdate(Action action)
    {
        onUpdate = action;
        return this;
    }

    /// <summary>Called once when the tween reaches its end; not called when it is killed.</summary>
    public Tween OnComplete(Action action)
    {
        onComplete = action;
        return this;
    }

    public Tween Pause()
    {
        IsPaused = true;
        return this;
    }

    public Tween Play()
    {
        IsPaused = false;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Complete();
        Finish(false);
    }

    /// <summary>
    /// Jumps to the end value and completes (an endless tween finishes the loop it is in). A tween that had
    /// not started yet starts first, so its start and complete callbacks both run.
    /// </summary>
    public void Complete()
    {
        if (!IsActive) return;
        if (Loops < 0) Loops = CompletedLoops + 1;
        GoTo(FullDuration);
    }

    /// <summary>Called when a tween stops for good; a sequence stops its children with it.</summary>
    internal virtual void Finish(bool completed)
    {
        IsActive = false;
        if (completed) IsComplete = true;
    }

    internal virtual bool BelongsTo(GameObject owner) => Owner == owner;
}
