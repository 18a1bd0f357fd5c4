/*
 * Builds two widgets, both inactive, under the root that HudBuilder returns, and hands them to the
 * hub through rateUsPrePanel and rateUsPanel. Nothing here shows them or times the step from
 * thanks to question; the two buttons only call back into the hub. Build has to run before the
 * hub's fields refer to these widgets.
 */
using System.Numerics;
using Plinthwick.Engine.Input;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>The rate-us prompt: a short thank-you that pops up first, then the question with Rate and Later.</summary>
public static class RateUsPanel
{
    public const string PanelName = "rateUsPanel", PrePanelName = "rateUsThanks";
    public const string RateButtonName = "rateUsBtn", LaterButtonName = "rateUsLaterBtn";
    public const string Title = "Enjoying Plinthwick?";
    public const string Message = "A rating takes a minute and helps the store grow.";
    public const string ThanksText = "Thanks for shopping with us!";

    public static void Build(Canvas canvas, UICanvas hub)
    {
        var root = HudBuilder.Build(canvas);
        // Raycasts are off here and on the label, so the line does not take clicks meant for what
        // lies under it; order 36 ranks it just above the question's 35.
        var thanks = root.AddChild(new Panel { Name = PrePanelName, Active = false, RaycastTarget = false, Color = UITheme.Accent, CornerRadius = 10f, SortOrder = 36 });
        thanks.Pin(Anchors.Top, new Vector2(0f, 190f), new Vector2(420f, 48f));
        var line = thanks.AddChild(new Label { Name = "rateUsThanksTxt", Text = ThanksText, FontSize = 20f, Alignment = TextAlign.Center, RaycastTarget = false });
        line.Stretch(8f, 4f, 8f, 4f);
        hub.rateUsPrePanel = thanks;

        var panel = root.AddChild(new Panel { Name = PanelName, Active = false, Modal = true, SortOrder = 35, CornerRadius = 12f });
        panel.Pin(Anchors.Center, new Vector2(0f, 40f), new Vector2(520f, 230f));
        LaptopWidgets.Text(panel, "rateUsTitleTxt", Title, new Vector2(24f, 18f), new Vector2(472f, 40f), 28f, TextAlign.Center);
        LaptopWidgets.Muted(panel, "rateUsMessageTxt", Message, new Vector2(24f, 70f), new Vector2(472f, 30f), 19f).Alignment = TextAlign.Center;
        // The buttons share the 520 width evenly: 24 + 226 ends at 250, a gap of 20 follows, and
        // 270 + 226 ends at 496, leaving 24 on the right.
        var rate = LaptopWidgets.Button(panel, RateButtonName, "Rate", new Vector2(24f, 146f), new Vector2(226f, 60f), () => hub.rateUsLink(GameInfo.RateUsUrl), "Enter", Key.Enter);
        rate.NormalColor = UITheme.Accent;
        LaptopWidgets.Button(panel, LaterButtonName, "Later", new Vector2(270f, 146f), new Vector2(226f, 60f), hub.CloseRateUs, "Esc", Key.Escape);
        hub.rateUsPanel = panel;
    }
}
