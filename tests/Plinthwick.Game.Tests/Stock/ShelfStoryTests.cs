/*
 * Plays stocking, selling and restarting on the starter rack and checks that shelf, box, controls,
 * customer stand points and save file agree. Player tests start with BoxInHands, because placing
 * needs a box in hand and the rack in reach, and then tap through PlaceOn; worker tests call
 * placeItemsByWorkerAi directly. A piece counts as on the shelf at the tap but travels there over
 * later frames, so tests that look at positions let the game run first.
 */
namespace Plinthwick.Game.Tests.Stock;

/// <summary>Stocking shelves from a box in hand, customers taking pieces, and shelves after a restart.</summary>
public sealed class ShelfStoryTests : IDisposable
{
    private readonly StockStory story = new();

    public void Dispose() => story.Dispose();

    /// <summary>Gets a box of the hammers into the hands, standing at the starter rack.</summary>
    private boxPickup BoxInHands()
    {
        // The box arrives in front of wherever the player stands, so it is picked up before the
        // walk to the rack.
        var box = story.Deliver();
        story.PickUp(box);
        story.StandAtStarterRack();
        return box;
    }

    [Fact]
    public void A_shelf_of_four_places_stocked_from_a_box_of_six_fills_on_the_fourth_tap()
    {
        var shelf = story.Shelf(1);
        // Four places against six pieces make the sums plain: the fourth tap fills the shelf and
        // two pieces stay in the box. RemoveRange throws if the shelf has fewer than four places
        // to begin with.
        shelf.places.RemoveRange(4, shelf.places.Count - 4);
        var box = BoxInHands();
        box.childObjects.RemoveRange(6, box.childObjects.Count - 6);

        story.PlaceOn(1, taps: 3);
        Assert.NotEqual(boxPickup.ShelfFullText, story.Instruction);
        story.PlaceOn(1, taps: 1);
        Assert.Equal(boxPickup.ShelfFullText, story.Instruction);
        Assert.True(shelf.isShelveFilled);

        // A tap on a full shelf must change nothing, so the counts below are still 4 and 2.
        story.PlaceOn(1, taps: 1);

        Assert.Equal(4, shelf.items.Count);
        Assert.Equal(2, box.PiecesLeft);
        Assert.Equal(boxPickup.ShelfFullText, story.Instruction);
        Assert.Equal("4", shelf.itemsQuantity!.Text);
    }

    [Fact]
    public void The_last_piece_marks_the_box_empty_in_the_same_tap_and_hides_the_place_control()
    {
        var box = BoxInHands();
        // Stops one piece short. childObjects keeps its full length as pieces leave the box, which
        // is why the last assertion can still compare against it.
        story.PlaceOn(0, taps: box.childObjects.Count - 1);
        Assert.False(box.isBoxEmpty);
        Assert.True(story.Shown("placeBtn"));

        story.PlaceOn(0, taps: 1);

        Assert.True(box.isBoxEmpty);
        Assert.True(story.Record(box.Name)!.isBoxEmpty);
        Assert.False(story.Shown("placeBtn"));
        Assert.Equal(box.childObjects.Count, story.Shelf(0).items.Count);
    }

    [Fact]
    public void A_placed_piece_moves_onto_its_place_and_the_rack_offers_itself_to_customers()
    {
        BoxInHands();
        story.PlaceOn(2, taps: 1);
        var piece = story.Shelf(2).items[0];
        Assert.True(piece.GetComponent<PieceMove>()!.IsMoving);

        // The run has to outlast the piece's move; before it ends the piece is not yet at rest on
        // its place.
        story.Game.Run(2.2f);

        Assert.Same(story.Shelf(2).places[0], piece.Transform.Parent);
        Assert.False(piece.GetComponent<PieceMove>()!.IsMoving);
        Assert.True(story.StarterRack.hasSomeProducts);
        Assert.Contains(story.StarterRack.customerStandPoint!, story.Shop.rackStandPointsForCustomers);
        Assert.True(story.Hub.hasInventory);
    }

    [Fact]
    public void After_a_restart_every_shelf_shows_the_same_pieces_price_and_count()
    {
        var box = BoxInHands();
        story.PlaceOn(0, taps: 3);
        story.PlaceOn(3, taps: 2);
        // The pieces must have stopped moving before a position is noted, or it would not match
        // the pose rebuilt after the restart.
        story.Game.Run(2.5f);
        var price = story.Shelf(0).priceTag!.Text;
        var where = story.Shelf(0).items[2].Transform.Position;

        story.Restart();

        Assert.Equal([3, 0, 0, 2], story.StarterRack.racksNumbers.Select(s => s.items.Count));
        // A shelf without pieces has itemID 0.
        Assert.Equal([box.BoxId, 0, 0, box.BoxId], story.StarterRack.racksNumbers.Select(s => s.itemID));
        Assert.Equal(price, story.Shelf(0).priceTag!.Text);
        Assert.Equal("3", story.Shelf(0).itemsQuantity!.Text);
        Assert.True(System.Numerics.Vector3.Distance(where, story.Shelf(0).items[2].Transform.Position) < 1e-3f);
        Assert.True(story.Shelf(0).priceTagObj!.ActiveSelf);
        Assert.False(story.Shelf(1).priceTagObj!.ActiveSelf);
        Assert.True(story.StarterRack.hasSomeProducts);
    }

    [Fact]
    public void The_sold_out_line_appears_when_the_last_stocked_rack_empties()
    {
        BoxInHands();
        story.PlaceOn(0, taps: 2);
        var rack = story.StarterRack;

        // The first take leaves one piece, so the sold-out line must not show yet; only the second
        // empties the rack.
        Assert.NotNull(rack.TakePiece(story.Shelf(0)));
        Assert.NotEqual(ShopHandler.SoldOutText, story.Instruction);
        Assert.NotNull(rack.TakePiece(story.Shelf(0)));

        Assert.Equal(ShopHandler.SoldOutText, story.Instruction);
        Assert.False(rack.hasSomeProducts);
        Assert.False(story.Hub.hasInventory);
        // Emptying the shelf also resets its product id, and a further take from it returns null.
        Assert.Equal(0, story.Shelf(0).itemID);
        Assert.DoesNotContain(rack.customerStandPoint!, story.Shop.rackStandPointsForCustomers);
        Assert.Null(rack.TakePiece(story.Shelf(0)));
    }

    [Fact]
    public void The_helper_worker_stocks_a_shelf_without_prompts_even_while_it_is_marked_as_its_own()
    {
        var box = story.Deliver();
        var shelf = story.Shelf(2);
        shelf.shelvePickedByHelperWorker = true;
        // The panel is hidden first so that any prompt raised by the worker's placing would show
        // up in the assertion below.
        story.Hub.instructionPanel.SetActive(false);

        box.placeItemsByWorkerAi(shelf);
        box.placeItemsByWorkerAi(shelf);

        Assert.Equal(2, shelf.items.Count);
        Assert.Equal(box.BoxId, shelf.itemID);
        Assert.False(story.Shown("instructionPanel"));
        Assert.Contains("\"howManyItemPlaced\": 2", File.ReadAllText(Path.Combine(story.Game.DataDirectory, story.StarterRack.Name + ".json")));
    }

    [Fact]
    public void The_player_cannot_stock_a_shelf_the_helper_worker_is_filling()
    {
        BoxInHands();
        story.Shelf(1).shelvePickedByHelperWorker = true;

        story.PlaceOn(1, taps: 1);

        Assert.Empty(story.Shelf(1).items);
        // The player reads the shelf-full text although the shelf is empty: one message serves
        // both refusals.
        Assert.Equal(boxPickup.ShelfFullText, story.Hub.instructionText.Text);
    }
}
