/*
 * Follows the outline that governs each object, null when it is dark, while the aim moves from
 * shelf 0 to shelf 1 and the box is then thrown away. Board and pieces are checked apart, because
 * the outline covers the boards while the pieces and the price tag must stay out of it.
 */
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game.Tests.Stock;

/// <summary>What lights up on a shelf while a box is carried, and that it all goes dark again.</summary>
public sealed class ShelfHighlightTests : IDisposable
{
    private readonly StockStory story = new();

    public void Dispose() => story.Dispose();

    private static Outline? Lit(Engine.GameObject obj) => Outline.Governing(obj.Transform);

    private Outline? ShelfBoard(int i) => Outline.Governing(story.Shelf(i).outlinableRef!.GameObject.Transform.Find("Board")!);

    [Fact]
    public void Aiming_a_box_at_a_shelf_lights_its_boards_but_not_its_pieces_or_price_tag()
    {
        var box = story.Deliver();
        story.PickUp(box);
        story.StandAtStarterRack();
        story.PlaceOn(0, taps: 2);
        story.Game.Run(2.5f);
        // Zero taps only aims and runs a frame, which updates the highlight without placing
        // another piece.
        story.PlaceOn(0, taps: 0);

        var shelf = story.Shelf(0);
        Assert.Same(shelf.outlinableRef, ShelfBoard(0));
        foreach (var piece in shelf.items) Assert.Null(Lit(piece));
        Assert.Null(Lit(shelf.priceTagObj!));

        story.PlaceOn(1, taps: 0);
        Assert.Null(ShelfBoard(0));
        Assert.Same(story.Shelf(1).outlinableRef, ShelfBoard(1));

        story.ThrowToTheFloor();
        story.Game.Run(1f);
        Assert.Null(ShelfBoard(1));
        foreach (var piece in shelf.items) Assert.Null(Lit(piece));
    }
}
