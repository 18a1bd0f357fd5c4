using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

// The numbers beside the two swatches: the wanted colour and the current mix, each as RGB and HEX, and the names of
// the mixed colours, so the colours can be matched without telling them apart by eye. Written only when they change.
public sealed partial class ColorMixer
{
    public const string PickTwo = "Pick two colours", WantedHeading = "Wanted", NextHeading = "Next customer";

    public Label? requireHeadingTxt, requireInfoTxt, mixInfoTxt, mixNamesTxt;

    // A hint shows the matched look without a match of the player's own; it lasts until the reset.
    private bool hinted;

    private void RefreshReadout()
    {
        if (requireInfoTxt is not null) requireInfoTxt.Text = ColorMath.Info(requireColorCode);
        // The next customer steps up while the last match is still on the panel: say whose colour this is.
        var shownAsMatched = isColorMatched || hinted;
        var stale = shownAsMatched && resultColor is not null && !ColorMath.Matches(resultColor.Color, requireColorCode);
        if (requireHeadingTxt is not null) requireHeadingTxt.Text = stale ? NextHeading : WantedHeading;
        var n = selectedButtons.Count;
        if (n < 2 && hinted)
        {
            // A hint for a colour no pair makes: the swatch shows the wanted colour, and so do its numbers.
            if (mixInfoTxt is not null) mixInfoTxt.Text = ColorMath.Info(requireColorCode);
            if (mixNamesTxt is not null) mixNamesTxt.Text = "Hint";
            return;
        }
        if (n < 2)
        {
            // Less than a pair mixes nothing: the swatch goes blank rather than keep an earlier mix the numbers no longer describe.
            if (resultColor is not null) resultColor.Color = Color.White;
            if (mixInfoTxt is not null) mixInfoTxt.Text = "";
            if (mixNamesTxt is not null) mixNamesTxt.Text = n == 1 ? LabelOf(selectedButtons[0]) + " + ?" : PickTwo;
            return;
        }
        Button a = selectedButtons[n - 2], b = selectedButtons[n - 1];
        if (mixInfoTxt is not null) mixInfoTxt.Text = ColorMath.Info(ColorMath.Mix(ColorOf(a), ColorOf(b)));
        if (mixNamesTxt is not null) mixNamesTxt.Text = LabelOf(a) + " + " + LabelOf(b);
    }

    private string LabelOf(Button button)
    {
        var i = colorButtons.IndexOf(button);
        return i >= 0 && i < buttonLabels.Count ? buttonLabels[i] : button.Name;
    }
}
