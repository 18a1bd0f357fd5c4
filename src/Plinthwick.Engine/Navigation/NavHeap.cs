/*
 * Keeps the entry with the lowest key at index 0 of an array, where the children of i sit at 2i +
 * 1 and 2i + 2. Push lifts a new entry from the end and TryPop refills the root from the end, both
 * keeping each parent's key no higher than its children's. Clear keeps the array for reuse.
 */
namespace Plinthwick.Engine.Navigation;

/// <summary>A binary min-heap of cells by priority; stale entries are skipped by the caller instead of being updated.</summary>
internal sealed class NavHeap
{
    private struct Entry
    {
        public float Key;
        public int Item;
    }

    private Entry[] entries = new Entry[256];
    private int count;

    public void Clear() => count = 0;

    public void Push(int item, float key)
    {
        if (count == entries.Length) Array.Resize(ref entries, count * 2);
        var e = entries;
        var i = count++;
        while (i > 0)
        {
            var up = (i - 1) >> 1;
            if (e[up].Key <= key) break;
            e[i] = e[up];
            i = up;
        }
        // Parents with larger keys have moved down, leaving this slot free.
        e[i] = new Entry { Key = key, Item = item };
    }

    public bool TryPop(out int item)
    {
        if (count == 0)
        {
            item = -1;
            return false;
        }
        var e = entries;
        item = e[0].Item;
        // The last entry sinks from the root past smaller children.
        var last = e[--count];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= count) break;
            if (child + 1 < count && e[child + 1].Key < e[child].Key) child++;
            if (e[child].Key >= last.Key) break;
            e[i] = e[child];
            i = child;
        }
        e[i] = last;
        return true;
    }
}
