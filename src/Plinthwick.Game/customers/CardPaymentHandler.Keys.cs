
namespace Plinthwick.Game;

// The keypad's keys: digits, the decimal key, clear, delete, autofill and OK.
public sealed partial class CardPaymentHandler
{
    public const string AutoFillPlacement = "";

    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];
    private static readonly string[] Separators = [".", ","];

    /// <summary>
    /// A digit ("0" to "9") or the decimal key "."; the decimal key types the separator the bill on the register was
    /// written with, and only once.
    /// </summary>
    public void buttonClick(string key)
    {
        var isSeparator = key is "." or ",";
        if (isSeparator) key = Separators[Separator == ',' ? 1 : 0];
        if (!(isSeparator && HasSeparator()) && numbers.Count < MaxKeys) numbers.Add(key);
        ShowTyped();
        AudioManager.Instance?.Play("numPad");
        autoFillBadge.Enable();
    }

    public void clearNumbers()
    {
        AudioManager.Instance?.Play("closeBtnClick");
        numberDisplay.Text = "0";
        numbers.Clear();
        result = 0f;
        autoFillBadge.Enable();
    }

    public void deleteNumbers()
    {
        if (numbers.Count > 0)
        {
            numbers.RemoveAt(numbers.Count - 1);
            ShowTyped();
        }
        AudioManager.Instance?.Play("closeBtnClick");
        autoFillBadge.Enable();
    }

    /// <summary>Autofill types the bill total while uses are left; with none left it offers a video that refills them.</summary>
    public void autoFill()
    {
        AudioManager.Instance?.Play("numPad");
        var prefs = Scene.Prefs;
        if (!autoFillBadge.UseOrOfferVideo(prefs, AutoFillPlacement) || Register is not { } register) return;
        numberDisplay.Text = register.totalValue.Text.Replace("$", "", StringComparison.Ordinal);
        result = paisay = register.ReadBill();
        autoFillBadge.TrySpend(prefs);
    }

    public void addAutoFillCount() => autoFillBadge.Refill(Scene.Prefs);

    /// <summary>OK: the typed amount and the bill are compared as numbers; a wrong one leaves the pad as it is.</summary>
    public void okPaymentIsDone()
    {
        var hub = UICanvas.Instance;
        var register = Register;
        if (hub is null || register is null) return;
        paisay = register.ReadBill();
        if (paisay != result)
        {
            hub.showNoticeTxt(UICanvas.WrongCardPayment);
            AudioManager.Instance?.Play("wrongPayment");
            return;
        }
        register.HideScreens();
        Close();
        hub.SettleSale(paisay, PaidWith.Card);
        register.ClearBill();
        result = 0f;
        AudioManager.Instance?.Play("paymentDone");
    }

    private bool HasSeparator()
    {
        foreach (var k in numbers)
            if (k is "." or ",") return true;
        return false;
    }

    private void ShowTyped()
    {
        numberDisplay.Text = string.Concat(numbers);
        result = PadNumbers.TryRead(numberDisplay.Text, Separator, out var value) ? value : 0f;
    }
}
