/*
 * Pins down the order in which behaviour hooks run as objects are built, switched off and on,
 * destroyed or carried into another scene. Recorder components write their hooks to one shared
 * list, which the tests compare with an expected sequence. Activation takes effect within
 * SetActive, while Start, Update and buffered destruction wait for f.Frame(), so where a frame is
 * run decides what the list holds.
 */
namespace Plinthwick.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Shared by all recorders so that the order across objects shows. It outlives a single
        /// test, so a test has to clear it before relying on its contents.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Id = "";
        protected override void Awake() => Calls.Add(Id + ".Awake");
        protected override void OnEnable() => Calls.Add(Id + ".OnEnable");
        protected override void Start() => Calls.Add(Id + ".Start");
        protected internal override void Update() => Calls.Add(Id + ".Update");
        protected override void OnDisable() => Calls.Add(Id + ".OnDisable");
        protected override void OnDestroy() => Calls.Add(Id + ".OnDestroy");
    }

    [Fact]
    public void Hooks_run_in_order_and_objects_built_together_wake_in_creation_order()
    {
        Recorder.Calls.Clear();
        f.CreateScene(s =>
        {
            s.CreateObject("hub").AddComponent(new Recorder { Id = "hub" });
            s.CreateObject("other").AddComponent(new Recorder { Id = "other" });
            Assert.Empty(Recorder.Calls); // nothing wakes until the scene is built
        });
        Assert.Equal(new[] { "hub.Awake", "hub.OnEnable", "other.Awake", "other.OnEnable" }, Recorder.Calls);

        f.Frame();
        // Skips the four wake entries checked above. Both Starts come before the first Update,
        // rather than each object starting and updating in turn.
        Assert.Equal(new[] { "hub.Start", "other.Start", "hub.Update", "other.Update" }, Recorder.Calls.Skip(4));

        Recorder.Calls.Clear();
        var hub = f.Scene.Find("hub")!;
        hub.SetActive(false);
        f.Frame();
        hub.SetActive(true);
        f.Frame();
        // Awake and Start do not run a second time, and hub still updates ahead of other after
        // being switched back on, so it keeps its place in the order.
        Assert.Equal(new[] { "hub.OnDisable", "other.Update", "hub.OnEnable", "hub.Update", "other.Update" }, Recorder.Calls);

        Recorder.Calls.Clear();
        f.Scene.Destroy(hub);
        Assert.Empty(Recorder.Calls); // buffered to the end of the frame
        f.Frame();
        // The destroyed object still gets its Update in this frame; OnDisable and OnDestroy follow
        // only after every Update.
        Assert.Equal(new[] { "hub.Update", "other.Update", "hub.OnDisable", "hub.OnDestroy" }, Recorder.Calls);
        Assert.Null(f.Scene.Find("hub"));
    }

    [Fact]
    public void An_inactive_child_stays_asleep_until_its_parent_chain_is_active()
    {
        Recorder.Calls.Clear();
        f.CreateScene();
        var parent = f.Scene.CreateObject("parent");
        // The parent goes to sleep before the child gets its component. In the other order the
        // recorder would wake as soon as it was added, since this scene is already built.
        parent.SetActive(false);
        var child = parent.CreateChild("child");
        child.AddComponent(new Recorder { Id = "child" });
        f.Frame();
        Assert.Empty(Recorder.Calls);
        parent.SetActive(true);
        f.Frame();
        Assert.Equal(new[] { "child.Awake", "child.OnEnable", "child.Start", "child.Update" }, Recorder.Calls);
    }

    [Fact]
    public void Persistent_objects_survive_a_reload_and_the_rest_is_rebuilt()
    {
        var builds = 0;
        f.App.RegisterScene("day", s =>
        {
            builds++;
            s.CreateObject("shelf");
        });
        var first = f.App.LoadScene("day");
        // Only the marked object moves over. The old shelf stays behind and the builder makes a
        // new one, which is why exactly one is found after the reload.
        first.CreateObject("music").Persistent = true;
        f.Frame();
        var second = f.App.LoadScene("day");
        Assert.Equal(2, builds);
        Assert.True(first.IsUnloaded);
        Assert.NotNull(second.Find("music"));
        Assert.Single(second.Objects, o => o.Name == "shelf");
    }

    private sealed class DropOnDisable : Behaviour
    {
        /// <summary>
        /// Leaving the parent from inside this hook changes the parent's children while SetActive
        /// is still working through them.
        /// </summary>
        protected override void OnDisable() => Transform.SetParent(null, true);
    }

    [Fact]
    public void A_child_that_leaves_its_parent_as_the_parent_is_switched_off_does_not_stop_its_siblings_switching_off()
    {
        f.CreateScene();
        var hands = f.Scene.CreateObject("hands");
        var box = hands.CreateChild("box");
        box.AddComponent<DropOnDisable>();
        // Created after the box, so glove is the one that would be passed over if the box's
        // leaving shifted the children during the walk.
        var glove = hands.CreateChild("glove");
        var watch = glove.AddComponent(new Recorder { Id = "glove" });
        f.Frame();
        Recorder.Calls.Clear();

        hands.SetActive(false);
        // No frame runs after SetActive, so the detaching and the sibling's switching off must
        // both be finished when that call returns.
        Assert.Null(box.Transform.Parent);
        Assert.False(glove.ActiveInHierarchy);
        Assert.Contains("glove.OnDisable", Recorder.Calls);
        Assert.False(watch.IsActiveAndEnabled);
    }
}
