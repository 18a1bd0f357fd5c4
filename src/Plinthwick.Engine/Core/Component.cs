namespace Plinthwick.Engine;

/// <summary>Anything attached to a <see cref="GameObject"/>.</summary>
public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public Scene Scene => GameObject.Scene;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            OnEnabledFlagChanged();
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && GameObject.ActiveInHierarchy && !GameObject.IsDestroyed;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    internal virtual void OnEnabledFlagChanged() { }

    /// <summary>Place in the scene's list of its kind, for the kinds the scene keeps track of; -1 when in none.</summary>
    internal int TrackedIndex = -1;

    /// <summary>Called once when the component is attached, before any behaviour hook.</summary>
    internal virtual void Attached() { }

    /// <summary>Called when the component leaves the world (object destroyed or component removed).</summary>
    internal virtual void Detached() { }

    /// <summary>Called when the object's effective active state or the enabled flag changes.</summary>
    internal virtual void ActiveChanged() { }
}
