namespace Plinthwick.Engine;

/// <summary>
/// The components of one kind in a scene, kept as they are attached and detached, so what runs every frame
/// (the window drawing thousands of meshes) need not walk every object to find them. Inactive ones stay in the
/// list: callers check <see cref="Component.IsActiveAndEnabled"/>. Order is not kept: a leaving component's
/// place is taken by the last one.
/// </summary>
internal sealed class TrackedComponents<T> where T : Component
{
    private readonly List<T> items = new();

    public ListView<T> Items => new(items);

    public void Add(T c)
    {
        if (c.TrackedIndex >= 0) return;
        c.TrackedIndex = items.Count;
        items.Add(c);
    }

    public void Remove(T c)
    {
        var i = c.TrackedIndex;
        if (i < 0 || i >= items.Count || items[i] != c) return;
        var last = items[^1];
        items[i] = last;
        last.TrackedIndex = i;
        items.RemoveAt(items.Count - 1);
        c.TrackedIndex = -1;
    }
}
