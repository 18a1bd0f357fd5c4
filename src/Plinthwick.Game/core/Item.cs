/*
 * Holds the poses and price figures of one piece and keeps its price in step with the ProductHD it
 * points to. The ProductHD is the shared side: setPrice writes to both, and getPrice refreshes the
 * piece from it, so pieces with the same ProductRef agree on a price. ResetValues works out new
 * bounds and a new price from the cost.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>A piece of a product: on a shelf, in a box, in a hand or on the counter. Also sits on each product template.</summary>
public sealed class Item : Behaviour
{
    public Vector3 posInHand;
    public Vector3 rotInHand;
    public Vector3 posOnCounter;
    public Vector3 rotOnCounter;
    public float scale = 1f;
    public ProductHD ProductRef = new();
    public string itemIcon = "";
    public string itemName = "";
    public float min;
    public float max;
    public float itemPrice;
    public float lastSetPrice;
    public float itemCost;
    public float marketPrice;
    public float profit;
    public float val20percnt;
    /// <summary>
    /// Zero until max has been raised, then the max from before the raise.
    /// </summary>
    public float storeTempVal;

    protected override void Awake() => itemName = Name;

    public void setPrice(float price, float lPrice)
    {
        itemPrice = price;
        lastSetPrice = lPrice;
        ProductRef.itemPriceEdit = price;
        ProductRef.lastSetitemPriceEdit = lPrice;
    }

    public float getPrice()
    {
        itemPrice = ProductRef.itemPriceEdit;
        return itemPrice;
    }

    public void onCOMPONENTS()
    {
        var outline = GetComponent<Outline>();
        if (outline is not null) outline.Enabled = true;
        var box = GetComponent<Engine.Physics.BoxCollider>();
        if (box is not null) box.Enabled = true;
    }

    /// <summary>
    /// With max 10, val20percnt becomes 2, storeTempVal 10 and max 12; a second call returns at
    /// once.
    /// </summary>
    public void increase20Perct()
    {
        // storeTempVal doubles as the "already raised" mark, so the raise happens once per product.
        if (storeTempVal != 0f) return;
        val20percnt = max * 20f / 100f;
        storeTempVal = max;
        max += val20percnt;
    }

    /// <summary>
    /// The raise comes first because the price is the midpoint of the new bounds: cost 4 and max 10
    /// give max 12, min 4.2 and price 8.1.
    /// </summary>
    public void ResetValues()
    {
        increase20Perct();
        min = itemCost + itemCost * 5f / 100f;
        itemPrice = lastSetPrice = (max + min) / 2f;
        ProductRef.itemPriceEdit = ProductRef.lastSetitemPriceEdit = itemPrice;
        ProductRef.boxPrice = ProductRef.unitPrices * ProductRef.piecesCount;
        ProductRef.total = ProductRef.unitPrices * ProductRef.piecesCount * ProductRef.amount;
    }
}
