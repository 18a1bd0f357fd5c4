using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// The cash pad: the player gives the change with note and coin buttons, each dropping a note or a coin into the
/// open drawer; undo takes the last one back, reset empties the drawer, autofill types the exact change a limited
/// number of times, and OK settles the sale when the amount given matches the change on the register to the cent.
/// </summary>
public sealed partial class PaymentHandler : Behaviour
{
    public const string PanelName = "cashPaymentPanel";
    public const string AutoFillPlacement = "Auto_Fill";

    public readonly Stack<float> floatStack = new();
    public readonly Stack<DrawerPiece> cashCoins = new();
    public float numbers;
    public Label numberDisplay = null!;
    public Widget targetParent = null!;
    public Label autoFillText = null!;
    public Widget autoFillCountObj = null!;
    public Widget autoFillCountWatchAd = null!;
    public Button autFillBtn = null!;
    public string totalVal = "";
    public float payment;

    // The amount given in whole cents: adding and taking back notes and coins stays exact, so the display never
    // drifts to "-0.00" or a cent off the change it is compared with.
    private long givenCents;
    private Panel panel = null!;
    private Label totalFigure = null!;
    private Label receivedFigure = null!;
    private Label changeFigure = null!;
    private AutoFillBadge autoFillBadge = null!;

    public bool IsOpen => panel.Active;

    private CashCounter? Register => UICanvas.Instance?.cashCounterRef;

    protected override void Awake()
    {
        BuildPanel();
        if (UICanvas.Instance is { } hub) hub.paymentHandlerRef = this;
    }

    protected override void OnDestroy()
    {
        panel.RemoveFromParent();
    }

    /// <summary>The customer handed over its cash: the pad shows what the register says and nothing given yet.</summary>
    public void Open()
    {
        panel.SetActive(true);
        // Every settled or reset payment leaves nothing given; a pad closed some other way (the card pad opened over
        // it) must not carry its notes into the next sale, where the display would say "0.00" over them.
        if (givenCents != 0 || cashCoins.Count > 0)
        {
            givenCents = 0;
            numbers = 0f;
            floatStack.Clear();
            EmptyDrawer(animated: false);
        }
        if (Register is { } register)
        {
            totalFigure.Text = register.totalValue.Text;
            receivedFigure.Text = register.receivedVal.Text;
            changeFigure.Text = register.ChangeText;
        }
        SetDisplay("0.00", CashCounter.GivenRed);
        autoFillBadge.Open(Scene.Prefs);
    }

    public void Close() => panel.SetActive(false);

    /// <summary>A note button, its face value in dollars.</summary>
    public void buttonClick(float value) => Give(value, coin: false);

    /// <summary>A coin button, its face value in dollars (0.25 for a quarter).</summary>
    public void buttonClickCents(float value) => Give(value, coin: true);

    private void Give(float value, bool coin)
    {
        AudioManager.Instance?.Play(coin ? "CoinPlace" : "CashPlace");
        givenCents += Cents.Of(value);
        ShowGiven();
        floatStack.Push(value);
        cashCoins.Push(DropIntoDrawer(value, coin));
        autoFillBadge.Enable();
    }

    /// <summary>Undo: the last note or coin flies back out of the drawer.</summary>
    public void minusLastValue()
    {
        if (floatStack.Count == 0) return;
        givenCents -= Cents.Of(floatStack.Pop());
        ShowGiven();
        if (cashCoins.Count > 0) TakeBack(cashCoins.Pop());
        autoFillBadge.Enable();
    }

    /// <summary>Reset: the drawer is emptied and nothing is given.</summary>
    public void resetFunc()
    {
        posUp = 0f;
        givenCents = 0;
        numbers = 0f;
        SetDisplay("0.00", CashCounter.GivenRed);
        AudioManager.Instance?.Play("closeBtnClick");
        floatStack.Clear();
        EmptyDrawer(animated: true);
        autoFillBadge.Enable();
    }

    private void ShowGiven()
    {
        numbers = givenCents / 100f;
        var text = Cents.Text(givenCents);
        SetDisplay(text, text == Register?.ChangeText ? CashCounter.GivenGreen : CashCounter.GivenRed);
    }

    /// <summary>The pad's display and the register's given-change text always show the same.</summary>
    private void SetDisplay(string text, Color colour)
    {
        numberDisplay.Text = text;
        numberDisplay.Color = colour;
        Register?.ShowGiven(text, colour);
    }
}
