using Plinthwick.Engine;

namespace Plinthwick.Game;

// Looking at people: a house buyer shows his talk button and makes his house the current one.
public sealed partial class HeadBob
{
    private bool HoverCustomer(GameObject hit)
    {
        if (hit.GetComponentInParent<CustomerHandler>() is not { } buyer) return Lit(hit, ref customerTriggered);
        uICanvasRef.LookAtBuyer(buyer);
        return Lit(hit, ref customerTriggered);
    }

    /// <summary>A house's sale sign: its house and talk camera become the current ones.</summary>
    private bool HoverSaleSign(GameObject hit)
    {
        if (hit.GetComponent<HouseSellSignBoard>() is { } sign)
        {
            uICanvasRef.currentHouse = sign.houseObj;
            uICanvasRef.houseVirtualCam3 = sign.houseObj.houseSellingVirtualCam3;
            uICanvasRef.houseBoard = sign.houseObj.signBoard;
        }
        return Lit(hit, ref houseSellTriggered);
    }
}
