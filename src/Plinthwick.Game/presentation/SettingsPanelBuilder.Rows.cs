/*
 * Makes the rows that the general and display pages are built from, on three shared columns:
 * captions at 40, controls at 320 and slider digits at 740. A helper creates its widgets, pins
 * them at the given height and returns the one the handler has to keep. Values are not set here;
 * the handler fills them in later.
 */
using System.Numerics;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>The row shapes every settings page uses: a slider with its digits, a switch, a stepper, a caption.</summary>
public static partial class SettingsPanelBuilder
{
    private const float RowLabelX = 40f, SliderX = 320f, DigitsX = 740f;

    private static Label Caption(Widget page, string name, string text, float y)
    {
        var label = page.AddChild(new Label { Name = name, Text = text, FontSize = 22f });
        label.Pin(Anchors.TopLeft, new Vector2(RowLabelX, y), new Vector2(270f, 40f));
        return label;
    }

    private static Slider SliderRow(Widget page, string name, string caption, float y, float min, float max, bool whole, out Label digits, string digitsName)
    {
        Caption(page, name + "Caption", caption, y);
        var slider = page.AddChild(new Slider { Name = name, Min = min, Max = max, WholeNumbers = whole });
        // The bar is 24 high and starts 8 down, which centres it in the row's 40. It ends at 720,
        // leaving 20 before the digits.
        slider.Pin(Anchors.TopLeft, new Vector2(SliderX, y + 8f), new Vector2(400f, 24f));
        digits = page.AddChild(new Label { Name = digitsName, Text = "00", FontSize = 22f, Alignment = TextAlign.Right });
        digits.Pin(Anchors.TopLeft, new Vector2(DigitsX, y), new Vector2(100f, 40f));
        // The caller adds its listener after this returns, so the range is set and the digits
        // label assigned before the handler can hear of a change.
        return slider;
    }

    /// <summary>
    /// The callback gets the new state. The handler shows stored states with SetIsOnWithoutNotify,
    /// so filling the panel does not write them back.
    /// </summary>
    private static Toggle Switch(Widget page, string name, string text, Vector2 pos, Action<bool> changed)
    {
        var t = page.AddChild(new Toggle { Name = name, Text = text, FontSize = 20f });
        t.Pin(Anchors.TopLeft, pos, new Vector2(260f, 40f));
        t.OnValueChanged.AddListener(changed);
        return t;
    }

    /// <summary>"&lt; value &gt;": each arrow steps the choice; the value label is named <paramref name="name"/>.</summary>
    private static Label Stepper(Widget page, string name, string caption, float y, Action<int> step)
    {
        // The arrows pass only a direction, -1 or 1; which choice follows, and what happens at
        // either end, is up to the callback. The parts run 320 to 376, 384 to 584 and 592 to 648,
        // with gaps of 8.
        Caption(page, name + "Caption", caption, y);
        var back = page.AddChild(new Button { Name = name + "Prev", Text = "<", FontSize = 22f });
        back.Pin(Anchors.TopLeft, new Vector2(SliderX, y), new Vector2(56f, 40f));
        back.OnClick.AddListener(() => step(-1));
        var value = page.AddChild(new Label { Name = name, FontSize = 22f, Alignment = TextAlign.Center });
        value.Pin(Anchors.TopLeft, new Vector2(SliderX + 64f, y), new Vector2(200f, 40f));
        var next = page.AddChild(new Button { Name = name + "Next", Text = ">", FontSize = 22f });
        next.Pin(Anchors.TopLeft, new Vector2(SliderX + 272f, y), new Vector2(56f, 40f));
        next.OnClick.AddListener(() => step(1));
        return value;
    }
}
