/*
 * Casts a ray through the crosshair on each frame Update finds the player empty-handed, lights
 * what it hits and raises the hover flags that the tap step reads later in the same frame.
 * AimEmptyHanded decides when the old target goes dark, then Hover picks a row by tag; a row that
 * returns false leads to the same reset as an unknown tag. Outlines lit through LightUp are kept
 * in litOutlines until OffCommon empties it, while a box is tracked through
 * playerHandlerRef.senseBox. Rows run again every frame, so they must bear repetition.
 */
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

// Aiming with empty hands: what the crosshair rests on is highlighted by its tag.
public sealed partial class HeadBob
{
    /// <summary>Outlines this driver switched on for the kinds of object without a manager yet; the resets switch them off.</summary>
    private readonly List<Outline> litOutlines = new();

    /// <summary>What the crosshair rested on last frame, so a move straight from one lit thing to the next darkens the first.</summary>
    private GameObject? lastAimed;

    /// <summary>
    /// Has to run before TapEmptyHanded, which relies on the flags, senseBox and rangRayCast left
    /// here.
    /// </summary>
    private void AimEmptyHanded()
    {
        rangRayCast = 10;
        if (!AimRay(rangRayCast, out var hit))
        {
            // With no remembered target the next hit skips the change reset below; NoHitReset has
            // already darkened the old one.
            lastAimed = null;
            NoHitReset();
            return;
        }
        // The hover rows light what they find and leave the rest alone; a new target starts from everything dark.
        if (hit.GameObject != lastAimed && lastAimed is not null && !uICanvasRef.stoppedRackPicking) FullReset();
        lastAimed = hit.GameObject;
        // Calls armCashCounter once after activeCashCounter was lowered, not on every frame. The
        // range of 5 serves only a tap in this same frame, since the next pass starts from 10
        // again.
        if (hit.GameObject.Tag != "Combined_counterDummy" && !activeCashCounter)
        {
            activeCashCounter = true;
            uICanvasRef.armCashCounter();
            rangRayCast = 5;
        }
        // A known tag can be refused too, such as the laptop once DayOver is true. While
        // stoppedRackPicking is set the highlights stay, but the rack button is still hidden.
        if (!Hover(hit.GameObject))
        {
            if (!uICanvasRef.stoppedRackPicking) FullReset();
            uICanvasRef.takenBackRack.SetActive(false);
        }
    }

    /// <summary>Applies the first matching row of the hover table; false when none matches.</summary>
    private bool Hover(GameObject hit)
    {
        switch (hit.Tag)
        {
            case "pick": return HoverBox(hit);
            case "PaintMachine": return Lit(hit, ref paintMachineHit);
            case "PaintShopTagLooked":
                uICanvasRef.paintMachineRef?.checkDayOrAmount();
                return Lit(hit, ref paintMachineDoorTag);
            case "WoodCutterTagLooked":
                uICanvasRef.woodCuttingRef?.checkDayOrAmount();
                return Lit(hit, ref woodCutterDoorTag);
            // The pattern fails on a null woodCuttingRef as well as on a running machine.
            case "WoodCutter": return uICanvasRef.woodCuttingRef is { isMachineOn: false } && Lit(hit, ref woodCutterMachineTouch);
            case "BillMachinePlank": return HoverWoodCutterBill(hit);
            case "BillMachinePaint": return HoverPaintBill(hit);
            case "DoorTag": return HoverDoorTag(hit);
            case "PaintHireCashier": return Lit(hit, ref hirePaintCashier);
            case "WoodCutterHireCashier": return Lit(hit, ref hireWoodCutterCashier);
            case "Cashier": return Lit(hit, ref hireCashier);
            case "HelperWorker": return Lit(hit, ref hireHelperWorker);
            case "CashCounter": return Lit(hit, ref cashCounterTouch);
            // Raises no hover flag, because Tap has no row for this tag.
            case "Trash":
                uICanvasRef.crossHairGreen();
                LightUp(hit);
                return true;
            case "PriceTag": return !DayOver && HoverPriceTag(hit);
            case "PriceTagHouse": return !DayOver && Lit(hit, ref priceTagTouch);
            case "CashBag": return Lit(hit, ref isMoneyBagTap);
            case "BussinessMan": return Lit(hit, ref isBussinessManTap);
            case "Laptop": return !DayOver && Lit(hit, ref laptopTouch);
            case "SellingHouse": return HoverSaleSign(hit);
            case "Customer": return !DayOver && HoverCustomer(hit);
            case "Rack": return HoverRack(hit);
            default: return false;
        }
    }

    private bool HoverBox(GameObject hit)
    {
        var box = hit.GetComponentInParent<boxPickup>();
        if (box is null)
        {
            // Returning true without a box counts as handled, so the caller skips FullReset; the
            // label and senseBox are therefore cleared here.
            uICanvasRef.boxItemName.SetActive(false);
            playerHandlerRef.senseBox = null;
            return true;
        }
        if (box.isBoxPickedByWorkerAi || DayOver) return false;
        uICanvasRef.crossHairGreen();
        uICanvasRef.showAimTxt("Tap the box to pick it up.");
        // Lit directly, so this outline is not in litOutlines; OffCommon reaches it through
        // senseBox and deliveredProducts.
        if (box.outlineRef is not null) box.outlineRef.Enabled = true;
        playerHandlerRef.senseBox = box;
        uICanvasRef.showBoxItemNameFunc(box);
        uICanvasRef.takenBackRack.SetActive(false);
        return true;
    }

    private bool HoverPriceTag(GameObject hit)
    {
        // Comes before LightUp so that it cannot undo the outline about to be lit.
        uICanvasRef.shopHandlerRes?.offPriceTagOutline();
        tempPriceTagOBJ = LightUp(hit);
        uICanvasRef.crossHairGreen();
        priceTagTouch = true;
        uICanvasRef.takenBackRack.SetActive(false);
        if (!TutorialRunning) uICanvasRef.showAimTxt("Tap the price tag on the shelf to update or set the price.");
        return true;
    }

    private bool HoverRack(GameObject hit)
    {
        var shelf = hit.GetComponentInParent<RackHandler>();
        // The first test covers both a missing RackHandler and an unset rackMainRef. Refusing
        // during startRackPicking leaves playerHandlerRef.rackMainRef as it was, and LongPress
        // takes the rack from there when the press completes.
        if (shelf?.rackMainRef is null || isRackPicked || startRackPicking || uICanvasRef.stoppedRackPicking || TutorialRunning || DayOver)
            return false;
        playerHandlerRef.rackMainRef = shelf.rackMainRef;
        uICanvasRef.takenBackRack.SetActive(true);
        var box = playerHandlerRef.senseBox;
        if (box is not null)
        {
            if (box.outlineRef is not null) box.outlineRef.Enabled = false;
            box.isBoxPickedByPlayer = false;
            playerHandlerRef.senseBox = null;
        }
        return true;
    }

    /// <summary>The common row: green crosshair, the object's outline, its hover flag raised.</summary>
    private bool HoverDoorTag(GameObject hit)
    {
        if (hit.GetComponent<DoorTagHandler>() is { } signs)
        {
            // Every outline of the sign is recorded, since Lit below records only one and
            // OffCommon darkens just what the list holds.
            signs.onOffOuline(true);
            foreach (var o in signs.outlines)
                if (!litOutlines.Contains(o)) litOutlines.Add(o);
        }
        return Lit(hit, ref doorTagTouch);
    }

    /// <summary>
    /// Taking the flag by reference lets one helper serve rows with different fields. It is raised
    /// even when LightUp finds no outline.
    /// </summary>
    private bool Lit(GameObject hit, ref bool flag)
    {
        uICanvasRef.crossHairGreen();
        LightUp(hit);
        flag = true;
        return true;
    }

    private Outline? LightUp(GameObject hit)
    {
        var outline = hit.GetComponent<Outline>() ?? hit.GetComponentInParent<Outline>();
        if (outline is null) return null;
        outline.Enabled = true;
        // Without this check, aiming at one object for 60 frames would add its outline 60 times.
        if (!litOutlines.Contains(outline)) litOutlines.Add(outline);
        return outline;
    }
}
