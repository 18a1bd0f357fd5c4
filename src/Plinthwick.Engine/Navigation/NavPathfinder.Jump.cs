/*
 * Finds how far one move of the search runs before it has to stop, giving that cell's index, or -1
 * at a closed cell. Both jumps read the open, width and goal that Search sets first.
 */
namespace Plinthwick.Engine.Navigation;

internal sealed partial class NavPathfinder
{
    /// <summary>Runs from <paramref name="i"/> by <paramref name="step"/> to the first cell where a side opens.</summary>
    private int JumpStraight(int i, int step, int side)
    {
        var o = open;
        while (true)
        {
            if (!o[i]) return -1;
            if (i == goal) return i;
            if ((o[i + side] && !o[i + side - step]) || (o[i - side] && !o[i - side - step])) return i;
            i += step;
        }
    }

    private int JumpDiagonal(int i, int sx, int sz)
    {
        var o = open;
        var w = width;
        while (true)
        {
            if (!o[i]) return -1;
            if (i == goal) return i;
            // The path may have to turn off here when either straight run has a stop, so the
            // diagonal one ends.
            if (JumpStraight(i + sx, sx, w) >= 0 || JumpStraight(i + sz, sz, 1) >= 0) return i;
            if (!o[i + sx] || !o[i + sz]) return -1;
            i += sx + sz;
        }
    }
}
