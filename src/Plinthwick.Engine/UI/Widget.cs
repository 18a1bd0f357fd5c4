namespace Plinthwick.Engine.UI;

/// <summary>
/// A node of the retained UI tree: a name for lookups from scripts, children drawn after (over) their parent,
/// an active flag, and a layout rectangle in design pixels (see Widget.Layout).
/// </summary>
public partial class Widget
{
    private readonly List<Widget> children = new();
    // Draw order: children stably sorted by SortOrder; rebuilt only when children or their order change.
    private readonly List<Widget> ordered = new();
    private bool orderDirty;
    private int sortOrder;

    public string Name { get; set; } = "";
    public Widget? Parent { get; private set; }
    public ListView<Widget> Children => new(children);
    internal List<Widget> ChildList => children;

    /// <summary>Own active flag; a widget shows and takes input only when it and all its ancestors are active.</summary>
    public bool Active { get; set; } = true;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var w = this; w is not null; w = w.Parent)
                if (!w.Active) return false;
            return true;
        }
    }

    /// <summary>Siblings with a higher order draw above (pop-ups); equal orders keep the order they were added in.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value) return;
            sortOrder = value;
            if (Parent is not null) Parent.orderDirty = true;
        }
    }

    public void SetActive(bool value) => Active = value;

    public T AddChild<T>(T child) where T : Widget
    {
        if (child == this || IsDescendantOf(child))
            throw new InvalidOperationException($"Widget '{child.Name}' cannot become a child of itself or its descendant.");
        child.Parent?.RemoveChild(child);
        child.Parent = this;
        children.Add(child);
        orderDirty = true;
        return child;
    }

    public bool RemoveChild(Widget child)
    {
        if (!children.Remove(child)) return false;
        child.Parent = null;
        orderDirty = true;
        return true;
    }

    public void RemoveFromParent() => Parent?.RemoveChild(this);

    public void ClearChildren()
    {
        foreach (var c in children) c.Parent = null;
        children.Clear();
        orderDirty = true;
    }

    public bool IsDescendantOf(Widget other)
    {
        for (var w = Parent; w is not null; w = w.Parent)
            if (w == other) return true;
        return false;
    }

    /// <summary>Depth-first search below this widget by name, inactive widgets included (scripts open hidden panels).</summary>
    public Widget? Find(string name) => Find<Widget>(name);

    public T? Find<T>(string name) where T : Widget
    {
        foreach (var c in children)
        {
            if (c is T t && c.Name == name) return t;
            var deep = c.Find<T>(name);
            if (deep is not null) return deep;
        }
        return null;
    }

    /// <summary>Nearest ancestor (or this) of the given type.</summary>
    public T? GetInParent<T>() where T : Widget
    {
        for (var w = this; w is not null; w = w.Parent)
            if (w is T t) return t;
        return null;
    }

    internal List<Widget> DrawOrder
    {
        get
        {
            if (orderDirty) Reorder();
            return ordered;
        }
    }

    private void Reorder()
    {
        orderDirty = false;
        ordered.Clear();
        ordered.AddRange(children);
        // Insertion sort: stable and allocation-free; sibling lists are short.
        for (var i = 1; i < ordered.Count; i++)
        {
            var w = ordered[i];
            var j = i - 1;
            while (j >= 0 && ordered[j].sortOrder > w.sortOrder)
            {
                ordered[j + 1] = ordered[j];
                j--;
            }
            ordered[j + 1] = w;
        }
    }

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
