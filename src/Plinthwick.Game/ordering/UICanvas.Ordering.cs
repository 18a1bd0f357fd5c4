using System.Globalization;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.UI;
using Plinthwick.Game.Services;

namespace Plinthwick.Game;

// The laptop: opening and closing its panel, the cart's texts and buttons, Buy and the discount video.
public sealed partial class UICanvas
{
    public readonly Cart cartRef = new();
    public cartPanelHandler? cartPanelHandlerRef;
    public LaptopPanel? laptopPanel;

    // Until the laptop panel is built these stand in, so the hub's start can empty the cart.
    public Label cartTxtStorePanel = new(), cartProductCount = new(), productInCartTotalPrice = new();
    public Label currentProductPrices = new(), afterDiscountProductPrices = new(), discountTextVal = new();
    public Button buyBtn = new(), discountOfferBtn = new();
    public Widget cannotAddMoreThanTenItems = new(), dontHaveEnough = new();

    /// <summary>The last flat-rate discounted price, 0 when none.</summary>
    public float discountValue;

    public void onStorePanel()
    {
        var panel = laptopPanel;
        if (panel is null) return;
        panel.storePanel.SetActive(true);
        panel.ShowTab(0, sound: false);
        panel.cartPanel.SetActive(true);
        panel.shopPanel.Refresh();
        panel.messageBox.SetActive(false);
        discountOfferBtn.SetActive(StoredKeys.TutorialFinished(Prefs));
        oNoFFPlayersLogic(true);
        SetLaptopTappable(false);
        PlayerInputPolicy.Instance?.HoldCursorFree(panel, true);
        TutorialReached(12, 11);
    }

    /// <summary>The close button: the cart is emptied without a sound and the player walks again.</summary>
    public void closeStorePanel()
    {
        var panel = laptopPanel;
        if (panel is null || !panel.storePanel.Active) return;
        panel.storePanel.SetActive(false);
        cartPanelHandlerRef?.Empty();
        oNoFFPlayersLogic(false);
        SetLaptopTappable(true);
        PlayerInputPolicy.Instance?.HoldCursorFree(panel, false);
        btnClickCloseSound();
        onStorePanelCount();
        onRateUsPanel();
    }

    private void SetLaptopTappable(bool on)
    {
        var collider = Content.StoreLayout.Of(Scene)?.Laptop.GetComponent<Collider>();
        if (collider is not null) collider.Enabled = on;
    }

    public void clearCart()
    {
        cartTxtStorePanel.Text = GameFormat.Money(0f);
        cartProductCount.Text = "0";
        productInCartTotalPrice.Text = GameFormat.Money(0f);
        cartRef.Clear();
        SetBuyButtons(false);
    }

    public void delCart() => AudioManager.Instance?.Play("Del");

    public void SetBuyButtons(bool on)
    {
        buyBtn.Interactable = on;
        discountOfferBtn.Interactable = on;
    }

    /// <summary>Every text that shows the cart's total and count.</summary>
    public void RefreshCartTexts()
    {
        var total = GameFormat.Money(cartRef.totalProductPrice);
        cartTxtStorePanel.Text = total;
        cartProductCount.Text = GameFormat.Int(cartRef.n);
        productInCartTotalPrice.Text = total;
        if (cartPanelHandlerRef is not null) cartPanelHandlerRef.totalProductAmount.Text = total;
    }

    public void buy()
    {
        // The cart's total as the laptop shows it, to the cent.
        var total = Cents.Of(cartRef.totalProductPrice);
        if (CashCents > total && total >= 0 && cartRef.n > 0)
        {
            AudioManager.Instance?.Play("cashpanelOpen");
            SetBuyButtons(false);
            Cents.Add(Prefs, StoredKeys.Spent, 0f, total);
            ChangeCash(-total);
            QueueCartForDelivery();
            cartTxtStorePanel.Text = GameFormat.Money(0f);
            cartProductCount.Text = "0";
            if (!StoredKeys.TutorialFinished(Prefs))
            {
                closeStorePanel();
                TutorialReached(14, 13);
            }
        }
        else
        {
            // The laptop stays open with its notice, in the tutorial too: nothing is on its way yet.
            ShowNotEnoughCash();
        }
        cartPanelHandlerRef?.clearCart();
    }

    /// <summary>
    /// The discount button: a video, and when it is watched the cart is bought at the discounted price. The cash must
    /// pay that price, as Buy will ask, before the video: a player who cannot afford it hears so now, not after watching.
    /// </summary>
    public void watchAdForDiscount()
    {
        if (TryReadDiscountedPrice(out var price) && CashCents > Cents.Of(price) && cartRef.totalProductPrice > 0f && cartRef.n > 0)
            RewardedOffer.TryShow("discount_price", granted => { if (granted) conversionIntoDiscount(); });
        else
            ShowNotEnoughCash();
    }

    /// <summary>The price the discount buys at: the one the cart shows after its discount.</summary>
    private bool TryReadDiscountedPrice(out float price)
    {
        var shown = afterDiscountProductPrices.Text.Replace("$", "", StringComparison.Ordinal);
        return float.TryParse(shown, NumberStyles.Float, GameFormat.Culture, out price) && float.IsFinite(price) && price >= 0f;
    }

    public void conversionIntoDiscount()
    {
        if (!TryReadDiscountedPrice(out var price))
        {
            Scene.Log.Warning($"discount: the discounted price '{afterDiscountProductPrices.Text}' is not a price; nothing bought.");
            return;
        }
        cartRef.totalProductPrice = price;
        productInCartTotalPrice.Text = GameFormat.Money(price);
        discountOfferBtn.Interactable = false;
        buy();
    }

    /// <summary>Reports a step of the main tutorial: it moves on to <paramref name="step"/> when its counter is at most <paramref name="atMost"/>.</summary>
    public void TutorialReached(int step, int atMost)
    {
        if (StoredKeys.TutorialFinished(Prefs)) return;
        TutorialHandler.At(atMost)?.GoTo(step);
    }
}
