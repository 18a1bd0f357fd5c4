/*
 * Steps iterator routines by keeping a stack of iterators per handle and running the top one until
 * it yields something to wait for. Start runs the first step at once, Tick resumes handles whose
 * wait is over, and EndOfFrame resumes those that yielded WaitEndOfFrame. Stopping only marks a
 * handle done and clears its stack; the next Tick removes it from the shared list.
 */
using System.Collections;

namespace Plinthwick.Engine;

/// <summary>
/// Runs iterator routines. Each belongs to a behaviour and stops when that behaviour is disabled or destroyed.
/// </summary>
public sealed class RoutineRunner
{
    private readonly Scene scene;
    private readonly List<RoutineHandle> running = new();
    private readonly List<RoutineHandle> endOfFrame = new();

    internal RoutineRunner(Scene scene) => this.scene = scene;

    public int Count => running.Count;

    public RoutineHandle Start(Behaviour owner, IEnumerator routine)
    {
        var h = new RoutineHandle(owner);
        if (!owner.IsActiveAndEnabled)
        {
            scene.Log.Warning($"Routine not started: {owner.GetType().Name} on '{owner.Name}' is inactive.");
            h.IsDone = true;
            return h;
        }
        h.stack.Push(routine);
        // Listed before its first step, so StopAll called from inside that step finds it.
        running.Add(h);
        // Like the engines this mirrors, a routine runs up to its first yield at once.
        Advance(h);
        return h;
    }

    public void Stop(RoutineHandle h)
    {
        h.IsDone = true;
        h.stack.Clear();
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var h in running)
            if (h.Owner == owner) Stop(h);
    }

    /// <summary>Takes over the unfinished routines of a behaviour kept from the unloaded scene.</summary>
    internal void Adopt(Behaviour owner, RoutineRunner from)
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited; finished
        // handles are dropped rather than carried over.
        for (var i = from.running.Count - 1; i >= 0; i--)
        {
            var h = from.running[i];
            if (h.Owner != owner) continue;
            from.running.RemoveAt(i);
            if (!h.IsDone) running.Add(h);
        }
    }

    internal void Tick()
    {
        // Routines started during this loop land past count; they already ran their first step in
        // Start and wait for the next Tick.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var h = running[i];
            if (h.IsDone || h.waiting is WaitEndOfFrame) continue;
            bool ready;
            try
            {
                ready = Ready(h);
            }
            catch (Exception e)
            {
                Fail(h, e);
                continue;
            }
            if (ready) Advance(h);
        }
        running.RemoveAll(static h => h.IsDone);
    }

    internal void EndOfFrame()
    {
        endOfFrame.Clear();
        foreach (var h in running)
            if (!h.IsDone && h.waiting is WaitEndOfFrame) endOfFrame.Add(h);
        // Advancing may start routines and grow running, which would break a foreach over it,
        // hence the separate list.
        foreach (var h in endOfFrame) Advance(h);
    }

    private bool Ready(RoutineHandle h) => h.waiting switch
    {
        null => true,
        WaitSeconds => scene.Time.Time >= h.resumeAt,
        WaitRealSeconds => scene.Time.UnscaledTime >= h.resumeAt,
        WaitUntil u => u.Condition(),
        WaitWhile w => !w.Condition(),
        RoutineHandle other => other.IsDone,
        Tweening.Tween t => !t.IsActive,
        _ => true,
    };

    private void Fail(RoutineHandle h, Exception e)
    {
        scene.Log.Error($"Routine of {h.Owner.GetType().Name} on '{h.Owner.Name}' failed: {e}");
        Stop(h);
    }

    // A failing step or wait condition stops only its own routine, never the frame.
    private void Advance(RoutineHandle h)
    {
        try
        {
            Run(h);
        }
        catch (Exception e)
        {
            Fail(h, e);
        }
    }

    private void Run(RoutineHandle h)
    {
        while (!h.IsDone && h.stack.Count > 0)
        {
            if (!h.Owner.IsActiveAndEnabled) { Stop(h); return; }
            var top = h.stack.Peek();
            var moved = top.MoveNext();
            // The step may have stopped its own routine and emptied the stack, so popping now
            // would throw.
            if (h.IsDone) return;
            if (!moved)
            {
                // The finished iterator's parent resumes in the same call, without losing a frame.
                h.stack.Pop();
                continue;
            }
            var y = top.Current;
            switch (y)
            {
                case IEnumerator nested:
                    h.stack.Push(nested);
                    continue;
                case WaitSeconds s:
                    // An absolute time: 2.5 seconds yielded at 10 resumes on the first Tick at
                    // 12.5 or later.
                    h.resumeAt = scene.Time.Time + s.Seconds;
                    break;
                case WaitRealSeconds r:
                    h.resumeAt = scene.Time.UnscaledTime + r.Seconds;
                    break;
                // A wait that is already over continues at once instead of costing a frame.
                case WaitUntil u when u.Condition():
                    continue;
                case WaitWhile w when !w.Condition():
                    continue;
                case Tweening.Tween t when !t.IsActive:
                    continue;
            }
            // Other values, null included, are stored too, and Ready lets those it does not
            // recognise through on the next Tick.
            h.waiting = y;
            return;
        }
        h.IsDone = true;
    }
}
