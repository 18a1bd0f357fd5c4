using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>
/// The colour bubble over a paint customer's head: the wanted colour as a swatch, and under it its RGB and HEX values,
/// so it can be read by numbers as well as by eye.
/// </summary>
public sealed class colorChooser : Behaviour
{
    public MeshRenderer? colorIMGBG;
    public GameObject? canvasForColorObj;
    public WorldText? colorInfoText;

    /// <summary>The colour the bubble shows.</summary>
    public Color color { get; private set; } = Color.White;

    public void giveColorToUser(Color colour)
    {
        color = colour;
        if (colorIMGBG is not null) colorIMGBG.Material = new Material(colour) { Name = "paintBubbleColour" };
        if (colorInfoText is not null) colorInfoText.Text = ColorMath.Info(colour);
    }

    /// <summary>Paints the bubble with a random opaque colour, each channel drawn in 0..1.</summary>
    public void SetColor()
    {
        var random = Scene.Random;
        float r = random.Value, g = random.Value, b = random.Value;
        giveColorToUser(new Color(r, g, b));
    }
}
