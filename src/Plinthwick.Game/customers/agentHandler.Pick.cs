/*
 * Moves goods from the rack into the shopper's hands. Picking settles how many units are wanted
 * and triggers the gesture; the animation's event calls pickItems, which draws shelves, takes
 * pieces and passes them to HandOver. After idleTime, Picking sends the shopper on along its
 * route. itemPicked and numPickItemsCount carry the outcome to the line, the counter and the
 * delivery. An empty shelf goes to FoundNothing and leaves itemPicked false, so Arrive later takes
 * the shopper out of the line.
 */
using System.Collections;
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Tweening;
using P = Plinthwick.Game.Customers.PersonParams;

namespace Plinthwick.Game;

// At the rack: the picking gesture, and at its grab moment the pieces leaving the shelves for the customer's hands.
public sealed partial class agentHandler
{
    private const float HandOverSeconds = 0.35f;
    private const float PlankStack = 0.06f;

    private IEnumerator Picking()
    {
        agent!.IsStopped = true;
        if (multipleItems)
        {
            // The upper bound is exclusive: the default 4 gives 1 to 3 units. The count is then
            // capped by the rack's stock and can reach 0.
            numPickItemsCount = pickItemsCount <= 2 ? 1 : Scene.Random.Range(1, pickItemsCount);
            totalItemsOnRack = CountOnRack();
            if (numPickItemsCount > totalItemsOnRack) numPickItemsCount = totalItemsOnRack;
        }
        switch (ItemCategory)
        {
            case "Plank":
                agentAnim.SetTrigger(P.PickPlank);
                holdPlank = true;
                break;
            case "ShovalTool":
                agentAnim.SetTrigger(P.PickShovalTool);
                holdShovalTool = true;
                break;
            case "OtherTools":
                agentAnim.SetTrigger(P.PickOtherTools);
                holdOtherTools = true;
                break;
            default:
                // No gesture for this kind of goods: the hand closes at once.
                pickItems();
                break;
        }
        // The grab event has to fire within this wait, because the shopper walks on afterwards
        // whether or not it holds anything.
        yield return new WaitSeconds(idleTime);
        agent.IsStopped = false;
        StartFace();
        moveToNextWaypoint();
    }

    /// <summary>The grab moment: takes the pieces off the chosen rack's shelves; the rack's file is rewritten.</summary>
    public void pickItems()
    {
        var rack = rackMainRef;
        // A second grab event takes nothing more once the hands are full.
        if (rack is null || itemPicked) return;
        var shelves = rack.racksNumbers;
        var shelf = ChooseShelf(shelves);
        if (shelf is null) return;
        if (shelf.placeNumber <= 0 || shelf.items.Count == 0)
        {
            FoundNothing(rack, shelf);
            return;
        }
        pickedItemsID.Add(shelf.itemID);
        // Only planks are taken several at a time; other goods give one piece even when
        // multipleItems is set.
        var several = multipleItems && ItemCategory == "Plank";
        var units = several ? Math.Max(1, numPickItemsCount) : 1;
        var holder = multipleItems || ItemCategory != "Plank" ? holdotherTools : holdPlankInHand;
        // Together with the line above, planks always go to holdPlankInHand and other goods to
        // holdotherTools.
        if (several) holder = holdPlankInHand;
        for (var n = 0; n < units; n++)
        {
            // A shelf may run out between units, so each further unit draws again. If 3 are wanted
            // and 2 remain, the third draw returns an empty shelf and the loop ends with 2.
            if (n > 0) shelf = ChooseShelf(shelves);
            if (shelf is null || shelf.items.Count == 0) break;
            var piece = rack.TakePiece(shelf);
            if (piece is null) break;
            HandOver(piece, holder, n, several);
            pickedItems = piece;
        }
        // Counts what really reached the hands. HandOver parents each piece at once, so pieces
        // still gliding are included.
        itemPicked = holder.ChildCount > 0;
        if (!several) numPickItemsCount = 1;
        else numPickItemsCount = holder.ChildCount;
    }

    /// <summary>A shelf with units, drawn at random; shelf 0 when the whole rack is empty.</summary>
    private RackHandler? ChooseShelf(RackHandler[] shelves)
    {
        if (shelves.Length == 0) return null;
        var any = false;
        foreach (var s in shelves) any |= s.placeNumber > 0;
        // Without this exit the draw below would never end on an empty rack.
        if (!any) return shelves[0];
        RackHandler pick;
        do pick = shelves[Scene.Random.Range(0, shelves.Length)];
        while (pick.placeNumber <= 0);
        return pick;
    }

    private void FoundNothing(RackMain rack, RackHandler shelf)
    {
        if (shelf.itemID > 0) shelf.itemID = 0;
        countNoItemsRack++;
        // The count belongs to this shopper and grows by one per empty find, so a rack with 4
        // shelves is declared empty on the fourth.
        if (countNoItemsRack >= rack.racksNumbers.Length)
        {
            rack.hasSomeProducts = rack.isRackFilled = false;
            rack.rackData.isRackSomeItems = rack.rackData.isRackFull = false;
            var shop = Hub?.shopHandlerRes;
            if (shop is not null)
            {
                if (Hub is { } hub) hub.needPlanks = shop.ArePlankRacksEmpty();
                shop.removeRackPointForCustomers(rack);
                shop.checkAllRacks();
            }
            countNoItemsRack = 0;
            if (Manager is { } manager) manager.noCustomers = true;
        }
        // Runs on both paths and after the flags have changed, so the saved state includes them.
        rack.setValuesAndSave();
    }

    /// <summary>The piece glides into the hands: several planks stack one above the other, others sit as the piece says.</summary>
    private void HandOver(GameObject piece, Transform holder, int n, bool stacked)
    {
        var item = piece.GetComponent<Item>();
        piece.Transform.SetParent(holder, true);
        var pos = stacked ? new Vector3(0f, PlankStack * n, 0f) : item?.posInHand ?? Vector3.Zero;
        var rot = stacked ? Vector3.Zero : item?.rotInHand ?? Vector3.Zero;
        var scale = stacked ? 1f : item?.scale ?? 1f;
        if (stacked) followers.Add(piece);
        // Stacked planks arrive one after another: at speed 5 each waits 0.28 seconds longer than
        // the last, so the third (n = 2) starts after 0.56 and rests at height 0.12.
        var delay = stacked ? n * HandOverSeconds / speed * 4f : 0f;
        piece.Transform.DoLocalMove(pos, HandOverSeconds).SetDelay(delay);
        piece.Transform.DoLocalRotateQuaternion(MathUtil.FromEuler(rot), HandOverSeconds).SetDelay(delay);
        piece.Transform.DoScale(scale, HandOverSeconds).SetDelay(delay);
    }

    /// <summary>Shows or hides the i-th piece the customer carries.</summary>
    public void onObject(bool show, int i)
    {
        // Falls back to the plank hand when the other holder is empty. An index without a piece is
        // ignored, so callers may count past what is held.
        var holder = ItemCategory == "Plank" || holdotherTools.ChildCount == 0 ? holdPlankInHand : holdotherTools;
        if (i >= 0 && i < holder.ChildCount) holder.GetChild(i).GameObject.SetActive(show);
    }

    public void onOffMultiObjects(bool show)
    {
        for (var i = 0; i < numPickItemsCount; i++) onObject(show, i);
    }
}
