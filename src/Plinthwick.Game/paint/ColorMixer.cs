using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// The paint machine's mixing panel: the colour the front customer wants, and the colours customers may ask for.
/// </summary>
public sealed partial class ColorMixer : Behaviour
{
    public readonly List<Color> setColors = new();
    public Color requireColorCode = Color.White;
    public Image? requireColor;
    public Button? hintBtn;
    public Label? matchOrNotTxt;

    /// <summary>The panel's root widget, shown while the player stands at the machine.</summary>
    public Widget? panelRoot;

    /// <summary>A colour for a newly spawned customer, drawn from the seeded source.</summary>
    public Color getRandomColor() => setColors.Count == 0 ? Color.White : setColors[Scene.Random.Range(0, setColors.Count)];

    public void setRequireColor(Color colour)
    {
        requireColorCode = colour;
        if (requireColor is not null) requireColor.Color = colour;
    }

    /// <summary>Ready for the next customer's colour.</summary>
    public void onAllColorButtons()
    {
        if (hintBtn is not null) hintBtn.Interactable = true;
        if (matchOrNotTxt is not null) matchOrNotTxt.Text = "";
    }
}
