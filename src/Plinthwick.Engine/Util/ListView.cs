using System.Collections;

namespace Plinthwick.Engine;

/// <summary>
/// A read-only window on a list that a foreach walks without boxing its enumerator, so the engine can hand
/// out its child and component lists to per-frame code without a garbage allocation each time.
/// </summary>
public readonly struct ListView<T> : IReadOnlyList<T>
{
    private readonly List<T> list;

    internal ListView(List<T> list) => this.list = list;

    public int Count => list.Count;

    public T this[int index] => list[index];

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
