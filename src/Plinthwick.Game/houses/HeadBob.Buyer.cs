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
}
