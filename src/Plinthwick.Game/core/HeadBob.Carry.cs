using Plinthwick.Engine;

namespace Plinthwick.Game;

// Aiming with a box in hand: whether it may go on the shelf in view, or into the bin.
public sealed partial class HeadBob
{
    private void AimWithBox()
    {
        var box = playerHandlerRef.senseBox;
        var hub = uICanvasRef;
        if (!AimRay(rangRayCast, out var hit) || box is null)
        {
            hub.crossHairWhite();
            hub.shopHandlerRes?.offHighLightedRack();
            playerHandlerRef.rackMainRef?.offPriceTageCollider(true);
            if (playerHandlerRef.boxIsOnPlayerhand) hub.placeUIOn(false);
            if (box is not null) box.target = null;
            SetTrashOutline(false);
            return;
        }
        var obj = hit.GameObject;
        if (obj.Tag == "Rack" && obj.GetComponentInParent<RackHandler>() is { rackMainRef: not null } shelf)
            CarryOverShelf(box, shelf);
        else if (obj.Tag == "Trash")
            CarryOverTrash(box, obj);
        else
            CarryOverOther(box);
    }

    private void CarryOverShelf(boxPickup box, RackHandler shelf)
    {
        var hub = uICanvasRef;
        var rack = shelf.rackMainRef!;
        var full = rack.rackData.isRackFull;
        // Straight from the bin to a shelf: the bin is no longer what the box would go into.
        SetTrashOutline(false);
        trashTouch = false;
        if (!shelf.rackName.Contains(box.BoxCategory, StringComparison.Ordinal) || box.isBoxEmpty)
        {
            if (box.isBoxEmpty) hub.showAimTxt("The box is empty. Please dispose of it in the trash bin.");
            else if (box.furnitureBox) hub.showAimTxt("Place the Rack on the Ground.");
            else
            {
                hub.shopHandlerRes?.offHighLightedRack();
                hub.showAimTxt(Prompt("Place the items on the ", box.BoxCategory, ""));
                hub.placeBtn.SetActive(false);
            }
            if (box.isBoxEmpty) return;
            Mark(shelf, rack, green: false);
            return;
        }

        hub.crossHairGreen();
        var otherProduct = shelf.itemID != 0 && shelf.itemID != box.BoxId;
        if (otherProduct) hub.showAimTxt(full ? "Rack is Filled." : "Don't Place different items on same shelf.");
        else if (!full)
        {
            hub.shopHandlerRes?.offHighLightedRack();
            // A shelf that takes no more keeps saying so; the "Ok" prompt would hide the placing's own answer at the next frame.
            var takesNoMore = shelf.placeNumber >= shelf.Capacity || shelf.shelvePickedByHelperWorker;
            hub.showAimTxt(takesNoMore ? boxPickup.ShelfFullText : Prompt("Ok Place the items on the ", shelf.rackName, "."));
        }
        else hub.showAimTxt("Rack is Filled.");

        LightShelf(shelf);
        if (full || shelf.outlinableRef is null)
        {
            hub.shopHandlerRes?.offHighLightedRack();
            rack.turnColorRedOutline();
        }
        else
        {
            playerHandlerRef.rackMainRef = rack;
            rack.turnColorGreenOutline();
        }
        hub.placeUIOn(!(otherProduct && !full) && !box.isClosedBox && !box.isBoxEmpty);
        playerHandlerRef.rackMainRef = rack;
        hub.shopHandlerRes?.onPriceTageColliders();
        rack.offPriceTageCollider(false);
    }

    /// <summary>A shelf that does not take this box: shelf outlined, rack in red.</summary>
    private void Mark(RackHandler shelf, RackMain rack, bool green)
    {
        LightShelf(shelf);
        playerHandlerRef.rackMainRef = rack;
        if (green) rack.turnColorGreenOutline();
        else rack.turnColorRedOutline();
    }

    /// <summary>
    /// The shelf in view becomes the player's shelf, outlined. Moving straight from one shelf to the next never
    /// passes over anything else, so the one left behind goes dark here.
    /// </summary>
    private void LightShelf(RackHandler shelf)
    {
        var before = playerHandlerRef.rackHandlerRef;
        if (before is not null && before != shelf && before.outlinableRef is not null) before.outlinableRef.Enabled = false;
        playerHandlerRef.rackHandlerRef = shelf;
        if (shelf.outlinableRef is not null) shelf.outlinableRef.Enabled = true;
    }

    private void CarryOverTrash(boxPickup box, GameObject bin)
    {
        trashTouch = true;
        uICanvasRef.crossHairGreen();
        if (TutorialRunning) uICanvasRef.throwBtn.SetActive(true);
        SetTrashOutline(true);
        box.target = bin;
        uICanvasRef.showAimTxt("The box is empty. Please dispose of it in the trash bin.");
    }

    private void CarryOverOther(boxPickup box)
    {
        var hub = uICanvasRef;
        hub.crossHairWhite();
        if (playerHandlerRef.boxIsOnPlayerhand) hub.placeUIOn(false);
        else hub.offPlaceThrowOpenBtn();
        var shelf = playerHandlerRef.rackHandlerRef;
        if (shelf?.outlinableRef is not null) shelf.outlinableRef.Enabled = false;
        box.target = null;
        var rack = playerHandlerRef.rackMainRef;
        if (rack is not null)
        {
            rack.offPriceTageCollider(true);
            rack.offPriceTageOutline(false);
        }
        hub.shopHandlerRes?.offHighLightedRack();
        SetTrashOutline(false);
    }

    private string? promptPrefix, promptName, promptText;

    /// <summary>A prompt naming a rack kind or category; rebuilt only when the name changes, since it is shown every frame.</summary>
    private string Prompt(string prefix, string name, string suffix)
    {
        if (!ReferenceEquals(prefix, promptPrefix) || name != promptName)
        {
            promptPrefix = prefix;
            promptName = name;
            promptText = prefix + name + suffix;
        }
        return promptText!;
    }

    private void SetTrashOutline(bool on)
    {
        var trash = uICanvasRef.shopHandlerRes?.trashObj;
        if (trash is not null) trash.Enabled = on;
    }

    /// <summary>A tap while the bin is in the crosshair throws the carried box into it.</summary>
    private void TrashTap()
    {
        if (!trashTouch || !WorldTapBegan(out var touch)) return;
        if (!AimRay(rangRayCast, out var aim) || aim.GameObject.Tag != "Trash") return;
        if (!ScreenRay(touch, 5f, out var tapped) || tapped.GameObject.Tag != aim.GameObject.Tag) return;
        playerHandlerRef.senseBox?.throwObject();
        trashTouch = false;
    }
}
