using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>The bubble over a paint customer's head: the colour it came for.</summary>
public sealed class colorChooser : Component
{
    public MeshRenderer? colorIMGBG;
    public GameObject? canvasForColorObj;
    public WorldText? colorInfoText;

    /// <summary>What the bubble shows.</summary>
    public Color color = Color.White;

    public void giveColorToUser(Color colour)
    {
        color = colour;
        if (colorIMGBG is not null) colorIMGBG.Material = new Material(colour) { Name = "bubbleColour" };
    }
}
