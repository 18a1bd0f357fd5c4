/*
 * Builds the cash pad's widgets in code and wires its buttons to the payment logic. Awake calls
 * BuildPanel, which fills the panel, label, badge and tray fields that Open, Give and SetDisplay
 * later use without null checks, so it has to run before them. Note and coin buttons lead to Give,
 * which updates the display and drops a piece into the drawer. BuildDrawer also measures the
 * compartments, and DropIntoDrawer aims by those numbers, so the drawn layout and the landing
 * points stay together.
 */
using System.Numerics;
using Plinthwick.Engine.Input;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

// The cash pad's panel: the register's figures, the amount given, the drawer, the note and coin rows and the controls.
// Number keys 1-5 give the notes, 6-9 and 0 the coins; Backspace undoes, Delete resets, F autofills, Enter is OK.
public sealed partial class PaymentHandler
{
    /// <summary>
    /// The index ties a value to its key in NoteKeys, its button's column and its drawer
    /// compartment: 20 is index 3, so key 4 and the fourth compartment. A sixth value would run
    /// past NoteKeys here and past slotMiddles in DropIntoDrawer.
    /// </summary>
    public static readonly float[] NoteValues = [1f, 5f, 10f, 20f, 50f];
    /// <summary>
    /// Pairs by index with CoinKeys and shares the compartment middles with the notes, so 0.25
    /// lands in the same column as the 20 note.
    /// </summary>
    public static readonly float[] CoinValues = [0.01f, 0.05f, 0.10f, 0.25f, 0.50f];
    private static readonly Key[] NoteKeys = [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5];
    private static readonly Key[] CoinKeys = [Key.D6, Key.D7, Key.D8, Key.D9, Key.D0];

    private const float Width = 560f;
    private const float Margin = 24f;

    private void BuildPanel()
    {
        panel = PadWidgets.Pad(Scene.Canvas, PanelName, new Vector2(Width, 528f));
        totalFigure = PadWidgets.Figure(panel, "cashTotalFigure", "Total", new Vector2(Margin, 10f), 170f);
        receivedFigure = PadWidgets.Figure(panel, "cashReceivedFigure", "Received", new Vector2(Margin + 180f, 10f), 170f);
        changeFigure = PadWidgets.Figure(panel, "cashChangeFigure", "Change", new Vector2(Margin + 360f, 10f), 150f);
        changeFigure.Color = CashCounter.ChangeYellow;
        // okPaymentIsDone compares this label's text with the register's change text, so its
        // format decides whether a sale settles.
        numberDisplay = PadWidgets.Display(panel, "cashNumberDisplay", new Vector2(Margin, 76f), new Vector2(Width - 2f * Margin, 56f));
        BuildDrawer(new Vector2(Margin, 142f));

        // Five keys and four gaps take 5 * 96 + 4 * 7 = 508 of the 512 pixels between the margins.
        const float keyW = 96f, gap = 7f;
        for (var i = 0; i < NoteValues.Length; i++)
        {
            // A local inside the loop gives each click handler its own value; capturing i instead
            // would leave the handlers sharing its final value.
            var value = NoteValues[i];
            var pos = new Vector2(Margin + i * (keyW + gap), 330f);
            var b = PadWidgets.Key(panel, "note" + value.ToString("0", GameFormat.Culture), "$" + value.ToString("0", GameFormat.Culture),
                HintOf(NoteKeys[i]), NoteKeys[i], pos, new Vector2(keyW, 56f), 20f);
            b.OnClick.AddListener(() => buttonClick(value));
        }
        for (var i = 0; i < CoinValues.Length; i++)
        {
            var value = CoinValues[i];
            var cents = Cents.Of(value).ToString(GameFormat.Culture);
            var pos = new Vector2(Margin + i * (keyW + gap), 392f);
            var b = PadWidgets.Key(panel, "coin" + cents, value.ToString("0.00", GameFormat.Culture),
                HintOf(CoinKeys[i]), CoinKeys[i], pos, new Vector2(keyW, 56f), 18f);
            b.OnClick.AddListener(() => buttonClickCents(value));
        }

        const float ctlW = 121f, ctlY = 462f;
        PadWidgets.Key(panel, "cashUndoBtn", "Undo", "Bksp", Key.Backspace, new Vector2(Margin, ctlY), new Vector2(ctlW, 60f), 18f)
            .OnClick.AddListener(minusLastValue);
        PadWidgets.Key(panel, "cashResetBtn", "Reset", "Del", Key.Delete, new Vector2(Margin + (ctlW + gap), ctlY), new Vector2(ctlW, 60f), 18f)
            .OnClick.AddListener(resetFunc);
        autoFillBadge = PadWidgets.AutoFillKey(panel, "cash", new Vector2(Margin + 2f * (ctlW + gap), ctlY), new Vector2(ctlW, 60f),
            out autoFillText, out autoFillCountObj, out autoFillCountWatchAd);
        autFillBtn = autoFillBadge.Button;
        autFillBtn.OnClick.AddListener(autoFill);
        var ok = PadWidgets.Key(panel, "cashOkBtn", "OK", "Enter", Key.Enter, new Vector2(Margin + 3f * (ctlW + gap), ctlY), new Vector2(ctlW, 60f), 20f);
        ok.NormalColor = Engine.UI.UITheme.Accent;
        ok.OnClick.AddListener(okPaymentIsDone);
    }

    /// <summary>The open drawer seen from above: five compartments, and over them the tray the notes and coins land in.</summary>
    private void BuildDrawer(Vector2 pos)
    {
        var size = new Vector2(Width - 2f * Margin, 180f);
        var frame = panel.AddChild(new Image { Name = "cashDrawer", Color = PadWidgets.DisplayBack, CornerRadius = 10f });
        frame.Pin(Anchors.TopLeft, pos, size);
        // Takes 8 pixels off each side and four gaps of 7 from the width: (512 - 16 - 28) / 5 =
        // 93.6 per compartment.
        var slotW = (size.X - 16f - 4f * 7f) / 5f;
        for (var i = 0; i < 5; i++)
        {
            var slot = frame.AddChild(new Image { Name = "drawerSlot", Color = new Engine.Rendering.Color(0.16f, 0.17f, 0.19f, 1f), CornerRadius = 6f });
            slot.Pin(Anchors.TopLeft, new Vector2(8f + i * (slotW + 7f), 10f), new Vector2(slotW, 112f));
            // Measured from the frame's left edge, the same origin as targetParent's, so a piece
            // can use it directly as its x: the first is 8 + 46.8 = 54.8.
            slotMiddles[i] = 8f + i * (slotW + 7f) + slotW / 2f;
        }
        // The limits are the furthest a piece can scatter from the outer middles, 40.8 to 471.2
        // with a spread of 14. They are computed once, so a later change to spread does not move
        // them.
        minX = slotMiddles[0] - spread;
        maxX = slotMiddles[^1] + spread;
        var coins = frame.AddChild(new Image { Name = "drawerCoinTray", Color = new Engine.Rendering.Color(0.16f, 0.17f, 0.19f, 1f), CornerRadius = 6f });
        coins.Pin(Anchors.TopLeft, new Vector2(8f, 130f), new Vector2(size.X - 16f, 40f));
        // Clipping is off because pieces start and end their flight at spawnCashPoint, whose y of
        // 230 lies below the 180-pixel frame.
        targetParent = frame.AddChild(new Widget { Name = "targetParent", ClipChildren = false });
        targetParent.Stretch();
    }

    /// <summary>
    /// Subtracting D0 turns a digit key into its number, so D6 shows "6" rather than the enum name
    /// "D6".
    /// </summary>
    private static string HintOf(Key key) => key switch
    {
        >= Key.D0 and <= Key.D9 => ((int)(key - Key.D0)).ToString(GameFormat.Culture),
        _ => key.ToString(),
    };
}
