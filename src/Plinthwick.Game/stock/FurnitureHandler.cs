/*
 * Lets the player choose a number of boxes on one furniture row and add them to the laptop cart.
 * FurniturePanelHandler makes the handler, fills in its widget fields, then calls setValuesFunc
 * and binds the buttons to minusBtn, plusBtn and adToCart. The step methods write count and total
 * into the shared Furniture object, so the choice outlives the handler. adToCart makes a cart
 * entry from that choice or merges it into an existing one, then refreshes the cart texts.
 */
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// One entry of the furniture page: a rack kind, its box count and total, and Add, which puts its boxes into the
/// laptop cart under the cart's rule of at most ten boxes per entry. Buttons are named after the entry's id.
/// </summary>
public sealed class FurnitureHandler
{
    public const string DiscountLabel = "25%\nOFF";

    public readonly Furniture furnitureRef;
    public Label? furnitureName, placementRackName, unitprice, boxAmount, totalAmount;
    public Image? imgIcon;
    /// <summary>
    /// Steps the total, while the row displays unitPrices; the two must stay equal, as the
    /// catalogue makes them.
    /// </summary>
    public int rackPrice;
    public int boxNum;
    public int boxPriceMinus;
    public int boxQuantity;
    public float result;

    public FurnitureHandler(Furniture furniture)
    {
        furnitureRef = furniture;
        rackPrice = furniture.rackPrice;
        // Continues from the count left on the Furniture object when the page is opened again.
        boxNum = furniture.amount;
    }

    public static string PlusName(int id) => "furniturePlus_" + GameFormat.Int(id);

    public static string MinusName(int id) => "furnitureMinus_" + GameFormat.Int(id);

    public static string AddName(int id) => "furnitureAdd_" + GameFormat.Int(id);

    public void setValuesFunc()
    {
        var f = furnitureRef;
        if (imgIcon is not null) imgIcon.Sprite = f.icon;
        if (furnitureName is not null) furnitureName.Text = f.furnitureName;
        if (placementRackName is not null) placementRackName.Text = f.storageRack;
        if (unitprice is not null) unitprice.Text = GameFormat.Money(f.unitPrices);
        RefreshCount(GameFormat.Money(f.total));
    }

    private void RefreshCount(string total)
    {
        if (boxAmount is not null) boxAmount.Text = GameFormat.Int(furnitureRef.amount);
        if (totalAmount is not null) totalAmount.Text = total;
    }

    public void plusBtn()
    {
        // Raised first, checked after: at ten it becomes 11, is put back to 10, and amount and
        // total stay untouched.
        boxNum++;
        if (boxNum > Cart.MaxBoxesPerProduct)
        {
            boxNum = Cart.MaxBoxesPerProduct;
            UICanvas.Instance?.ShowTenBoxNotice();
            return;
        }
        boxQuantity = furnitureRef.amount = boxNum;
        furnitureRef.total = boxNum * rackPrice;
        RefreshCount(GameFormat.Money(furnitureRef.total));
        AudioManager.Instance?.Play("numPad");
    }

    public void minusBtn()
    {
        boxNum--;
        furnitureRef.total -= rackPrice;
        // From 1 box at 120 a press gives 0 and 0; the next gives -1 and -120, which is reset to
        // zero here.
        if (boxNum < 0 || furnitureRef.total < 0)
        {
            boxNum = boxQuantity = furnitureRef.amount = furnitureRef.total = 0;
        }
        else
        {
            boxQuantity = furnitureRef.amount = boxNum;
        }
        RefreshCount(GameFormat.Money(furnitureRef.total));
        AudioManager.Instance?.Play("numPad");
    }

    public void adToCart()
    {
        AudioManager.Instance?.Play("OkBtn");
        var hub = UICanvas.Instance;
        if (hub is null) return;
        var f = furnitureRef;
        if (f.total <= 0 && f.amount <= 0)
        {
            hub.SetBuyButtons(false);
            return;
        }
        hub.SetBuyButtons(true);
        var cart = hub.cartRef;
        // The name includes the finish, so steel and wood racks of one kind are separate entries,
        // each with its own limit.
        var entry = cart.Find(f.furnitureName);
        if (entry is not null) AddToEntry(hub, cart, entry);
        else
        {
            cart.n += f.amount;
            cart.totalProductPrice += f.total;
            cart.itemsAddedInCarts.Add(new ItemsAddedInCart
            {
                productName = f.furnitureName,
                productCount = f.amount,
                productPriceTotal = f.total,
                itemPrefab = f.furnitureTemplate,
            });
            hub.cartPanelHandlerRef?.addProductInCarPanel(f.furnitureName, f.total, f.amount);
        }
        hub.RefreshCartTexts();
        var total = cart.totalProductPrice;
        hub.currentProductPrices.Text = GameFormat.Money(total);
        hub.discountTextVal.Text = DiscountLabel;
        // Only the displayed figure is reduced: a total of 400 shows 300 here, while
        // cart.totalProductPrice stays 400.
        result = total - total * 25f / 100f;
        hub.afterDiscountProductPrices.Text = GameFormat.Money(result);
    }

    private void AddToEntry(UICanvas hub, Cart cart, ItemsAddedInCart entry)
    {
        var f = furnitureRef;
        // With 8 boxes in the entry, room is 2: adding 3 boxes at 100 each puts in only 2 boxes
        // and 200. The division below cannot meet a zero amount, because that branch needs amount
        // >= room and room > 0.
        var room = Cart.MaxBoxesPerProduct - entry.productCount;
        if (f.amount < room)
        {
            cart.n += f.amount;
            cart.totalProductPrice += f.total;
            entry.productCount += f.amount;
            entry.productPriceTotal += f.total;
        }
        else if (room > 0)
        {
            // Whole dollars per box, as the row's total is whole boxes of a whole price.
            var price = room * (f.total / f.amount);
            entry.productCount = Cart.MaxBoxesPerProduct;
            cart.n += room;
            cart.totalProductPrice += price;
            entry.productPriceTotal += price;
        }
        else
        {
            // A full entry leaves the cart and its row unchanged.
            return;
        }
        hub.cartPanelHandlerRef?.addQuantity(entry.productName, entry.productPriceTotal, entry.productCount);
    }
}
