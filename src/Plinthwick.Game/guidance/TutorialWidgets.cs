using System.Numerics;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>The tutorial's interface: instruction panel at the top left, the control hints, the hands on buttons.</summary>
public static class TutorialWidgets
{
    public static void Build(Canvas canvas, TutorialContent c)
    {
        var root = HudBuilder.Build(canvas);
        var panel = root.AddChild(new Widget { Name = "tutorialPanel", SortOrder = 40 });
        panel.Stretch();
        c.tutorialPanel = panel;

        var box = panel.AddChild(new Panel { Name = "instuctionPanel", RaycastTarget = false, Active = false, Outline = UITheme.Accent });
        box.Pin(Anchors.TopLeft, PanelAt, PanelSize);
        c.instuctionPanel = box;
        c.headingTxt = box.AddChild(new Label { Name = "headingTxt", Text = "Tutorial", FontSize = 22f, Color = UITheme.Accent });
        c.headingTxt.Pin(Anchors.TopLeft, new Vector2(16f, 6f), new Vector2(304f, 30f));
        c.instructionTxt = box.AddChild(new Label { Name = "tutorialInstructionTxt", FontSize = 21f, Wrap = true, VerticalAlignment = TextVAlign.Top });
        c.instructionTxt.Pin(Anchors.TopLeft, new Vector2(16f, 40f), new Vector2(304f, 72f));

        c.touchPadHint = Hint(panel, "touchPadHint", "Look around", "Hold the left mouse button and move the mouse");
        var mouse = c.touchPadHint.AddChild(new Panel { Name = "touchPadMouse", Color = UITheme.Button, CornerRadius = 26f, RaycastTarget = false });
        mouse.Pin(Anchors.TopLeft, new Vector2(30f, 22f), new Vector2(52f, 76f));
        var left = mouse.AddChild(new Image { Name = "touchPadMouseButton", Color = UITheme.Accent, CornerRadius = 10f });
        left.Pin(Anchors.TopLeft, new Vector2(4f, 4f), new Vector2(21f, 30f));

        c.joystickHint = Hint(panel, "joystickHint", "Walk", "Move with W A S D (or the arrow keys)");
        Key(c.joystickHint, "W", new Vector2(50f, 14f));
        Key(c.joystickHint, "A", new Vector2(12f, 56f));
        Key(c.joystickHint, "S", new Vector2(50f, 56f));
        Key(c.joystickHint, "D", new Vector2(88f, 56f));
        c.joystickHint.SetActive(false);
    }

    /// <summary>The hands on the buttons they point at; the panels carrying them are built when their managers wake.</summary>
    public static void AddHands(Canvas canvas, TutorialContent c)
    {
        AddHand(canvas, c, TutorialContent.Hand2, "buyBtn");
        AddHand(canvas, c, TutorialContent.Hand3, UICanvas.LeaveCheckoutButtonName);
        AddHand(canvas, c, TutorialContent.Hand4, "quickDeliveryBtn");
        AddHand(canvas, c, TutorialContent.SliderHand, "priceSlider", onCorner: false);
    }

    /// <summary>A pulsing ring laid over a button, so a click on the button still reaches it.</summary>
    public static void AddHand(Canvas canvas, TutorialContent c, string hand, string button, bool onCorner = true)
    {
        var target = canvas.Find(button);
        if (target is null || c.hands.ContainsKey(hand)) return;
        var ring = target.AddChild(new Image { Name = hand, Sprite = "ring", Color = HandColour, FillAmount = 1f, Active = false, RaycastTarget = false });
        // Centred on a button's corner, so only a quarter of it lies on the button and a short label ("Add", "[N] Now")
        // stays readable; on the slider, over the handle to drag.
        var d = MathF.Min(48f, target.Size.Y);
        if (onCorner)
        {
            ring.Pin(Anchors.BottomRight, Vector2.Zero, new Vector2(d, d));
            ring.Pivot = Anchors.Center;
        }
        else ring.Pin(Anchors.Center, Vector2.Zero, new Vector2(64f, 64f));
        var dot = ring.AddChild(new Image { Name = hand + "Dot", Sprite = "circle", Color = HandColour, RaycastTarget = false });
        var dotSize = onCorner ? d / 3f : 16f;
        dot.Pin(Anchors.Center, Vector2.Zero, new Vector2(dotSize, dotSize));
        c.hands[hand] = ring;
    }

    public static readonly Color HandColour = new(1f, 0.85f, 0.2f, 1f);

    /// <summary>Under the cash figures, clear of the price panel in the middle of the screen.</summary>
    public static readonly Vector2 PanelAt = new(16f, 124f), PanelSize = new(336f, 118f);

    /// <summary>While the laptop is open: its empty strip under the product list, clear of the tabs and rows.</summary>
    public static readonly Vector2 LaptopPanelAt = new(32f, 570f), LaptopPanelSize = new(600f, 76f);

    public static void PlaceInstruction(TutorialContent c, bool overLaptop)
    {
        c.instuctionPanel.Pin(Anchors.TopLeft, overLaptop ? LaptopPanelAt : PanelAt, overLaptop ? LaptopPanelSize : PanelSize);
        var textWidth = (overLaptop ? LaptopPanelSize.X : PanelSize.X) - 32f;
        c.headingTxt.Pin(Anchors.TopLeft, new Vector2(16f, overLaptop ? 2f : 6f), new Vector2(textWidth, 30f));
        c.instructionTxt.Pin(Anchors.TopLeft, new Vector2(16f, overLaptop ? 32f : 40f), new Vector2(textWidth, overLaptop ? 40f : 72f));
    }

    private static Widget Hint(Widget parent, string name, string title, string text)
    {
        var hint = parent.AddChild(new Panel { Name = name, RaycastTarget = false, Outline = UITheme.Accent });
        hint.Pin(Anchors.Bottom, new Vector2(0f, -190f), new Vector2(560f, 120f));
        var t = hint.AddChild(new Label { Name = name + "Title", Text = title, FontSize = 26f, Color = UITheme.Accent });
        t.Pin(Anchors.TopLeft, new Vector2(150f, 14f), new Vector2(390f, 34f));
        var l = hint.AddChild(new Label { Name = name + "Text", Text = text, FontSize = 22f, Wrap = true, VerticalAlignment = TextVAlign.Top });
        l.Pin(Anchors.TopLeft, new Vector2(150f, 52f), new Vector2(390f, 60f));
        return hint;
    }

    private static void Key(Widget hint, string letter, Vector2 at)
    {
        var key = hint.AddChild(new Panel { Name = "key" + letter, Color = UITheme.Button, CornerRadius = 6f, RaycastTarget = false, Outline = UITheme.Text });
        key.Pin(Anchors.TopLeft, at, new Vector2(34f, 34f));
        var l = key.AddChild(new Label { Name = "key" + letter + "Txt", Text = letter, FontSize = 20f, Alignment = TextAlign.Center });
        l.Stretch();
    }
}
