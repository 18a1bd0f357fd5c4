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

        story.RunUntil(() => story.Customers.customerList.Count > 0, 30f, "a customer comes in");
        var customer = story.Customers.customerList[0];
        customer.cashPayment = true;
        customer.cardPayment = false;
        story.RunUntil(() => customer.itemPicked, 60f, "the customer takes a piece");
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
}
