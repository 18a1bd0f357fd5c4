/*
 * Recolours an assigned image from the enable and disable callbacks, so the tint follows this
 * component's state; with no image assigned, both callbacks leave everything as it is.
 */
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>Tints its image one way while shown and another while hidden.</summary>
public sealed class EnableDisable : Behaviour
{
    public Image? image;
    public Color colorEnable = new(1f, 1f, 1f, 1f);
    public Color disableEnable = new(0.5f, 0.5f, 0.5f, 1f);

    protected override void OnEnable()
    {
        if (image is not null) image.Color = colorEnable;
    }

    protected override void OnDisable()
    {
        if (image is not null) image.Color = disableEnable;
    }
}
