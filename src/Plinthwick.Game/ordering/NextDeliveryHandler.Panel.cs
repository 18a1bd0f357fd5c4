/*
 * Creates the widgets that the rest of NextDeliveryHandler works on. Awake calls BuildPanel before
 * it registers the handler with the hub, so the panel, time label and buttons exist by the time
 * others can reach them.
 */
using System.Numerics;
using Plinthwick.Engine.Input;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

// The next-delivery panel beside the cash figures, and the "new delivery arrived" notice under it.
public sealed partial class NextDeliveryHandler
{
    public const string ArrivedText = "New Delivery Arrived!";

    private void BuildPanel()
    {
        var root = HudBuilder.Build(Scene.Canvas);
        // Starts hidden, which also holds the queue: Update returns early until ShowPanel makes
        // this panel active.
        var p = root.AddChild(new Panel { Name = "nextDeliveryPanel", Active = false, SortOrder = 35 });
        // Narrow enough to end clear of the open/closed badge in the top middle.
        p.Pin(Anchors.TopLeft, new Vector2(262f, 16f), new Vector2(262f, 96f));
        panel = p;
        LaptopWidgets.Muted(p, "nextDeliveryCaption", "Next delivery", new Vector2(12f, 6f), new Vector2(130f, 24f));
        timeText = LaptopWidgets.Text(p, "timeText", "0:00", new Vector2(12f, 32f), new Vector2(84f, 52f), 32f);
        quickDeliveryBtn = LaptopWidgets.Button(p, "quickDeliveryBtn", "Now", new Vector2(98f, 8f), new Vector2(74f, 80f),
            QuicklyDelivery, "N", Key.N, 16f);
        // Shows the energy price inside the button; it stays blank until ShowPanel draws a price.
        speedTxt1 = quickDeliveryBtn.AddChild(new Label { Name = "speedTxt1", FontSize = 16f, Alignment = TextAlign.Center, Color = UITheme.Accent });
        speedTxt1.Pin(Anchors.Bottom, new Vector2(0f, -4f), new Vector2(70f, 22f));
        watchVidAdBtn = LaptopWidgets.Button(p, "watchVidAdBtn", "Video", new Vector2(178f, 8f), new Vector2(74f, 80f), watchVid, "B", Key.B, 16f);

        var arrived = LaptopWidgets.NoticePanel(root, "newDeliveryArrived", "newDeliveryArrivedTxt", ArrivedText, new Vector2(420f, 64f));
        arrived.Color = new Engine.Rendering.Color(0.13f, 0.45f, 0.22f, 0.95f);
        // Pinned a second time because NoticePanel centres what it creates. At 128 it clears the
        // delivery panel, which ends at 16 + 96 = 112.
        arrived.Pin(Anchors.Top, new Vector2(0f, 128f), new Vector2(420f, 64f));
        if (Hub is not null) Hub.newDeliveryArrivedPanel = arrived;
    }
}
