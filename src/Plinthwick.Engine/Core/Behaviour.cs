using System.Collections;
using Plinthwick.Engine.Physics;

namespace Plinthwick.Engine;

/// <summary>
/// A component with the game's lifecycle: Awake once when created, OnEnable/OnDisable with the active state,
/// Start once before its first Update, Update and LateUpdate every frame while enabled, OnDestroy at the end.
/// The order is enforced here so that no subclass can see a hook out of order.
/// </summary>
public abstract class Behaviour : Component
{
    internal enum Stage { Created, Awoken, Started, Destroyed }

    internal Stage stage = Stage.Created;
    internal bool enabledNotified;
    internal bool startQueued;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary>True once Start has run; updates only reach started behaviours.</summary>
    public bool HasStarted => stage == Stage.Started;

    internal bool Updatable => stage == Stage.Started && Enabled && GameObject.ActiveInHierarchy && !GameObject.IsDestroyed;

    public GameTime Time => Scene.Time;

    public RoutineHandle StartRoutine(IEnumerator routine) => Scene.Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle? handle)
    {
        if (handle is not null) Scene.Routines.Stop(handle);
    }

    public void StopAllRoutines() => Scene.Routines.StopAll(this);

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time (Invoke in other engines).</summary>
    public RoutineHandle After(float seconds, Action action) => StartRoutine(AfterRoutine(seconds, action));

    private static IEnumerator AfterRoutine(float seconds, Action action)
    {
        yield return new WaitSeconds(seconds);
        action();
    }

    internal void RunAwake()
    {
        if (stage != Stage.Created) throw new InvalidOperationException($"Awake twice on {GetType().Name} of '{Name}'.");
        stage = Stage.Awoken;
        Awake();
    }

    internal void RunStart()
    {
        startQueued = false;
        if (stage != Stage.Awoken) return;
        stage = Stage.Started;
        Start();
    }

    internal void RunEnable()
    {
        if (enabledNotified || stage == Stage.Destroyed) return;
        if (stage == Stage.Created) throw new InvalidOperationException($"OnEnable before Awake on {GetType().Name} of '{Name}'.");
        enabledNotified = true;
        OnEnable();
        if (stage == Stage.Awoken && !startQueued)
        {
            startQueued = true;
            Scene.QueueStart(this);
        }
    }

    internal void RunDisable()
    {
        if (!enabledNotified) return;
        enabledNotified = false;
        Scene.Routines.StopAll(this);
        OnDisable();
    }

    internal void RunDestroy()
    {
        if (stage == Stage.Destroyed) return;
        RunDisable();
        var wasAwake = stage != Stage.Created;
        stage = Stage.Destroyed;
        if (wasAwake) OnDestroy();
    }

    internal override void OnEnabledFlagChanged() => ActiveChanged();

    internal override void ActiveChanged()
    {
        if (stage == Stage.Destroyed || stage == Stage.Created) return;
        if (IsActiveAndEnabled) RunEnable();
        else RunDisable();
    }
}
