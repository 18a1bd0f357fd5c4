/*
 * Holds the components of one scene object and turns changes of its active state into their
 * lifecycle hooks. The effective state is cached in activeInHierarchy and worked out again by
 * RefreshActive, which SetActive and OnParentChanged call and which then goes down to the
 * children. AddComponent joins in at the current state: a behaviour wakes at once on an active
 * object and waits on an inactive one. DestroyNow goes the other way, children before parent, and
 * leaves the hierarchy last.
 */
using System.Numerics;

namespace Plinthwick.Engine;

/// <summary>A named thing in a scene: a transform plus components, with a tag, a layer and an active flag.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    /// <summary>
    /// Starts false whatever activeSelf says, so the first RefreshActive that finds the object on
    /// counts as a change and runs the hooks.
    /// </summary>
    private bool activeInHierarchy;

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Scene Scene { get; internal set; }
    public Transform Transform { get; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>Survives a scene reload (the sound player, the services).</summary>
    public bool Persistent { get; set; }

    /// <summary>The template this object was made from, or null.</summary>
    public string? TemplateName { get; internal set; }

    public ListView<Component> Components => new(components);
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// Under an inactive parent this changes only the object's own flag; the hooks wait until the
    /// parent is switched on.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActive();
    }

    internal void OnParentChanged() => RefreshActive();

    internal void RefreshActive()
    {
        if (IsDestroyed) return;
        var parent = Transform.Parent;
        var now = activeSelf && (parent is null || parent.GameObject.activeInHierarchy) && Scene.Contains(this);
        if (now != activeInHierarchy)
        {
            activeInHierarchy = now;
            // Waking comes first because Behaviour.ActiveChanged ignores a behaviour still in the
            // Created stage, and its OnEnable would be missed.
            if (now) Scene.AwakeAll(this);
            // Copy: a hook may add or remove components.
            var count = components.Count;
            // Stops at the old count because AddComponent itself enables what a hook adds; the
            // second test covers a list that a hook made shorter.
            for (var i = 0; i < count && i < components.Count; i++) components[i].ActiveChanged();
            if (!now) Scene.Tweens.KillOwnedBy(this);
        }
        // Index loop: a child's enable or disable hook may take it (or a sibling) out of this object.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.GameObject.RefreshActive();
            // With children A, B, C, if A's hook takes A out, B slides into slot 0; stepping back
            // to -1 makes the loop visit slot 0 again, so B is not skipped.
            if (i < children.Count && children[i] != child) i--;
        }
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        component.GameObject = this;
        components.Add(component);
        ComponentsVersion++;
        component.Attached();
        if (component is Behaviour b && activeInHierarchy)
        {
            // RunEnable throws on a behaviour that is not awake yet, so this goes first; the state
            // is tested afterwards because Awake may switch the component or object off.
            Scene.RegisterAndAwake(b);
            if (b.IsActiveAndEnabled) b.RunEnable();
        }
        else if (component is not Behaviour)
        {
            component.ActiveChanged();
        }
        return component;
    }

    internal ListView<Component> RawComponents => new(components);

    /// <summary>Bumped when a component joins or leaves, so caches over the component list know to refresh.</summary>
    internal int ComponentsVersion;

    // Which physics messages some behaviour here handles (see Physics.Messages), as of ComponentsVersion.
    internal int MessageKinds;
    /// <summary>
    /// Differs from the initial ComponentsVersion of 0, so the kinds count as out of date before
    /// they are first worked out.
    /// </summary>
    internal int MessageKindsVersion = -1;

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Appends to the list without clearing it, in the order the components were added.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || activeInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null) return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.Children) child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Begins with this object itself and takes no account of active flags.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Removes a component at the end of the frame.</summary>
    public void RemoveComponent(Component component) => Scene.QueueRemove(component);

    internal void DetachComponentNow(Component component)
    {
        // The component leaves the list before its hooks run, so GetComponent no longer finds it
        // in OnDestroy, and a repeated call does nothing.
        if (!components.Remove(component)) return;
        ComponentsVersion++;
        if (component is Behaviour b) b.RunDestroy();
        component.Detached();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        foreach (var child in Transform.Children.ToArray()) child.GameObject.DestroyNow();
        var wasActive = activeInHierarchy;
        // Cleared first so that ActiveChanged sees the object as off and runs OnDisable on its
        // enabled behaviours before the first OnDestroy here.
        activeInHierarchy = false;
        if (wasActive)
            foreach (var c in components.ToArray()) c.ActiveChanged();
        foreach (var c in components.ToArray())
        {
            if (c is Behaviour b) b.RunDestroy();
            c.Detached();
        }
        // Set before the parent is dropped: RefreshActive skips destroyed objects, so becoming a
        // root cannot switch this one on again.
        IsDestroyed = true;
        Scene.Tweens.KillOwnedBy(this);
        Transform.SetParent(null, false);
    }

    public GameObject CreateChild(string name, Vector3 localPosition = default)
    {
        var child = Scene.CreateObject(name, Transform);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    public override string ToString() => Name;
}
