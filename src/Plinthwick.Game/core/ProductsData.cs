namespace Plinthwick.Game;

/// <summary>An entry of the hub's product table; entry n - 1 holds product id n.</summary>
public sealed class ProductsData
{
    public int itemID;
    public string itemName = "";

    /// <summary>Name of the product's object template.</summary>
    public string template = "";

    /// <summary>The template's own piece, whose prices every new piece starts from.</summary>
    public Item? templateItem;

    public float setPrice;
    public float lastSetPrice;
}
