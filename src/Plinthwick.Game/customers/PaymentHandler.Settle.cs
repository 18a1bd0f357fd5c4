
namespace Plinthwick.Game;

// OK and autofill: settling the sale when the change is right, and the autofill uses with their video.
public sealed partial class PaymentHandler
{
    /// <summary>
    /// OK: the amount given must read exactly as the change on the register (both two-decimal texts), so the change
    /// is right to the cent. A right one settles the sale; a wrong one empties the drawer and the customer waits.
    /// </summary>
    public void okPaymentIsDone()
    {
        var hub = UICanvas.Instance;
        var register = Register;
        if (hub is null || register is null) return;
        payment = register.ReadBill();
        if (register.ChangeText == numberDisplay.Text)
        {
            AudioManager.Instance?.Play("paymentDone");
            Close();
            register.HideScreens();
            EmptyDrawer(animated: false);
            hub.SettleSale(payment, PaidWith.Cash);
            register.ClearBill();
        }
        else
        {
            AudioManager.Instance?.Play("wrongPayment");
            hub.showNoticeTxt(UICanvas.WrongCashPayment);
            resetFunc();
        }
        givenCents = 0;
        numbers = 0f;
        register.ShowGiven("0.00", CashCounter.GivenRed);
        floatStack.Clear();
    }

    /// <summary>
    /// Autofill: shows the exact change (no notes go into the drawer) while uses are left; with none left it offers
    /// a rewarded video that refills them.
    /// </summary>
    public void autoFill()
    {
        AudioManager.Instance?.Play("numPad");
        var prefs = Scene.Prefs;
        if (!autoFillBadge.UseOrOfferVideo(prefs, AutoFillPlacement) || Register is not { } register) return;
        SetDisplay(register.ChangeText.Replace("$", "", StringComparison.Ordinal), CashCounter.GivenGreen);
        autoFillBadge.TrySpend(prefs);
    }

    /// <summary>A granted video: ten autofill uses again.</summary>
    public void addAutoFillCount() => autoFillBadge.Refill(Scene.Prefs);
}
