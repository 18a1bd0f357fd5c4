using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// Lets the player move a panel by holding its grip: the panel follows the pointer's moves and always keeps
/// itself whole on the screen, so it can be pushed aside but never lost off an edge.
/// </summary>
public sealed class Draggable : Behaviour
{
    public Widget target = null!;
    public DragArea grip = null!;

    protected override void Start() => grip.OnDrag.AddListener(Drag);

    protected override void OnDestroy() => grip.OnDrag.RemoveListener(Drag);

    public void Drag(Vector2 delta)
    {
        var scale = target.ScreenScale;
        if (scale <= 0f) return;
        var rect = target.ScreenRect;
        var screen = Scene.Input.ScreenSize;
        var x = Math.Clamp(rect.X + delta.X * scale, 0f, MathF.Max(0f, screen.X - rect.Width));
        var y = Math.Clamp(rect.Y + delta.Y * scale, 0f, MathF.Max(0f, screen.Y - rect.Height));
        target.Position += new Vector2(x - rect.X, y - rect.Y) / scale;
    }
}
