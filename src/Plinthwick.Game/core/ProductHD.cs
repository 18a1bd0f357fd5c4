using System.Numerics;

namespace Plinthwick.Game;

/// <summary>One product the store sells: names, category, box contents, prices and the pose of a piece on a shelf.</summary>
public sealed class ProductHD
{
    public int id;
    public Vector3 pos;
    public float rotX;
    public float rotY;
    public float rotZ;
    public Vector3 scaleSet = Vector3.One;
    public string itemIcon = "";
    public string itemIconDisable = "";
    public bool productOwned;
    public string itemTemplate = "";
    public string productName = "";
    public string categoryName = "";
    public string storageRack = "";
    public int piecesCount;
    public float unitPrices;
    public float itemPriceEdit;
    public float lastSetitemPriceEdit;
    public float boxPrice;
    public int amount;
    public float total;
}
