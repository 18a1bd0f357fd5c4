/*
 * Holds the state of one shelf and rebuilds its pieces from a saved product id and count. RackMain
 * copies a record into itemID, itemPrice and placeNumber and then calls loadItems, which creates
 * the pieces and sets up the tag. The count label follows the items list, while the record is
 * written from placeNumber, so code that adds or removes pieces must keep the two in step.
 */
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>A shelf of a rack: its places, the pieces on them (one product at a time), its price tag and count label.</summary>
public sealed class RackHandler : Behaviour
{
    public RackMain? rackMainRef;
    public Outline? outlinableRef;
    public List<GameObject> items = new();
    public List<Transform> places = new();
    public string rackName = "";
    public int shelveID;
    /// <summary>
    /// Counts from 1, with 0 for no product, so product 3 is entry 2 of the hub's productsData.
    /// </summary>
    public int itemID;
    public float itemPrice;
    public int placeNumber;
    public bool isShelveFilled;
    public bool shelvePickedByHelperWorker;
    public WorldText? priceTag;
    public GameObject? priceTagObj;
    public priceTag? priceTagRef;
    public WorldText? itemsQuantity;

    public int Capacity => places.Count;

    protected override void OnEnable()
    {
        // The tag stays hidden until loadItems or the rack's record writing shows it.
        priceTagObj?.SetActive(false);
        updateQuantityTxt();
    }

    public void updateQuantityTxt()
    {
        if (itemsQuantity is not null) itemsQuantity.Text = items.Count.ToString(GameFormat.Culture);
    }

    /// <summary>Rebuilds the pieces from <see cref="placeNumber"/> and <see cref="itemID"/>, and shows the price.</summary>
    public void loadItems()
    {
        var hub = UICanvas.Instance;
        var product = hub is not null && itemID >= 1 && itemID <= hub.productsData.Length ? hub.productsData[itemID - 1] : null;
        var def = ProductCatalogue.Of(Scene.App).Get(itemID);
        // The id must be known to both the hub and the catalogue, and its template must exist.
        // Otherwise the shelf is cleared, and loadRackInfo sees placeNumber 0 and zeroes the
        // record too.
        if (product is null || def is null || product.template.Length == 0 || !Scene.App.Templates.Has(product.template))
        {
            Scene.Log.Warning($"Shelf {shelveID} of '{rackMainRef?.Name}' holds unknown product {itemID}; it starts empty.");
            itemID = 0;
            itemPrice = 0f;
            placeNumber = 0;
            return;
        }
        // The pieces are appended to items, so the list must be empty when this runs.
        var count = Math.Min(placeNumber, Capacity);
        for (var i = 0; i < count; i++)
        {
            var place = places[i];
            var piece = Scene.Instantiate(product.template, place.Position, place.Rotation, place);
            // The catalogue's local position, rotation and scale then replace the pose given here,
            // so each product sits on its place in its own way.
            piece.Transform.LocalPosition = def.pos;
            piece.Transform.LocalRotation = MathUtil.FromEuler(def.rotX, def.rotY, def.rotZ);
            piece.Transform.LocalScale = def.scaleSet;
            items.Add(piece);
            if (i + 1 == Capacity) isShelveFilled = true;
        }
        var tag = priceTagRef;
        if (tag is not null && product.templateItem is not null)
        {
            tag.minPr = product.templateItem.min;
            tag.maxPr = product.templateItem.max;
        }
        ShowPriceLabel(itemPrice);
        if (tag is not null) tag.productId = itemID;
        product.setPrice = itemPrice;
        product.lastSetPrice = itemPrice;
        // WriteShelf takes the price from this catalogue field and not from the shelf, so without
        // this line the next save could replace the loaded price.
        def.itemPriceEdit = itemPrice;
        priceTagObj?.SetActive(true);
        tag?.setColorOfpriceTagFunc();
        updateQuantityTxt();
    }

    public void ShowPriceLabel(float price)
    {
        if (priceTag is not null) priceTag.Text = GameFormat.Money(price);
    }

    /// <summary>The piece at <paramref name="num"/>, or (customers pass <see cref="placeNumber"/>) the last piece placed.</summary>
    public GameObject? removeItem(int num)
    {
        // Only looks the piece up; removeItemFromList takes it off. With 4 pieces, 3 returns the
        // last one directly, and 4 is out of range and falls through to that same last piece.
        if (num >= 0 && num < items.Count) return items[num];
        updateQuantityTxt();
        return items.Count > 0 ? items[^1] : null;
    }

    /// <summary>
    /// Changes the list and the label only; placeNumber, itemID and isShelveFilled are left to the
    /// caller.
    /// </summary>
    public void removeItemFromList(GameObject piece)
    {
        items.Remove(piece);
        updateQuantityTxt();
    }

    public void destroyAllItems()
    {
        foreach (var piece in items) Scene.Destroy(piece);
        items.Clear();
        updateQuantityTxt();
    }
}
