/*
 * Lays out a side shop's on-screen controls in code and leaves their behaviour to the caller.
 * Build makes the Start, Leave and Receive buttons and the full-line notice under one root and
 * hands them back in a Widgets record, while BuyPanel makes a separate modal panel. Everything
 * except the root starts inactive, so nothing shows until other code switches it on.
 */
using System.Numerics;
using Plinthwick.Engine.Input;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>A side shop's buttons (Start, Leave, Receive Cash), its pay-line-full notice and its buy panel, alike in both shops.</summary>
public static class SideShopHud
{
    public sealed record Widgets(Button Start, Button Leave, Button Receive, Widget Full);

    /// <summary>
    /// Start and Leave get their click actions here. Receive gets none, so its action has to be
    /// bound through the returned record.
    /// </summary>
    public static Widgets Build(Canvas canvas, string hud, (string Start, string Leave, string Receive, string Full) names, Action start, Action leave)
    {
        var root = canvas.AddChild(new Widget { Name = hud });
        root.Stretch();
        var startBtn = root.AddChild(new Button { Name = names.Start, Text = "Start", KeyHint = "Space", Shortcut = Key.Space, Active = false });
        startBtn.Pin(Anchors.BottomRight, new Vector2(-24f, -24f), new Vector2(220f, 64f));
        startBtn.NormalColor = UITheme.Accent;
        startBtn.OnClick.AddListener(start);
        var leaveBtn = root.AddChild(new Button { Name = names.Leave, Text = "Leave", KeyHint = "Esc", Shortcut = Key.Escape, Active = false });
        leaveBtn.Pin(Anchors.BottomLeft, new Vector2(24f, -24f), new Vector2(220f, 56f));
        leaveBtn.OnClick.AddListener(leave);
        var receive = root.AddChild(new Button { Name = names.Receive, Text = "Receive Cash", KeyHint = "E", Shortcut = Key.E, Active = false });
        // Above the instruction line, which says what to do with it during the tours.
        receive.Pin(Anchors.Bottom, new Vector2(0f, -180f), new Vector2(260f, 64f));
        receive.NormalColor = UITheme.Accent;
        // The notice and its label both have RaycastTarget off, so this text strip does not take
        // clicks meant for what lies behind it.
        var full = root.AddChild(new Panel { Name = names.Full, Active = false, RaycastTarget = false, CornerRadius = 10f });
        full.Pin(Anchors.Top, new Vector2(0f, 120f), new Vector2(460f, 48f));
        var fullText = full.AddChild(new Label { Text = "The pay line is full: take the payments.", FontSize = 20f, RaycastTarget = false });
        fullText.Stretch();
        return new Widgets(startBtn, leaveBtn, receive, full);
    }

    /// <summary>The panel a closed door tag opens: the shop opens at no cost.</summary>
    public static Panel BuyPanel(Canvas canvas, string name, string title, (string Yes, string No) buttons, Action yes, Action no)
    {
        var panel = canvas.AddChild(new Panel { Name = name, Active = false, Modal = true, SortOrder = 34, CornerRadius = 12f });
        panel.Pin(Anchors.Center, Vector2.Zero, new Vector2(520f, 240f));
        LaptopWidgets.Text(panel, name + "Title", title, new Vector2(24f, 16f), new Vector2(472f, 40f), 28f);
        LaptopWidgets.Text(panel, name + "Text", "Open the shop? It costs nothing.", new Vector2(24f, 66f), new Vector2(472f, 36f), 20f);
        // The two buttons fill the 520-wide panel evenly: 24 + 226 ends at 250, a gap of 20 leads
        // to 270, and 270 + 226 ends at 496, leaving 24 on the right. Change one width and the
        // other offsets must follow.
        var yesBtn = LaptopWidgets.Button(panel, buttons.Yes, "Open", new Vector2(24f, 156f), new Vector2(226f, 60f), yes, "Enter", Key.Enter);
        yesBtn.NormalColor = UITheme.Accent;
        LaptopWidgets.Button(panel, buttons.No, "Close", new Vector2(270f, 156f), new Vector2(226f, 60f), no, "Esc", Key.Escape);
        return panel;
    }
}
