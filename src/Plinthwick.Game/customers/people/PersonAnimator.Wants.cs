namespace Plinthwick.Game.Customers;

/// <summary>
/// Turns "this pose is wanted and no earlier one is" into plain lists of bool tests, since a transition
/// only passes when all of its tests do: one transition per list.
/// </summary>
public static partial class PersonAnimator
{
    private readonly record struct Literal(string Parameter, bool Value);

    private static List<Literal[]> Wanted(int index)
    {
        var result = new List<Literal[]>();
        foreach (var want in Poses[index].Wants)
            result.Add(Array.ConvertAll(want, p => new Literal(p, true)));
        for (var earlier = 0; earlier < index; earlier++)
            foreach (var want in Poses[earlier].Wants)
                result = AndNot(result, want);
        return Pruned(result);
    }

    // (a or b ...) and not (x and y): every list gains "x false" or, as a second list, "y false".
    private static List<Literal[]> AndNot(List<Literal[]> lists, string[] want)
    {
        var next = new List<Literal[]>();
        foreach (var list in lists)
            foreach (var p in want)
            {
                if (Array.Exists(list, l => l.Parameter == p && l.Value)) continue;
                next.Add(Array.Exists(list, l => l.Parameter == p) ? list : [.. list, new Literal(p, false)]);
            }
        return next;
    }

    // A list that asks everything another list asks, and more, adds nothing.
    private static List<Literal[]> Pruned(List<Literal[]> lists)
    {
        var kept = new List<Literal[]>();
        for (var i = 0; i < lists.Count; i++)
        {
            var redundant = false;
            for (var j = 0; j < lists.Count && !redundant; j++)
            {
                if (i == j) continue;
                var covers = Array.TrueForAll(lists[j], l => Array.IndexOf(lists[i], l) >= 0);
                redundant = covers && (lists[j].Length < lists[i].Length || j < i);
            }
            if (!redundant) kept.Add(lists[i]);
        }
        return kept;
    }
}
