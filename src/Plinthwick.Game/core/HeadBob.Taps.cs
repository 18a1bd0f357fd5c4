/*
 * Turns a touch into an action on the object under it while the player's hands are empty. Update
 * calls TapEmptyHanded right after the aim step, whose hover flags and senseBox decide whether Tap
 * may act; a tag whose flag is down matches no row and nothing happens. Each flagged row lowers
 * its flag once it has acted, and the next aim pass can raise it again. Rows that move the view to
 * a station go through TakeStation.
 */
using Plinthwick.Engine;

namespace Plinthwick.Game;

// Taps with empty hands: a tap on a highlighted object calls the part that owns it.
public sealed partial class HeadBob
{
    private void TapEmptyHanded()
    {
        if (!WorldTapBegan(out var touch)) return;
        // The aim ray follows the crosshair but this one goes through the touched point, so they
        // can hit different objects; a flag vouches only for the kind of object. The range is the
        // one the aim step left, 10 or 5.
        if (ScreenRay(touch, rangRayCast, out var hit)) Tap(hit.GameObject);
        // Runs for every accepted world tap, whether or not the ray hit something.
        uICanvasRef.offPlaceThrowOpenBtn();
    }

    private void Tap(GameObject hit)
    {
        var hub = uICanvasRef;
        switch (hit.Tag)
        {
            case "CashBag" when isMoneyBagTap:
                hub.setFreeCashValueFunc();
                isMoneyBagTap = false;
                break;
            case "BussinessMan" when isBussinessManTap:
                hub.openFreeBoxesPanel();
                isBussinessManTap = false;
                break;
            case "Cashier" when hireCashier:
                GameTimer.SetAiOnCharacterUIInBox("CashCounterCashier");
                hireCashier = false;
                break;
            case "PaintHireCashier" when hirePaintCashier:
                GameTimer.SetAiOnCharacterUIInBox("PaintCashier");
                hirePaintCashier = false;
                break;
            case "WoodCutterHireCashier" when hireWoodCutterCashier:
                GameTimer.SetAiOnCharacterUIInBox("WoodCutterCashier");
                hireWoodCutterCashier = false;
                break;
            case "HelperWorker" when hireHelperWorker:
                GameTimer.SetAiOnCharacterUIInBox("HelperWorker");
                hireHelperWorker = false;
                break;
            case "DoorTag" when doorTagTouch:
                hub.doorTagOpenClose();
                doorTagTouch = false;
                // The index is one below the ordinal in the method name: 8 goes with taskninth, 6
                // with taskseventh. A null handler skips the step.
                TutorialHandler.At(8)?.taskninth();
                break;
            case "PriceTag" when priceTagTouch:
                TapPriceTag(hit);
                break;
            case "PriceTagHouse" when priceTagTouch:
                hub.openHousePriceTag(hit);
                if (hub.priceSetHandlerRef is not null) hub.priceSetHandlerRef.priceTagOnRack = hit;
                priceTagTouch = false;
                TutorialHandler.At(6)?.taskseventh();
                break;
            case "Customer" when customerTriggered:
                if (hit.GetComponentInParent<CustomerHandler>() is { } buyer) hub.TalkTo(buyer);
                customerTriggered = false;
                break;
            case "Laptop" when laptopTouch:
                laptopTouch = false;
                // Stops later Updates while the store is open. The current Update still runs to
                // its end, which is why its checkout scan tests Enabled.
                Enabled = false;
                hub.onStorePanel();
                hub.clearCart();
                break;
            case "WoodCutterTagLooked" when woodCutterDoorTag:
                // The pattern also fails on null, so without a running tutorial the tap only
                // lowers the flag.
                if (hub.queueManagerRef?.tutorialHandlerWoodCutterShopRef is { Running: true }) hub.openWoodCuttingBuyPanel();
                woodCutterDoorTag = false;
                break;
            case "PaintShopTagLooked" when paintMachineDoorTag:
                if (hub.customerQueueManagerRef?.tutorialHandlerPaintShopRef is { Running: true }) hub.openPaintShopBuyPanel(hit.Transform);
                paintMachineDoorTag = false;
                break;
            case "PaintMachine" when paintMachineHit:
                TakeStation(() => hub.setPaintMachinePos(true));
                paintMachineHit = false;
                break;
            // Needs no flag in the row, because TapBox checks senseBox itself.
            case "pick":
                TapBox();
                break;
            case "CashCounter" when cashCounterTouch:
                TakeStation(() => hub.setCashierPosition(true));
                cashCounterTouch = false;
                TutorialHandler.At(9)?.tasktenth();
                break;
            case "WoodCutter" when woodCutterMachineTouch:
                TakeStation(() => hub.setWoodCuttingMachinePos(true));
                woodCutterMachineTouch = false;
                break;
        }
    }

    private void TapPriceTag(GameObject hit)
    {
        var tag = hit.GetComponentInParent<priceTag>();
        // The id is passed less one: a tag with productId 3 opens the panel with 2.
        if (tag is not null) uICanvasRef.openPriceSetPanel(tag.productId - 1, tag.getPriceFromPriceTag());
        if (uICanvasRef.priceSetHandlerRef is not null) uICanvasRef.priceSetHandlerRef.priceTagOnRack = hit;
        priceTagTouch = false;
        TutorialHandler.At(6)?.taskseventh();
    }

    /// <summary>
    /// Picks up the box under the crosshair, held in senseBox, and not the object the touch ray
    /// hit. With no such box, or with something already carried, it only forgets the target.
    /// </summary>
    private void TapBox()
    {
        var box = playerHandlerRef.senseBox;
        if (box is null || playerHandlerRef.isPicked)
        {
            playerHandlerRef.senseBox = null;
            return;
        }
        AudioManager.Instance?.Play("grab");
        box.callPickUp();
        box.isBoxPickedByPlayer = true;
        if (!TutorialRunning) return;
        if (UICanvas.endstutorial)
        {
            var tutorial = TutorialHandler.At(15);
            // Stored before tasktutsEnds, so whatever that call runs already reads the tutorial
            // value as 1.
            Scene.Prefs.SetInt(StoredKeys.Tutorial, 1);
            tutorial?.tasktutsEnds();
        }
        else
        {
            TutorialHandler.At(3)?.openTheBoxTaskFourth();
        }
    }

    /// <summary>The view goes to a station camera: the look stops following the player camera.</summary>
    private void TakeStation(Action take)
    {
        // The station call goes first, so false is the value of offVirtualCamRot that stands
        // afterwards; Update then no longer copies the player camera's pose into virtualCam.
        take();
        offVirtualCamRot = false;
        AudioManager.Instance?.Play("standOnCounter");
    }
}
