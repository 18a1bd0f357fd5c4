/*
 * Checks App.LoadSceneAsync, which builds a scene in advance and holds it until
 * AllowSceneActivation is set. Small behaviours record what the engine does to them: Ticker notes
 * its wake-up and counts updates, Requester asks for a load from inside its own Awake. The tests
 * step frames by hand through the fixture and compare those records with the state of the returned
 * SceneLoad.
 */
namespace Plinthwick.Engine.Tests;

/// <summary>A scene loaded ahead is made at once but stays asleep and out of play until it is let in.</summary>
public sealed class SceneLoadTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    private sealed class Ticker : Behaviour
    {
        public bool Woke;
        public int Updates;

        protected override void Awake() => Woke = true;

        protected internal override void Update() => Updates++;
    }

    private sealed class Requester : Behaviour
    {
        public SceneLoad? Load;

        /// <summary>
        /// Awake runs while the scene that owns this component is still being set up, which is the
        /// awkward moment the first test needs.
        /// </summary>
        protected override void Awake() => Load = Scene.App.LoadSceneAsync("next");
    }

    [Fact]
    public void A_load_asked_for_while_a_scene_is_built_is_built_once_that_scene_is_whole()
    {
        var order = new List<string>();
        f.App.RegisterScene("next", _ => order.Add("next built"));
        Requester? requester = null;
        f.App.SceneLoaded += s => order.Add(s.Name + " loaded");
        f.CreateScene(s =>
        {
            requester = s.CreateObject("asks").AddComponent(new Requester());
            s.CreateObject("last");
            order.Add("first built");
        });
        // The request must not nest one build inside another: the first scene is finished and
        // announced, then "next" is built. There is no "next loaded" entry, because a held scene
        // is built but not yet let in.
        Assert.Equal(["first built", "test loaded", "next built"], order);
        Assert.Equal(SceneLoad.HeldProgress, requester!.Load!.Progress);
        Assert.NotNull(f.Scene.Find("last"));
    }

    [Fact]
    public void The_held_scene_waits_while_the_current_one_runs_then_takes_over_with_the_kept_objects()
    {
        Ticker? held = null;
        f.App.RegisterScene("next", s => held = s.CreateObject("held").AddComponent(new Ticker()));
        var first = f.CreateScene(s =>
        {
            var kept = s.CreateObject("kept");
            kept.Persistent = true;
            kept.AddComponent(new Ticker());
        });
        var kept = first.Find("kept")!.GetComponent<Ticker>()!;

        var load = f.App.LoadSceneAsync("next");
        f.Frame();
        f.Frame();
        // After two frames the held object exists but has neither woken nor updated, while the
        // kept one has counted both frames.
        Assert.False(held!.Woke);
        Assert.Equal(0, held.Updates);
        Assert.Equal(2, kept.Updates);
        Assert.Same(first, f.Scene);
        Assert.Equal(SceneLoad.HeldProgress, load.Progress);
        Assert.False(load.IsDone);
        // One load may be pending at a time; a second request throws instead of queueing.
        Assert.Throws<InvalidOperationException>(() => f.App.LoadSceneAsync("next"));

        load.AllowSceneActivation = true;
        f.Frame();
        Assert.True(load.IsDone);
        Assert.True(held.Woke);
        Assert.Equal(1f, load.Progress);
        Assert.NotSame(first, f.Scene);
        Assert.True(first.IsUnloaded);
        Assert.Same(f.Scene, kept.Scene);
        // The kept object gets exactly one update in the frame of the swap, going from 2 to 3, so
        // moving between scenes neither skips nor doubles it.
        Assert.Equal(3, kept.Updates);

        f.Frame();
        // A count of 1 after this frame means the new scene had no update in the frame that let it
        // in, although it woke there.
        Assert.Equal(1, held.Updates);
        Assert.Equal(4, kept.Updates);
    }
}
