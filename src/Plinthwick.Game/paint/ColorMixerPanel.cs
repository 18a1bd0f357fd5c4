/*
 * Lays out the paint mixing panel in code and hands its widgets to a ColorMixer, which does the
 * choosing, matching and hinting. Build makes the panel and mixer first, lets the private helpers
 * add the columns, colour buttons, pop-up and hand, storing the widgets in the mixer's fields, and
 * attaches the mixer to a scene object last. Nothing here reacts to play afterwards: the texts,
 * colours and visibility set here are starting values that the mixer rewrites. Child order, widget
 * names and button order matter, because the mixer looks things up by them.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Input;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// Builds the mixing panel of the machine view at the right of the screen, clear of the machine in the middle: the
/// wanted colour and the current mix side by side with their numbers, the match line, the eight colour buttons (keys
/// 1 to 8, each with its name and values), See result, the hint with its stock, and the result pop-up.
/// </summary>
public static class ColorMixerPanel
{
    public const string PanelName = "colorMixerPanelUI", HintButtonName = "paintHintBtn", SeeResultButtonName = "seeResultBtn";
    public const string HandName = "paintColorHand";
    public static readonly Vector2 PanelSize = new(440f, 440f);

    /// <summary>
    /// Four columns fill the 440 wide panel evenly: 16 + 4 * 96 + 3 * 8 = 424, which leaves 16 on
    /// the right as on the left.
    /// </summary>
    private const float ButtonW = 96f, ButtonH = 82f, Gap = 8f, GridTop = 158f;
    /// <summary>
    /// The near-white outline drawn round colour pictures, not a fill, so that a dark colour still
    /// stands out from the panel.
    /// </summary>
    private static readonly Color Swatch = new(1f, 1f, 1f, 0.9f);

    public static string ButtonName(int index, PaintColorCatalogue colours) => colours.Buttons[index].Name;

    /// <summary>
    /// The panel starts inactive, so the caller or another part has to show it through panelRoot.
    /// Without a catalogue passed in, one is loaded here.
    /// </summary>
    public static ColorMixer Build(Scene scene, PaintColorCatalogue? colours = null)
    {
        colours ??= PaintColorCatalogue.Load(scene.Log);
        var panel = scene.Canvas.AddChild(new Panel { Name = PanelName, Active = false, SortOrder = 20, Outline = UITheme.Accent });
        // Under the day and clock box, above the Start button at the bottom right.
        panel.Pin(Anchors.TopRight, new Vector2(-16f, 178f), PanelSize);
        var mixer = new ColorMixer { panelRoot = panel };
        // The mixer's own list receives the colours; getRandomColor draws customers' wishes from
        // it and falls back to white when it is empty.
        mixer.setColors.AddRange(colours.SetColors);

        mixer.requireColor = Column(panel, "requireColor", ColorMixer.WantedHeading, 16f, out mixer.requireHeadingTxt, out mixer.requireInfoTxt, out _);
        mixer.resultColor = Column(panel, "resultColor", "Your mix", 228f, out _, out mixer.mixInfoTxt, out mixer.mixNamesTxt);
        mixer.matchOrNotTxt = LaptopWidgets.Text(panel, "matchOrNotTxt", "", new Vector2(16f, 124f), new Vector2(408f, 32f), 26f, TextAlign.Center);

        // The catalogue's order becomes the button index, and ColorMath.MixingTable names its
        // pairs by that index, so reordering the buttons changes which pairs hints and the tour
        // try.
        for (var i = 0; i < colours.Buttons.Count; i++) AddColorButton(panel, mixer, colours.Buttons[i], i);

        // Just below the two rows of buttons: 158 + 2 * 82 + 8 + 10 = 340. A third row of buttons
        // would run into this one.
        var rowY = GridTop + 2f * ButtonH + Gap + 10f;
        mixer.seeResultBtn = LaptopWidgets.Button(panel, ColorMixerPanel.SeeResultButtonName, "See result", new Vector2(16f, rowY), new Vector2(180f, 44f),
            () => mixer.seeResult(), "M", Key.M);
        // No click handler is given here: the mixer's Start calls ShowHintStock, which attaches
        // either the hint or the video offer according to the stock.
        var hint = panel.AddChild(new Button { Name = HintButtonName, Text = "Hint", KeyHint = "H", Shortcut = Key.H, FontSize = 20f });
        hint.Pin(Anchors.TopLeft, new Vector2(204f, rowY), new Vector2(220f, 44f));
        mixer.hintBtn = hint;
        var count = hint.AddChild(new Image { Name = "countObjOn", Sprite = "circle", Color = UITheme.Accent });
        count.Pin(Anchors.Right, new Vector2(-8f, 0f), new Vector2(32f, 32f));
        mixer.countObjOn = count;
        mixer.hintCountTxt = count.AddChild(new Label { Name = "hintCountTxt", FontSize = 18f, Alignment = TextAlign.Center });
        mixer.hintCountTxt.Stretch();
        // Shares the right end of the hint button with the count badge; ShowHintStock shows one
        // and hides the other.
        var watch = hint.AddChild(new Image { Name = "watchObjOn", Color = UITheme.Accent, CornerRadius = 8f, Active = false });
        watch.Pin(Anchors.Right, new Vector2(-6f, 0f), new Vector2(58f, 28f));
        var watchText = watch.AddChild(new Label { Name = "watchObjText", Text = $"Video +{ColorMixer.HintsPerVideo}", FontSize = 12f, Alignment = TextAlign.Center });
        watchText.Stretch();
        mixer.watchObjOn = watch;

        // The hint row is 44 high and 8 stays free below it, so the pop-up's top edge lies at 340
        // + 52 = 392 and its bottom at 436, just inside the panel's 440.
        BuildResult(panel, mixer, rowY + 52f);
        BuildHand(panel, mixer);
        // Attached only once the fields are filled, because the mixer's Start hides the marks,
        // hand and pop-up and writes the first readout through them.
        return scene.CreateObject("ColorMixer").AddComponent(mixer);
    }

    // A heading, a swatch and under it the colour's numbers; the mix column also names the colours mixed.
    private static Image Column(Panel panel, string name, string heading, float x, out Label? title, out Label? info, out Label? names)
    {
        title = LaptopWidgets.Text(panel, name + "Heading", heading, new Vector2(x, 6f), new Vector2(196f, 24f), 18f);
        var swatch = panel.AddChild(new Image { Name = name, Color = Color.White, CornerRadius = 8f, Outline = Swatch, OutlineWidth = 2f });
        swatch.Pin(Anchors.TopLeft, new Vector2(x, 32f), new Vector2(48f, 48f));
        // The name decides whether there is a names label: only "resultColor" gets one, and the
        // other column returns null.
        names = name == "resultColor"
            ? LaptopWidgets.Text(panel, "mixNamesTxt", ColorMixer.PickTwo, new Vector2(x + 56f, 32f), new Vector2(144f, 48f), 16f)
            : null;
        if (names is not null) names.Wrap = true;
        info = LaptopWidgets.Text(panel, name + "Info", "", new Vector2(x, 84f), new Vector2(200f, 40f), 15f);
        info.VerticalAlignment = TextVAlign.Top;
        return swatch;
    }

    private static void AddColorButton(Panel panel, ColorMixer mixer, PaintColorButton colour, int i)
    {
        // Index 5 falls in column 1 of row 1: x = 16 + 104 = 120, y = 158 + 90 = 248.
        var pos = new Vector2(16f + (i % 4) * (ButtonW + Gap), GridTop + (i / 4) * (ButtonH + Gap));
        // Counts up from the 1 key, so index 0 answers to 1 and index 8 to 9; a tenth button would
        // have no key.
        var key = i < 9 ? Key.D1 + i : Key.None;
        // The name is more than an identifier: ColorMath.ButtonColor looks for a colour word in
        // it, and a button without one mixes as white whatever its picture shows.
        var b = panel.AddChild(new Button { Name = colour.Name, Text = "", Shortcut = key, CornerRadius = 10f });
        b.Pin(Anchors.TopLeft, pos, new Vector2(ButtonW, ButtonH));
        // The selection mark comes first: the mixer finds it as the button's first child.
        var mark = b.AddChild(new Image { Name = colour.Name + "Frame", Color = Color.Clear, CornerRadius = 12f, Outline = UITheme.Accent, OutlineWidth = 5f, Active = false });
        mark.Stretch(-4f, -4f, -4f, -4f);
        // The mixer reads this image's colour when mixing, so tinting it for effect would change
        // the results.
        var picture = b.AddChild(new Image { Name = colour.Name + "Picture", Color = colour.Color, CornerRadius = 8f, Outline = Swatch, OutlineWidth = 1.5f });
        picture.Pin(Anchors.Top, new Vector2(0f, 5f), new Vector2(48f, 30f));
        var label = b.AddChild(new Label { Name = colour.Name + "Label", Text = $"[{i + 1}] {colour.Label}", FontSize = 16f, Alignment = TextAlign.Center });
        label.Pin(Anchors.Top, new Vector2(0f, 37f), new Vector2(ButtonW, 22f));
        var values = b.AddChild(new Label
        {
            Name = colour.Name + "Values",
            Text = $"{ColorMath.Byte(colour.Color.R)},{ColorMath.Byte(colour.Color.G)},{ColorMath.Byte(colour.Color.B)}",
            FontSize = 13f,
            Alignment = TextAlign.Center,
            Color = UITheme.MutedText,
        });
        values.Pin(Anchors.Top, new Vector2(0f, 59f), new Vector2(ButtonW, 18f));
        // Must follow the adding of the mark, since the mixer takes the button's first child as
        // its selection frame at this call.
        mixer.AddColorButton(b, picture, colour.Label);
    }

    // The pop-up under the buttons: first colour + second colour = what they make.
    private static void BuildResult(Panel panel, ColorMixer mixer, float y)
    {
        var result = panel.AddChild(new Image { Name = "hintPanelOn", Color = new Color(0.07f, 0.08f, 0.09f, 0.95f), CornerRadius = 10f });
        // Pivot in its middle, so it grows in from its centre.
        result.Pin(Anchors.Top, new Vector2(0f, y + 22f), new Vector2(408f, 44f));
        result.Pivot = Anchors.Center;
        mixer.hintPanelOn = result;
        mixer.imageTemp1 = ResultSwatch(result, "imageTemp1", 96f);
        Sign(result, "resultPlus", "+", 150f);
        mixer.imageTemp2 = ResultSwatch(result, "imageTemp2", 196f);
        Sign(result, "resultEquals", "=", 250f);
        mixer.imageTemp3 = ResultSwatch(result, "imageTemp3", 296f);
    }

    private static Image ResultSwatch(Widget parent, string name, float x)
    {
        var s = parent.AddChild(new Image { Name = name, Color = Color.White, CornerRadius = 6f, Outline = Swatch, OutlineWidth = 1.5f });
        s.Pin(Anchors.Left, new Vector2(x, 0f), new Vector2(34f, 34f));
        return s;
    }

    private static void Sign(Widget parent, string name, string text, float x)
    {
        var l = parent.AddChild(new Label { Name = name, Text = text, FontSize = 28f, Alignment = TextAlign.Center });
        l.Pin(Anchors.Left, new Vector2(x, 0f), new Vector2(40f, 40f));
    }

    // A ring with a dot, laid over the buttons without taking their clicks.
    private static void BuildHand(Panel panel, ColorMixer mixer)
    {
        var hand = panel.AddChild(new Image { Name = HandName, Sprite = "ring", Color = TutorialWidgets.HandColour, SortOrder = 5, RaycastTarget = false, Active = false });
        // Pinned from the same corner as the colour buttons, because the mixer moves the hand to a
        // button's position plus an offset: for the first button 16 + 0.72 * 96 = 85.12 across and
        // 158 + 24 = 182 down.
        hand.Pin(Anchors.TopLeft, Vector2.Zero, new Vector2(44f, 44f));
        hand.Pivot = Anchors.Center;
        // As the hand's first child, the dot is what startHandAnim grows from nothing.
        var dot = hand.AddChild(new Image { Name = HandName + "Dot", Sprite = "circle", Color = TutorialWidgets.HandColour, RaycastTarget = false });
        dot.Pin(Anchors.Center, Vector2.Zero, new Vector2(16f, 16f));
        mixer.handAnim = hand;
    }
}
