using Plinthwick.Engine;

namespace Plinthwick.Game;

// Looking at people: a house buyer shows his talk button and makes his house the current one.
public sealed partial class HeadBob
{
    private bool HoverCustomer(GameObject hit)
    {
        if (hit.GetComponentInParent<CustomerHandler>() is not { } buyer) return Lit(hit, ref customerTriggered);
        uICanvasRef.LookAtBuyer(buyer);
        // Finding the buyer is what the first sale's guidance was for: the arrow and the hand on the leave button go.
        if (Scene.Prefs.GetInt(StoredKeys.HouseSelTut) != 1 && !TutorialRunning)
        {
            uICanvasRef.HouseGuidance(null);
            Scene.Prefs.SetInt(StoredKeys.HouseSelTut, 1);
        }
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
