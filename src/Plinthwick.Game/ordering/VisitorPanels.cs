/*
 * Builds the two visitor pop-ups on a shared frame and wires their buttons to GetFreeBoxes or
 * UICanvas, which do the actual work. Both panels are built hidden, and the widgets that change
 * later are handed back: through the offer's fields for the free boxes, through the return value
 * and out parameter for the cash.
 */
using System.Numerics;
using Plinthwick.Engine.Input;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>The two visitors' pop-ups: the free-box offer of the businessman and the money bag's free cash.</summary>
public static class VisitorPanels
{
    public const string FreeBoxesText = "Watch a video and get 3 free boxes of products for your racks!";
    public const string FreeBoxesFreeText = "Take 3 free boxes of products for your racks!";

    public static Panel Pop(Widget root, string name)
    {
        var panel = root.AddChild(new Panel { Name = name, Active = false, Modal = true, SortOrder = 32, CornerRadius = 12f });
        // Two 250-wide buttons with 20 of space at the edges and between them fill the 560 width
        // exactly.
        panel.Pin(Anchors.Center, Vector2.Zero, new Vector2(560f, 250f));
        return panel;
    }

    public static void FreeBoxes(Widget root, GetFreeBoxes offer)
    {
        var panel = Pop(root, GetFreeBoxes.PanelName);
        offer.panel = panel;
        LaptopWidgets.Text(panel, "freeBoxesHeading", "Free boxes", new Vector2(20f, 14f), new Vector2(520f, 40f), 28f);
        offer.text = LaptopWidgets.Text(panel, "freeBoxesTxt", FreeBoxesText, new Vector2(20f, 60f), new Vector2(520f, 80f), 20f);
        offer.text.Wrap = true;
        offer.videoBtn = LaptopWidgets.Button(panel, "freeBoxesVideoBtn", "Watch Video", new Vector2(20f, 170f), new Vector2(250f, 60f),
            offer.watchVideoToGetFreeBoxes, "V", Key.V);
        offer.videoBtn.NormalColor = UITheme.Accent;
        // Takes the same rectangle as the video button, so the two are alternatives and would
        // overlap if both were active.
        offer.freeBtn = LaptopWidgets.Button(panel, "freeBoxesFreeBtn", "Take Them", new Vector2(20f, 170f), new Vector2(250f, 60f),
            offer.testBtn, "Enter", Key.Enter);
        offer.freeBtn.NormalColor = UITheme.Accent;
        LaptopWidgets.Button(panel, "freeBoxesCloseBtn", "Close", new Vector2(290f, 170f), new Vector2(250f, 60f), offer.closeFreeBoxesPanel, "Esc", Key.Escape);
    }

    public static Label FreeCash(Widget root, UICanvas hub, out Panel panel)
    {
        panel = Pop(root, "freeCashPanel");
        LaptopWidgets.Text(panel, "freeCashHeading", "Money bag", new Vector2(20f, 14f), new Vector2(520f, 40f), 28f);
        // Stays empty until setFreeCashValueFunc writes the bag's amount, just before it shows the
        // panel.
        var text = LaptopWidgets.Text(panel, "givenCash", "", new Vector2(20f, 60f), new Vector2(520f, 80f), 22f);
        text.Wrap = true;
        // The click does not hide the panel; addCash500 does, once the video is granted.
        var video = LaptopWidgets.Button(panel, "freeCashVideoBtn", "Watch Video", new Vector2(20f, 170f), new Vector2(250f, 60f),
            hub.freeCashBag250, "V", Key.V);
        video.NormalColor = UITheme.Accent;
        // Closing gives up the offer: crossMoneyBag also removes the bag from the world.
        LaptopWidgets.Button(panel, "freeCashCloseBtn", "Close", new Vector2(290f, 170f), new Vector2(250f, 60f), hub.crossMoneyBag, "Esc", Key.Escape);
        return text;
    }
}
