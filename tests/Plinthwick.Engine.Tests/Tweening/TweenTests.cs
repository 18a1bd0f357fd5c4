using System.Collections;
using System.Numerics;
using Plinthwick.Engine.Tweening;

namespace Plinthwick.Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private const float Dt = 0.05f;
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
        var tween = box.DoMove(new Vector3(3f, 0f, 0f), 1f).SetDelay(0.5f).SetEase(Ease.InOutQuad)
            .OnStart(() => started++).OnComplete(() => completed++);
        Run(0.45f);
        Assert.Equal(Vector3.Zero, box.Position);
        Assert.Equal(0, started);
        Run(0.55f);
        Assert.Equal(1.5f, box.Position.X, 3); // halfway through an in-out curve
        Run(0.6f);
        Assert.Equal(new Vector3(3f, 0f, 0f), box.Position);
        Run(1f);
        Assert.Equal((1, 1), (started, completed));
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(0, f.Scene.Tweens.Count);
    }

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
            second = box.DoMoveY(5f, 10f);
            yield return second;
            log.Add("killed");
        }
        host.StartRoutine(Choreography());
        Run(0.45f);
        Assert.Empty(log);
        Run(0.15f);
        Assert.Equal(new[] { "grown 2" }, log);
        Run(0.5f);
        second!.Kill();
        f.Frame();
        Assert.Equal(new[] { "grown 2", "killed" }, log);
    }
}
