using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

// Fullness, prices, pieces taken by customers, and the reset of the starter rack.
public sealed partial class RackMain
{
    /// <summary>Where the main tutorial puts the starter rack back.</summary>
    public static readonly Vector3 StarterPose = new(9.64f, -5.44f, -4.685f);

    public void checkAllShelvesFilled()
    {
        var full = racksNumbers.Length > 0;
        foreach (var shelf in racksNumbers) full &= shelf.isShelveFilled;
        var wasFull = isRackFilled;
        isRackFilled = full;
        rackData.isRackFull = full;
        rackStayedPointCheckRef.rackIsEmpty = !full;
        if (full && !wasFull) saveRackInfo(rackData);
    }

    /// <summary>A new price for product <paramref name="num"/>: the product, the table and this rack's tags and records.</summary>
    public void setValueOfRacksPriceTag(int num, float price, float lastPriceSet, Color colour)
    {
        WriteProductPrice(Scene.App, Hub, num, price, lastPriceSet);
        for (var i = 0; i < racksNumbers.Length; i++)
        {
            var shelf = racksNumbers[i];
            if (shelf.itemID != num) continue;
            shelf.itemPrice = price;
            shelf.ShowPriceLabel(price);
            shelf.priceTagRef?.setEmmissionColorPriceTag(colour);
            rackData.shelves[i].itemPrice = price;
        }
        saveRackInfo(rackData);
    }

    /// <summary>The selling price of product <paramref name="num"/> on its definition, its table entry and its template piece.</summary>
    public static void WriteProductPrice(App app, UICanvas? hub, int num, float price, float lastPriceSet)
    {
        var product = ProductCatalogue.Of(app).Get(num);
        if (product is not null) product.itemPriceEdit = price;
        if (hub is null || num < 1 || num > hub.productsData.Length) return;
        var entry = hub.productsData[num - 1];
        entry.setPrice = price;
        entry.lastSetPrice = lastPriceSet;
        entry.templateItem?.setPrice(price, lastPriceSet);
    }

    /// <summary>Whether some shelf of this rack holds product <paramref name="num"/>.</summary>
    public bool holdsProduct(int num)
    {
        if (num == 0) return false;
        foreach (var shelf in racksNumbers)
            if (shelf.itemID == num) return true;
        return false;
    }

    /// <summary>Shelf <paramref name="num"/> has given its last piece away.</summary>
    public void removeDataFromShelves(int num)
    {
        RefreshIdAndFlags();
        var shelf = racksNumbers[num];
        shelf.itemID = 0;
        var record = rackData.shelves[num];
        record.itemPrice = 0f;
        record.howManyItemPlaced = 0;
        shelf.priceTagObj?.SetActive(false);
        if (shelf.priceTagRef is not null)
        {
            shelf.priceTagRef.productId = record.itemID;
            shelf.priceTagRef.rackMainRef = null;
        }
        shelf.ShowPriceLabel(0f);
        saveRackInfo(rackData);
    }

    /// <summary>The starter rack as the main tutorial wants it: empty, at its starting place, its yaw kept.</summary>
    public void removeDataFromRack()
    {
        rackData.rackID = getIDFromName();
        hasSomeProducts = isRackFilled = false;
        rackData.isRackSomeItems = rackData.isRackFull = false;
        for (var i = 0; i < racksNumbers.Length; i++)
        {
            ZeroShelfRecord(i);
            var shelf = racksNumbers[i];
            shelf.itemID = 0;
            shelf.itemPrice = 0f;
            shelf.ShowPriceLabel(0f);
            // The pieces go with their records: pieces left standing on an empty record could be sold twice.
            foreach (var piece in shelf.items) Scene.Destroy(piece);
            shelf.items.Clear();
            shelf.placeNumber = 0;
            shelf.isShelveFilled = false;
            shelf.updateQuantityTxt();
            shelf.priceTagObj?.SetActive(false);
        }
        rackData.position = JsonVector3.From(StarterPose);
        rackData.rotation = new JsonVector3(0f, rackData.rotation.y, 0f);
        Transform.LocalPosition = StarterPose;
        Transform.LocalEulerAngles = rackData.rotation.ToVector3();
        saveRackInfo(rackData);
    }

    /// <summary>
    /// A customer takes the last piece placed on <paramref name="shelf"/>; null when the shelf is empty. The rack's file
    /// is rewritten, and a rack left with nothing on it stops drawing customers.
    /// </summary>
    public GameObject? TakePiece(RackHandler shelf)
    {
        var i = Array.IndexOf(racksNumbers, shelf);
        if (i < 0 || shelf.items.Count == 0) return null;
        var piece = shelf.removeItem(shelf.placeNumber);
        if (piece is null) return null;
        shelf.removeItemFromList(piece);
        var record = rackData.shelves[i];
        record.howManyItemPlaced = Math.Max(0, record.howManyItemPlaced - 1);
        shelf.placeNumber = Math.Max(0, shelf.placeNumber - 1);
        shelf.isShelveFilled = false;
        isRackFilled = false;
        rackData.isRackFull = false;
        if (record.howManyItemPlaced == 0)
        {
            record.itemID = 0;
            record.itemPrice = 0f;
            removeDataFromShelves(i);
        }
        else
        {
            RefreshIdAndFlags();
            saveRackInfo(rackData);
        }
        if (!AnyShelfStocked()) BecameEmpty();
        return piece;
    }

    private bool AnyShelfStocked()
    {
        foreach (var shelf in racksNumbers)
            if (shelf.placeNumber > 0) return true;
        return false;
    }

    private void BecameEmpty()
    {
        hasSomeProducts = isRackFilled = false;
        rackData.isRackSomeItems = rackData.isRackFull = false;
        SetNameColour(NameRed);
        saveRackInfo(rackData);
        var shop = Shop;
        if (shop is null) return;
        shop.removeRackPointForCustomers(this);
        shop.checkAllRacks();
    }
}
