/*
 * Checks which tweens stop when an object is destroyed, hidden or killed by name, and which play
 * on. The constructor opens a scene in the fixture, each test makes tweens on its objects, Run
 * moves the clock in frames of Dt, and the assertions then read the tween flags and the
 * transforms. xUnit builds a new instance for each case, so no tween carries over.
 */
using System.Numerics;
using Plinthwick.Engine.Tweening;

namespace Plinthwick.Engine.Tests.Tweening;

public sealed class TweenOwnershipTests : IDisposable
{
    private const float Dt = 1f / 16f; // exact in binary, so frame times add up without drift
    private readonly EngineFixture f = new();

    public TweenOwnershipTests() => f.CreateScene();

    public void Dispose() => f.Dispose();

    private void Run(float seconds) => f.Step(seconds, Dt);

    public enum Ending { Destroy, Deactivate, DeactivateParent, KillByObject }

    [Theory]
    [InlineData(Ending.Destroy)]
    [InlineData(Ending.Deactivate)]
    [InlineData(Ending.DeactivateParent)]
    [InlineData(Ending.KillByObject)]
    public void Ending_an_object_stops_its_tweens_and_sequences_but_not_others(Ending ending)
    {
        var parent = f.Scene.CreateObject("parent");
        var box = parent.CreateChild("box");
        var other = f.Scene.CreateObject("other");
        var completed = 0;
        var own = box.Transform.DoMoveY(1f, 1f).OnComplete(() => completed++);
        // With five seconds of delay this one is still waiting when the object ends, which covers
        // a tween that has not begun.
        var waiting = box.Transform.DoScale(2f, 1f).SetDelay(5f);
        // A scene-level sequence that drives the box still belongs to it through its child.
        var seq = f.Scene.Tweens.Sequence().Append(box.Transform.DoLocalMove(Vector3.One, 1f));
        // The null owner ties this tween to no object, so it has to outlive the box.
        var scene = f.Scene.Tweens.To(null, () => 0f, _ => { }, 1f, 1f);
        var unrelated = other.Transform.DoMoveY(1f, 1f);
        Run(0.5f);
        switch (ending)
        {
            case Ending.Destroy: f.Scene.Destroy(box); break;
            case Ending.Deactivate: box.SetActive(false); break;
            case Ending.DeactivateParent: parent.SetActive(false); break;
            // The three are own, waiting and seq; the move inside the sequence is not counted
            // apart.
            case Ending.KillByObject: Assert.Equal(3, f.Scene.Tweens.Kill(box)); break;
        }
        // Y is read after this frame, so the ending may take effect during it, but no movement is
        // allowed later.
        f.Frame(Dt);
        var y = box.Transform.LocalPosition.Y;
        Run(1f);
        Assert.All(new[] { own, waiting, seq }, t => Assert.False(t.IsActive));
        Assert.Equal(y, box.Transform.LocalPosition.Y);
        Assert.Equal(0, completed);
        Assert.True(scene.IsComplete);
        Assert.True(unrelated.IsComplete);
        Assert.False(f.Scene.Tweens.IsTweening(box));
    }

    [Fact]
    public void A_tween_made_for_an_inactive_object_never_starts()
    {
        var box = f.Scene.CreateObject("box");
        box.SetActive(false);
        var tween = box.Transform.DoMoveY(1f, 0.5f);
        Run(1f);
        Assert.False(tween.IsActive);
        Assert.Equal(0f, box.Transform.Position.Y);
        Assert.Contains(f.Logged, l => l.Contains("inactive"));
    }

    [Fact]
    public void Showing_an_object_in_the_frame_its_tween_is_made_lets_it_play()
    {
        var panel = f.Scene.CreateObject("panel");
        panel.SetActive(false);
        // Made while hidden, yet it plays: being inactive counts against a tween when frames run,
        // not when it is made.
        var grow = panel.Transform.DoScale(2f, 0.5f);
        panel.SetActive(true);
        Run(1f);
        Assert.True(grow.IsComplete);
    }

    [Fact]
    public void Killing_with_complete_jumps_to_the_end_and_calls_back_once()
    {
        var box = f.Scene.CreateObject("box");
        var done = 0;
        var tween = box.Transform.DoMoveY(4f, 1f).SetDelay(2f).OnComplete(() => done++);
        f.Frame(Dt);
        // The tween is still in its two-second delay, so the kill must write the end value 4 and
        // call back without it having started.
        f.Scene.Tweens.Kill(box, complete: true);
        // A second kill on a finished tween must do nothing, or done would reach 2.
        tween.Kill(true);
        Run(3f);
        Assert.Equal(4f, box.Transform.Position.Y);
        Assert.Equal(1, done);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Killing_every_tween_of_an_object_from_its_own_callback_is_safe()
    {
        var box = f.Scene.CreateObject("box");
        var other = box.Transform.DoScale(3f, 2f);
        // This kill runs while the tweens are being ticked, and its targets include the one
        // calling back.
        box.Transform.DoMoveY(1f, 0.2f).OnComplete(() => f.Scene.Tweens.Kill(box));
        Run(1f);
        Assert.False(other.IsActive);
        Assert.Equal(0, f.Scene.Tweens.Count);
    }
}
