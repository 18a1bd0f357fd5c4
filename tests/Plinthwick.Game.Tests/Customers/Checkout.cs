namespace Plinthwick.Game.Tests.Customers;

/// <summary>The last item is scanned and the customer holds out its payment, as the counter does it.</summary>
internal static class Checkout
{
    public static CashCounter Register(this GameHost game) =>
        game.Hub.cashCounterRef ?? throw new InvalidOperationException("no register");

    public static PaymentHandler CashPad(this GameHost game) =>
        game.Hub.paymentHandlerRef ?? throw new InvalidOperationException("no cash pad");

    public static CardPaymentHandler CardPad(this GameHost game) =>
        game.Hub.cardPaymentHandlerRef ?? throw new InvalidOperationException("no card pad");

    public static void CustomerPaysCash(this GameHost game, float bill, float givenCash)
    {
        game.Register().SetBill(bill);
        game.Register().HoldOutCash(givenCash);
        game.Hub.openCashPad();
        game.Frame();
    }

    public static void CustomerPaysCard(this GameHost game, float bill)
    {
        game.Register().SetBill(bill);
        game.Hub.openCardPad();
        game.Frame();
    }

    /// <summary>Presses pad buttons by name in order ("note5", "coin25", "cardKey7" ...), a frame after each.</summary>
    public static void PressAll(this GameHost game, params string[] buttons)
    {
        foreach (var b in buttons)
        {
            Assert.True(game.Driver.Press(b), $"could not press {b}");
            game.Frame();
        }
    }

    public static float StoredCash(this GameHost game) => game.Prefs.GetFloat("Cash");

    public static int Pieces(this GameHost game) => game.CashPad().targetParent.Children.Count;
}
