using Plinthwick.Engine;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// The card pad: a keypad on which the player types the bill total shown on the register. OK settles the sale when
/// the typed amount equals the total as a number (12.5, 12.50 and 012.5 all pay $12.50).
/// </summary>
public sealed partial class CardPaymentHandler : Behaviour
{
    public const string PanelName = "cardPaymentPanel";

    // Longer than any bill the register can show; more keys would only run off the display.
    public const int MaxKeys = 12;

    public readonly List<string> numbers = new();
    public Label numberDisplay = null!;
    public Label autoFillText = null!;
    public Widget autoFillTextObj = null!;
    public Widget autoFillWatchAd = null!;
    public Button autFillBtn = null!;
    public float result;
    public float paisay = 5f;
    public string totalVal = "";

    private Panel panel = null!;
    private Label totalFigure = null!;
    private Button decimalKey = null!;
    private AutoFillBadge autoFillBadge = null!;

    public bool IsOpen => panel.Active;

    private CashCounter? Register => UICanvas.Instance?.cashCounterRef;

    /// <summary>The decimal separator the bill on the register is written with.</summary>
    private char Separator => PadNumbers.SeparatorOf(Register?.totalValue.Text ?? "");

    protected override void Awake()
    {
        BuildPanel();
        if (UICanvas.Instance is { } hub) hub.cardPaymentHandlerRef = this;
    }

    protected override void OnDestroy()
    {
        panel.RemoveFromParent();
    }

    /// <summary>The card is in the machine: an empty display and the autofill badge.</summary>
    public void Open()
    {
        panel.SetActive(true);
        totalFigure.Text = Register?.totalValue.Text ?? "";
        decimalKey.Text = Separator.ToString();
        numberDisplay.Text = "0";
        numbers.Clear();
        // The display says "0": an amount typed on an earlier, unsettled opening must not pay this bill.
        result = 0f;
        autoFillBadge.Open(Scene.Prefs);
    }

    public void Close() => panel.SetActive(false);

    /// <summary>Keys typed on the keyboard work like the pad's keys while it is open.</summary>
    protected override void Update()
    {
        if (!panel.ActiveInHierarchy) return;
        var typed = Scene.Input.TypedText;
        for (var i = 0; i < typed.Length; i++)
        {
            var c = typed[i];
            if (c is >= '0' and <= '9') buttonClick(Digits[c - '0']);
            else if (c is '.' or ',') buttonClick(".");
        }
    }
}
