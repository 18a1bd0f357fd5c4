namespace Plinthwick.Engine.Tweening;

/// <summary>
/// Tweens and callbacks placed on one timeline. The sequence drives its children by time, so it can loop,
/// yoyo and be killed as one. Its timing is linear unless an ease is set on the sequence itself. Children
/// must be added before the sequence starts; endless children play one loop.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> entries = new();
    private float cursor;
    private float lastTime = -1f;
    private int lastLoop = -1;

    internal Sequence(TweenRunner runner, GameObject? owner) : base(runner, owner, 0f) { }

    private readonly record struct Entry(float At, Tween? Tween, Action? Callback);

    /// <summary>Places a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        if (Adopt(tween)) Place(cursor, tween, null, true);
        return this;
    }

    /// <summary>Places a tween at the start time of the last appended or inserted item.</summary>
    public Sequence Join(Tween tween)
    {
        if (Adopt(tween)) Place(LastAt(), tween, null, false);
        return this;
    }

    /// <summary>Places a tween at <paramref name="time"/> seconds from the sequence's start.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        if (Adopt(tween)) Place(Math.Max(0f, time), tween, null, false);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (CanEdit()) cursor += Math.Max(0f, seconds);
        Duration = Math.Max(Duration, cursor);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        if (CanEdit()) Place(cursor, null, callback, false);
        return this;
    }

    public Sequence InsertCallback(float time, Action callback)
    {
        if (CanEdit()) Place(Math.Max(0f, time), null, callback, false);
        return this;
    }

    private float LastAt() => entries.Count == 0 ? 0f : entries[^1].At;

    private void Place(float at, Tween? tween, Action? callback, bool moveCursor)
    {
        entries.Add(new Entry(at, tween, callback));
        var end = at + (tween?.FullDuration ?? 0f);
        if (moveCursor) cursor = end;
        Duration = Math.Max(Duration, end);
    }

    private bool CanEdit()
    {
        if (!HasStarted && IsActive) return true;
        Runner.Log.Warning("A sequence cannot change once it has started.");
        return false;
    }

    private bool Adopt(Tween tween)
    {
        if (!CanEdit()) return false;
        if (tween == this || tween.HasStarted || tween.Parent is not null || !tween.IsActive)
        {
            Runner.Log.Warning("Only a fresh tween that is in no other sequence can join a sequence.");
            return false;
        }
        if (tween.Loops < 0)
        {
            Runner.Log.Warning("An endless tween inside a sequence plays one loop.");
            tween.SetLoops(1, tween.LoopType);
        }
        tween.Parent = this;
        return true;
    }

    private protected override void Begin() { }

    private protected override void Apply(int loop, float progress)
    {
        var time = Easing.Evaluate(Ease, progress) * Duration;
        if (loop != lastLoop)
        {
            if (lastLoop >= 0) FinishLoop();
            lastLoop = loop;
        }
        if (time >= lastTime) Forward(time);
        else Backward(time);
        lastTime = time;
    }

    private void Forward(float time)
    {
        for (var i = 0; i < entries.Count && IsActive; i++)
        {
            var e = entries[i];
            if (e.Callback is not null)
            {
                if (e.At > lastTime && e.At <= time) e.Callback();
                continue;
            }
            var child = e.Tween!;
            if (!child.IsActive || time < e.At) continue;
            var local = Math.Min(time - e.At, child.FullDuration);
            if (child.HasStarted && local == child.Position) continue;
            child.GoTo(local);
        }
    }

    private void Backward(float time)
    {
        for (var i = entries.Count - 1; i >= 0 && IsActive; i--)
        {
            var child = entries[i].Tween;
            if (child is null || !child.IsActive || !child.HasStarted) continue;
            var at = entries[i].At;
            if (time < at) child.Rewind();
            else
            {
                var local = Math.Min(time - at, child.FullDuration);
                if (local != child.Position) child.GoTo(local);
            }
        }
    }

    /// <summary>
    /// Plays the rest of the loop just left, so its last children land on their end values and its late
    /// callbacks run; a restarting timeline then puts every child back before it plays again.
    /// </summary>
    private void FinishLoop()
    {
        var backwards = LoopType == LoopType.Yoyo && (lastLoop & 1) == 1;
        if (backwards) Backward(0f);
        else Forward(Duration);
        lastTime = backwards ? 0f : Duration;
        if (LoopType == LoopType.Yoyo) return;
        RewindChildren();
    }

    private protected override void ShowStart()
    {
        RewindChildren();
        lastLoop = -1;
    }

    private void RewindChildren()
    {
        for (var i = entries.Count - 1; i >= 0; i--)
            if (entries[i].Tween is { IsActive: true } child) child.Rewind();
        lastTime = -1f;
    }

    internal override void Finish(bool completed)
    {
        base.Finish(completed);
        foreach (var e in entries) e.Tween?.Finish(completed);
    }

    internal override bool BelongsTo(GameObject owner)
    {
        if (Owner == owner) return true;
        foreach (var e in entries)
            if (e.Tween is not null && e.Tween.BelongsTo(owner)) return true;
        return false;
    }
}
