/*
 * Drives the shopper's sale through SaleStory with the automatic cashier switched on, then checks
 * the money, the blocked counter and the cashier's return after a restart. xUnit builds a new
 * instance of the class for each test, so each test has its own SaleStory, which Dispose tears
 * down. Game time moves only when a test calls Run or RunUntil, so an assertion sees the exact
 * moment the test stopped at.
 */
using Plinthwick.Game.Content;
using Plinthwick.Game.Tests.Customers;

namespace Plinthwick.Game.Tests.Staff;

/// <summary>The hired cashier at work: the sale it settles by itself, and its return after a restart.</summary>
public sealed class CashierSaleTests : IDisposable
{
    private readonly SaleStory sale = new();

    public void Dispose() => sale.Dispose();

    private void PriceHammers(float price)
    {
        // The item id is read from shelf 0 at the time of the call; the sale test stocks that
        // shelf first and only then prices it.
        var shelf = sale.StarterRack.racksNumbers[0];
        sale.StarterRack.setValueOfRacksPriceTag(shelf.itemID, price, price, default);
    }

    [Fact]
    public void With_the_cashier_on_a_customer_buying_at_4_99_earns_4_dollars_two_seconds_after_its_items_are_down()
    {
        sale.stockShelf(0, 6);
        PriceHammers(4.99f);
        sale.Hub.onAutoCashier(true);
        sale.Game.Run(4f);
        var startCash = sale.Game.Prefs.GetFloat("Cash");
        sale.openStore();

        var customer = sale.Shopper(1, paysCash: true);
        sale.RunUntil(() => sale.Hub.customerAtCash is not null && sale.Shop.itemsOnCounter.Count > 0, 120f, "the customer lays its item down");
        // Still unpaid after 1.8 s, then paid within 1 s more: the two waits bracket the cashier's
        // two-second delay.
        sale.Game.Run(1.8f);
        Assert.False(customer.paymentDone);
        sale.RunUntil(() => customer.paymentDone, 1f, "the cashier settles the sale");
        sale.Game.Run(1f);

        // A 4.99 item adds 4, not 4.99, to the stored cash, so the cents are dropped in this sale.
        Assert.Equal(startCash + 4f, sale.Game.Prefs.GetFloat("Cash"), 3);
        Assert.Empty(sale.Shop.itemsOnCounter);
        Assert.Equal("$0.00", sale.Game.Register().totalValue.Text);
        Assert.Equal(0.15f, sale.Game.Prefs.GetFloat("StoreLvlbar"), 3);
        Assert.False(customer.cash.ActiveSelf);
        Assert.False(customer.card.ActiveSelf);
        Assert.Null(sale.Hub.customerAtCash);
    }

    [Fact]
    public void With_the_cashier_on_the_player_cannot_step_behind_the_counter()
    {
        sale.Hub.onAutoCashier(true);
        sale.Game.Run(4f);
        sale.stepBehindCounter();
        Assert.False(sale.Hub.isUserCashierStand);
    }

    [Fact]
    public void After_a_restart_with_the_cashier_on_it_takes_its_post_a_second_and_a_half_after_start()
    {
        sale.Game.Prefs.SetInt("ActivateCasheir", 1);
        sale.Game.Restart();
        var hub = sale.Hub;
        // Off after 1.3 s and on after 1.6 s in all, which brackets the return at 1.5 s.
        sale.Game.Run(1.3f);
        Assert.False(hub.isAutoCashierON);
        sale.Game.Run(0.3f);
        Assert.True(hub.isAutoCashierON);
        Assert.True(hub.blockRaycastOnCashCounter!.ActiveSelf);
        Assert.True(hub.gameTimerRef!.activateDeactivate!.IsOn);
        sale.Game.Run(6f);
        var at = hub.cashier!.Transform.LocalPosition;
        Assert.Equal(StoreFrame.CashierPost.X, at.X, 3);
        Assert.Equal(StoreFrame.CashierPost.Z, at.Z, 3);
    }
}
