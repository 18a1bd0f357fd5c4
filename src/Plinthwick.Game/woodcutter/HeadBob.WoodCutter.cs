using Plinthwick.Engine;

namespace Plinthwick.Game;

// The wood-cutter shop's bill machine under the crosshair: it reacts only while a customer holds out cash there.
public sealed partial class HeadBob
{
    private bool HoverWoodCutterBill(GameObject hit)
    {
        var shop = uICanvasRef.queueManagerRef;
        if (shop is not { standCustomerAtBillMachine: true } || shop.billMachineRef is not { } bill) return false;
        uICanvasRef.crossHairGreen();
        LightUp(hit);
        bill.receiveCashBtn?.SetActive(true);
        bill.setButtonMethod();
        if (shop.tutorialHandlerWoodCutterShopRef is { Running: true } tour) tour.taskSix();
        return true;
    }
}
