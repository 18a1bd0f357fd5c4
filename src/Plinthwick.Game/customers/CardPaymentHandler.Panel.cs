/*
 * Builds the card pad's widgets once, from Awake, and keeps those that change later in fields of
 * the class. The pad starts hidden; Open shows it and fills in the bill, the decimal sign and a
 * "0". Button clicks run the class's other methods through OnClick, while typed digits reach the
 * same buttonClick from Update.
 */
using System.Numerics;
using Plinthwick.Engine.Input;

namespace Plinthwick.Game;

// The card pad's panel: the bill, the typed amount, the keypad and the controls. The number row and the keypad's
// digits type (as typed text), "." or "," the decimal key; Delete clears, Backspace deletes, F autofills, Enter is OK.
public sealed partial class CardPaymentHandler
{
    private const float Width = 400f;
    private const float Margin = 24f;

    /// <summary>
    /// Laid out by index in three columns, so the fourth row holds two keys and leaves its last
    /// column to Delete.
    /// </summary>
    private static readonly string[] KeypadRows = ["1", "2", "3", "4", "5", "6", "7", "8", "9", ".", "0"];

    private void BuildPanel()
    {
        panel = PadWidgets.Pad(Scene.Canvas, PanelName, new Vector2(Width, 500f));
        totalFigure = PadWidgets.Figure(panel, "cardTotalFigure", "Total", new Vector2(Margin, 10f), Width - 2f * Margin);
        numberDisplay = PadWidgets.Display(panel, "cardNumberDisplay", new Vector2(Margin, 76f), new Vector2(Width - 2f * Margin, 56f));
        numberDisplay.Color = Engine.UI.UITheme.Text;

        const float keyW = 110f, keyH = 60f, gap = 7f, top = 144f;
        for (var i = 0; i < KeypadRows.Length; i++)
        {
            var key = KeypadRows[i];
            // Index 9, ".", gives column 0 and row 3: x = 24, y = 144 + 3 * 67 = 345. Index 10,
            // "0", lands beside it at x = 141.
            var pos = new Vector2(Margin + i % 3 * (keyW + gap), top + i / 3 * (keyH + gap));
            var name = key == "." ? "cardKeyDecimal" : "cardKey" + key;
            // No shortcut here: Update already passes typed digits and separators to buttonClick,
            // so a shortcut would enter them twice.
            var b = PadWidgets.Key(panel, name, key, "", Key.None, pos, new Vector2(keyW, keyH), 28f);
            // The key is declared inside the loop, so each handler keeps its own; the decimal key
            // sends "." even when Open labels it ",".
            b.OnClick.AddListener(() => buttonClick(key));
            if (key == ".") decimalKey = b;
        }
        var row4 = top + 3f * (keyH + gap);
        PadWidgets.Key(panel, "cardDeleteBtn", "Delete", "Bksp", Key.Backspace, new Vector2(Margin + 2f * (keyW + gap), row4), new Vector2(keyW, keyH), 16f)
            .OnClick.AddListener(deleteNumbers);

        // The control row runs from 144 + 4 * 67 + 8 = 420 to 480, inside the panel's height of
        // 500.
        const float ctlW = 110f, ctlY = top + 4f * (keyH + gap) + 8f;
        PadWidgets.Key(panel, "cardClearBtn", "Clear", "Del", Key.Delete, new Vector2(Margin, ctlY), new Vector2(ctlW, 60f), 16f)
            .OnClick.AddListener(clearNumbers);
        autoFillBadge = PadWidgets.AutoFillKey(panel, "card", new Vector2(Margin + ctlW + gap, ctlY), new Vector2(ctlW, 60f),
            out autoFillText, out autoFillTextObj, out autoFillWatchAd);
        autFillBtn = autoFillBadge.Button;
        autFillBtn.OnClick.AddListener(autoFill);
        var ok = PadWidgets.Key(panel, "cardOkBtn", "OK", "Enter", Key.Enter, new Vector2(Margin + 2f * (ctlW + gap), ctlY), new Vector2(ctlW, 60f), 20f);
        ok.NormalColor = Engine.UI.UITheme.Accent;
        ok.OnClick.AddListener(okPaymentIsDone);
    }
}
