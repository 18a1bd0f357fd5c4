/*
 * Checks that cash kept as a float still behaves like exact cents above a hundred thousand
 * dollars. Expected sums are held in decimal, which represents cents exactly; Shown turns them
 * into the label text, Stored into the float the game should hold, and AssertCash compares both.
 * One test piles up card sales, one runs each listed way of changing the cash once from the same
 * start, and the last tries the money format alone.
 */
using System.Globalization;
using Plinthwick.Game.Tests.Customers;
using Plinthwick.Game.Tests.Ordering;

namespace Plinthwick.Game.Tests.Core;

/// <summary>
/// Cash on large amounts: every sale, reward, order and refund moves it by exactly its cents, the label shows them,
/// and the stored value is the one the label's text reads as.
/// </summary>
public sealed class CashCentsTests
{
    /// <summary>
    /// This is the invariant culture, so the decimal mark is a point whatever the machine's
    /// regional settings are.
    /// </summary>
    private static readonly CultureInfo Us = CultureInfo.InvariantCulture;

    private static string Shown(decimal dollars) => "$" + dollars.ToString("0.00", Us);

    /// <summary>
    /// Goes through text to get the float nearest to the written amount. Between 65536 and 131072
    /// neighbouring floats lie 1/128 dollar apart, less than a cent, so different cent amounts
    /// there still have different floats.
    /// </summary>
    private static float Stored(decimal dollars) => float.Parse(dollars.ToString(Us), Us);

    private static void AssertCash(OrderingStory s, decimal expected)
    {
        Assert.Equal(Shown(expected), s.Hub.cashTxt.Text);
        Assert.Equal(Stored(expected), s.Cash);
    }

    [Fact]
    public void Seventy_nine_card_sales_from_a_hundred_thousand_dollars_are_each_credited_to_the_cent()
    {
        using var s = new OrderingStory(cash: 100000f);
        var expected = 100000m;
        for (var k = 0; k < 79; k++)
        {
            // Bills run from 1.01 to 107.87 and add up to 4300.76, so the last expected balance is
            // 104300.76.
            var bill = 1.01m + 1.37m * k;
            s.Game.CustomerPaysCard(Stored(bill));
            // Types the bill as a player would: 2.38 becomes 2, the decimal key, 3, 8. Decimal
            // keeps its two places, so for 10.60 the final zero is typed too.
            foreach (var c in bill.ToString(Us)) s.Game.PressAll(c == '.' ? "cardKeyDecimal" : "cardKey" + c);
            s.Game.PressAll("cardOkBtn");
            expected += bill;
            // Compared after each sale, so the test stops at the first one that is off by a cent
            // and not at the final sum.
            AssertCash(s, expected);
        }
    }

    /// <summary>
    /// For furniture, refund, money bag, licence and section the change column has no effect: the
    /// switch replaces delta with an amount read from the running game.
    /// </summary>
    [Theory]
    [InlineData("reward pile", 50.00)]
    [InlineData("side shop", 20.00)]
    [InlineData("hired cashier", 12.00)]
    [InlineData("cash pad", 12.34)]
    [InlineData("order", -48.00)]
    [InlineData("furniture", -1.0)]
    [InlineData("refund", 1.0)]
    [InlineData("money bag", 1.0)]
    [InlineData("licence", -1.0)]
    [InlineData("section", -1.0)]
    public void Every_way_the_cash_changes_moves_it_by_exactly_its_cents(string how, double change)
    {
        const decimal start = 123456.78m;
        using var manage = new Progression.ManageStory(cash: Stored(start), level: 6);
        var s = manage.Laptop;
        // Converting a double to decimal rounds to about 15 significant digits, so 12.34 becomes
        // exactly 12.34.
        var delta = (decimal)change;
        switch (how)
        {
            case "reward pile": s.Hub.addCash(50); break;
            case "side shop": s.Hub.addCashRounding(20); break;
            case "hired cashier":
                // The bill is 12.75 but the expected change is 12.00: on this path the cents are
                // not credited.
                s.Game.Register().SetBill(12.75f);
                s.Hub.addPaymentInCash();
                break;
            case "cash pad":
                s.Game.CustomerPaysCash(12.34f, 20f);
                // Change for 20.00 on a bill of 12.34 is 7.66, handed out as 5 + 1 + 1 + 0.50 +
                // 0.10 + 0.05 + 0.01. The cash grows by the bill, not by the note received.
                s.Game.PressAll("note5", "note1", "note1", "coin50", "coin10", "coin5", "coin1", "cashOkBtn");
                break;
            case "order":
                s.OpenLaptop();
                s.AddToCart(OrderingStory.Hammer, 1);
                s.Buy();
                break;
            case "furniture":
                s.OpenLaptop();
                s.Press("furniturePanelBtn");
                var rack = s.Game.Scene.FindComponent<FurniturePanelHandler>()!.entries[0];
                delta = -rack.furnitureRef.unitPrices;
                s.Press(FurnitureHandler.AddName(rack.furnitureRef.id));
                s.Buy();
                break;
            case "refund":
                delta = FurnitureCatalogue.ByBox(s.Game.Session.App, "plankRackBox")!.unitPrices;
                new Placement.PlacementStory(s.Game).CarryNewRack("plankRack");
                s.Press(ShopHandler.DiscardButtonName);
                break;
            case "money bag":
                s.Hub.onMoneyBag();
                // Read after the bag is opened and before it is paid out. The amount expected from
                // addCash500 is BagCash, whatever its name suggests.
                delta = s.Hub.BagCash;
                s.Hub.addCash500();
                break;
            case "licence":
                manage.OpenManageTab();
                manage.BuyLicence(2);
                // Licence numbers start at 1 and the array at 0, so licence 2 has its price at
                // index 1. Section 1 below is at index 0 in the same way.
                delta = -manage.Licences.productLicenseRef[1].price;
                break;
            case "section":
                manage.OpenManageTab(sections: true);
                manage.BuySection(1);
                delta = -manage.Shop.productMarketExpansions[0].numPrice;
                break;
        }
        // Rewards reach the stored cash only when their count-up has ended, so the test waits
        // before comparing.
        s.Game.Run(4f);

        AssertCash(s, start + delta);
        // Only orders and furniture are expected in the Spent total. Licences and sections also
        // cost cash but must leave it at 0.
        var spent = how is "order" or "furniture" ? -delta : 0m;
        Assert.Equal(Stored(spent), s.Game.Prefs.GetFloat(StoredKeys.Spent));
    }

    /// <summary>
    /// The float nearest to 100012.35 is 100012.3515625, which must still read as 35 cents.
    /// 131071.99 lies just below 131072, where the gap between floats grows to 1/64 dollar, more
    /// than a cent. A tiny negative amount must lose its minus sign, and NaN must read as zero.
    /// </summary>
    [Theory]
    [InlineData(100012.35f, "$100012.35")]
    [InlineData(131071.99f, "$131071.99")]
    [InlineData(7.575f, "$7.58")]
    [InlineData(-0.004f, "$0.00")]
    [InlineData(float.NaN, "$0.00")]
    public void Amounts_read_as_the_cents_they_were_written_with(float dollars, string shown) =>
        Assert.Equal(shown, GameFormat.Money(dollars));
}
