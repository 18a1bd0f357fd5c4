using System.Numerics;
using Plinthwick.Engine.Input;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>The pieces both payment pads are made of, in the one panel style, pinned from the top-left of their parent.</summary>
public static class PadWidgets
{
    public static readonly Color DisplayBack = new(0.05f, 0.06f, 0.07f, 1f);
    public static readonly Color BadgeCount = UITheme.Accent;
    public static readonly Color BadgeVideo = new(0.80f, 0.20f, 0.28f, 1f);

    /// <summary>A pad: a panel on the right of the counter view, hidden until the customer pays.</summary>
    public static Panel Pad(Canvas canvas, string name, Vector2 size)
    {
        var panel = canvas.AddChild(new Panel { Name = name, Active = false, SortOrder = 20 });
        // Bottom right, clear of the figures in the top corners and of the day's clock under them.
        panel.Pin(Anchors.BottomRight, new Vector2(-24f, -12f), size);
        return panel;
    }

    public static Button Key(Widget parent, string name, string text, string hint, Key shortcut, Vector2 pos, Vector2 size, float font = 22f)
    {
        var b = parent.AddChild(new Button { Name = name, Text = text, KeyHint = hint, Shortcut = shortcut, FontSize = font });
        b.Pin(Anchors.TopLeft, pos, size);
        return b;
    }

    public static Label Text(Widget parent, string name, string text, Vector2 pos, Vector2 size, float font, TextAlign align = TextAlign.Left)
    {
        var l = parent.AddChild(new Label { Name = name, Text = text, FontSize = font, Alignment = align });
        l.Pin(Anchors.TopLeft, pos, size);
        return l;
    }

    /// <summary>A caption over a figure, like the register's screen shows it; returns the figure's label.</summary>
    public static Label Figure(Widget parent, string name, string caption, Vector2 pos, float width)
    {
        var c = Text(parent, name + "Caption", caption, pos, new Vector2(width, 24f), 16f);
        c.Color = UITheme.MutedText;
        return Text(parent, name, "", pos + new Vector2(0f, 24f), new Vector2(width, 36f), 28f);
    }

    /// <summary>The dark window a pad shows the amount in; returns its label.</summary>
    public static Label Display(Widget parent, string name, Vector2 pos, Vector2 size)
    {
        var back = parent.AddChild(new Image { Name = name + "Back", Color = DisplayBack, CornerRadius = 8f });
        back.Pin(Anchors.TopLeft, pos, size);
        var l = back.AddChild(new Label { Name = name, FontSize = 40f, Alignment = TextAlign.Right, Color = CashCounter.GivenRed });
        l.Stretch(16f, 0f, 16f, 0f);
        return l;
    }

    /// <summary>The autofill key with its count badge and its video badge behind the count text.</summary>
    public static AutoFillBadge AutoFillKey(Widget parent, string prefix, Vector2 pos, Vector2 size,
        out Label text, out Widget countBadge, out Widget videoBadge)
    {
        var b = Key(parent, prefix + "AutoFillBtn", "Auto Fill", "F", Engine.Input.Key.F, pos, size, 18f);
        countBadge = Badge(b, prefix + "AutoFillCount", BadgeCount);
        videoBadge = Badge(b, prefix + "AutoFillWatchAd", BadgeVideo);
        text = b.AddChild(new Label { Name = prefix + "AutoFillText", FontSize = 15f, Alignment = TextAlign.Center });
        text.Pin(Anchors.TopRight, new Vector2(10f, -10f), new Vector2(32f, 32f));
        return new AutoFillBadge(text, countBadge, videoBadge, b);
    }

    private static Image Badge(Widget button, string name, Color colour)
    {
        var badge = button.AddChild(new Image { Name = name, Sprite = "circle", Color = colour });
        badge.Pin(Anchors.TopRight, new Vector2(10f, -10f), new Vector2(32f, 32f));
        return badge;
    }
}
