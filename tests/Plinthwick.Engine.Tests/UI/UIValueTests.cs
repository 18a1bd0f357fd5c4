/*
 * Checks the values and colours that widgets work out by themselves, with no canvas, layout or
 * input involved. The tests set properties or call Click directly, collect what OnValueChanged
 * reports in a list, and compare both the final state and the order of the reports.
 */
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Engine.Tests.UI;

public sealed class UIValueTests
{
    [Theory]
    [InlineData(0.5f, false, 0.5f)]
    [InlineData(-3f, false, 0f)]
    [InlineData(42f, false, 1f)]
    [InlineData(0.6f, true, 1f)]
    [InlineData(0.4f, true, 0f)]
    [InlineData(float.NaN, false, 0f)]
    public void Slider_keeps_its_value_in_range_and_reports_only_changes(float set, bool whole, float expected)
    {
        // A new slider runs from 0 to 1 and stands at 0.
        var slider = new Slider { WholeNumbers = whole };
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        slider.Value = set;
        slider.Value = set; // the same value again is no change
        Assert.Equal(expected, slider.Value);
        // Where the result is 0 (from -3, NaN, or 0.4 rounded) the slider was there already, so
        // nothing is reported.
        Assert.Equal(expected == 0f ? [] : new[] { expected }, seen);

        slider.SetValueWithoutNotify(0.75f);
        // The silent setter still rounds: 0.75 becomes 1 with whole numbers, while the count of
        // reports stays put.
        Assert.Equal(whole ? 1f : 0.75f, slider.Value);
        Assert.Equal(expected == 0f ? 0 : 1, seen.Count);
    }

    [Fact]
    public void Toggles_in_a_group_leave_exactly_one_on()
    {
        var group = new ToggleGroup();
        // Joins the group already on, so the click on b has to switch it off.
        var a = new Toggle { IsOn = true, Group = group };
        var b = new Toggle { Group = group };
        var changes = new List<(string, bool)>();
        a.OnValueChanged.AddListener(v => changes.Add(("a", v)));
        b.OnValueChanged.AddListener(v => changes.Add(("b", v)));

        Assert.True(b.Click());
        Assert.Same(b, group.ActiveToggle);
        Assert.True(b.Click()); // pressing the one that is on keeps it on
        Assert.True(b.IsOn);
        Assert.Equal([("a", false), ("b", true)], changes); // the old one reports off before the new one reports on

        var parent = new Widget();
        parent.AddChild(a);
        // The toggle itself stays active; a hidden parent is enough to refuse the click.
        parent.SetActive(false);
        Assert.False(a.Click());
        Assert.False(a.IsOn);
    }

    [Fact]
    public void A_button_keeps_its_own_colour_family_under_the_pointer_unless_told_otherwise()
    {
        var plain = new Button { IsHovered = true };
        Assert.Equal(UITheme.ButtonHover, plain.CurrentColor);
        plain.IsPressed = true;
        Assert.Equal(UITheme.ButtonPressed, plain.CurrentColor);

        // An accent button that went grey under the pointer read as switched off.
        var primary = new Button { NormalColor = UITheme.Accent, IsHovered = true };
        var hover = primary.CurrentColor;
        // Red above green above blue is the accent's own order, so it tells a tint of the accent
        // from a grey, whose channels would be equal.
        Assert.True(hover.R > hover.G && hover.G > hover.B && hover.R >= UITheme.Accent.R, $"hover {hover}");
        primary.IsPressed = true;
        var pressed = primary.CurrentColor;
        // Pressed goes darker than the accent, where hover may not.
        Assert.True(pressed.R > pressed.G && pressed.G > pressed.B && pressed.R < UITheme.Accent.R, $"pressed {pressed}");

        // A hover colour that was set wins over the one derived from NormalColor.
        var custom = new Button { NormalColor = UITheme.Accent, HoverColor = Color.Red, IsHovered = true };
        Assert.Equal(Color.Red, custom.CurrentColor);
    }
}
