using Plinthwick.Engine.Cameras;
using Plinthwick.Engine.Navigation;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.Tweening;
using Plinthwick.Engine.UI;

namespace Plinthwick.Engine;

/// <summary>
/// One loaded scene: its objects and the services that belong to it (physics, navigation, routines,
/// tweens, UI, cameras). Spawns and destroys are buffered and applied at fixed points of the frame.
/// </summary>
public sealed partial class Scene : IDisposable
{
    private readonly List<GameObject> objects = new();
    private readonly HashSet<GameObject> members = new();
    private readonly List<Behaviour> behaviours = new();
    private readonly List<Behaviour> startQueue = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<Component> removeQueue = new();
    private readonly List<GameObject> pendingBuild = new();
    private int buildDepth;

    internal Scene(App app, string name)
    {
        App = app;
        Name = name;
        Routines = new RoutineRunner(this);
        Tweens = new TweenRunner(this);
        Physics = new PhysicsWorld(this);
        Navigation = new NavWorld(this);
        Canvas = new Canvas { Bindings = app.Input.Bindings };
        Cameras = new CameraBrain();
    }

    public App App { get; }
    public string Name { get; }
    public GameTime Time => App.Time;
    public Log Log => App.Log;
    public SeededRandom Random => App.Random;
    public Storage.Prefs Prefs => App.Prefs;
    public Storage.DataFiles Files => App.Files;
    public Input.InputState Input => App.Input;
    public RoutineRunner Routines { get; }
    public TweenRunner Tweens { get; }
    public PhysicsWorld Physics { get; }
    public NavWorld Navigation { get; }
    public Canvas Canvas { get; }
    public CameraBrain Cameras { get; }

    public ListView<GameObject> Objects => new(objects);
    public bool IsUnloaded { get; private set; }

    /// <summary>Per-scene singletons (the static Instance accessors of the game) are kept here so they die with the scene.</summary>
    public Dictionary<Type, object> Singletons { get; } = new();

    public bool Contains(GameObject obj) => members.Contains(obj) && !obj.IsDestroyed;

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new GameObject(this, name);
        objects.Add(obj);
        if (buildDepth > 0) pendingBuild.Add(obj);
        else members.Add(obj);
        if (parent is not null) obj.Transform.SetParent(parent, false);
        else obj.RefreshActive();
        return obj;
    }

    /// <summary>
    /// Objects created inside a build scope wake up together when the outermost scope ends, so a template's
    /// components can find their siblings in Awake.
    /// </summary>
    public BuildScope Build() => new(this);

    internal void EndBuild()
    {
        if (--buildDepth > 0) return;
        var batch = pendingBuild.ToArray();
        pendingBuild.Clear();
        foreach (var o in batch) members.Add(o);
        foreach (var o in batch)
            if (o.Transform.Parent is null || !Array.Exists(batch, b => b == o.Transform.Parent.GameObject))
                o.RefreshActive();
    }

    internal void BeginBuild() => buildDepth++;

    public readonly struct BuildScope : IDisposable
    {
        private readonly Scene scene;
        internal BuildScope(Scene s) { scene = s; s.BeginBuild(); }
        public void Dispose() => scene.EndBuild();
    }

    internal void AwakeAll(GameObject obj)
    {
        // Index loop: an Awake may add components to its own object.
        for (var i = 0; i < obj.RawComponents.Count; i++)
            if (obj.RawComponents[i] is Behaviour b && b.stage == Behaviour.Stage.Created) RegisterAndAwake(b);
    }

    internal void RegisterAndAwake(Behaviour b)
    {
        behaviours.Add(b);
        b.RunAwake();
    }

    internal void QueueStart(Behaviour b) => startQueue.Add(b);

    public void Destroy(GameObject? obj)
    {
        if (obj is null || obj.IsDestroyed || destroyQueue.Contains(obj)) return;
        destroyQueue.Add(obj);
    }

    /// <summary>Destroys at once; only for scene teardown and tests that need it.</summary>
    public void DestroyImmediate(GameObject obj)
    {
        obj.DestroyNow();
        members.Remove(obj);
    }

    internal void QueueRemove(Component c) => removeQueue.Add(c);

    public void Dispose()
    {
        if (IsUnloaded) return;
        foreach (var o in objects.ToArray())
            if (o.Transform.Parent is null && !o.IsDestroyed) o.DestroyNow();
        objects.Clear();
        members.Clear();
        behaviours.Clear();
        Singletons.Clear();
        Physics.Dispose();
        IsUnloaded = true;
    }
}
