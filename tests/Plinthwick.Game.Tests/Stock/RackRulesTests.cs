/*
 * Checks two rack rules on racks stocked through placeItemsByWorkerAi instead of taps. The full
 * flag has to agree in the rack, in its stand-point check and in the saved file, and a new price
 * has to wait for the other rack's next save. RackFileText reads the JSON from disk, so the
 * assertions cover what was saved as well as what is in memory.
 */
namespace Plinthwick.Game.Tests.Stock;

/// <summary>When a rack counts as full, and how a price change reaches the racks that hold the product.</summary>
public sealed class RackRulesTests : IDisposable
{
    private readonly StockStory story = new();

    public void Dispose() => story.Dispose();

    private string RackFileText(RackMain rack) => File.ReadAllText(Path.Combine(story.Game.DataDirectory, rack.Name + ".json"));

    /// <summary>The helper worker fills a shelf completely from fresh boxes of hammers.</summary>
    private void WorkerFills(RackHandler shelf)
    {
        // A new box is delivered whenever one runs out, and the inner loop stops at an empty box
        // or a full shelf. Both loops end only because each worker call raises placeNumber.
        while (shelf.placeNumber < shelf.Capacity)
        {
            var box = story.Deliver();
            while (box.PiecesLeft > 0 && shelf.placeNumber < shelf.Capacity) box.placeItemsByWorkerAi(shelf);
        }
    }

    [Fact]
    public void A_rack_is_full_exactly_while_every_shelf_is_and_the_worker_is_told_so()
    {
        var rack = story.StarterRack;
        for (var i = 0; i < rack.racksNumbers.Length - 1; i++) WorkerFills(rack.racksNumbers[i]);
        Assert.False(rack.isRackFilled);
        // rackIsEmpty means "has room" here, not "holds nothing": it is true although only the
        // last shelf is still unfilled.
        Assert.True(rack.rackStayedPointCheckRef.rackIsEmpty);

        WorkerFills(rack.racksNumbers[^1]);

        Assert.True(rack.isRackFilled);
        Assert.False(rack.rackStayedPointCheckRef.rackIsEmpty);
        Assert.Contains("\"isRackFull\": true", RackFileText(rack));

        // One piece taken from one shelf is enough to clear the flag, in memory and on disk.
        rack.TakePiece(rack.racksNumbers[0]);

        Assert.False(rack.isRackFilled);
        Assert.True(rack.rackStayedPointCheckRef.rackIsEmpty);
        Assert.Contains("\"isRackFull\": false", RackFileText(rack));
    }

    [Fact]
    public void A_price_set_at_one_rack_reaches_another_rack_of_the_product_only_when_that_rack_is_next_saved()
    {
        var first = story.StarterRack;
        story.Shop.ToolsRack2Spawn("S");
        var second = story.Shop.objRack!;
        story.Game.Run(0.1f);
        var box = story.Deliver();
        box.placeItemsByWorkerAi(first.racksNumbers[0]);
        box.placeItemsByWorkerAi(second.racksNumbers[0]);
        var before = second.racksNumbers[0].priceTag!.Text;

        first.setValueOfRacksPriceTag(box.BoxId, 12f, 12f, priceTag.Green);

        Assert.Equal("$12.00", first.racksNumbers[0].priceTag!.Text);
        Assert.Contains("\"itemPrice\": 12", RackFileText(first));
        Assert.Equal(before, second.racksNumbers[0].priceTag!.Text);
        Assert.DoesNotContain("\"itemPrice\": 12", RackFileText(second));

        // Placing one more piece makes the second rack save, and that is when both its tag and its
        // file take up the new price.
        box.placeItemsByWorkerAi(second.racksNumbers[0]);

        Assert.Equal("$12.00", second.racksNumbers[0].priceTag!.Text);
        Assert.Contains("\"itemPrice\": 12", RackFileText(second));
    }
}
