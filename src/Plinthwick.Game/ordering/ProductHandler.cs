using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// One product row of the ordering list. The chosen box count and row total live on the product itself
/// (<see cref="ProductHD.amount"/>, <see cref="ProductHD.total"/>), so a row keeps its count while the game runs.
/// Its buttons are named after the product id: "plusBtn_9", "minusBtn_9", "addBtn_9".
/// </summary>
public sealed partial class ProductHandler
{
    public const string RackMissingMessage = "Storage Rack for this tool is not available in the shop.\nFirst buy the Rack from the FURNITURE menu.";

    public readonly ProductHD productRef;
    public float boxPrice;
    public int boxNum;
    public int boxQuantity;
    public float result;

    public Image? icon;
    public Label? nameTxt, piecesTxt, rackTxt, unitPriceTxt, boxCountTxt, totalTxt;

    public ProductHandler(ProductHD product)
    {
        productRef = product;
        // A row starts at one box, so a first order is one tap on Add.
        if (product.amount <= 0 && product.total <= 0f)
        {
            product.amount = 1;
            product.total = product.boxPrice;
        }
        boxPrice = product.boxPrice;
        boxNum = product.amount;
    }

    public static string PlusName(int id) => "plusBtn_" + id.ToString(GameFormat.Culture);

    public static string MinusName(int id) => "minusBtn_" + id.ToString(GameFormat.Culture);

    public static string AddName(int id) => "addBtn_" + id.ToString(GameFormat.Culture);

    /// <summary>The rack-name list of the store (empty before the store manager is up).</summary>
    public static RacksNameListSO racksNamesListSO => UICanvas.Instance?.shopHandlerRes?.racksNamesListSO ?? Empty;

    private static readonly RacksNameListSO Empty = new();

    public void setValuesFunc()
    {
        var p = productRef;
        if (icon is not null) icon.Sprite = p.itemIcon;
        callSetName();
        if (piecesTxt is not null) piecesTxt.Text = GameFormat.Int(p.piecesCount);
        // The category is the key shelves match on ("PLANK RACK"); the player reads the rack's own name, once.
        if (rackTxt is not null) rackTxt.Text = "Goes on: " + p.storageRack;
        if (unitPriceTxt is not null) unitPriceTxt.Text = GameFormat.Money(p.unitPrices);
        RefreshCount();
    }

    public void callSetName()
    {
        if (nameTxt is not null) nameTxt.Text = productRef.productName;
    }

    private void RefreshCount()
    {
        if (boxCountTxt is not null) boxCountTxt.Text = GameFormat.Int(boxNum);
        if (totalTxt is not null) totalTxt.Text = GameFormat.Money(productRef.total);
    }

    public void plusBtn()
    {
        boxNum++;
        if (boxNum > Cart.MaxBoxesPerProduct)
        {
            boxNum = Cart.MaxBoxesPerProduct;
            UICanvas.Instance?.ShowTenBoxNotice();
            return;
        }
        productRef.amount = boxNum;
        productRef.total = boxPrice * boxNum;
        RefreshCount();
        AudioManager.Instance?.Play("numPad");
    }

    public void minusBtn()
    {
        boxNum--;
        productRef.total -= boxPrice;
        if (boxNum <= 0)
        {
            boxNum = 0;
            productRef.amount = 0;
            productRef.total = 0f;
        }
        else if (productRef.total >= 0f)
        {
            productRef.amount = boxNum;
        }
        RefreshCount();
        AudioManager.Instance?.Play("numPad");
    }

    /// <summary>Keeps letters and white space only, in order.</summary>
    public static string SeparateAlphabets(string text) => ShopHandler.SeparateAlphabets(text);
}
