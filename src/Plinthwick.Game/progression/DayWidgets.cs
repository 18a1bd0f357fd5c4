/*
 * Creates the widgets of the day cycle and hands most of them to the UICanvas, through whose
 * fields other classes show, move and fill them. GameTimer.Awake calls Build and straight
 * afterwards finds the clock label by name, as the clock is not stored in the hub. The end-of-day
 * panel, banner and fade start inactive: GameTimer.DayEnd sets off the panel's entrance, and
 * CharacterHandler slides the banner across. The clock and the warning belong to the HUD root,
 * while the other three are children of the canvas itself, with sort orders 40, 70 and 90.
 */
using System.Numerics;
using Plinthwick.Engine.Input;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// The day's widgets: the clock under the day and level figures, the end-of-day panel, the next-day banner, the
/// fade to black and the empty-shelves warning. Built once per scene and handed to the hub.
/// </summary>
public static partial class DayWidgets
{
    /// <summary>
    /// GameTimer looks the label up by this name; if it found none, ShowClock would return without
    /// updating anything.
    /// </summary>
    public const string ClockName = "timeTxt";
    public const string PanelName = "dayEndPanel";
    public const string BannerName = "nextDayPanelStarted";
    public const string FadeName = "imgFadeInFadeOut";
    public const string WarningName = "emptyShelvesWarning";
    public const string WarningText = "The shelves are empty! Order products on the laptop and fill the racks.";

    /// <summary>The empty-shelves warning: under the top figures, clear of the delivery panel.</summary>
    public const float WarningY = 150f;
    public static readonly Vector2 WarningSize = new(560f, 70f);

    /// <summary>Where the banner waits off screen, and where it leaves to.</summary>
    public const float BannerOffX = 1800f;

    public static void Build(Canvas canvas, UICanvas hub)
    {
        // The end-of-day panel stands for the whole set: once it exists, nothing is built again
        // and the hub's fields stay as they are.
        if (canvas.Find(PanelName) is not null) return;
        // Without a HUD root, the canvas itself becomes the parent of the clock and the warning.
        var root = canvas.Find(HudBuilder.RootName) ?? canvas;
        Clock(root);
        DayEndPanel(canvas, hub);
        Banner(canvas, hub);
        Fade(canvas, hub);
        // Despite the field's name, this panel carries the empty-shelves text. GameTimer checks it
        // each frame and switches it only when its state has to change.
        hub.warningNeedPlanksPanel = LaptopWidgets.NoticePanel(root, WarningName, "emptyShelvesWarningTxt", WarningText, WarningSize);
        hub.warningNeedPlanksPanel.Pin(Anchors.Top, new Vector2(0f, WarningY), WarningSize);
    }

    private static void Clock(Widget root)
    {
        var panel = root.AddChild(new Panel { Name = "clockPanel", RaycastTarget = false });
        panel.Pin(Anchors.TopRight, new Vector2(-16f, 120f), new Vector2(250f, 52f));
        var icon = panel.AddChild(new Image { Name = "clockIcon", Sprite = "ring", Color = UITheme.Accent });
        icon.Pin(Anchors.TopLeft, new Vector2(14f, 12f), new Vector2(28f, 28f));
        LaptopWidgets.Text(panel, "clockCaption", "Closes in", new Vector2(52f, 10f), new Vector2(110f, 32f), 20f).Color = UITheme.MutedText;
        // The "0:00" is a placeholder, replaced when GameTimer.Awake calls ShowClock after this
        // build.
        LaptopWidgets.Text(panel, ClockName, "0:00", new Vector2(160f, 6f), new Vector2(80f, 40f), 28f, TextAlign.Right);
    }

    private static void DayEndPanel(Canvas canvas, UICanvas hub)
    {
        // The outer panel is transparent and fills the canvas, so just the inner box is seen,
        // while the Modal flag applies to the outer one.
        var panel = canvas.AddChild(new Panel { Name = PanelName, Active = false, Modal = true, SortOrder = 40, Color = Color.Clear });
        panel.Stretch();
        var box = panel.AddChild(new Panel { Name = "dialogBox", CornerRadius = 16f });
        box.Pin(Anchors.Center, Vector2.Zero, new Vector2(640f, 560f));
        LaptopWidgets.Text(box, "dayEndHeading", "The store is closed for today", new Vector2(24f, 16f), new Vector2(592f, 44f), 30f, TextAlign.Center);
        Figure(box, "Cash", "earnedTxtVal", 70f, out var earned);
        Figure(box, "Spent on orders", "spentCashTxtVal", 112f, out var spent);
        // These rows and the chart take up 158 to 474 of the box, between the two large figures,
        // which end at 150, and the buttons, which start at 484. A taller chart would need the
        // buttons and box moved as well.
        hub.dayEndFigures = Figures(box);
        hub.dayEndPanel = panel;
        hub.dialogBox = box;
        hub.earnedTxtVal = earned;
        hub.spentCashTxtVal = spent;
        // GameTimer.DayEnd makes this button interactable again at each closing, through the hub
        // field.
        hub.btnDayEndWatchAd = LaptopWidgets.Button(box, "btnDayEndWatchAd", "Double The Earned Cash", new Vector2(24f, 484f),
            new Vector2(360f, 56f), hub.watchAdToDoubleEarnedCash, "V", Key.V);
        hub.btnDayEndWatchAd.NormalColor = UITheme.Accent;
        hub.btnDayEndPanel = LaptopWidgets.Button(box, "btnDayEndPanel", "OK", new Vector2(400f, 484f), new Vector2(216f, 56f),
            hub.dayEndPanelOKBtn, "Enter", Key.Enter);
    }

    /// <summary>
    /// The value starts blank and is returned through the out parameter, so the caller can keep it
    /// in the hub for later filling.
    /// </summary>
    internal static void Figure(Widget box, string caption, string name, float y, out Label value)
    {
        LaptopWidgets.Muted(box, name + "Caption", caption, new Vector2(40f, y + 4f), new Vector2(300f, 32f), 22f);
        value = LaptopWidgets.Text(box, name, "", new Vector2(340f, y), new Vector2(260f, 38f), 28f, TextAlign.Right);
    }

    private static void Banner(Canvas canvas, UICanvas hub)
    {
        var banner = canvas.AddChild(new Panel { Name = BannerName, Active = false, SortOrder = 70, Color = UITheme.Accent, RaycastTarget = false });
        // Centred at -1800 and 1400 wide, its right edge lies at -1100, out of sight on a canvas
        // less than 2200 wide. NextDayBanner sets this position again before each slide, because
        // the previous one ended on the right.
        banner.Pin(Anchors.Center, new Vector2(-BannerOffX, 0f), new Vector2(1400f, 140f));
        var text = banner.AddChild(new Label { Name = "nextDayTxt", Text = "", FontSize = 72f, Alignment = TextAlign.Center });
        text.Stretch();
        hub.nextDayPanelStarted = banner;
        hub.nextDayTxt = text;
    }

    private static void Fade(Canvas canvas, UICanvas hub)
    {
        var fade = canvas.AddChild(new Image { Name = FadeName, Active = false, SortOrder = 90, Color = Color.Black, RaycastTarget = false });
        // The negative margins carry the black past each edge, so no rim of the scene is left
        // uncovered.
        fade.Stretch(-4f, -4f, -4f, -4f);
        hub.imgFadeInFadeOut = fade;
    }
}
