/*
 * Holds one product's name, count and price in the cart panel and carries each plus or minus click
 * through to the shared Cart. A click changes the row first, then the cart's totals and texts,
 * then the matching cart entry, and last the discounted price.
 */
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// One row of the cart panel. Its buttons are named after the product name without spaces:
/// "cartPlus_ClawHammer", "cartMinus_ClawHammer".
/// </summary>
public sealed class productInCart
{
    public string productNameSt = "";
    public float priceVal;
    public int quantityVal;
    /// <summary>
    /// Set once when the row is added, as row price divided by count (0 for a count of 0); each
    /// click moves the totals by this amount.
    /// </summary>
    public float tempSingleBoxPrice;

    public Widget? row;
    public Label? nameTxt, priceTxt, quantityTxt;

    public static string KeyOf(string productName) => productName.Replace(" ", "", StringComparison.Ordinal);

    public void RefreshTexts()
    {
        if (nameTxt is not null) nameTxt.Text = productNameSt;
        if (priceTxt is not null) priceTxt.Text = GameFormat.Money(priceVal);
        if (quantityTxt is not null) quantityTxt.Text = GameFormat.Int(quantityVal);
    }

    public void rightPlus()
    {
        var hub = UICanvas.Instance;
        if (hub is null) return;
        quantityVal++;
        // At the limit the count is put back and the method leaves before any price or cart total
        // changes.
        if (quantityVal > Cart.MaxBoxesPerProduct)
        {
            quantityVal = Cart.MaxBoxesPerProduct;
            hub.ShowTenBoxNotice();
            return;
        }
        priceVal += tempSingleBoxPrice;
        RefreshTexts();
        var cart = hub.cartRef;
        cart.n++;
        cart.totalProductPrice += tempSingleBoxPrice;
        hub.RefreshCartTexts();
        SyncEntry(cart);
        AudioManager.Instance?.Play("numPad");
        hub.currentProductPrices.Text = GameFormat.Money(cart.totalProductPrice);
        getDiscountPrice(cart.totalProductPrice);
    }

    public void leftMinus()
    {
        var hub = UICanvas.Instance;
        if (hub is null) return;
        var panel = hub.cartPanelHandlerRef;
        quantityVal--;
        // Reached only when the count was already 0; the row widget goes, and the cart's totals
        // stay untouched.
        if (quantityVal < 0)
        {
            quantityVal = 0;
            priceVal = 0f;
            if (quantityTxt is not null) quantityTxt.Text = "0";
            row?.RemoveFromParent();
            return;
        }
        priceVal -= tempSingleBoxPrice;
        RefreshTexts();
        var cart = hub.cartRef;
        cart.n--;
        cart.totalProductPrice -= tempSingleBoxPrice;
        hub.RefreshCartTexts();
        SyncEntry(cart);
        // The last box takes the entry out of the cart and this row out of the panel's list, whose
        // count decides below whether Buy stays enabled.
        if (quantityVal == 0)
        {
            var entry = cart.Find(productNameSt);
            if (entry is not null) cart.itemsAddedInCarts.Remove(entry);
            panel?.productinCartRefList.Remove(this);
            row?.RemoveFromParent();
        }
        AudioManager.Instance?.Play("numPad");
        hub.currentProductPrices.Text = GameFormat.Money(cart.totalProductPrice);
        getDiscountPrice(cart.totalProductPrice);
        if (panel is null || panel.productinCartRefList.Count == 0) hub.SetBuyButtons(false);
    }

    /// <summary>
    /// Copies the row's count and price to the cart entry of the same name; QueueCartForDelivery
    /// queues one delivery per counted box, so a stale count would deliver the wrong number.
    /// </summary>
    private void SyncEntry(Cart cart)
    {
        var entry = cart.Find(productNameSt);
        if (entry is null) return;
        entry.productCount = quantityVal;
        entry.productPriceTotal = priceVal;
    }

    /// <summary>The flat discount after a change in the cart: always a quarter off, whatever the label still says.</summary>
    public float getDiscountPrice(float price)
    {
        // A price of 80 gives 80 - 20 = 60.
        var discounted = price - price * 25f / 100f;
        var hub = UICanvas.Instance;
        if (hub is not null)
        {
            hub.discountValue = discounted;
            // The discount purchase parses its price back from this text after removing "$", so
            // the format must stay readable as a number.
            hub.afterDiscountProductPrices.Text = GameFormat.Money(discounted);
        }
        return discounted;
    }
}
