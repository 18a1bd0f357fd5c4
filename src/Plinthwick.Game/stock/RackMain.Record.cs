/*
 * Moves a rack's state between the live objects and its RackData. loadRackInfo reads the mended
 * file, sets the pose and fills each shelf, while NewRecord builds an empty record from the
 * current pose without saving it. After a change of stock, setValuesAndSave refreshes the id and
 * flags, writes the one shelf concerned and saves the whole record. Shelf i in racksNumbers
 * matches entry i of rackData.shelves throughout.
 */
using Plinthwick.Engine;

namespace Plinthwick.Game;

// The rack's record: restored at start, written after every change of content, price, pose or fullness.
public sealed partial class RackMain
{
    /// <summary>
    /// One list reused by each read of Capacities, so a returned list is valid only until the next
    /// read.
    /// </summary>
    private readonly List<int> capacities = new();

    private IReadOnlyList<int> Capacities
    {
        get
        {
            capacities.Clear();
            foreach (var shelf in racksNumbers) capacities.Add(shelf.Capacity);
            return capacities;
        }
    }

    /// <summary>Restores pose and shelves from the file; false when the file was damaged (the rack then starts empty).</summary>
    public bool loadRackInfo()
    {
        // The current pose goes along as the fallback for a saved pose that is not finite.
        var data = RackFile.Load(Scene.Files, Scene.Log, Name, Capacities,
            JsonVector3.From(Transform.LocalPosition), JsonVector3.From(Transform.LocalEulerAngles));
        // Also null when there is no file. The rack's state and the previous rackData are
        // untouched at this point.
        if (data is null) return false;
        rackData = data;
        // The id comes from the rack's name and overrides the one in the file.
        rackData.rackID = getIDFromName();
        rackIdMain = rackData.rackID;
        hasSomeProducts = rackData.isRackSomeItems;
        isRackFilled = rackData.isRackFull;
        // Despite its name the flag means that there is still room: a half-stocked rack has
        // rackIsEmpty true, and only a full one has it false.
        rackStayedPointCheckRef.rackIsEmpty = !isRackFilled;
        Transform.LocalPosition = rackData.position.ToVector3();
        Transform.LocalEulerAngles = rackData.rotation.ToVector3();
        rotationYRack = Transform.LocalEulerAngles.Y;
        setRotationAndStandingPoint(rotationYRack);
        var stocked = false;
        for (var i = 0; i < racksNumbers.Length; i++)
        {
            var shelf = racksNumbers[i];
            // The index is in range because RackFile.Load returns exactly one record per capacity
            // passed in, whatever the file held.
            var record = rackData.shelves[i];
            shelf.shelveID = record.shelveID;
            shelf.itemID = record.itemID;
            shelf.itemPrice = record.itemPrice;
            shelf.placeNumber = record.howManyItemPlaced;
            // Needs rackIdMain, which is why the id is set before this loop.
            BindTag(shelf);
        }
        if (hasSomeProducts)
        {
            for (var i = 0; i < racksNumbers.Length; i++)
            {
                var shelf = racksNumbers[i];
                if (shelf.placeNumber <= 0) continue;
                // Can reset placeNumber to 0, so the count is checked again after the call.
                shelf.loadItems();
                // A shelf whose product is unknown comes back empty; the record follows it.
                if (shelf.placeNumber == 0) ZeroShelfRecord(i);
                else stocked = true;
            }
            // The file claimed stock but no shelf could be restored, so the flags are cleared and
            // the rack is not announced to customers. The result is still true, since the file
            // itself was readable.
            if (!stocked)
            {
                hasSomeProducts = isRackFilled = rackData.isRackSomeItems = rackData.isRackFull = false;
                return true;
            }
            var hub = Hub;
            if (hub is not null) hub.hasInventory = true;
            Shop?.setRackpointsForCustomers(this);
        }
        return true;
    }

    private void NewRecord()
    {
        rackData = new RackData
        {
            rackID = getIDFromName(),
            rackName = Name,
            fileName = Name,
            isRackSomeItems = hasSomeProducts,
            isRackFull = isRackFilled,
            position = JsonVector3.From(Transform.LocalPosition),
            rotation = JsonVector3.From(Transform.LocalEulerAngles),
            shelves = new Shelve[racksNumbers.Length],
        };
        // Each entry starts without product, price or pieces; shelves are written in later, one at
        // a time, by WriteShelf.
        for (var i = 0; i < racksNumbers.Length; i++) rackData.shelves[i] = new Shelve { shelveID = i };
        rotationYRack = Transform.LocalEulerAngles.Y;
        setRotationAndStandingPoint(rotationYRack);
    }

    public void saveRackInfo(RackData data)
    {
        // RackFile names the file after rackName, so setting it here makes the record land in the
        // file that loadRackInfo looks up by Name.
        data.rackName = Name;
        data.fileName = Name;
        RackFile.Save(Scene.Files, data);
    }

    private void BindTag(RackHandler shelf)
    {
        if (shelf.priceTagRef is null) return;
        shelf.priceTagRef.rackID = rackIdMain;
        shelf.priceTagRef.rackMainRef = this;
    }

    /// <summary>
    /// Changes the record in memory only; the file follows at the next save.
    /// </summary>
    private void ZeroShelfRecord(int i)
    {
        var s = rackData.shelves[i];
        s.itemID = 0;
        s.itemPrice = 0f;
        s.howManyItemPlaced = 0;
    }

    /// <summary>
    /// Copies hasSomeProducts and isRackFilled as they stand and does not count pieces, so callers
    /// must update both before saving.
    /// </summary>
    private void RefreshIdAndFlags()
    {
        rackData.rackID = getIDFromName();
        rackData.isRackSomeItems = hasSomeProducts;
        rackData.isRackFull = isRackFilled;
        rackStayedPointCheckRef.rackIsEmpty = !isRackFilled;
    }

    /// <summary>After a piece is placed or taken: the player's current shelf (if it is on this rack) is written into the record, which is saved.</summary>
    public void setValuesAndSave() => setValuesAndSave(PlayerHandler.Instance?.rackHandlerRef);

    /// <summary>The same for a given shelf: the helper worker's, which is not the one the player aims at.</summary>
    public void setValuesAndSave(RackHandler? shelf)
    {
        RefreshIdAndFlags();
        // A null shelf, or one from another rack, gives -1. The id and flags are then saved and
        // the shelf records stay as they were.
        var i = shelf is null ? -1 : Array.IndexOf(racksNumbers, shelf);
        if (i >= 0) WriteShelf(i, shelf!);
        saveRackInfo(rackData);
    }

    private void WriteShelf(int i, RackHandler shelf)
    {
        var record = rackData.shelves[i];
        record.itemID = shelf.itemID;
        record.howManyItemPlaced = shelf.placeNumber;
        var hub = Hub;
        var product = ProductCatalogue.Of(Scene.App).Get(shelf.itemID);
        // The price belongs to the product and not to the shelf: the catalogue's edited price is
        // copied to the record, the hub entry, the shelf and the label. A product the catalogue
        // does not know gets 0.
        var price = product?.itemPriceEdit ?? 0f;
        record.itemPrice = price;
        var entry = hub is not null && shelf.itemID >= 1 && shelf.itemID <= hub.productsData.Length ? hub.productsData[shelf.itemID - 1] : null;
        if (entry is not null) entry.setPrice = price;
        var tag = shelf.priceTagRef;
        if (tag is not null && entry?.templateItem is not null)
        {
            tag.minPr = entry.templateItem.min;
            tag.maxPr = entry.templateItem.max;
        }
        shelf.itemPrice = price;
        // A price of 0 hides the tag, so an unpriced shelf shows none.
        shelf.priceTagObj?.SetActive(price != 0f);
        BindTag(shelf);
        shelf.ShowPriceLabel(price);
        if (tag is not null)
        {
            tag.productId = record.itemID;
            // Comes after the limits, label and product id are set, the same order as in
            // loadItems.
            tag.setColorOfpriceTagFunc();
        }
    }
}
