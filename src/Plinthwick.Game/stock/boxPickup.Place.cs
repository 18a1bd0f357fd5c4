using Plinthwick.Engine;

namespace Plinthwick.Game;

// Putting the next piece of the box on a shelf, one piece per tap (or per step of the helper worker).
public sealed partial class boxPickup
{
    public const string ShelfFullText = "Shelve is filled.";

    /// <summary>The player's place control: the next piece onto the shelf the player aims at.</summary>
    public void placeObjects()
    {
        var shelf = PlayerHandler.Instance?.rackHandlerRef;
        if (shelf is not null) PlaceNext(shelf, byWorker: false);
    }

    /// <summary>The helper worker's step: the next piece onto the shelf it chose; the player's aim is left alone.</summary>
    public void placeItemsByWorkerAi(RackHandler shelf) => PlaceNext(shelf, byWorker: true);

    private void PlaceNext(RackHandler shelf, bool byWorker)
    {
        var hub = Hub;
        var rack = shelf.rackMainRef;
        countPlaceNo = shelf.placeNumber;
        var fits = shelf.placeNumber < shelf.Capacity
            && (shelf.itemID == 0 || shelf.itemID == BoxId)
            && (byWorker || !shelf.shelvePickedByHelperWorker);
        if (fits)
        {
            if (childObjects.Count - 1 == count) BecomeEmpty(hub, byWorker);
            if (count >= childObjects.Count)
            {
                BecomeEmpty(hub, byWorker);
                return;
            }
            shelf.itemID = BoxId;
            PutPiece(shelf, childObjects[count]);
            if (rack is not null && !rack.hasSomeProducts) rack.FirstPieceArrived(shelf);
            shelf.placeNumber++;
            shelf.updateQuantityTxt();
            count++;
            hub?.boxPiecesTaken(Name, count);
            rack?.setValuesAndSave(shelf);
            if (!byWorker) hub?.instructionPanel.SetActive(false);
            if (!byWorker) hub?.characterHandler?.RestockRestart();
            if (shelf.placeNumber < shelf.Capacity) return;
        }
        if (shelf.placeNumber >= shelf.Capacity)
        {
            shelf.isShelveFilled = true;
            rack?.checkAllShelvesFilled();
        }
        if (!byWorker) hub?.showNoticeTxt(ShelfFullText);
    }

    private void BecomeEmpty(UICanvas? hub, bool byWorker)
    {
        if (!TutorialFinished) TutorialHandler.At(4)?.taskFifth();
        // The player's place control belongs to the box in the player's hands, not to one the helper empties.
        if (!byWorker) hub?.placeUIOn(false);
        isBoxEmpty = true;
        hub?.boxEmptyState(Name, true);
    }

    private void PutPiece(RackHandler shelf, GameObject piece)
    {
        var place = shelf.places[countPlaceNo];
        piece.Transform.SetParent(place, true);
        piece.SetActive(true);
        var move = piece.GetComponent<PieceMove>() ?? piece.AddComponent(new PieceMove());
        move.Begin(pos, MathUtil.FromEuler(rotX, rotY, rotZ), scaleSet, speedCheck);
        shelf.items.Add(piece);
    }

    /// <summary>A restored box that had already given pieces away: those pieces are gone.</summary>
    internal void TakeOutPieces(int taken)
    {
        var n = Math.Clamp(taken, 0, childObjects.Count);
        for (var i = 0; i < n; i++) Scene.Destroy(childObjects[i]);
        count = n;
        if (n == childObjects.Count && n > 0) isBoxEmpty = true;
    }
}
