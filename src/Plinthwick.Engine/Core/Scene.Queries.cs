namespace Plinthwick.Engine;

// Looking objects and components up by name, tag or type; the list forms fill a caller's list so a frame can reuse it.
public sealed partial class Scene
{
    private readonly Dictionary<Type, object> tracked = new();

    /// <summary>
    /// Every attached component of a kind that registers itself (meshes, world texts, painted surfaces), active or
    /// not, in no particular order; empty for kinds that do not. For per-frame passes over the scene.
    /// </summary>
    public ListView<T> Tracked<T>() where T : Component => TrackedOf<T>().Items;

    internal void Track<T>(T component) where T : Component => TrackedOf<T>().Add(component);

    internal void Untrack<T>(T component) where T : Component => TrackedOf<T>().Remove(component);

    private TrackedComponents<T> TrackedOf<T>() where T : Component
    {
        if (tracked.TryGetValue(typeof(T), out var list)) return (TrackedComponents<T>)list;
        var made = new TrackedComponents<T>();
        tracked[typeof(T)] = made;
        return made;
    }

    public GameObject? Find(string name)
    {
        foreach (var o in objects)
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Name == name) return o;
        return null;
    }

    public GameObject? FindIncludingInactive(string name)
    {
        foreach (var o in objects)
            if (!o.IsDestroyed && o.Name == name) return o;
        return null;
    }

    public void FindWithTag(string tag, List<GameObject> results)
    {
        foreach (var o in objects)
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Tag == tag) results.Add(o);
    }

    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in objects)
        {
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public void FindComponents<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var o in objects)
        {
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            o.GetComponents(results);
        }
    }
}
