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
        if (Scene.Prefs.GetInt(StoredKeys.DayN, 1) == TutorialHandlerWoodCutterShop.TourDay && Scene.Prefs.GetInt(StoredKeys.WoodCutterShopTutorial) == 0)
            shop.tutorialHandlerWoodCutterShopRef?.taskSix();
        return true;
    }
}
