using System.Numerics;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>The play view's notice that a licence can now be bought: under the store level and the day clock, pointing to the laptop.</summary>
public static class LicenceNotice
{
    public const string Name = "licenseAvailableNotice";
    public const string Text = "New licence available!\nBuy it on the laptop: Manage tab.";

    public static Widget Build(Canvas canvas)
    {
        var root = HudBuilder.Build(canvas);
        var existing = root.Find(Name);
        if (existing is not null) return existing;
        var panel = root.AddChild(new Panel { Name = Name, Active = false, RaycastTarget = false, Color = new Engine.Rendering.Color(0.94f, 0.54f, 0.14f, 0.92f), CornerRadius = 10f });
        panel.Pin(Anchors.TopRight, new Vector2(-16f, 184f), new Vector2(250f, 62f));
        var label = panel.AddChild(new Label { Name = "licenseAvailableTxt", Text = Text, Alignment = TextAlign.Center, Wrap = true, FontSize = 17f });
        label.Stretch(8f, 4f, 8f, 4f);
        return panel;
    }
}
