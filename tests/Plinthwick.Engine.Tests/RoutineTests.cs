/*
 * Checks when routines resume, stop and fail by running them on a bare Host and comparing the
 * order of log entries. Mark is the usual probe: it logs before and after a single wait, so a
 * missing "done" shows a wait that never ended. Starting a routine runs it up to its first yield
 * at once, which is why "start" entries appear without a frame.
 */
using System.Collections;

namespace Plinthwick.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    private sealed class Host : Behaviour;

    private Host MakeHost()
    {
        f.CreateScene();
        return f.Scene.CreateObject("host").AddComponent(new Host());
    }

    private static IEnumerator Mark(object wait, List<string> log, string name)
    {
        log.Add(name + " start");
        yield return wait;
        log.Add(name + " done");
    }

    [Fact]
    public void Game_time_waits_stop_at_time_scale_zero_but_real_time_waits_do_not()
    {
        var host = MakeHost();
        var log = new List<string>();
        host.StartRoutine(Mark(new WaitSeconds(1f), log, "game"));
        host.StartRoutine(Mark(new WaitRealSeconds(1f), log, "real"));
        f.App.Time.TimeScale = 0f;
        f.Step(2f);
        // Two seconds outlast both one-second waits, but with the scale at 0 only the real-time
        // one has elapsed.
        Assert.Equal(new[] { "game start", "real start", "real done" }, log);
        f.App.Time.TimeScale = 1f;
        f.Step(1.05f);
        Assert.Equal("game done", log[^1]);
    }

    [Fact]
    public void Conditions_nested_routines_and_end_of_frame_resume_when_due()
    {
        var host = MakeHost();
        var log = new List<string>();
        var go = false;
        IEnumerator Outer()
        {
            yield return new WaitUntil(() => go);
            log.Add("condition");
            // Yielding an enumerator runs it to its end before Outer goes on; the null inside it
            // waits one frame.
            yield return Mark(null!, log, "nested");
            yield return WaitEndOfFrame.Instance;
            log.Add("end of frame");
        }
        host.StartRoutine(Outer());
        f.Step(0.5f);
        Assert.Empty(log);
        go = true;
        f.Frame();
        Assert.Equal(new[] { "condition", "nested start" }, log);
        f.Frame();
        // A single frame finishes the nested routine, resumes Outer and reaches the end-of-frame
        // wait, so both entries appear together.
        Assert.Equal(new[] { "condition", "nested start", "nested done", "end of frame" }, log);
    }

    [Fact]
    public void Routines_stop_with_their_handle_and_when_their_object_is_disabled_or_destroyed()
    {
        var host = MakeHost();
        var log = new List<string>();
        var a = host.StartRoutine(Mark(new WaitSeconds(0.1f), log, "a"));
        host.StopRoutine(a);
        host.StartRoutine(Mark(new WaitSeconds(0.1f), log, "b"));
        // Deactivation ends b for good: switching the object back on does not revive it, and "b
        // done" never appears.
        host.GameObject.SetActive(false);
        host.GameObject.SetActive(true);
        var c = host.StartRoutine(Mark(new WaitSeconds(0.1f), log, "c"));
        f.Scene.Destroy(host.GameObject);
        f.Step(0.5f);
        Assert.Equal(new[] { "a start", "b start", "c start" }, log);
        Assert.True(a.IsDone && c.IsDone);
    }

    [Theory]
    [InlineData("body")]
    [InlineData("condition at once")]
    [InlineData("condition later")]
    [InlineData("while condition later")]
    public void A_routine_that_throws_is_logged_and_stopped_without_stopping_the_frame(string where)
    {
        var host = MakeHost();
        var frames = 0;
        // Throws at once in one case and otherwise only after Count has passed 2, so the condition
        // first answers false a few times.
        bool Boom() => frames > 2 || where == "condition at once" ? throw new InvalidOperationException("boom") : false;
        IEnumerator Bad()
        {
            // Waiting a frame first makes the failure happen inside the frame loop, not inside
            // StartRoutine.
            yield return null;
            if (where == "body") throw new InvalidOperationException("boom");
            // WaitWhile waits as long as its condition is true, so Boom's false is negated to keep
            // it waiting until the throw.
            if (where.StartsWith("while", StringComparison.Ordinal)) yield return new WaitWhile(() => !Boom());
            else yield return new WaitUntil(Boom);
        }
        IEnumerator Count()
        {
            while (true)
            {
                frames++;
                yield return null;
            }
        }
        var h = host.StartRoutine(Bad());
        host.StartRoutine(Count());
        f.Step(0.1f);
        Assert.True(h.IsDone);
        Assert.Contains(f.Logged, l => l.Contains("boom"));
        // Count runs once on starting and again each frame, about seven times in 0.1 s; stopping
        // along with Bad would leave it at 5 or fewer.
        Assert.True(frames > 5, $"the other routine ran {frames} times");
    }
}
