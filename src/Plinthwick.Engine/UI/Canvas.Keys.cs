using Plinthwick.Engine.Input;

namespace Plinthwick.Engine.UI;

/// <summary>Keyboard shortcuts of on-screen buttons.</summary>
public sealed partial class Canvas
{
    private readonly List<Button> shortcutHits = new();
    private readonly bool[] keyTaken = new bool[Enum.GetValues<Key>().Length];

    /// <summary>
    /// Clicks the shown, interactable buttons whose shortcut key went down this frame. When several buttons share
    /// a key only the top-most one clicks, so a pop-up's button wins over the HUD below it; nothing below a shown modal
    /// is reached. Returns whether any clicked.
    /// </summary>
    public bool ProcessKeys(InputState input)
    {
        if (!Active) return false;
        Array.Clear(keyTaken);
        shortcutHits.Clear();
        // Collect first, click after: a listener may open panels and so change the tree being walked.
        CollectShortcuts(this, input);
        foreach (var b in shortcutHits) b.Click();
        var any = shortcutHits.Count > 0;
        shortcutHits.Clear();
        return any;
    }

    /// <summary>Whether the last <see cref="ProcessKeys"/> gave this key to a button, so code that polls keys itself can leave it alone.</summary>
    public bool KeyTaken(Key key) => (int)key >= 0 && (int)key < keyTaken.Length && keyTaken[(int)key];

    /// <summary>Walks top-most first; returns true once a shown modal has been walked, which ends the search.</summary>
    private bool CollectShortcuts(Widget w, InputState input)
    {
        var order = w.DrawOrder;
        for (var i = order.Count - 1; i >= 0; i--)
        {
            var c = order[i];
            if (!c.Active) continue;
            if (CollectShortcuts(c, input)) return true;
            if (c is Button { IsInteractable: true } b && b.Shortcut != Key.None) Take(b, input);
            if (c.Modal) return true;
        }
        return false;
    }

    private void Take(Button b, InputState input)
    {
        var k = (int)b.Shortcut;
        if (k < 0 || k >= keyTaken.Length || keyTaken[k] || !input.GetKeyDown(b.Shortcut)) return;
        keyTaken[k] = true;
        shortcutHits.Add(b);
    }
}
