using System.Numerics;
using Plinthwick.Engine;

namespace Plinthwick.Game;

// Selling: buyers come to a finished house; a sale pays the offer in whole dollars and the house stays sold.
public sealed partial class House
{
    public CustomerController? customerControllerRef;
    public GameObject? soldToast;
    public Engine.Rendering.WorldText? soldToastAmount;

    /// <summary>Where buyers walk in from and leave to: the far sidewalk on either side of the house.</summary>
    public const float SidewalkZ = 18.5f;

    partial void StartBuyers()
    {
        if (customerControllerRef is not { } spawner) return;
        var at = Transform.Position;
        spawner.homePoint.Position = new Vector3(at.X + 6f, 0f, SidewalkZ);
        spawner.endPoint.Position = new Vector3(at.X - 8f, 0f, SidewalkZ);
        spawner.spawnCustomerFunc();
    }

    /// <summary>The offer was accepted: paid in whole dollars, marked sold for good, the buyer's view left.</summary>
    public void buyHouse()
    {
        homePriceTagRefParent.SetActive(false);
        houseData.isHouseUnderconstruction = false;
        houseData.isHouseReadyForSale = false;
        houseData.isHouseSold = true;
        Handler?.checkhouses();
        if (priceBoardCollider is not null) priceBoardCollider.Enabled = false;
        if (signBoardCollider is not null) signBoardCollider.Enabled = false;
        selling.SetActive(false);
        sold.SetActive(true);
        arrow.SetActive(false);
        var hub = UICanvas.Instance;
        hub?.dealerCustomerConversationPanel?.SetActive(false);
        // The money and the sold flag are written in the same frame, so they reach the disk together.
        var dollars = (long)MathF.Floor(customerDemand);
        hub?.ChangeCash(dollars * 100L);
        if (soldToastAmount is not null) soldToastAmount.Text = "+" + GameFormat.WholeMoney(dollars);
        soldToast?.SetActive(true);
        AudioManager.Instance?.Play("paymentDone");
        hub?.setHouseSellingPos(false);
        Save();
        Handler?.checkAllHousesSold();
        if (Scene.Prefs.GetInt(StoredKeys.HouseSelTut) != 0) return;
        Scene.Prefs.SetInt(StoredKeys.HouseSelTut, 1);
        hub?.HouseGuidance(null);
    }
}
