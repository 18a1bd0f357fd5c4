using Plinthwick.Game.Services;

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

    /// <summary>
    /// Switches the videos on or off as the remote switch would, and asks the pad's autofill for one: a granted video
    /// is the sponsor clip watched to its end, a refused one is closed early.
    /// </summary>
    public static void AskAutoFillVideo(this GameHost game, string button, bool allowed, bool watched)
    {
        GetRemoteData.Instance!.adsRunOrNot = allowed;
        var sponsor = AdManager.Instance!.GameObject.GetComponent<SponsorVideoProvider>()!;
        sponsor.ClipSeconds = 0.5f;
        game.Run(sponsor.LoadSeconds + 0.1f);
        game.PressAll(button);
        if (!watched) sponsor.CloseEarly();
        game.Run(sponsor.ClipSeconds + 0.5f);
    }

    /// <summary>The placements the gateway showed a video for.</summary>
    public static List<string> VideosShown(this GameHost game)
    {
        const string prefix = "Info: Rewarded Showing : ";
        var shown = new List<string>();
        foreach (var line in game.Logged)
            if (line.StartsWith(prefix, StringComparison.Ordinal)) shown.Add(line[prefix.Length..]);
        return shown;
    }

    public static float StoredCash(this GameHost game) => game.Prefs.GetFloat("Cash");

    public static int Pieces(this GameHost game) => game.CashPad().targetParent.Children.Count;
}
