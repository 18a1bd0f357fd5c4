/*
 * Lays out small widget trees on a Canvas and compares the resulting screen rectangles, scales and
 * alphas with values worked out by hand. Layout takes the window size, scales the 1280 by 720
 * design to fit it, and places each widget inside its parent, with y growing downwards. The tests
 * set the widgets up, call Layout, and only then read ScreenRect, ScreenScale or the draw list.
 */
using System.Numerics;
using Plinthwick.Engine.UI;

namespace Plinthwick.Engine.Tests.UI;

public sealed class UILayoutTests
{
    /// <summary>
    /// Tolerance in pixels, measured as a distance, for rounding in scaled positions.
    /// </summary>
    private const float Eps = 0.01f;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1000, 720)] // narrower than the design: scaled by width
    [InlineData(2560, 1080)] // ultrawide: scaled by height, corners still at the corners
    public void Hud_pins_stay_in_their_corners_and_the_crosshair_stays_centred(int w, int h)
    {
        var canvas = new Canvas();
        var cash = canvas.AddChild(new Label { Name = "cashTxt" });
        cash.Pin(Anchors.TopLeft, new Vector2(20, 20), new Vector2(200, 40));
        var place = canvas.AddChild(new Button { Name = "placeBtn" });
        // Negative offsets lead inwards from the bottom right. The right edge lies 20 units in and
        // the width is 180, so the left edge is 200 units from the window's edge; vertically, 20 +
        // 60 gives 80.
        place.Pin(Anchors.BottomRight, new Vector2(-20, -20), new Vector2(180, 60));
        // Never pinned, so this relies on a new widget being anchored at the centre of its parent.
        var crosshair = canvas.AddChild(new Image { Name = "detectorIMG", Size = new Vector2(32, 32) });
        var backdrop = canvas.AddChild(new Panel());
        backdrop.Stretch();
        var inset = canvas.AddChild(new Panel());
        // The insets run left, top, right, bottom, as the expected rectangle below shows.
        inset.Stretch(10, 20, 30, 40);

        var screen = new Vector2(w, h);
        canvas.Layout(screen);
        // The smaller ratio wins so the whole design fits: 1000x720 gives min(0.78, 1) = 0.78, and
        // 2560x1080 gives min(2, 1.5) = 1.5.
        var k = MathF.Min(w / 1280f, h / 720f);

        AssertRect(new RectF(20 * k, 20 * k, 200 * k, 40 * k), cash.ScreenRect);
        AssertRect(new RectF(w - 200 * k, h - 80 * k, 180 * k, 60 * k), place.ScreenRect);
        AssertNear(screen / 2, crosshair.ScreenRect.Center);
        AssertNear(new Vector2(32 * k), crosshair.ScreenRect.Size);
        AssertRect(new RectF(0, 0, w, h), backdrop.ScreenRect);
        AssertRect(RectF.FromMinMax(new Vector2(10, 20) * k, screen - new Vector2(30, 40) * k), inset.ScreenRect);
        Assert.Equal(k, cash.ScreenScale, 4);
    }

    [Theory]
    [InlineData(1920, 1080, 1.0f, 1.5f)]
    [InlineData(1920, 1080, 0.6f, 0.9f)]
    [InlineData(1920, 1080, 0.5f, 0.8f)] // never below the fit of a 1024x576 window
    [InlineData(3840, 2160, 0.5f, 1.5f)]
    [InlineData(1280, 720, 0.5f, 0.8f)]
    [InlineData(1024, 576, 0.5f, 0.8f)]
    [InlineData(800, 450, 0.5f, 0.625f)] // smaller than that: the layout still fits the window
    [InlineData(1920, 1080, 7f, 1.5f)] // out of range: kept within it
    [InlineData(1920, 1080, float.NaN, 1.5f)]
    public void The_interface_size_scales_the_layout_but_not_below_a_readable_size(int w, int h, float size, float expected)
    {
        // The expected scale is the window's fit times the size, raised to 0.8 if lower, but never
        // above the fit. At 1920x1080 the fit is 1.5, so 0.5 gives 0.75 and is raised to 0.8; at
        // 800x450 the fit of 0.625 is itself the limit. A size of 7 or NaN acts as 1.
        var canvas = new Canvas { InterfaceScale = size };
        var cash = canvas.AddChild(new Label());
        cash.Pin(Anchors.BottomRight, new Vector2(-20, -20), new Vector2(200, 40));
        canvas.Layout(new Vector2(w, h));
        Assert.Equal(expected, cash.ScreenScale, 4);
        Assert.Equal(expected, canvas.DesignScale(new Vector2(w, h)), 4);
        // Still pinned to its corner, whatever the scale.
        Assert.Equal(w - 20 * expected, cash.ScreenRect.Right, 2);
    }

    [Fact]
    public void Children_lay_out_inside_their_parent_and_scale_with_it()
    {
        var canvas = new Canvas();
        var panel = canvas.AddChild(new Panel { Size = new Vector2(400, 200) });
        var close = panel.AddChild(new Button());
        close.Pin(Anchors.TopRight, new Vector2(-10, 10), new Vector2(40, 40));
        // The anchors span the parent's width, so Size.X is a difference from it: 400 - 20 = 380.
        // The pivot on the bottom edge puts the bar's top at 460 - 10 = 450.
        var bar = panel.AddChild(new Slider { AnchorMin = new Vector2(0, 1), AnchorMax = new Vector2(1, 1), Pivot = new Vector2(0.5f, 1), Size = new Vector2(-20, 10) });

        canvas.Layout(new Vector2(1280, 720));
        // Centred without a pin: (1280 - 400) / 2 = 440 and (720 - 200) / 2 = 260.
        AssertRect(new RectF(440, 260, 400, 200), panel.ScreenRect);
        AssertRect(new RectF(790, 270, 40, 40), close.ScreenRect);
        AssertRect(new RectF(450, 450, 380, 10), bar.ScreenRect);

        // A pop-in at half scale shrinks about the panel's centre, children included.
        panel.Scale = 0.5f;
        canvas.Layout(new Vector2(1280, 720));
        AssertRect(new RectF(540, 310, 200, 100), panel.ScreenRect);
        // The offset shrinks along with the button: the panel's right edge at 740, less 5 of
        // margin and 20 of width, gives 715.
        AssertRect(new RectF(715, 315, 20, 20), close.ScreenRect);
        Assert.Equal(0.5f, close.ScreenScale, 4);
    }

    [Fact]
    public void Stacks_line_up_active_children_and_fit_their_content()
    {
        var canvas = new Canvas();
        // The height of 0 is replaced by the fitted content; the width stays 300 and leaves 290
        // for children inside the padding.
        var stack = canvas.AddChild(new Stack { Spacing = 10, Padding = Insets.All(5), FitContent = true, Size = new Vector2(300, 0) });
        stack.Pin(Anchors.TopLeft, Vector2.Zero, stack.Size);
        var a = stack.AddChild(new Label { Size = new Vector2(50, 40) });
        // The height of 999 would stand out in the sum below if an inactive child took up space,
        // and so would one more gap of 10.
        var hidden = stack.AddChild(new Label { Size = new Vector2(50, 999), Active = false });
        var b = stack.AddChild(new Label { Size = new Vector2(50, 60) });
        // With stretching off, children keep their own height and are centred: the 20 high icon
        // starts 5 below the row's top, at 130.
        var row = stack.AddChild(new Stack { Direction = StackDirection.Horizontal, Spacing = 4, StretchChildren = false, Size = new Vector2(0, 30) });
        var icon = row.AddChild(new Image { Size = new Vector2(20, 20) });
        var text = row.AddChild(new Label { Size = new Vector2(100, 30) });

        canvas.Layout(new Vector2(1280, 720));

        Assert.Equal(5 + 40 + 10 + 60 + 10 + 30 + 5, stack.Size.Y);
        AssertRect(new RectF(5, 5, 290, 40), a.ScreenRect);
        AssertRect(new RectF(5, 55, 290, 60), b.ScreenRect);
        AssertRect(new RectF(5, 125, 290, 30), row.ScreenRect);
        AssertRect(new RectF(5, 130, 20, 20), icon.ScreenRect); // centred across the row
        // Starts after the padding, the icon and the gap: 5 + 20 + 4 = 29.
        AssertRect(new RectF(29, 125, 100, 30), text.ScreenRect);
        Assert.DoesNotContain(canvas.DrawList.ToArray(), d => d.Widget == hidden);
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_tree_and_a_transparent_group_is_not_drawn()
    {
        var canvas = new Canvas();
        var panel = canvas.AddChild(new Panel { Alpha = 0.5f });
        var inner = panel.AddChild(new Widget { Alpha = 0.5f });
        var label = inner.AddChild(new Label());

        canvas.Layout(new Vector2(1280, 720));
        Assert.Equal(0.25f, label.EffectiveAlpha, 4);
        // The label is the deepest widget and so the last one drawn; it must be drawn with the
        // product 0.5 * 0.5, not its own alpha.
        Assert.Equal(0.25f, canvas.DrawList[^1].Alpha, 4);

        panel.Alpha = 0f;
        // Layout returns the draw list, which has to be empty even though the label's own alpha is
        // untouched.
        Assert.True(canvas.Layout(new Vector2(1280, 720)).IsEmpty);
    }

    [Fact]
    public void Layout_and_pointer_routing_do_not_allocate_once_warm()
    {
        var canvas = new Canvas();
        var list = canvas.AddChild(new ScrollList());
        for (var i = 0; i < 20; i++) list.Content.AddChild(new Button { Text = "row", Size = new Vector2(0, 40) });
        var input = new Input.InputState { MousePosition = new Vector2(640, 360), ScrollDelta = -1 };
        input.SetMouseButton(Input.MouseButton.Left, true);
        // One pass of each call first, so that buffers which grow on first use are not counted.
        canvas.ProcessInput(input);
        canvas.Layout(new Vector2(1920, 1080));

        // Counts this thread only, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            canvas.Layout(new Vector2(1920, 1080));
            // The input is left as it was, so each pass routes the same held button and wheel
            // step.
            canvas.ProcessInput(input);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void AssertRect(RectF expected, RectF actual)
    {
        AssertNear(expected.Min, actual.Min);
        AssertNear(expected.Size, actual.Size);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < Eps, $"expected {expected}, got {actual}");
}
