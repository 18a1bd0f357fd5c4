namespace Plinthwick.Game;

// The house's price tag: the price the player chose on the price panel, kept in the house's file.
public sealed partial class House
{
    /// <summary>The price the tag shows: the chosen one, or the market price until one is chosen.</summary>
    public float TagPrice => houseData.tagPrice > 0f ? houseData.tagPrice : marketPrice;

    /// <summary>Up to this price a new tag price costs no energy.</summary>
    public float HighestTagPrice => MathF.Max(lastSethousePrice, houseData.highestTagPrice);

    public void ShowTagPrice() =>
        HomePriceTagRef.Text = houseData.tagPrice > 0f ? GameFormat.Money(houseData.tagPrice) : "$" + GameFormat.Number(marketPrice);

    /// <summary>The price panel confirmed a price for this house's tag.</summary>
    public void SetTagPrice(float price, float highest)
    {
        houseData.tagPrice = price;
        houseData.highestTagPrice = MathF.Max(houseData.highestTagPrice, highest);
        ShowTagPrice();
        Save();
    }
}
