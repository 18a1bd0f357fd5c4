using System.Numerics;

namespace Plinthwick.Engine.UI;

/// <summary>
/// A grip the pointer can hold and move: each move while held reports how far it went, in canvas units (the
/// window's size and the interface scale taken out), so a listener can move a panel by exactly that much.
/// </summary>
public sealed class DragArea : Selectable
{
    private Vector2 last;

    public UIEvent<Vector2> OnDrag { get; } = new();

    internal override void PointerDown(Vector2 screenPoint) => last = screenPoint;

    internal override void PointerDrag(Vector2 screenPoint)
    {
        var delta = screenPoint - last;
        last = screenPoint;
        if (delta == Vector2.Zero || ScreenScale <= 0f) return;
        OnDrag.Invoke(delta / ScreenScale);
    }
}
