using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>The cart panel of the laptop: one row per cart entry, in display order, and the cart total.</summary>
public sealed class cartPanelHandler
{
    public readonly List<productInCart> productinCartRefList = new();
    public readonly Widget content;
    public readonly Label totalProductAmount;

    public cartPanelHandler(Widget content, Label totalProductAmount)
    {
        this.content = content;
        this.totalProductAmount = totalProductAmount;
    }

    public void addProductInCarPanel(string prName, float prPrice, int prN)
    {
        var row = new productInCart
        {
            productNameSt = prName,
            priceVal = prPrice,
            quantityVal = prN,
            tempSingleBoxPrice = prN > 0 ? prPrice / prN : 0f,
        };
        LaptopWidgets.CartRow(content, row);
        row.RefreshTexts();
        productinCartRefList.Add(row);
        var hub = UICanvas.Instance;
        if (hub is not null) totalProductAmount.Text = GameFormat.Money(hub.cartRef.totalProductPrice);
    }

    public void addQuantity(string prName, float price, int qty)
    {
        foreach (var row in productinCartRefList)
        {
            if (row.productNameSt != prName) continue;
            row.priceVal = price;
            row.quantityVal = qty;
            row.RefreshTexts();
        }
    }

    /// <summary>The clear button: every row goes, with the delete sound.</summary>
    public void clearCart()
    {
        AudioManager.Instance?.Play("Del");
        Empty();
    }

    /// <summary>Empties the cart and its rows without a sound (closing the panel, after a purchase attempt).</summary>
    public void Empty()
    {
        foreach (var row in productinCartRefList) row.row?.RemoveFromParent();
        content.ClearChildren();
        var hub = UICanvas.Instance;
        if (hub is not null)
        {
            hub.clearCart();
            hub.currentProductPrices.Text = GameFormat.Money(0f);
            hub.afterDiscountProductPrices.Text = GameFormat.Money(0f);
            // An emptied cart earns no rate: the last cart's rate over $0.00 read as a discount still on offer.
            hub.discountTextVal.Text = LaptopPanel.EmptyCartDiscountLabel;
            hub.discountValue = 0f;
        }
        totalProductAmount.Text = GameFormat.Money(0f);
        productinCartRefList.Clear();
    }
}
