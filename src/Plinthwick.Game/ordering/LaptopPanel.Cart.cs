/*
 * Builds the cart column, the cart figures under the product list and the pop-up panels of the
 * laptop, all while the LaptopPanel constructor runs. BuildCart has to follow BuildTabs, because
 * it hangs the figures in tabs[0]. Many of the widgets are stored on the UICanvas hub, and code
 * such as ProductHandler.adToCart later writes prices and labels through those fields. The cart
 * panel and the message box are kept on this class.
 */
using System.Numerics;
using Plinthwick.Engine.Input;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

// The cart side of the laptop panel, the cart total under the product list, the notices and the message box.
public sealed partial class LaptopPanel
{
    /// <summary>
    /// The 10 is plain text, not built from Cart.MaxBoxesPerProduct, so a change to that cap has to
    /// be repeated here.
    /// </summary>
    public const string TenBoxText = "You can't add more than 10 boxes of one product.";
    public const string NotEnoughCashText = "You Don't Have Enough Cash.";

    /// <summary>The discount label of an empty cart.</summary>
    public const string EmptyCartDiscountLabel = "25%\nOFF";

    private void BuildCart(UICanvas hub)
    {
        // These figures belong to the products tab and disappear with it when ShowTab picks
        // another one. The list above them ends at 434, which leaves room for this line at 448.
        var products = tabs[0];
        LaptopWidgets.Muted(products, "cartCaptionStorePanel", "Cart", new Vector2(8f, 448f), new Vector2(60f, 40f), 20f);
        hub.cartTxtStorePanel = LaptopWidgets.Text(products, "cartTxtStorePanel", "$0.00", new Vector2(68f, 448f), new Vector2(130f, 40f), 24f);
        LaptopWidgets.Muted(products, "cartCountCaption", "Boxes", new Vector2(210f, 448f), new Vector2(70f, 40f), 20f);
        hub.cartProductCount = LaptopWidgets.Text(products, "cartProductCount", "0", new Vector2(280f, 448f), new Vector2(60f, 40f), 24f);

        // A child of storePanel, not of a tab, so ShowTab leaves the cart visible beside all four
        // pages. The tabs end at x = 16 + 792 = 808, and the cart starts at 824.
        cartPanel = storePanel.AddChild(new Panel { Name = "cartPanel", Color = LaptopWidgets.RowBack, CornerRadius = 10f });
        cartPanel.Pin(Anchors.TopLeft, new Vector2(824f, 70f), new Vector2(408f, 494f));
        LaptopWidgets.Text(cartPanel, "cartHeading", "Cart", new Vector2(14f, 8f), new Vector2(120f, 36f), 24f);
        var list = cartPanel.AddChild(new ScrollList { Name = "cartList" });
        list.Pin(Anchors.TopLeft, new Vector2(14f, 52f), new Vector2(380f, 204f));
        list.Content.Spacing = 6f;
        var totalAmount = LaptopWidgets.Text(cartPanel, "totalProductAmount", "$0.00", new Vector2(254f, 8f), new Vector2(140f, 36f), 24f, TextAlign.Right);
        // The handler takes the list content and the total label, so both must exist before this
        // line.
        hub.cartPanelHandlerRef = new cartPanelHandler(list.Content, totalAmount);
        // The lambda reads cartPanelHandlerRef when pressed, so it reaches whichever handler the
        // hub holds at that moment.
        LaptopWidgets.Button(cartPanel, "clearCartBtn", "Clear", new Vector2(136f, 8f), new Vector2(112f, 36f),
            () => hub.cartPanelHandlerRef!.clearCart(), "Del", Key.Delete, 16f);

        LaptopWidgets.Muted(cartPanel, "discountCaption", "Watch a video for a discount", new Vector2(14f, 266f), new Vector2(380f, 24f));
        // The same label as the fallback tier of ProductHandler.getDiscountPrice, which is where a
        // count of 0 boxes lands; keep the two texts equal.
        hub.discountTextVal = LaptopWidgets.Text(cartPanel, "discountTextVal", EmptyCartDiscountLabel, new Vector2(14f, 294f), new Vector2(80f, 56f), 18f, TextAlign.Center);
        hub.discountTextVal.Color = UITheme.Accent;
        hub.currentProductPrices = LaptopWidgets.Text(cartPanel, "currentProductPrices", "$0.00", new Vector2(100f, 294f), new Vector2(110f, 26f), 18f);
        hub.currentProductPrices.Color = UITheme.MutedText;
        hub.afterDiscountProductPrices = LaptopWidgets.Text(cartPanel, "afterDiscountProductPrices", "$0.00", new Vector2(100f, 320f), new Vector2(110f, 30f), 24f);
        hub.discountOfferBtn = LaptopWidgets.Button(cartPanel, "discountOfferBtn", "Discount", new Vector2(220f, 296f), new Vector2(174f, 52f),
            hub.watchAdForDiscount, "V", Key.V, 18f);

        LaptopWidgets.Muted(cartPanel, "toPayCaption", "To pay", new Vector2(14f, 372f), new Vector2(100f, 30f), 18f);
        hub.productInCartTotalPrice = LaptopWidgets.Text(cartPanel, "productInCartTotalPrice", "$0.00", new Vector2(14f, 400f), new Vector2(180f, 40f), 30f);
        hub.buyBtn = LaptopWidgets.Button(cartPanel, "buyBtn", "Buy", new Vector2(220f, 380f), new Vector2(174f, 64f), hub.buy, "Enter", Key.Enter, 24f);
        hub.buyBtn.NormalColor = UITheme.Accent;
        hub.SetBuyButtons(false);
        // The tutorial state is read here once, while the panel is built; until the tutorial is
        // finished the discount button starts hidden.
        hub.discountOfferBtn.SetActive(StoredKeys.TutorialFinished(hub.Scene.Prefs));
    }

    /// <summary>
    /// Both notices and the message box start inactive and wait for other code to show them. The
    /// notices have no button of their own, whereas the message box is closed with OK or Space.
    /// </summary>
    private void BuildNotices(UICanvas hub)
    {
        hub.cannotAddMoreThanTenItems = LaptopWidgets.NoticePanel(storePanel, "cannotAddMoreThanTenItems", "cannotAddMoreThanTenItemsTxt",
            TenBoxText, new Vector2(560f, 90f));
        hub.dontHaveEnough = LaptopWidgets.NoticePanel(storePanel, "dontHaveEnough", "dontHaveEnoughTxt", NotEnoughCashText, new Vector2(560f, 90f));
        // Sort order 70 puts the box above the notices, which NoticePanel creates at 60.
        messageBox = storePanel.AddChild(new Panel { Name = "laptopMessageBox", Active = false, SortOrder = 70, CornerRadius = 10f });
        messageBox.Pin(Anchors.Center, Vector2.Zero, new Vector2(640f, 180f));
        messageBox.Color = new Engine.Rendering.Color(0.08f, 0.09f, 0.11f, 0.98f);
        messageText = messageBox.AddChild(new Label { Name = "laptopMessageTxt", Alignment = TextAlign.Center, Wrap = true, FontSize = 22f });
        messageText.Pin(Anchors.TopLeft, new Vector2(16f, 12f), new Vector2(608f, 100f));
        LaptopWidgets.Button(messageBox, "laptopMessageOkBtn", "OK", new Vector2(260f, 118f), new Vector2(120f, 48f),
            () => messageBox.SetActive(false), "Space", Key.Space, 18f);
    }
}
