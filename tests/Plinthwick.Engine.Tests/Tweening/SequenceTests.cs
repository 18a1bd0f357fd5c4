/*
 * Checks how a tween Sequence lays its children on a timeline and plays them: order, overlap,
 * loops, nesting, delays, killing and refused changes. Each test builds tweens on a box, hands
 * them to a sequence and steps the engine in frames of 1/16 s, then compares positions with values
 * worked out from the timeline. Once a sequence has taken a tween, it drives that tween in place
 * of the scene's runner. The expected midpoints assume a linear default ease.
 */
using System.Numerics;
using Plinthwick.Engine.Tweening;

namespace Plinthwick.Engine.Tests.Tweening;

public sealed class SequenceTests : IDisposable
{
    private const float Dt = 1f / 16f; // exact in binary, so frame times add up without drift
    private readonly EngineFixture f = new();

    public SequenceTests() => f.CreateScene();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Steps whole frames, so times in these tests are multiples of 1/16 s; Run(0.5f) is 8 frames.
    /// </summary>
    private void Run(float seconds) => f.Step(seconds, Dt);

    [Fact]
    public void Append_join_insert_interval_and_callbacks_keep_their_places_on_the_timeline()
    {
        var box = f.Scene.CreateObject("box").Transform;
        var log = new List<string>();
        void Mark(string what) => log.Add($"{what}@{f.App.Time.FrameCount}");
        // The timeline is: move up 0 to 0.5 with the scale joined at 0, pause to 0.75, move down
        // to 1.25. Insert takes an absolute time, so the z move runs from 0.0625 to 0.1875 and
        // does not lengthen the whole.
        var seq = f.Scene.Tweens.Sequence(box.GameObject)
            .AppendCallback(() => Mark("begin"))
            .Append(box.DoMoveY(1f, 0.5f).OnComplete(() => Mark("up")))
            .Join(box.DoScale(2f, 0.25f).OnComplete(() => Mark("scaled")))
            .AppendInterval(0.25f)
            .AppendCallback(() => Mark("pause over"))
            .Append(box.DoMoveY(0f, 0.5f).OnStart(() => Mark("down starts")))
            .Insert(0.0625f, box.DoLocalMove(new Vector3(0f, 0f, 2f), 0.125f).OnComplete(() => Mark("z")));
        seq.OnComplete(() => Mark("done"));
        Assert.Equal(1.25f, seq.Duration, 4);
        Run(0.5f);
        Assert.Equal(1f, box.Position.Y); // the first move has ended exactly
        Run(1f);
        // Frames of 1/16 s: each mark lands on the frame its time falls in.
        Assert.Equal(new[] { "begin@1", "z@3", "scaled@4", "up@8", "pause over@12", "down starts@12", "done@20" }, log);
        Assert.Equal(new Vector3(0f, 0f, 2f), box.Position);
        Assert.Equal(new Vector3(2f), box.LocalScale);
        Assert.True(seq.IsComplete);
        Assert.Equal(0, f.Scene.Tweens.Count);
    }

    [Fact]
    public void A_restarting_sequence_rewinds_its_children_and_runs_callbacks_every_loop()
    {
        var box = f.Scene.CreateObject("box").Transform;
        var calls = 0;
        var seq = f.Scene.Tweens.Sequence()
            .Append(box.DoMoveY(2f, 0.5f))
            .AppendCallback(() => calls++)
            .Append(box.DoScale(3f, 0.5f));
        seq.SetLoops(3);
        Run(1.25f); // a quarter into the second loop
        // 1.25 s is 0.25 s into loop two, halfway through a move of 0.5 s to height 2, hence 1.
        // The scale is back at one, which shows that later children are rewound as well.
        Assert.Equal(1f, box.Position.Y, 3);
        Assert.Equal(Vector3.One, box.LocalScale);
        Run(2f);
        // The callback fires once in each of the three loops, and the values stay at the end of
        // the last one.
        Assert.Equal(3, calls);
        Assert.Equal((2f, new Vector3(3f)), (box.Position.Y, box.LocalScale));
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_to_its_start()
    {
        var box = f.Scene.CreateObject("box").Transform;
        var seq = f.Scene.Tweens.Sequence()
            .Append(box.DoMoveY(2f, 0.5f))
            .Append(box.DoLocalMove(new Vector3(1f, 2f, 0f), 0.5f));
        seq.SetLoops(2, LoopType.Yoyo);
        Run(1.25f); // halfway back through the second move
        // 1.25 s in means 0.25 s back from the end, so the playhead stands at 0.75: the second
        // move is half done and the first still complete.
        Assert.Equal(new Vector3(0.5f, 2f, 0f), box.Position);
        Run(0.5f); // halfway back through the first
        // Now the playhead is at 0.25. The second move has been undone fully, so x is 0, and the
        // first is at half its height.
        Assert.Equal(new Vector3(0f, 1f, 0f), box.Position);
        Run(1f);
        Assert.Equal(Vector3.Zero, box.Position);
    }

    [Fact]
    public void Nested_sequences_and_delays_add_up()
    {
        var box = f.Scene.CreateObject("box").Transform;
        var inner = f.Scene.Tweens.Sequence().Append(box.DoMoveY(1f, 0.5f)).AppendInterval(0.5f);
        var outer = f.Scene.Tweens.Sequence().Append(inner).Append(box.DoScale(2f, 0.5f).SetDelay(0.5f));
        // The inner sequence counts with its trailing pause, 0.5 + 0.5, and the scale with its
        // delay, 0.5 + 0.5, which gives 2.
        Assert.Equal(2f, outer.Duration);
        Run(1.375f);
        Assert.Equal(1f, box.Position.Y);
        Assert.Equal(Vector3.One, box.LocalScale); // still in its delay
        Run(0.25f);
        // At 1.625 s the delay ended 0.125 s ago, a quarter of the scale's 0.5 s, so it has gone
        // from 1 to 1.25.
        Assert.Equal(new Vector3(1.25f), box.LocalScale);
        Run(0.5f);
        Assert.Equal(new Vector3(2f), box.LocalScale);
        Assert.False(inner.IsActive);
    }

    [Fact]
    public void A_started_tween_or_a_started_sequence_cannot_be_rearranged()
    {
        var box = f.Scene.CreateObject("box").Transform;
        var running = box.DoMoveY(1f, 1f);
        var seq = f.Scene.Tweens.Sequence();
        // This one frame starts both the tween and the empty sequence; the two Append calls that
        // follow are each refused for one of those reasons.
        f.Frame(Dt);
        seq.Append(box.DoScale(2f, 1f));
        var fresh = f.Scene.Tweens.Sequence().Append(running);
        Assert.Equal(0f, seq.Duration);
        Assert.Equal(0f, fresh.Duration);
        // Refusals are logged, not thrown, one line for each call, and neither sequence grows.
        Assert.Equal(2, f.Logged.Count(l => l.Contains("sequence")));
        Run(1f);
        Assert.True(running.IsComplete); // still driven by the runner
    }

    [Fact]
    public void Killing_a_sequence_stops_its_children_where_they_are()
    {
        var box = f.Scene.CreateObject("box").Transform;
        var move = box.DoMoveY(2f, 1f);
        var seq = f.Scene.Tweens.Sequence().Append(move);
        Run(0.5f);
        seq.Kill();
        Run(1f);
        // Height stays at 1, the halfway point: Kill neither finishes the child nor sends it back,
        // and the child does not return to the runner.
        Assert.Equal(1f, box.Position.Y, 3);
        Assert.False(move.IsActive);
    }

    [Fact]
    public void A_child_changed_after_it_joined_still_gets_its_slot()
    {
        var box = f.Scene.CreateObject("box").Transform;
        var first = box.DoMoveY(1f, 0.25f);
        var seq = f.Scene.Tweens.Sequence().Append(first).Append(box.DoScale(2f, 0.25f));
        // The first child grows from 0.25 s to 0.25 + 2 * 0.25 = 0.75 s after it was appended. The
        // scale's slot must therefore move from 0.25 to 0.75, which is why a length noted at
        // Append would be wrong.
        first.SetLoops(2, LoopType.Yoyo).SetDelay(0.25f);
        Run(0.75f); // delay, up, down
        Assert.Equal(0f, box.Position.Y);
        Assert.Equal(Vector3.One, box.LocalScale);
        Run(0.25f);
        Assert.Equal(new Vector3(2f), box.LocalScale);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void A_tween_waiting_out_its_delay_can_still_be_handed_to_a_sequence_but_not_a_sequence_to_itself()
    {
        var box = f.Scene.CreateObject("box").Transform;
        var late = box.DoMoveY(1f, 0.25f).SetDelay(1f);
        // The delay of 1 s has begun to run but the move itself has not, so the tween may still
        // change hands.
        f.Frame(Dt);
        var outer = f.Scene.Tweens.Sequence();
        var inner = f.Scene.Tweens.Sequence().Append(late);
        outer.Append(inner);
        // Accepting this would make the two sequences contain each other, so it has to be refused
        // and logged.
        inner.Append(outer);
        Assert.Contains(f.Logged, l => l.Contains("no other sequence"));
        Assert.Equal(1, f.Scene.Tweens.Count); // only the outer sequence runs on its own now
        Run(1.25f);
        Assert.Equal(1f, box.Position.Y);
        Assert.True(outer.IsComplete);
    }
}
