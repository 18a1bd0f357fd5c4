namespace Plinthwick.Game;

/// <summary>One bought box waiting for its delivery; <see cref="itemPrefab"/> names its box template.</summary>
public sealed class BoughtItemsAddedInList
{
    public string productName = "";
    public int deliveryTime;
    public string itemPrefab = "";

    public BoughtItemsAddedInList() { }

    public BoughtItemsAddedInList(string productName, int deliveryTime, string itemPrefab)
    {
        this.productName = productName;
        this.deliveryTime = deliveryTime;
        this.itemPrefab = itemPrefab;
    }
}
