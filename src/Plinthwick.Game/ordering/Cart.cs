namespace Plinthwick.Game;

/// <summary>One product in the cart: at most one per product name, 1 to 10 boxes.</summary>
public sealed class ItemsAddedInCart
{
    public string productName = "";
    public int productCount;
    public float productPriceTotal;

    /// <summary>The delivery-box template, by name.</summary>
    public string itemPrefab = "";
}

/// <summary>The laptop cart. It lives only while the game runs; every purchase attempt empties it.</summary>
public sealed class Cart
{
    public const int MaxBoxesPerProduct = 10;

    public readonly List<ItemsAddedInCart> itemsAddedInCarts = new();
    public float totalProductPrice;
    public int n;

    public ItemsAddedInCart? Find(string productName)
    {
        foreach (var entry in itemsAddedInCarts)
            if (entry.productName == productName) return entry;
        return null;
    }

    public void Clear()
    {
        itemsAddedInCarts.Clear();
        totalProductPrice = 0f;
        n = 0;
    }
}
