using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

/// <summary>
/// The register on the checkout counter: the bill total, and on its cash screen the cash received, the change due and
/// the change given so far. The pads read the bill and the change from here, as the player does.
/// </summary>
public sealed partial class CashCounter : Behaviour
{
    public static readonly Color ChangeYellow = new(1f, 0.92156863f, 0.015686275f, 1f);
    public static readonly Color GivenRed = new(1f, 0f, 0f, 1f);
    public static readonly Color GivenGreen = new(0f, 1f, 0f, 1f);

    public GameObject cashPaymentDisplay = null!;
    public GameObject cardPaymentDisplay = null!;
    public WorldText receivedVal = null!;
    public WorldText totalValue = null!;
    public float SumPrices;
    public WorldText change = null!;
    public WorldText givingCashTxtDisplay = null!;
    public string changeVal = "";
    public float changereturn;

    /// <summary>Puts the register on the counter's screens and texts.</summary>
    public static CashCounter Attach(CheckoutLayout checkout) =>
        checkout.Register.AddComponent(new CashCounter
        {
            cashPaymentDisplay = checkout.CashScreen,
            cardPaymentDisplay = checkout.CardScreen,
            receivedVal = checkout.ReceivedText,
            totalValue = checkout.TotalText,
            change = checkout.ChangeText,
            givingCashTxtDisplay = checkout.GivenText,
        });

    protected override void Awake()
    {
        if (UICanvas.Instance is { } hub) hub.cashCounterRef = this;
        changeVal = change.Text;
        totalValue.Text = "$0.00";
        cashPaymentDisplay.SetActive(false);
        cardPaymentDisplay.SetActive(false);
    }

    /// <summary>The bill so far, as the register shows it.</summary>
    public void SetBill(float sumPrices)
    {
        SumPrices = sumPrices;
        totalValue.Text = GameFormat.Money(SumPrices);
    }

    /// <summary>
    /// The last item is scanned and the customer holds out its cash: a customer short of cash hands over exactly the
    /// bill. Returns the cash handed over.
    /// </summary>
    public float HoldOutCash(float givenCash)
    {
        if (givenCash < SumPrices) givenCash = SumPrices;
        var changeCents = Cents.Of(givenCash) - Cents.Of(SumPrices);
        changereturn = Cents.Dollars(changeCents);
        change.Text = Cents.Text(changeCents);
        change.Color = ChangeYellow;
        receivedVal.Text = Cents.Text(Cents.Of(givenCash));
        ShowGiven("0.00", GivenRed);
        return givenCash;
    }

    /// <summary>The change given so far, on the register's cash screen.</summary>
    public void ShowGiven(string text, Color colour)
    {
        givingCashTxtDisplay.Text = text;
        givingCashTxtDisplay.Color = colour;
    }

    public void ShowScreen(PaidWith paidWith)
    {
        cashPaymentDisplay.SetActive(paidWith == PaidWith.Cash);
        cardPaymentDisplay.SetActive(paidWith == PaidWith.Card);
    }

    public void HideScreens()
    {
        cashPaymentDisplay.SetActive(false);
        cardPaymentDisplay.SetActive(false);
    }

    /// <summary>The bill total as a number, read with the separator it was written with.</summary>
    public float ReadBill() => PadNumbers.ReadMoney(totalValue.Text, PadNumbers.SeparatorOf(totalValue.Text), Scene.Log);

    /// <summary>The change due, exactly as the register shows it.</summary>
    public string ChangeText => change.Text;

    /// <summary>A settled sale leaves an empty bill.</summary>
    public void ClearBill()
    {
        totalValue.Text = "$0.00";
        SumPrices = 0f;
    }
}
