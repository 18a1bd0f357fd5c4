namespace Plinthwick.Engine.Tweening;

/// <summary>
/// Runs the scene's tweens once a frame, after the routines. A tween made during the runner's own tick (in a
/// callback) joins at the next tick; kills only flag a tween, and the lists are compacted after the pass.
/// </summary>
public sealed partial class TweenRunner
{
    private readonly Scene scene;
    private readonly List<Tween> running = new();
    private readonly List<Tween> pending = new();

    internal TweenRunner(Scene scene) => this.scene = scene;

    /// <summary>Tweens alive now, waiting ones included.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in running) if (t.IsActive && t.Parent is null) n++;
            foreach (var t in pending) if (t.IsActive && t.Parent is null) n++;
            return n;
        }
    }

    internal Log Log => scene.Log;

    internal T Add<T>(T tween) where T : Tween
    {
        pending.Add(tween);
        return tween;
    }

    internal void Tick()
    {
        Promote();
        var scaled = scene.Time.DeltaTime;
        var real = scene.Time.UnscaledDeltaTime;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var t = running[i];
            if (!t.IsActive || t.Parent is not null) continue;
            try
            {
                t.Advance(t.IgnoreTimeScale ? real : scaled);
            }
            catch (Exception e)
            {
                scene.Log.Error($"Tween on '{t.Owner?.Name ?? scene.Name}' failed and was stopped: {e}");
                t.Finish(false);
            }
        }
        // A tween still waiting out its delay may have been handed to a sequence, which drives it from now on.
        running.RemoveAll(static t => !t.IsActive || t.Parent is not null);
    }

    private void Promote()
    {
        if (pending.Count == 0) return;
        foreach (var t in pending)
        {
            // Appended to a sequence since it was made: the sequence drives it now.
            if (!t.IsActive || t.Parent is not null) continue;
            if (t.Owner is { } o && (o.IsDestroyed || !o.ActiveInHierarchy))
            {
                scene.Log.Warning($"Tween not started: '{o.Name}' is inactive.");
                t.Finish(false);
                continue;
            }
            running.Add(t);
        }
        pending.Clear();
    }

    /// <summary>Kills every tween of <paramref name="owner"/>, sequences holding one of its tweens included.</summary>
    public int Kill(GameObject owner, bool complete = false)
    {
        var n = KillIn(running, owner, complete);
        return n + KillIn(pending, owner, complete);
    }

    /// <summary>Kills every tween of the scene.</summary>
    public void KillAll()
    {
        foreach (var t in running) t.Kill();
        foreach (var t in pending) t.Kill();
    }

    /// <summary>True while <paramref name="owner"/> has a live tween.</summary>
    public bool IsTweening(GameObject owner)
    {
        foreach (var t in running) if (t.IsActive && t.Parent is null && t.BelongsTo(owner)) return true;
        foreach (var t in pending) if (t.IsActive && t.Parent is null && t.BelongsTo(owner)) return true;
        return false;
    }

    internal void KillOwnedBy(GameObject owner) => Kill(owner);

    /// <summary>Takes over the live tweens of an object kept from the unloaded scene.</summary>
    internal void Adopt(GameObject owner, TweenRunner from)
    {
        Move(from.running, running, owner);
        Move(from.pending, pending, owner);
    }

    private static void Move(List<Tween> from, List<Tween> to, GameObject owner)
    {
        for (var i = from.Count - 1; i >= 0; i--)
        {
            var t = from[i];
            if (t.Owner != owner) continue;
            from.RemoveAt(i);
            if (t.IsActive && t.Parent is null) to.Add(t);
        }
    }

    private static int KillIn(List<Tween> list, GameObject owner, bool complete)
    {
        var n = 0;
        // Index loop with a fixed count: a completion callback may make new tweens.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var t = list[i];
            if (!t.IsActive || t.Parent is not null || !t.BelongsTo(owner)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }
}
