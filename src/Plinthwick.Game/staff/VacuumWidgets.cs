/*
 * Builds the widgets shown for vacuuming and wires them to the hub and the dirt meter. Build puts
 * a full-size group under the HUD root, or under the canvas when that root is missing, and fills
 * it with two buttons and a meter panel. Clicks go to the hub's methods; the percent text and the
 * fill bar are handed to the meter. The group starts inactive, and the hub's ShowVacuumControls
 * switches it on.
 */
using System.Numerics;
using Plinthwick.Engine.Input;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>The vacuum group: the button that hands the player the vacuum, its pointing hint, and the dirt left.</summary>
public static class VacuumWidgets
{
    public const string GroupName = "vacuumCleanerUI";
    public const string ButtonName = "vaccumCleanerBtn";
    public const string PercentName = "cleanPercnt";
    /// <summary>
    /// The hub finds the button by this name to hide it once the robot has been sent off.
    /// </summary>
    public const string RobotButtonName = "robotBtn";

    public static void Build(Canvas canvas, UICanvas hub, DirtMeter meter)
    {
        var root = canvas.Find(HudBuilder.RootName) ?? canvas;
        var group = root.Find(GroupName) ?? root.AddChild(new Widget { Name = GroupName, Active = false });
        group.Stretch();
        var button = group.AddChild(new Button { Name = ButtonName, Text = "Vacuum", KeyHint = "G", Shortcut = Key.G, NormalColor = UITheme.Accent });
        button.Pin(Anchors.BottomRight, new Vector2(-24f, -24f), new Vector2(220f, 56f));
        // The hub shows and hides the button's child at index 0, so a child added ahead of this
        // hint would be toggled instead.
        var hint = button.AddChild(new Image { Name = "vacuumHint", Sprite = "ring", Color = Color.White.WithAlpha(0.8f), RaycastTarget = false });
        hint.Pin(Anchors.TopLeft, new Vector2(-18f, -18f), new Vector2(36f, 36f));
        button.OnClick.AddListener(hub.onVaccumMachine);
        var robot = group.AddChild(new Button { Name = RobotButtonName, Text = "Send the robot", KeyHint = "T", Shortcut = Key.T });
        // Sits above the vacuum button: 24 margin + 56 height + 16 gap = 96.
        robot.Pin(Anchors.BottomRight, new Vector2(-24f, -96f), new Vector2(220f, 56f));
        robot.OnClick.AddListener(hub.startCleaningRobot);

        var meterPanel = group.AddChild(new Panel { Name = "dirtMeterPanel", RaycastTarget = false });
        meterPanel.Pin(Anchors.Top, new Vector2(0f, 110f), new Vector2(320f, 64f));
        LaptopWidgets.Muted(meterPanel, "dirtCaption", "Dirt left", new Vector2(16f, 6f), new Vector2(140f, 24f), 18f);
        meter.cleanPercnt = LaptopWidgets.Text(meterPanel, PercentName, "100%", new Vector2(200f, 4f), new Vector2(104f, 30f), 24f, TextAlign.Right);
        var bar = meterPanel.AddChild(new Image { Name = "dirtBarTrack", Color = UITheme.Track, CornerRadius = 6f });
        bar.Pin(Anchors.TopLeft, new Vector2(16f, 38f), new Vector2(288f, 14f));
        meter.cachedImage = bar.AddChild(new Image { Name = "dirtFill", Color = new Color(0.43f, 0.85f, 0.55f), CornerRadius = 6f, FillAmount = 0f });
        meter.cachedImage.Stretch();

        // ShowVacuumControls does nothing while this is null.
        hub.vaccumUICanvas = group;
        hub.vaccumCleanerBtn = button;
    }
}
