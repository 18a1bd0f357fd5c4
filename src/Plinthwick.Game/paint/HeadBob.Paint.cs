using Plinthwick.Engine;

namespace Plinthwick.Game;

// The paint shop's bill machine under the crosshair: it reacts only while a customer holds out cash there.
public sealed partial class HeadBob
{
    private bool HoverPaintBill(GameObject hit)
    {
        var shop = uICanvasRef.customerQueueManagerRef;
        if (shop is not { standCustomerAtBillMachine: true } || shop.billMachineRef is not { } bill) return false;
        uICanvasRef.crossHairGreen();
        LightUp(hit);
        bill.receiveCashBtn?.SetActive(true);
        bill.setButtonMethod();
        if (shop.tutorialHandlerPaintShopRef is { Running: true } tour) tour.taskSix();
        return true;
    }
}
