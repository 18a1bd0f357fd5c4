/*
 * Creates the sale panel's widgets and stores them in the fields that the conversation half of the
 * class fills, shows and hides. BuildPanel lays out a fixed 1000 by 560 panel, with Row, ButtonAt
 * and Hand making the repeated pieces. AddBubble is the one part used later, once for each spoken
 * line. Everything is placed by fixed offsets, so a change to one size has to be carried to its
 * neighbours.
 */
using System.Numerics;
using Plinthwick.Engine.Input;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

// The chat panel's widgets: the house card on the left, the chat in the middle, the buttons along the bottom.
public sealed partial class DialogManager
{
    public const string PanelName = "dealerCustomerConversationPanel";
    public const string ChatName = "chatRoomPanel";
    public static readonly Color DealerBubble = new(0.94f, 0.54f, 0.14f, 0.95f);
    public static readonly Color BuyerBubble = new(0.30f, 0.55f, 0.85f, 0.95f);

    /// <summary>Builds the (hidden) panel on the canvas and returns it.</summary>
    public DragArea chatGrip = null!;

    /// <summary>
    /// Has to run before setHouseInfo or startConversation, which write to the widgets made here.
    /// No click listener is attached in it; startConversation connects Next itself.
    /// </summary>
    public Panel BuildPanel(Canvas canvas)
    {
        var panel = canvas.AddChild(new Panel { Name = PanelName, Active = false, Modal = true });
        panel.Pin(Anchors.Center, Vector2.Zero, new Vector2(1000f, 560f));
        // The title row is a grip: the panel can be pushed aside to look at the house behind it.
        chatGrip = panel.AddChild(new DragArea { Name = "chatGrip", NormalColor = Color.Clear, HoverColor = Color.Clear, PressedColor = Color.Clear });
        chatGrip.Pin(Anchors.TopLeft, Vector2.Zero, new Vector2(1000f, 58f));
        // Three dots centred on the panel's top edge, at x offsets -14, 0 and 14. They take no
        // raycasts, so a press on them is left to the grip beneath.
        for (var i = 0; i < 3; i++)
        {
            var dot = panel.AddChild(new Image { Name = "chatGripDot" + i, Sprite = "circle", Color = UITheme.MutedText, RaycastTarget = false });
            dot.Pin(Anchors.Top, new Vector2((i - 1) * 14f, 10f), new Vector2(7f, 7f));
        }
        var title = panel.AddChild(new Label { Name = "chatTitle", Text = "House Sale", FontSize = 28f, Color = UITheme.Accent });
        title.Pin(Anchors.TopLeft, new Vector2(24f, 14f), new Vector2(400f, 40f));

        var card = panel.AddChild(new Panel { Name = "houseCard", Color = new Color(0.17f, 0.18f, 0.21f, 1f), RaycastTarget = false });
        card.Pin(Anchors.TopLeft, new Vector2(20f, 64f), new Vector2(300f, 400f));
        imgContainer = card.AddChild(new Image { Name = "houseImg", Color = new Color(0.55f, 0.72f, 0.86f), CornerRadius = 8f, RaycastTarget = false });
        imgContainer.Pin(Anchors.Top, new Vector2(0f, 12f), new Vector2(270f, 110f));
        // setHouseInfo writes the house's name into this label, which lies over the plain coloured
        // image.
        pictureName = imgContainer.AddChild(new Label { Name = "houseImgName", FontSize = 24f, Alignment = TextAlign.Center, Color = Color.Black, RaycastTarget = false });
        pictureName.Pin(Anchors.Center, Vector2.Zero, new Vector2(260f, 40f));
        // Row moves y on by 42 each time, so the six rows start at 132, 174, 216, 258, 300 and
        // 342. The last is 34 high and ends at 376, inside the card's 400; a seventh would run
        // past it.
        var y = 132f;
        marketPrice = Row(card, "Market price", "marketPriceTxt", ref y);
        costIncurred = Row(card, "Cost incurred", "costIncurredTxt", ref y);
        demand = Row(card, "Buyer demand", "demandTxt", ref y);
        squareft = Row(card, "Square feet", "squareFtTxt", ref y);
        bedrooms = Row(card, "Bedrooms", "bedroomsTxt", ref y);
        kitchen = Row(card, "Kitchen", "kitchenTxt", ref y);

        var offerLabel = panel.AddChild(new Label { Name = "offerLabel", Text = "Offer:", FontSize = 24f });
        offerLabel.Pin(Anchors.TopRight, new Vector2(-230f, 14f), new Vector2(100f, 40f));
        customerTxtOffer = panel.AddChild(new Label { Name = "customerTxtOffer", FontSize = 28f, Color = new Color(0.45f, 0.9f, 0.5f) });
        customerTxtOffer.Pin(Anchors.TopRight, new Vector2(-24f, 14f), new Vector2(200f, 40f));

        chatRoomPanel = panel.AddChild(new ScrollList { Name = ChatName });
        // The chat begins 20 right of the card, which ends at 320, and reaches 980, leaving the
        // same 20 margin at the panel's right edge.
        chatRoomPanel.Pin(Anchors.TopLeft, new Vector2(340f, 64f), new Vector2(640f, 400f));
        chatRoomPanel.Content.Spacing = 8f;

        // The last argument is the place along the bottom row, counted from 0 at the left.
        nextButton = ButtonAt(panel, "nextBtn", "Next", Key.N, 0);
        bargainBtn = ButtonAt(panel, "bargainBtn", "Bargain", Key.B, 1);
        watchAdBtn = ButtonAt(panel, "doubleOfferBtn", "Double (video)", Key.V, 2);
        sellBtn = ButtonAt(panel, "sellBtn", "Sell", Key.Enter, 3);
        refuseBtn = ButtonAt(panel, "refuseBtn", "Refuse", Key.Escape, 4);
        handAnim1 = Hand(nextButton);
        handAnim2 = Hand(bargainBtn);
        handAnim3 = Hand(sellBtn);
        return panel;
    }

    /// <summary>
    /// Adds a caption on the left and an empty value label on the right at the same height, and
    /// returns the value for the caller to fill. The height is passed by ref so that the next call
    /// lands one row lower.
    /// </summary>
    private static Label Row(Widget card, string caption, string name, ref float y)
    {
        var label = card.AddChild(new Label { Name = name + "Caption", Text = caption, FontSize = 19f, Color = UITheme.MutedText, RaycastTarget = false });
        label.Pin(Anchors.TopLeft, new Vector2(16f, y), new Vector2(150f, 34f));
        var value = card.AddChild(new Label { Name = name, FontSize = 21f, Alignment = TextAlign.Right, RaycastTarget = false });
        value.Pin(Anchors.TopRight, new Vector2(-16f, y), new Vector2(130f, 34f));
        y += 42f;
        return value;
    }

    /// <summary>
    /// Slots are 194 apart and buttons 184 wide, which leaves gaps of 10; slot 4 spans 796 to 980,
    /// so a sixth button would not fit in the panel. Each starts inactive, and Grow brings it in
    /// when the conversation gets that far.
    /// </summary>
    private static Button ButtonAt(Widget panel, string name, string text, Key key, int slot)
    {
        var keyName = key == Key.Enter ? "Enter" : key == Key.Escape ? "Esc" : key.ToString();
        var button = panel.AddChild(new Button { Name = name, Text = text, KeyHint = keyName, Shortcut = key, FontSize = 20f, Active = false });
        button.Pin(Anchors.BottomLeft, new Vector2(20f + slot * 194f, -18f), new Vector2(184f, 56f));
        return button;
    }

    /// <summary>
    /// Makes the guidance ring at the button's top right corner. As a child it moves and scales
    /// with its button, but it has its own active flag, which the conversation switches on only
    /// while guidance is on.
    /// </summary>
    private static Widget Hand(Widget button)
    {
        var ring = button.AddChild(new Image { Name = button.Name + "Hand", Sprite = "circle", Color = UITheme.Accent with { A = 0.6f }, RaycastTarget = false, Active = false });
        ring.Pin(Anchors.TopRight, new Vector2(6f, -6f), new Vector2(22f, 22f));
        return ring;
    }

    /// <summary>
    /// Appends one bubble to the end of the chat; the caller scrolls to it afterwards. The message
    /// wraps in a box 46 high starting at 26, so it ends at 72 in a bubble of 74, and longer texts
    /// need both heights raised.
    /// </summary>
    private void AddBubble(bool dealer, string speaker, string message)
    {
        var bubble = chatRoomPanel.Content.AddChild(new Panel { Name = dealer ? "dealerBubble" : "buyerBubble", Color = dealer ? DealerBubble : BuyerBubble, RaycastTarget = false });
        bubble.Size = new Vector2(600f, 74f);
        var who = bubble.AddChild(new Label { Name = "bubbleSpeaker", Text = speaker, FontSize = 17f, Color = Color.Black, RaycastTarget = false });
        who.Pin(Anchors.TopLeft, new Vector2(12f, 4f), new Vector2(560f, 22f));
        var text = bubble.AddChild(new Label { Name = "bubbleMessage", Text = message, FontSize = 19f, Color = Color.White, Wrap = true, VerticalAlignment = TextVAlign.Top, RaycastTarget = false });
        text.Pin(Anchors.TopLeft, new Vector2(12f, 26f), new Vector2(576f, 46f));
    }
}
