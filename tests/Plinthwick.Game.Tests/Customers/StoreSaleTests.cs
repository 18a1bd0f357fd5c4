/*
 * Plays whole store sales through SaleStory and checks what the player and the saved data end up
 * with. The order of calls matters: the shelf is stocked before the door opens, the shopper's
 * payment kind is settled as it comes in, and the player steps behind the counter before scanning
 * and taking payment. Waits are bounded by game time and fail with a message, so a stuck shopper
 * doesn't hang the run.
 */
namespace Plinthwick.Game.Tests.Customers;

/// <summary>A store sale end to end: the door, a customer at the rack, the line, the counter and the pads.</summary>
public sealed class StoreSaleTests : IDisposable
{
    private readonly SaleStory story = new();

    public void Dispose() => story.Dispose();

    [Fact]
    public void A_customer_takes_pieces_pays_cash_for_them_and_walks_out()
    {
        story.stockShelf(0, 6);
        var startCash = story.Game.Prefs.GetFloat("Cash");
        story.openStore();
        Assert.Equal("SHOP OPEN", story.Game.Driver.Text(CustomersScene.DoorTextName));

        var customer = story.Shopper(1, paysCash: true);
        story.RunUntil(() => customer.itemPicked, 60f, "the customer takes a piece");
        // Six pieces were stocked and one was taken. The rack's file must agree with the rack in
        // the scene, or a reload would bring the piece back.
        Assert.Equal(5, story.PiecesOnRack());
        Assert.Equal(5, story.PiecesInRackFile());

        story.WaitForCustomerAtPayPoint();
        Assert.Single(story.Shop.itemsOnCounter);
        story.stepBehindCounter();
        Assert.True(story.Hub.isUserCashierStand);
        var price = story.Shop.itemsOnCounter[0].GetComponent<Item>()!.getPrice();
        story.serveCustomerWithCash(customer);

        Assert.Equal(startCash + price, story.Game.Prefs.GetFloat("Cash"), 2);
        Assert.Equal(0.15f, story.Game.Prefs.GetFloat("StoreLvlbar"), 3);
        Assert.True(customer.paymentDone);
        story.RunUntil(() => customer.GameObject.IsDestroyed, 90f, "the customer leaves through the exit");
        Assert.DoesNotContain(customer, story.Customers.customerList);
    }

    [Fact]
    public void A_card_payer_holds_out_its_card_after_the_last_scan_and_the_typed_bill_settles()
    {
        story.stockShelf(0, 6);
        story.openStore();
        var customer = story.Shopper(1, paysCash: false);
        story.WaitForCustomerAtPayPoint();
        var item = story.Shop.itemsOnCounter[0];
        // Laid while the player was away, the item cannot be tapped until the player stands behind the counter.
        Assert.False(item.GetComponent<Engine.Physics.Collider>()!.Enabled);
        story.stepBehindCounter();
        Assert.True(item.GetComponent<Engine.Physics.Collider>()!.Enabled);
        Assert.False(customer.card.ActiveSelf);
        var price = item.GetComponent<Item>()!.getPrice();

        story.scanAll();
        Assert.Contains("beep", story.Game.Sound.Played);
        var bill = story.Game.Register().totalValue.Text;
        Assert.Equal(GameFormat.Money(price), bill);
        Assert.True(customer.card.ActiveSelf);
        Assert.False(customer.cash.ActiveSelf);

        var before = story.Game.Prefs.GetFloat("Cash");
        // The range drops the currency sign, as the keypad is pressed only for digits and the
        // point: $10.65 is typed as 10.65.
        story.payByCard(customer, bill[1..]);
        Assert.Equal(before + price, story.Game.Prefs.GetFloat("Cash"), 2);
        Assert.True(customer.paymentDone);
        Assert.True(story.Game.Driver.Shown(UICanvas.LeaveCheckoutButtonName));
    }

    [Fact]
    public void A_shopper_short_of_cash_hands_over_exactly_the_bill()
    {
        story.stockShelf(0, 6);
        story.openStore();
        var customer = story.Shopper(1, paysCash: true);
        story.WaitForCustomerAtPayPoint();
        // Set below the bill before scanning, to force the shortfall. The shopper's cash is then
        // raised to the sum of the prices, which leaves 0.00 in change.
        customer.givenCash = 1f;
        story.stepBehindCounter();
        story.scanAll();
        Assert.Equal("0.00", story.Game.Driver.Text("ChangeText"));
        Assert.Equal(story.Game.Register().SumPrices, customer.givenCash, 3);
    }

    [Fact]
    public void After_a_sale_the_next_shopper_moves_up_to_the_pay_point_and_lays_its_goods()
    {
        story.stockShelf(0, 8);
        // Equal bounds leave no spread between them. The test needs the second shopper in the line
        // before the first has paid.
        story.Customers.min = story.Customers.max = 0.5f;
        story.openStore();
        var first = story.Shopper(1, paysCash: true);
        var second = story.Shopper(2, paysCash: true);
        story.WaitForCustomerAtPayPoint();
        story.RunUntil(() => second.isReachedAtCashier, 60f, "the second shopper waits in the line");
        // Reaching the line must not make the second shopper the one being served while the first
        // is still at the pay point.
        Assert.Same(first, story.Hub.customerAtCash);
        story.stepBehindCounter();
        story.serveCustomerWithCash(first);

        story.RunUntil(() => story.Hub.customerAtCash == second, 30f, "the second shopper reaches the pay point");
        Assert.True(second.isAtFrontOfCashier);
        Assert.NotEmpty(story.Shop.itemsOnCounter);
    }

    [Fact]
    public void The_last_shopper_of_a_finished_day_paying_at_the_players_counter_sends_the_player_to_clean()
    {
        story.stockShelf(0, 6);
        story.openStore();
        var customer = story.Shopper(1, paysCash: true);
        // The store was open, so this tap shuts it. The shopper already inside still has to be
        // served, and is now the last.
        story.tapDoorSign();
        story.WaitForCustomerAtPayPoint();
        story.stepBehindCounter();
        // Has to be set before the payment, because the instruction is read straight after the
        // sale and depends on the day being over.
        story.Hub.gameTimerRef!.timeUp = true;
        story.serveCustomerWithCash(customer);
        Assert.Equal(CharacterHandler.NowLeaveCounterText, story.Game.Driver.Text("instructionText"));
    }

    [Fact]
    public void A_shopper_of_a_several_units_rack_takes_fewer_than_its_bound_and_pays_for_each_unit()
    {
        story.stockShelf(0, 8);
        // The starter rack plays a plank rack: several units go to one customer.
        var point = story.StarterRack.rackStayedPointCheckRef;
        point.itemCategory = "Plank";
        point.isMultiple = true;
        story.openStore();
        var customer = story.Shopper(1, paysCash: true);
        // The bound is exclusive: with 4 the shopper takes 1 to 3 units. Numbers below are worked
        // out from the count really taken, so 3 units must leave 5 on the rack and in its file.
        customer.pickItemsCount = 4;
        story.RunUntil(() => customer.itemPicked, 60f, "the shopper takes the pieces");
        var units = customer.numPickItemsCount;
        Assert.InRange(units, 1, 3);
        Assert.Equal(8 - units, story.PiecesOnRack());
        Assert.Equal(8 - units, story.PiecesInRackFile());
        // Each unit carried hangs as a child of the plank holder, so its child count is the number
        // in hand.
        Assert.Equal(units, customer.holdPlankInHand.ChildCount);

        story.WaitForCustomerAtPayPoint();
        Assert.Equal(units, story.Shop.itemsOnCounter.Count);
        var price = story.Shop.itemsOnCounter[0].GetComponent<Item>()!.getPrice();
        story.stepBehindCounter();
        story.scanAll();
        // The units come from one rack of the same goods, so one price times the count gives the
        // bill: three at 10.65 make 31.95.
        Assert.Equal(GameFormat.Money(units * price), story.Game.Driver.Text("TotalText"));
    }
}
