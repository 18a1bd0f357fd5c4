using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>Which customer look comes next: never the one that came last, so two alike never follow each other.</summary>
public static class TemplatePick
{
    /// <summary>
    /// A template index in [0, count) other than <paramref name="last"/>, which it then becomes. With fewer than two
    /// templates there is nothing else to pick, so the only one (0) comes every time.
    /// </summary>
    public static int Next(SeededRandom random, int count, ref int last)
    {
        if (count < 2) return last = 0;
        int n;
        do n = random.Range(0, count);
        while (n == last);
        return last = n;
    }
}
