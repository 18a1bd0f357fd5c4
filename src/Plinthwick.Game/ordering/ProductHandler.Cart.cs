/*
 * Moves the boxes chosen in a product row into the shared cart, then refreshes the hub's texts and
 * the discount preview. adToCart drives the flow and asks checkIsRackIsAvailable before it touches
 * the cart. The cart's box count n and totalProductPrice are running sums kept beside the entries,
 * so a change to an entry must move both by the same amounts.
 */
namespace Plinthwick.Game;

// Adding a row's boxes to the cart, the rack check and the tiered discount.
public sealed partial class ProductHandler
{
    public void adToCart()
    {
        AudioManager.Instance?.Play("addTocart");
        var hub = UICanvas.Instance;
        if (hub is null) return;
        var cart = hub.cartRef;
        var total = productRef.total;
        var count = boxNum;
        // The order matters: an empty row is turned away before the rack check, which would
        // otherwise put up its message.
        if ((total <= 0f && count <= 0) || !checkIsRackIsAvailable())
        {
            // Nothing was added, so the buy buttons depend on what the cart already held.
            hub.SetBuyButtons(cart.itemsAddedInCarts.Count > 0);
            return;
        }
        hub.SetBuyButtons(true);
        var entry = cart.Find(productRef.productName);
        if (entry is not null)
        {
            var room = Cart.MaxBoxesPerProduct - entry.productCount;
            if (count < room)
            {
                cart.n += count;
                cart.totalProductPrice += total;
                entry.productCount += count;
                entry.productPriceTotal += total;
                hub.cartPanelHandlerRef?.addQuantity(entry.productName, entry.productPriceTotal, entry.productCount);
            }
            else if (room > 0)
            {
                // Only the boxes that still fit are added, at the row's price per box. With room
                // for 3 and a row of 5 boxes at $50, that is 50 / 5 * 3 = $30. The count is at
                // least room here, so it cannot be zero. With no room left, the entry and the sums
                // stay unchanged.
                var price = total / count * room;
                cart.n += room;
                cart.totalProductPrice += price;
                entry.productCount = Cart.MaxBoxesPerProduct;
                entry.productPriceTotal += price;
                hub.cartPanelHandlerRef?.addQuantity(entry.productName, entry.productPriceTotal, entry.productCount);
            }
        }
        else
        {
            cart.itemsAddedInCarts.Add(new ItemsAddedInCart
            {
                productName = productRef.productName,
                productCount = count,
                productPriceTotal = total,
                itemPrefab = StockTemplates.BoxTemplateOf(productRef),
            });
            cart.n += count;
            cart.totalProductPrice += total;
            hub.cartPanelHandlerRef?.addProductInCarPanel(productRef.productName, total, count);
        }
        hub.RefreshCartTexts();
        hub.TutorialReached(13, 12);
        hub.currentProductPrices.Text = GameFormat.Money(cart.totalProductPrice);
        // The tier depends on the boxes of all products together, not on this row alone.
        getDiscountPrice(cart.totalProductPrice, cart.n);
    }

    /// <summary>True when some rack of the store can hold this product; otherwise the laptop says so.</summary>
    public bool checkIsRackIsAvailable()
    {
        var kind = SeparateAlphabets(productRef.categoryName);
        foreach (var rackName in racksNamesListSO.stringList)
            if (RackNames.Holds(rackName, kind)) return true;
        UICanvas.Instance?.showLaptopMessage(RackMissingMessage);
        return false;
    }

    /// <summary>The cart's price after the discount its number of boxes earns; shown with its label.</summary>
    public float getDiscountPrice(float price, int countItem)
    {
        // The rate falls as boxes are added, and 0 or 5 and more share the last tier. Three boxes
        // at $80 give 80 - 80 * 50 / 100 = $40; a single box comes to $0.
        var (rate, label) = countItem switch
        {
            1 => (100f, "100%\nOFF"),
            2 => (75f, "75%\nOFF"),
            3 or 4 => (50f, "50%\nOFF"),
            _ => (25f, "25%\nOFF"),
        };
        // Kept in a field as well as returned, since adToCart ignores the return value.
        result = price - price * rate / 100f;
        var hub = UICanvas.Instance;
        if (hub is not null)
        {
            hub.afterDiscountProductPrices.Text = GameFormat.Money(result);
            hub.discountTextVal.Text = label;
        }
        return result;
    }
}
