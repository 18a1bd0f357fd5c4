/*
 * Builds the boot screen out of plain widgets and hands four of them to a BootstrapManager, which
 * does the moving parts. Build runs once, top to bottom: analytics, services, widgets under one
 * stretched root, then the manager. From there the manager's Awake begins the scene load and its
 * Start runs the routine that drives the bar, percentage, status lines and hint.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game.Services;

/// <summary>
/// The first scene of a launch: the services start first (they outlive it), then the boot screen, which loads the
/// game scene behind itself.
/// </summary>
public static class BootScene
{
    public const string Name = "Boot";
    public const string BarName = "loadingSlider";
    public const string PercentName = "loadingText";
    public const string StatusName = "texts";

    private static readonly Color Backdrop = new(0.07f, 0.08f, 0.09f);

    public static void Build(Scene scene, IRemoteAddress? remoteAddress, bool debugLog = true)
    {
        // The analytics manager first: it sets the process's number format and the log switch.
        scene.CreateObject("MyAnalyticsManager").AddComponent(new MyAnalyticsManager { EnabledLog = debugLog });
        // Must come before the boot routine runs: GameSettings reads false while
        // ServicesInitializer has no instance, and the routine waits on it with no time limit.
        ServicesInitializer.Ensure(scene, remoteAddress);
        var canvas = scene.Canvas;
        var root = canvas.AddChild(new Image { Name = "bootScreen", Color = Backdrop });
        root.Stretch();
        var band = root.AddChild(new Image { Name = "bootBand", Color = UITheme.Accent, RaycastTarget = false });
        band.Pin(Anchors.Center, new Vector2(0f, -150f), new Vector2(120f, 8f));
        var title = root.AddChild(new Label { Name = "bootTitle", Text = GameInfo.Title, FontSize = 64f, Alignment = TextAlign.Center });
        title.Pin(Anchors.Center, new Vector2(0f, -200f), new Vector2(800f, 80f));
        var tagline = root.AddChild(new Label { Name = "bootTagline", Text = "Building supplies market", FontSize = 22f, Color = UITheme.MutedText, Alignment = TextAlign.Center });
        tagline.Pin(Anchors.Center, new Vector2(0f, -118f), new Vector2(800f, 32f));

        var bar = root.AddChild(new Slider { Name = BarName, ShowHandle = false, Interactable = false });
        bar.Pin(Anchors.Center, new Vector2(-40f, -40f), new Vector2(640f, 22f));
        // The starting text matters: fills without a duration leave the label alone, so it still
        // reads "0%" while scene loading takes the bar to 0.5.
        var percent = root.AddChild(new Label { Name = PercentName, Text = "0%", FontSize = 26f, Alignment = TextAlign.Right });
        percent.Pin(Anchors.Center, new Vector2(330f, -40f), new Vector2(100f, 34f));
        // Top alignment keeps the first line in place as the routine appends more, eight by the
        // end.
        var status = root.AddChild(new Label
        {
            Name = StatusName,
            FontSize = 18f,
            Color = UITheme.MutedText,
            VerticalAlignment = TextVAlign.Top,
        });
        status.Pin(Anchors.Center, new Vector2(-40f, 90f), new Vector2(640f, 200f));
        // Starts hidden; the routine shows it once the bar reaches 1, since skip input is read
        // only in that last wait.
        var hint = root.AddChild(new Label { Name = "bootHint", Text = "Any key or a click on the full bar goes straight in", FontSize = 16f, Color = UITheme.MutedText, Alignment = TextAlign.Center, Active = false });
        hint.Pin(Anchors.Bottom, new Vector2(0f, -40f), new Vector2(800f, 28f));

        // The widgets are set in the initializer because Awake already writes to the bar and
        // status; a null one is skipped silently.
        scene.CreateObject("BootstrapManager").AddComponent(new BootstrapManager
        {
            loadingSlider = bar,
            loadingText = percent,
            texts = status,
            skipHint = hint,
        });
    }
}
