/*
 * Plays tweens through a real scene and checks their values, callbacks and end states at chosen
 * moments. Each test makes tweens on transforms from Box or on plain variables through getters and
 * setters, lets Run step the clock in frames of Dt, and reads the result. Midway values are
 * compared with a tolerance where rounding may creep in, while end values are compared exactly,
 * because a tween has to land on its end and not just near it.
 */
using System.Collections;
using System.Numerics;
using Plinthwick.Engine.Tweening;

namespace Plinthwick.Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private const float Dt = 1f / 16f; // exact in binary, so frame times add up without drift
    private readonly EngineFixture f = new();

    public TweenTests() => f.CreateScene();

    public void Dispose() => f.Dispose();

    private Transform Box(string name = "box") => f.Scene.CreateObject(name).Transform;

    private void Run(float seconds) => f.Step(seconds, Dt);

    [Fact]
    public void A_move_waits_its_delay_then_reaches_the_end_exactly_and_completes_once()
    {
        var box = Box();
        var completed = 0;
        var started = 0;
        // The delay ends at 0.5 s and the move at 1.5 s, so the runs below stop at 0.45 s
        // (waiting), 1.0 s (halfway) and 1.6 s (over).
        var tween = box.DoMove(new Vector3(3f, 0f, 0f), 1f).SetDelay(0.5f).SetEase(Ease.InOutQuad)
            .OnStart(() => started++).OnComplete(() => completed++);
        Run(0.45f);
        Assert.Equal(Vector3.Zero, box.Position);
        Assert.Equal(0, started);
        Run(0.55f);
        Assert.Equal(1.5f, box.Position.X, 3); // halfway through an in-out curve
        // Elapsed leaves out the delay: 1.0 s on the clock less 0.5 s of waiting.
        Assert.Equal(0.5f, tween.Elapsed, 3);
        Run(0.6f);
        Assert.Equal(new Vector3(3f, 0f, 0f), box.Position);
        // Neither call may fire the callback again on a finished tween, so completed has to stay
        // at 1.
        tween.Complete();
        tween.Kill(true);
        Run(1f);
        Assert.Equal((1, 1), (started, completed));
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(0, f.Scene.Tweens.Count);
    }

    [Theory]
    [InlineData(LoopType.Restart, 3, 4f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 4f)]
    [InlineData(LoopType.Incremental, 3, 12f)]
    public void Finite_loops_end_where_their_type_says(LoopType type, int loops, float endX)
    {
        var box = Box();
        var completed = 0;
        // Three Incremental loops add 4 each and end on 12; Yoyo ends on 0 after an even count and
        // on 4 after an odd one.
        box.DoLocalMove(new Vector3(4f, 0f, 0f), 0.5f).SetEase(Ease.OutCubic).SetLoops(loops, type).OnComplete(() => completed++);
        // This stops 0.1 s short of the last loop's end, so finishing a loop too early would show.
        Run(0.5f * loops - 0.1f);
        Assert.NotEqual(endX, box.LocalPosition.X);
        Run(0.5f);
        Assert.Equal(endX, box.LocalPosition.X);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Loops_play_their_own_shapes_midway()
    {
        var restart = Box("restart");
        var yoyo = Box("yoyo");
        var steps = Box("steps");
        // With no type given, the loop restarts. No ease is set on these three, and the values
        // below follow a straight line.
        restart.DoMoveY(2f, 1f).SetLoops(-1);
        yoyo.DoMoveY(2f, 1f).SetLoops(-1, LoopType.Yoyo);
        steps.DoMoveY(2f, 1f).SetLoops(-1, LoopType.Incremental);
        // A quarter into the second loop, each has covered 0.5 of its 2 units: restart gives 0 +
        // 0.5, yoyo 2 - 0.5 and incremental 2 + 0.5.
        Run(1.25f);
        Assert.Equal(0.5f, restart.Position.Y, 3);
        Assert.Equal(1.5f, yoyo.Position.Y, 3);
        Assert.Equal(2.5f, steps.Position.Y, 3);
        Run(10f);
        Assert.Equal(3, f.Scene.Tweens.Count); // endless
    }

    [Fact]
    public void Completing_an_endless_tween_finishes_the_loop_it_is_in()
    {
        var box = Box();
        var done = 0;
        var tween = box.DoMoveY(2f, 1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => done++);
        Run(1.5f);
        tween.Complete();
        Assert.Equal(0f, box.Position.Y); // the backwards half ends on the start
        Assert.Equal(1, done);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_relative_end_is_measured_from_where_the_value_is_after_the_delay()
    {
        var box = Box();
        // The start is read once the delay is over: (5, 1, 1) + (0, 0, 2) = (5, 1, 3). Reading it
        // when the tween is made would end on (0, 0, 2).
        box.DoMove(new Vector3(0f, 0f, 2f), 0.5f).SetRelative().SetDelay(0.3f);
        Run(0.1f);
        box.Position = new Vector3(5f, 1f, 1f); // moved by something else while the tween waits
        Run(1f);
        Assert.Equal(new Vector3(5f, 1f, 3f), box.Position);
    }

    [Fact]
    public void At_time_scale_zero_only_tweens_that_ignore_it_play()
    {
        var real = Box("real");
        var game = Box("game");
        real.DoScale(3f, 0.5f).SetIgnoreTimeScale();
        game.DoScale(3f, 0.5f);
        f.App.Time.TimeScale = 0f;
        Run(1f);
        Assert.Equal(new Vector3(3f), real.LocalScale);
        Assert.Equal(Vector3.One, game.LocalScale);
        // At double speed, 0.25 real seconds give the 0.5 s of game time this tween needs, which
        // also shows that it made no progress while time stood still.
        f.App.Time.TimeScale = 2f;
        Run(0.25f);
        Assert.Equal(new Vector3(3f), game.LocalScale);
    }

    [Fact]
    public void Value_tweens_cover_floats_vectors_colours_and_rotations()
    {
        float alpha = 1f;
        var size = Vector2.Zero;
        var tint = Rendering.Color.Black;
        var turn = Quaternion.Identity;
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var t = f.Scene.Tweens;
        // The getter supplies the start, here 1, so this one runs downwards. The null owner leaves
        // the tween free of any object.
        t.To(null, () => alpha, v => alpha = v, 0f, 1f);
        t.To(null, () => size, v => size = v, new Vector2(10f, 20f), 1f);
        t.To(null, () => tint, v => tint = v, Rendering.Color.White, 1f);
        t.To(null, () => turn, v => turn = v, target, 1f);
        Run(0.5f);
        Assert.Equal(0.5f, alpha, 3);
        Assert.Equal(new Vector2(5f, 10f), size);
        Assert.Equal(0.5f, tint.G, 3);
        // Half of a 90 degree turn is 45 degrees.
        Assert.Equal(45f, MathUtil.Angle(Quaternion.Identity, turn), 1);
        Run(0.6f);
        // Compared without tolerance: the last step has to hand the setter the end value itself,
        // the rotation included.
        Assert.Equal((0f, new Vector2(10f, 20f), Rendering.Color.White, target), (alpha, size, tint, turn));
    }

    [Fact]
    public void A_tween_made_in_a_completion_callback_starts_on_the_next_frame()
    {
        var box = Box();
        Tween? next = null;
        // The new tween is added while the tweens are being ticked, and must not advance in that
        // same pass.
        box.DoMoveY(1f, 0.1f).OnComplete(() => next = box.DoMoveY(2f, 1f));
        Run(0.1f);
        Assert.NotNull(next);
        Assert.False(next!.HasStarted);
        Assert.Equal(1f, box.Position.Y);
        f.Frame(Dt);
        // It starts from the 1 the first move ended on, and one frame of 1/16 s towards 2 adds
        // 0.0625.
        Assert.Equal(1.0625f, box.Position.Y);
    }

    [Fact]
    public void A_paused_tween_holds_its_value_until_played()
    {
        var box = Box();
        var tween = box.DoMoveY(1f, 1f);
        Run(0.5f);
        // The second spent paused must not count, so half of the move is still left to play
        // afterwards.
        tween.Pause();
        Run(1f);
        Assert.Equal(0.5f, box.Position.Y, 3);
        tween.Play();
        Run(0.5f);
        Assert.Equal(1f, box.Position.Y);
    }

    [Fact]
    public void A_failing_setter_is_logged_and_only_that_tween_stops()
    {
        var box = Box();
        // The setter throws on its first use. The tween then ends as inactive but not complete,
        // and its neighbour still has to finish.
        var broken = f.Scene.Tweens.To(null, () => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        var fine = box.DoMoveY(1f, 0.5f);
        Run(1f);
        Assert.False(broken.IsActive);
        Assert.False(broken.IsComplete);
        Assert.True(fine.IsComplete);
        Assert.Contains(f.Logged, l => l.Contains("boom"));
    }

    /// <summary>
    /// Adds nothing of its own; it is there because a routine needs a behaviour to run on.
    /// </summary>
    private sealed class Host : Behaviour;

    [Fact]
    public void A_routine_yielding_a_tween_resumes_after_it_completes_or_is_killed()
    {
        var host = f.Scene.CreateObject("host").AddComponent(new Host());
        var box = Box();
        var log = new List<string>();
        Tween? second = null;
        IEnumerator Choreography()
        {
            yield return box.DoScale(2f, 0.5f);
            log.Add("grown " + box.LocalScale.X);
            // Ten seconds long, so it is still running when the test kills it; only the kill can
            // wake the routine.
            second = box.DoMoveY(5f, 10f);
            yield return second;
            log.Add("killed");
            var finished = box.DoMoveY(1f, 0f);
            finished.Complete();
            yield return finished; // already over: no frame is lost
            log.Add("no wait");
        }
        host.StartRoutine(Choreography());
        Run(0.45f);
        Assert.Empty(log);
        Run(0.15f);
        Assert.Equal(new[] { "grown 2" }, log);
        Run(0.5f);
        second!.Kill();
        // This single frame has to log both "killed" and "no wait", which proves that yielding a
        // finished tween costs no frame.
        f.Frame();
        Assert.Equal(new[] { "grown 2", "killed", "no wait" }, log);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        var box = Box();
        // Every tween and the sequence here loop without end, so none can finish and drop out of
        // the measurement.
        box.DoMove(new Vector3(1f, 2f, 3f), 1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutElastic);
        box.DoLocalRotate(new Vector3(0f, 360f, 0f), 1f).SetRelative().SetLoops(-1, LoopType.Incremental);
        box.DoShakeScale(1f, 0.5f).SetLoops(-1);
        box.DoPath(new[] { Vector3.One, new Vector3(2f, 0f, 1f) }, 1f, PathType.CatmullRom).SetLoops(-1);
        var seq = f.Scene.Tweens.Sequence(box.GameObject);
        // A static lambda cannot capture anything, so the callback itself brings no closure.
        seq.Append(box.DoScale(2f, 0.3f)).AppendCallback(static () => { }).Join(box.DoMoveY(1f, 0.2f)).AppendInterval(0.1f);
        seq.SetLoops(-1);
        // Lets the tweens start and do their one-time work before anything is measured.
        Run(0.5f);
        Assert.Equal(0, Allocations.Fewest(() =>
        {
            // Ticks the tweens directly, which keeps the rest of a frame out of the count.
            for (var i = 0; i < 200; i++) f.Scene.Tweens.Tick();
        }));
    }
}
