namespace Plinthwick.Engine.UI;

/// <summary>Lookups for scripts and tests, which name widgets as the player sees them: by name or by label.</summary>
public sealed partial class Canvas
{
    /// <summary>
    /// A button by its text (or the text of a label inside it): a shown one first, else a hidden one,
    /// whose Click then refuses.
    /// </summary>
    public Button? FindButtonByLabel(string text) => FindPressable(this, text, byName: false, shownOnly: true) as Button
        ?? FindPressable(this, text, byName: false, shownOnly: false) as Button;

    /// <summary>Clicks a button or toggle by widget name or label, preferring shown ones; false when none could be used.</summary>
    public bool Press(string nameOrLabel) => FindPressable(nameOrLabel) switch
    {
        Button b => b.Click(),
        Toggle t => t.Click(),
        _ => false,
    };

    /// <summary>The button or toggle a script means: by name, then by label, shown ones before hidden ones.</summary>
    public Selectable? FindPressable(string nameOrLabel) =>
        FindPressable(this, nameOrLabel, true, true) ?? FindPressable(this, nameOrLabel, false, true)
        ?? FindPressable(this, nameOrLabel, true, false) ?? FindPressable(this, nameOrLabel, false, false);

    /// <summary>The text a named label, button or toggle shows (a shown widget first); null when there is none.</summary>
    public string? TextOf(string name)
    {
        var w = FindShown(this, name) ?? Find(name);
        return w switch
        {
            Label l => l.Text,
            Button b => b.Text,
            Toggle t => t.Text,
            _ => null,
        };
    }

    private static Widget? FindShown(Widget w, string name)
    {
        foreach (var c in w.Children)
        {
            if (!c.Active) continue;
            if (c.Name == name) return c;
            var deep = FindShown(c, name);
            if (deep is not null) return deep;
        }
        return null;
    }

    private static Selectable? FindPressable(Widget w, string key, bool byName, bool shownOnly)
    {
        foreach (var c in w.Children)
        {
            if (shownOnly && !c.Active) continue;
            if (c is Button or Toggle && (byName ? c.Name == key : ShowsText((Selectable)c, key))) return (Selectable)c;
            var deep = FindPressable(c, key, byName, shownOnly);
            if (deep is not null) return deep;
        }
        return null;
    }

    private static bool ShowsText(Selectable s, string text) => s switch
    {
        Button b when b.Text == text || b.DisplayText == text => true,
        Toggle t when t.Text == text => true,
        _ => HasLabel(s, text),
    };

    private static bool HasLabel(Widget w, string text)
    {
        foreach (var c in w.Children)
            if ((c is Label l && l.Text == text) || HasLabel(c, text)) return true;
        return false;
    }
}
