namespace Plinthwick.Game;

/// <summary>How a sale at the player's counter was paid.</summary>
public enum PaidWith { Cash, Card }

// The hub's side of a sale at the counter: opening the pads when the customer holds out cash or a card, and what
// every settled sale does to the money and the store level.
public sealed partial class UICanvas
{
    public const float SaleLevelProgress = 0.15f;
    public const string WrongCashPayment = "Wrong Payment";
    public const string WrongCardPayment = "Wrong payment";

    public CashCounter? cashCounterRef;
    public PaymentHandler? paymentHandlerRef;
    public CardPaymentHandler? cardPaymentHandlerRef;

    /// <summary>
    /// A pad has settled the front customer's sale: the bill is in the cash and the bar has grown. The counter
    /// line releases the customer here (RemoveCustomer), and the checkout brings its leave button back or, while
    /// the main tutorial runs, counts the checkout.
    /// </summary>
    public event Action<PaidWith>? SaleSettled;

    /// <summary>The customer's cash was tapped: the register shows its cash screen and the cash pad opens.</summary>
    public void openCashPad()
    {
        if (paymentHandlerRef is null || cashCounterRef is null) return;
        AudioManager.Instance?.Play("cashpanelOpen");
        cashCounterRef.ShowScreen(PaidWith.Cash);
        cardPaymentHandlerRef?.Close();
        paymentHandlerRef.Open();
    }

    /// <summary>The customer's card is in the machine: the register shows its card screen and the keypad opens.</summary>
    public void openCardPad()
    {
        if (cardPaymentHandlerRef is null || cashCounterRef is null) return;
        AudioManager.Instance?.Play("numPadOpened");
        cashCounterRef.ShowScreen(PaidWith.Card);
        paymentHandlerRef?.Close();
        cardPaymentHandlerRef.Open();
    }

    /// <summary>
    /// The hired cashier's settlement: the bill on the register counts up into the cash, whole dollars only.
    /// </summary>
    public void addPaymentInCash()
    {
        payment = cashCounterRef is null ? 0f : cashCounterRef.ReadBill();
        cashAnimManagerRef?.AddCash((int)MathF.Truncate(payment));
        setCashValue();
        RecordSale(MathF.Truncate(payment));
    }

    /// <summary>What every sale the player settles does: the bill joins the cash, the bar grows, the customer may go.</summary>
    internal void SettleSale(float bill, PaidWith paidWith)
    {
        ChangeCash(Cents.Of(bill));
        RecordSale(bill);
        if (gameTimerRef is { timeUp: true }) RefreshEarnedAfterSale();
        increaseStoreLvlBar(SaleLevelProgress);
        isCustomerStand = false;
        // A "wrong payment" line shown by the pad is done with once the sale is settled.
        if (instructionText.Text is WrongCashPayment or WrongCardPayment) instructionPanel.SetActive(false);
        SaleSettled?.Invoke(paidWith);
    }
}
