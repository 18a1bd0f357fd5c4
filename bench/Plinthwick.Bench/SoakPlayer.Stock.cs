using System.Numerics;
using Plinthwick.Game;

// Restocking: a box of the shelf's product is delivered beside the player, carried to the rack, emptied piece by
// piece onto every shelf that is short, and thrown in the trash bin.
internal sealed partial class SoakPlayer
{
    /// <summary>A shelf at half its places or fewer; null when every shelf is well stocked.</summary>
    private RackHandler? ShelfToFill()
    {
        foreach (var rack in Shop.racks)
            foreach (var shelf in rack.racksNumbers)
                if (shelf.Capacity > 0 && shelf.items.Count * 2 <= shelf.Capacity) return shelf;
        return null;
    }

    private IEnumerable<int> RestockAll()
    {
        // After closing time boxes stay where they are (they cannot be picked up until the next day).
        for (var boxes = 0; boxes < 30 && Hub.gameTimerRef is not { timeUp: true } && ShelfToFill() is { } shelf; boxes++)
            foreach (var n in Restock(shelf)) yield return n;
    }

    private IEnumerable<int> Restock(RackHandler first)
    {
        // Deliveries come to the open ground by the drop point, where nothing stands in the way of picking them up.
        var drop = Scene.Find("DropPoint") ?? throw new InvalidOperationException("no drop point");
        driver.Goto(drop.Transform.Position with { Y = 0f } + new Vector3(0f, 0f, 2f));
        driver.Look(0f, 0f);
        yield return 1;
        var template = BoxFor(first.itemID != 0 ? first.itemID : FirstProductOf(first.rackName) + first.shelveID % 4);
        var box = Hub.DeliverBox(template, PlayerPoint(1.2f) with { Y = 0.3f }, Quaternion.Identity);
        if (box is null)
        {
            Note($"no box delivered of {template}");
            yield return Frames(5f);
            yield break;
        }
        yield return Frames(1.5f);
        driver.AimAt(box.GameObject);
        yield return 1;
        driver.TapAtCrosshair();
        yield return Frames(1.5f);
        if (!box.isBoxPickedByPlayer)
        {
            Note($"the delivered box {box.Name} was not picked up");
            yield break;
        }
        Restocks++;
        var shelf = first;
        while (!box.isBoxEmpty && shelf is not null)
        {
            var rack = shelf.rackMainRef!;
            driver.Goto((rack.Transform.Position + rack.Transform.Forward * 1.8f) with { Y = 0f });
            yield return 1;
            driver.AimAt(shelf.GameObject);
            yield return 2;
            var before = shelf.items.Count;
            while (!box.isBoxEmpty && shelf.items.Count < shelf.Capacity && driver.Press("placeBtn")) yield return 1;
            PiecesPlaced += shelf.items.Count - before;
            if (shelf.items.Count == before)
            {
                Note($"no piece went onto shelf {shelf.shelveID} of {rack.Name}");
                break;
            }
            shelf = NextShelfFor(box);
        }
        var bin = Scene.Find("TrashBin") ?? throw new InvalidOperationException("no trash bin");
        driver.Goto(bin.Transform.Position with { Y = 0f } + new Vector3(0f, 0f, -1.6f));
        yield return 1;
        driver.AimAt(bin);
        yield return Frames(0.3f);
        driver.TapAtCrosshair();
        yield return Frames(1.2f);
        if (box.isBoxPickedByPlayer) Note($"the box {box.Name} did not go into the trash");
    }

    /// <summary>Another short shelf the box's pieces can go on (empty, or holding the same product).</summary>
    private RackHandler? NextShelfFor(boxPickup box)
    {
        foreach (var rack in Shop.racks)
            foreach (var shelf in rack.racksNumbers)
                if (shelf.items.Count < shelf.Capacity && shelf.rackName.Contains(box.BoxCategory, StringComparison.Ordinal)
                    && (shelf.itemID == 0 ? FirstProductOf(shelf.rackName) + shelf.shelveID % 4 == box.BoxId : shelf.itemID == box.BoxId))
                    return shelf;
        return null;
    }

    private string BoxFor(int productId)
    {
        var product = ProductCatalogue.Of(session.App).Get(productId);
        return product is null ? HammerBox : StockTemplates.BoxTemplateOf(product);
    }

    private Vector3 PlayerPoint(float distance)
    {
        var player = Scene.Find("Player")!.Transform;
        return player.Position + player.Forward * distance + new Vector3(0f, 1.5f, 0f);
    }
}
