using System.Numerics;
using Plinthwick.Engine.UI;

namespace Plinthwick.Desktop.UI;

/// <summary>Draws the scene's widget tree over the 3D view.</summary>
public sealed class UiRenderer
{
    private readonly TextDraw text;

    public UiRenderer(TextDraw text) => this.text = text;

    // TODO(ui): draw the canvas widgets once the widget tree lands.
    public void Draw(Canvas canvas, Vector2 screenSize)
    {
        _ = canvas;
        _ = screenSize;
        _ = text;
    }
}
