namespace Plinthwick.Game;

// Switching highlights and hover flags back off when the crosshair leaves what it rested on.
public sealed partial class HeadBob
{
    /// <summary>The crosshair rests on something that reacts to nothing: every highlight and hover flag off.</summary>
    public void FullReset()
    {
        OffCommon();
        houseSellTriggered = false;
        laptopTouch = false;
    }

    /// <summary>The crosshair rests on nothing at all.</summary>
    public void NoHitReset()
    {
        OffCommon();
        var rack = playerHandlerRef.rackMainRef;
        if (rack is not null)
        {
            rack.offPriceTageCollider(true);
            rack.offPriceTageOutline(false);
            uICanvasRef.takenBackRack.SetActive(false);
        }
        uICanvasRef.shopHandlerRes?.offHighLightedRack();
    }

    private void OffCommon()
    {
        foreach (var outline in litOutlines) outline.Enabled = false;
        litOutlines.Clear();
        isMoneyBagTap = isBussinessManTap = woodCutterMachineTouch = paintMachineHit = false;
        hireCashier = hirePaintCashier = hireWoodCutterCashier = hireHelperWorker = false;
        doorTagTouch = cashCounterTouch = priceTagTouch = false;
        uICanvasRef.crossHairWhite();
        var box = playerHandlerRef.senseBox;
        if (box?.outlineRef is not null) box.outlineRef.Enabled = false;
        playerHandlerRef.senseBox = null;
        uICanvasRef.boxItemName.SetActive(false);
        offAllBoxesHighlighters();
        var trash = uICanvasRef.shopHandlerRes?.trashObj;
        if (trash is not null) trash.Enabled = false;
        if (tempPriceTagOBJ is not null) tempPriceTagOBJ.Enabled = false;
        uICanvasRef.HideTalkButton();
    }
}
