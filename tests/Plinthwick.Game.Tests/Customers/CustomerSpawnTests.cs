/*
 * Checks when the store lets shoppers in and how it counts them, by running the whole game through
 * SaleStory. Stock, door and spawn gap are set first, then game time passes and the customer list
 * is inspected. The gap is chosen at random between min and max, so tests that depend on timing
 * set both to the same value.
 */
namespace Plinthwick.Game.Tests.Customers;

/// <summary>When shoppers come: only with the door open and stock on a shelf, never more than three, each unlike the last.</summary>
public sealed class CustomerSpawnTests : IDisposable
{
    private readonly SaleStory story = new();

    public void Dispose() => story.Dispose();

    /// <summary>
    /// Counts only the entries marked as shop characters, since the limit of three concerns
    /// shoppers and not whoever else is in the list.
    /// </summary>
    private int Shoppers()
    {
        var n = 0;
        foreach (var c in story.Customers.customerList) n += c.shopCharacter ? 1 : 0;
        return n;
    }

    [Fact]
    public void Nobody_comes_while_the_store_is_closed_or_has_nothing_on_its_shelves()
    {
        // The two conditions are tried one at a time: first an open door with bare shelves, then a
        // stocked shelf with the door closed again.
        story.openStore();
        story.Game.Run(30f);
        Assert.Empty(story.Customers.customerList);

        story.tapDoorSign();
        Assert.False(story.Hub.doorOnOff);
        story.stockShelf(0, 4);
        story.Game.Run(30f);
        Assert.Empty(story.Customers.customerList);
    }

    [Fact]
    public void With_the_store_open_and_stocked_no_more_than_three_shoppers_are_in_it_at_once()
    {
        story.stockShelf(0, 8);
        story.stockShelf(1, 8);
        // A gap of half a second makes newcomers due far more often than they are let in, so the
        // limit of three is what stops them.
        story.Customers.min = story.Customers.max = 0.5f;
        story.openStore();
        var most = 0;
        var seen = new List<agentHandler>();
        // The list is sampled after each frame for 150 s, so even a brief fourth shopper would be
        // noticed.
        for (var t = 0f; t < 150f; t += GameHost.Step)
        {
            story.Game.Frame();
            most = Math.Max(most, Shoppers());
            foreach (var c in story.Customers.customerList)
                if (!seen.Contains(c)) seen.Add(c);
        }
        Assert.Equal(3, most);
        Assert.Equal(3, story.Customers.maxCustomerCount);
        // Nobody is served, so exactly three came, and each looked unlike the one before.
        Assert.Equal(3, seen.Count);
        for (var i = 1; i < seen.Count; i++) Assert.NotEqual(seen[i - 1].GameObject.TemplateName, seen[i].GameObject.TemplateName);
    }

    [Fact]
    public void A_shopper_reaching_the_line_before_the_gap_runs_out_starts_no_newcomer()
    {
        story.stockShelf(0, 6);
        // With a gap of 1000 s no timed newcomer falls due during the test, so a second shopper
        // could only come from the first one reaching the line.
        story.Customers.min = story.Customers.max = 1000f;
        story.openStore();
        story.RunUntil(() => story.Customers.customerList.Count == 1, 10f, "the first shopper comes with the door");
        story.WaitForCustomerAtPayPoint();

        Assert.True(story.Customers.isCustomerProcessing);
        story.Game.Run(20f);
        Assert.Single(story.Customers.customerList);
    }

    [Fact]
    public void Two_spawns_in_a_row_never_use_the_same_template()
    {
        var manager = story.Customers;
        var last = manager.GenerateRandomNumber();
        for (var i = 0; i < 200; i++)
        {
            var next = manager.GenerateRandomNumber();
            Assert.NotEqual(last, next);
            // InRange includes both ends, so the last template is allowed and an index equal to
            // the array length is not.
            Assert.InRange(next, 0, manager.customers.Length - 1);
            last = next;
        }
    }

    [Fact]
    public void A_shopper_in_the_crosshair_is_not_taken_for_a_house_buyer()
    {
        story.stockShelf(0, 6);
        story.openStore();
        var shopper = story.Shopper(1, paysCash: true);
        // The player stands 1.5 units in front of the shopper and aims at it, the position in
        // which a mistaken match would set customerTriggered.
        story.Game.Driver.Goto(shopper.Transform.Position + shopper.Transform.Forward * 1.5f);
        story.Game.Frame();
        story.Game.AimAt(shopper.GameObject.Name);
        Assert.False(story.Hub.headBobRef!.customerTriggered);
    }

    [Fact]
    public void A_shopper_finding_the_store_sold_out_before_it_picks_walks_out_and_leaves_the_count()
    {
        story.stockShelf(0, 2);
        story.openStore();
        var shopper = story.Shopper(1, paysCash: true);
        // The shelf is emptied piece by piece after the shopper has come in but before it picks;
        // TakePiece also updates the stock, so hasInventory turns false.
        var shelf = story.StarterRack.racksNumbers[0];
        while (shelf.items.Count > 0) story.Game.Scene.Destroy(story.StarterRack.TakePiece(shelf));
        Assert.False(story.Hub.hasInventory);

        story.RunUntil(() => shopper.GameObject.IsDestroyed, 90f, "the shopper walks out through the exit");
        Assert.False(shopper.itemPicked);
        // The counters must return to zero along with the list, or the departed shopper would keep
        // taking up one of the three places.
        Assert.Equal(0, story.Customers.maxCustomerCount);
        Assert.Equal(0, story.Customers.characterInShop);
        Assert.Empty(story.Customers.customerList);
    }
}
