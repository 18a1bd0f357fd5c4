namespace Plinthwick.Game;

/// <summary>What a house brings to the price panel (the houses fill it in from their own records).</summary>
public sealed record PricedHouse(string picture, string name, float itemCost, float marketPrice, float lastSethousePrice, float min, float max, int itemID);

// Opening the price panel from a shelf tag or a house sign.
public sealed partial class UICanvas
{
    public PriceSetHandler? priceSetHandlerRef;

    /// <summary>The price panel for product table entry <paramref name="n"/> (product id n + 1), starting at the tag's price.</summary>
    public void openPriceSetPanel(int n, float price)
    {
        var item = n >= 0 && n < productsData.Length ? productsData[n].templateItem : null;
        if (item is null || priceSetHandlerRef is null)
        {
            Scene.Log.Warning($"A price tag asked for product entry {n}, which the store does not sell; no price panel.");
            return;
        }
        var entry = productsData[n];
        // The table remembers the price a shelf brought back from its file; the template may still hold the authored one.
        var highest = MathF.Max(item.lastSetPrice, entry.lastSetPrice);
        var name = item.ProductRef.productName.Length > 0 ? item.ProductRef.productName : item.itemName;
        OpenPricePanel(price);
        priceSetHandlerRef.initializeVal(item.itemIcon, name, item.itemCost, item.marketPrice, price, highest, item.min, item.max, entry.itemID);
    }

    /// <summary>The price panel for a house's sign, starting at the sign's price.</summary>
    public void openPriceSetpanelHouse(PricedHouse? house, float price)
    {
        if (house is null || priceSetHandlerRef is null)
        {
            Pending($"openPriceSetpanelHouse({price}) (houses)");
            return;
        }
        OpenPricePanel(price);
        priceSetHandlerRef.initializeVal(house.picture, house.name, house.itemCost, house.marketPrice, price, house.lastSethousePrice, house.min, house.max, house.itemID);
    }

    private void OpenPricePanel(float price)
    {
        tagPrice = price;
        instructionPanel.SetActive(false);
        if (headBobRef is not null) headBobRef.Enabled = false;
        priceSetHandlerRef!.Show();
        AudioManager.Instance?.Play("cashpanelOpen");
    }
}
