using System.Numerics;
using Plinthwick.Engine;

namespace Plinthwick.Game;

// Finding work: a random box lying free, a rack of its category that is not full, and the shelf for it.
public sealed partial class WorkerAi
{
    public const float SearchAgainSeconds = 1f;

    // Boxes the worker could not reach, with where they lay: tried again only once they have been moved.
    private readonly Dictionary<boxPickup, Vector3> outOfReach = new();

    private void IdleStep()
    {
        SetWalk(false);
        var box = RandomBox();
        newBox = box;
        if (box is null || Skipped(box))
        {
            Wait(SearchAgainSeconds, 0);
            return;
        }
        currentBox = box;
        if (box.isBoxEmpty)
        {
            rackPosition = null;
            rackHandlerRef = null;
        }
        else
        {
            ChooseShelf(box);
        }
        Go(WorkerState.InitialDelay);
    }

    private boxPickup? RandomBox()
    {
        racksPoints.Clear();
        var shop = Hub?.shopHandlerRes;
        if (shop is not null)
            foreach (var rack in shop.racks)
                if (rack.WorkerAiStandPoint is { } point) racksPoints.Add(point);
        PruneBoxes();
        if (Boxes.Count == 0 || !StoredKeys.TutorialFinished(Scene.Prefs)) return null;
        if (Boxes.Count == 1) return Boxes[0];
        var random = Scene.Random;
        for (var i = 0; i < Boxes.Count; i++)
        {
            var j = random.Range(i, Boxes.Count);
            (Boxes[i], Boxes[j]) = (Boxes[j], Boxes[i]);
        }
        return Boxes[random.Range(0, Boxes.Count)];
    }

    // A box destroyed by a part that does not report it must never be picked.
    private void PruneBoxes()
    {
        for (var i = Boxes.Count - 1; i >= 0; i--)
            if (Boxes[i].GameObject.IsDestroyed) Boxes.RemoveAt(i);
    }

    /// <summary>Held by the player, not lying free, a furniture box, out of reach where it lies, or (full) with no rack for it.</summary>
    private bool Skipped(boxPickup box)
    {
        if (box.isBoxPickedByPlayer || box.furnitureBox || box.GameObject.Tag != "pick" || !box.GameObject.ActiveInHierarchy) return true;
        if (outOfReach.TryGetValue(box, out var where))
        {
            if (Vector3.Distance(where, box.Transform.Position) <= BoxMovedDistance) return true;
            outOfReach.Remove(box);
        }
        if (box.isBoxEmpty) return false;
        return RackPositionFor(box) is null;
    }

    /// <summary>
    /// The first rack (in the store's list order) of the box's category that is not full and has a shelf with no
    /// product. The category is matched against the rack name its shelves carry, the rule the player's boxes follow:
    /// the stand point's own category is the word customers shop by, which no box category is part of.
    /// </summary>
    private Transform? RackPositionFor(boxPickup box)
    {
        rackPosition = null;
        foreach (var point in racksPoints)
        {
            var check = point.GameObject.GetComponent<RackStayedPointCheck>();
            if (check?.rackMainRef is not { } rack || !check.rackIsEmpty) continue;
            if (!rack.KindName.Contains(box.BoxCategory, StringComparison.Ordinal)) continue;
            if (!HasShelfWithoutProduct(rack)) continue;
            rackPosition = point;
            return point;
        }
        return null;
    }

    private static bool HasShelfWithoutProduct(RackMain rack)
    {
        foreach (var shelf in rack.racksNumbers)
            if (shelf.itemID == 0) return true;
        return false;
    }

    /// <summary>The first shelf of the chosen rack that is empty and holds the box's product or none.</summary>
    private void ChooseShelf(boxPickup box)
    {
        rackHandlerRef = null;
        var rack = rackPosition?.GameObject.GetComponent<RackStayedPointCheck>()?.rackMainRef;
        if (rack is null) return;
        foreach (var shelf in rack.racksNumbers)
        {
            if (shelf.isShelveFilled || shelf.placeNumber != 0) continue;
            if (shelf.itemID != 0 && shelf.itemID != box.BoxId) continue;
            rackHandlerRef = shelf;
            return;
        }
    }

    private void OutOfReach(boxPickup box, string why)
    {
        outOfReach[box] = box.Transform.Position;
        gaveUp++;
        Scene.Log.Warning($"helper worker: gave up box {box.Name}: {why}; it is left until it is moved.");
    }
}
