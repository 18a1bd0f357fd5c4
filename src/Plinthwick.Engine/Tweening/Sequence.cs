namespace Plinthwick.Engine.Tweening;

/// <summary>
/// Tweens and callbacks placed on one timeline. The sequence drives its children by time, so it can loop,
/// yoyo and be killed as one. Its timing is linear unless an ease is set on the sequence itself. Children
/// must be added before the sequence starts; endless children play one loop.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> entries = new();
    private float lastTime = -1f;
    private int lastLoop = -1;

    internal Sequence(TweenRunner runner, GameObject? owner) : base(runner, owner, 0f) { }

    private enum Placement { Append, Join, Insert, Interval, AppendCallback, InsertCallback }

    // Items remember how they were placed, not where: the timeline is laid out again when the sequence
    // starts, so a child whose delay or loops change after it joined still gets its right slot.
    private record struct Entry(Placement How, float Time, Tween? Tween, Action? Callback)
    {
        public float At;
    }

    /// <summary>Places a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Add(Placement.Append, 0f, tween, null);

    /// <summary>Places a tween at the start time of the item placed last.</summary>
    public Sequence Join(Tween tween) => Add(Placement.Join, 0f, tween, null);

    /// <summary>Places a tween at <paramref name="time"/> seconds from the sequence's start.</summary>
    public Sequence Insert(float time, Tween tween) => Add(Placement.Insert, time, tween, null);

    public Sequence AppendInterval(float seconds) => Add(Placement.Interval, seconds, null, null);

    public Sequence AppendCallback(Action callback) => Add(Placement.AppendCallback, 0f, null, callback);

    public Sequence InsertCallback(float time, Action callback) => Add(Placement.InsertCallback, time, null, callback);

    private Sequence Add(Placement how, float time, Tween? tween, Action? callback)
    {
        if (!CanEdit() || (tween is not null && !Adopt(tween))) return this;
        entries.Add(new Entry(how, float.IsFinite(time) ? Math.Max(0f, time) : 0f, tween, callback));
        Layout();
        return this;
    }

    private void Layout()
    {
        var cursor = 0f;
        var last = 0f;
        var length = 0f;
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            var span = e.Tween?.FullDuration ?? 0f;
            e.At = e.How switch
            {
                Placement.Join => last,
                Placement.Insert or Placement.InsertCallback => e.Time,
                _ => cursor,
            };
            if (e.How == Placement.Interval) span = e.Time;
            else last = e.At;
            if (e.How is Placement.Append or Placement.Interval) cursor = e.At + span;
            length = Math.Max(length, e.At + span);
            entries[i] = e;
        }
        Duration = length;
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
        var loop = false;
        for (Tween? p = this; p is not null; p = p.Parent) loop |= p == tween;
        if (loop || tween.HasStarted || tween.Parent is not null || !tween.IsActive)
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

    private protected override void Begin() => Layout();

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
            var child = e.Tween;
            if (child is null || !child.IsActive || time < e.At) continue;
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
        foreach (var e in entries)
            if (e.Tween is { IsActive: true } child) child.Finish(completed);
    }

    internal override bool BelongsTo(GameObject owner)
    {
        if (Owner == owner) return true;
        foreach (var e in entries)
            if (e.Tween is not null && e.Tween.BelongsTo(owner)) return true;
        return false;
    }
}
