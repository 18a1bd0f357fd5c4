/*
 * Creates the HUD root under a canvas once and fills it; a later Build call on the same canvas
 * finds the root by name and returns it as it stands. The root is attached and stretched first,
 * then passed to the area builders in turn. BuildFigures makes its small widgets through Text,
 * Icon and Bar, which pin them from the top-left corner of their parent. No widget reference is
 * kept here, so the names are the link to code such as PlayerInputPolicy.
 */
using System.Numerics;
using Plinthwick.Engine.Input;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// Builds the play view's heads-up display under the canvas: figures at the top, crosshair and instruction line in the
/// middle, the box and rack buttons at the bottom right. Widgets carry the names the hub and scripts look them up by.
/// </summary>
public static partial class HudBuilder
{
    public const string RootName = "HUD";
    /// <summary>
    /// PlayerInputPolicy passes over the button of this name when it decides whether to show the
    /// free-cursor hint, so renaming must go through this constant.
    /// </summary>
    public const string SettingsButtonName = "settingsBtn";
    /// <summary>
    /// The cash panel ends at 16 + 96 = 112, which leaves a gap of 12 above the button.
    /// </summary>
    public const float SettingsButtonY = 124f;

    public static Widget Build(Canvas canvas)
    {
        var existing = canvas.Find(RootName);
        if (existing is not null) return existing;
        var root = canvas.AddChild(new Widget { Name = RootName });
        root.Stretch();
        BuildFigures(root);
        BuildCentre(root);
        BuildButtons(root);
        BuildRackPlacement(root);
        return root;
    }

    private static void BuildFigures(Widget root)
    {
        var cash = root.AddChild(new Panel { Name = "cashPanel" });
        cash.Pin(Anchors.TopLeft, new Vector2(16f, 16f), new Vector2(230f, 96f));
        cash.AddChild(Icon("cashIcon", "icon:cash", new Vector2(12f, 10f)));
        cash.AddChild(Text("cashTxt", "$100.00", new Vector2(60f, 8f), new Vector2(160f, 40f), 28f));
        cash.AddChild(Icon("speedIcon", "icon:energy", new Vector2(12f, 54f)));
        cash.AddChild(Text("speedTxt", "100", new Vector2(60f, 50f), new Vector2(60f, 36f), 22f));
        cash.AddChild(Bar("speedTxtVal", new Vector2(122f, 62f), new Vector2(96f, 14f)));

        var level = root.AddChild(new Panel { Name = "levelPanel" });
        // From a right anchor a negative x moves inwards, so -16 mirrors the cash panel's margin.
        level.Pin(Anchors.TopRight, new Vector2(-16f, 16f), new Vector2(250f, 96f));
        level.AddChild(Text("dayCaption", "Day", new Vector2(14f, 8f), new Vector2(60f, 36f), 22f));
        level.AddChild(Text("dayTxt", "1", new Vector2(74f, 8f), new Vector2(50f, 36f), 26f));
        level.AddChild(Text("levelCaption", "Level", new Vector2(130f, 8f), new Vector2(70f, 36f), 22f));
        level.AddChild(Text("storeLvlTxtCounting", "1", new Vector2(200f, 8f), new Vector2(40f, 36f), 26f));
        var bar = level.AddChild(Bar("storeSliderBar", new Vector2(14f, 60f), new Vector2(222f, 18f)));
        // The slider's own fill is made clear because the fillImg child draws the progress
        // instead, through its FillAmount.
        bar.FillColor = Color.Clear;
        var fill = bar.AddChild(new Image { Name = "fillImg", Color = UITheme.Accent, FillAmount = 0f, CornerRadius = 6f });
        fill.Stretch();

        var settings = root.AddChild(new Button { Name = SettingsButtonName, Text = "Settings", KeyHint = "O", Shortcut = Key.O, FontSize = 20f });
        settings.Pin(Anchors.TopLeft, new Vector2(16f, SettingsButtonY), new Vector2(170f, 44f));
        // The handler is looked up at click time, so the HUD can be built before it exists; with
        // no instance a click does nothing.
        settings.OnClick.AddListener(() => SettingHandler.Instance?.Open());
    }

    private static Label Text(string name, string text, Vector2 pos, Vector2 size, float font)
    {
        var label = new Label { Name = name, Text = text, FontSize = font };
        label.Pin(Anchors.TopLeft, pos, size);
        return label;
    }

    private static Image Icon(string name, string sprite, Vector2 pos)
    {
        var icon = new Image { Name = name, Sprite = sprite, Color = UITheme.Accent };
        icon.Pin(Anchors.TopLeft, pos, new Vector2(36f, 36f));
        return icon;
    }

    /// <summary>
    /// For display alone: with RaycastTarget off, the bar is no target for the pointer.
    /// </summary>
    private static Slider Bar(string name, Vector2 pos, Vector2 size)
    {
        var bar = new Slider { Name = name, ShowHandle = false, Interactable = false, RaycastTarget = false };
        bar.Pin(Anchors.TopLeft, pos, size);
        return bar;
    }

    /// <summary>
    /// Starts inactive, so the free-cursor hint ignores it until other code activates it. The
    /// offset counts from the bottom-right corner and needs negative values to stay on screen.
    /// </summary>
    private static Button KeyButton(string name, string text, string hint, Key key, Vector2 pos)
    {
        var b = new Button { Name = name, Text = text, KeyHint = hint, Shortcut = key, Active = false };
        b.Pin(Anchors.BottomRight, pos, new Vector2(220f, 56f));
        return b;
    }
}
