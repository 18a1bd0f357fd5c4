namespace Plinthwick.Engine.Navigation;

internal sealed partial class NavGrid
{
    // Diagonal steps need both side cells open, so 4-connected flood fill gives exactly the walkable regions.
    private int[] region = [];
    private int[] queue = [];
    private bool regionsStale = true;

    public bool RegionsFresh => !regionsStale;

    /// <summary>Which walled-off part of the walkable area a cell belongs to; 0 for a closed cell.</summary>
    public int RegionOf(int cell)
    {
        if (regionsStale) Label();
        return region[cell];
    }

    private void Label()
    {
        regionsStale = false;
        if (region.Length != Count)
        {
            region = new int[Count];
            queue = new int[Count];
        }
        else
        {
            Array.Clear(region);
        }
        var next = 0;
        for (var seed = 0; seed < Count; seed++)
        {
            if (!Walkable[seed] || region[seed] != 0) continue;
            var id = ++next;
            region[seed] = id;
            int head = 0, tail = 0;
            queue[tail++] = seed;
            while (head < tail)
            {
                var c = queue[head++];
                Flood(c + 1, id, ref tail);
                Flood(c - 1, id, ref tail);
                Flood(c + Width, id, ref tail);
                Flood(c - Width, id, ref tail);
            }
        }
    }

    private void Flood(int c, int id, ref int tail)
    {
        if (!Walkable[c] || region[c] != 0) return;
        region[c] = id;
        queue[tail++] = c;
    }
}
