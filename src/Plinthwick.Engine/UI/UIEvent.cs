namespace Plinthwick.Engine.UI;

/// <summary>
/// Listeners of a widget event. Invoking walks a snapshot, so a listener may remove or replace listeners
/// (a button rebinding itself) without skipping or repeating anyone; the snapshot is rebuilt only after a change.
/// </summary>
public abstract class ListenerList<T> where T : Delegate
{
    private readonly List<T> listeners = new();
    private T[] snapshot = [];
    private bool dirty;

    public int Count => listeners.Count;

    public void AddListener(T listener)
    {
        listeners.Add(listener);
        dirty = true;
    }

    public void RemoveListener(T listener)
    {
        if (listeners.Remove(listener)) dirty = true;
    }

    public void RemoveAllListeners()
    {
        if (listeners.Count == 0) return;
        listeners.Clear();
        dirty = true;
    }

    protected T[] Snapshot()
    {
        if (dirty)
        {
            snapshot = listeners.ToArray();
            dirty = false;
        }
        return snapshot;
    }
}

public sealed class UIEvent : ListenerList<Action>
{
    public void Invoke()
    {
        foreach (var l in Snapshot()) l();
    }
}

public sealed class UIEvent<TArg> : ListenerList<Action<TArg>>
{
    public void Invoke(TArg value)
    {
        foreach (var l in Snapshot()) l(value);
    }
}
