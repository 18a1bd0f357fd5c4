/*
 * Creates labels, buttons, notices and whole rows from a parent, a name, a position and a size, so
 * that the panels share one look. Text is the base for Muted and for the labels in the rows.
 * ProductRow and CartRow also write the widgets they create back into the row object and wire the
 * buttons to its methods, so the row can refresh itself afterwards. Nothing is cached here:
 * calling a builder twice adds a second set of widgets.
 */
using System.Numerics;
using Plinthwick.Engine.Input;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>The pieces the laptop panel and the delivery panels are made of, pinned from the top-left of their parent.</summary>
public static class LaptopWidgets
{
    public static readonly Color RowBack = new(0.16f, 0.17f, 0.20f, 1f);
    /// <summary>
    /// The default notice colour; a caller may replace it on the returned panel, as the delivery
    /// notice does with green.
    /// </summary>
    public static readonly Color Notice = new(0.55f, 0.12f, 0.12f, 0.96f);

    /// <summary>
    /// Returns the label so that callers can keep it and change its text or colour later.
    /// </summary>
    public static Label Text(Widget parent, string name, string text, Vector2 pos, Vector2 size, float font, TextAlign align = TextAlign.Left)
    {
        var l = parent.AddChild(new Label { Name = name, Text = text, FontSize = font, Alignment = align });
        l.Pin(Anchors.TopLeft, pos, size);
        return l;
    }

    public static Label Muted(Widget parent, string name, string text, Vector2 pos, Vector2 size, float font = 15f)
    {
        var l = Text(parent, name, text, pos, size, font);
        l.Color = UITheme.MutedText;
        return l;
    }

    /// <summary>
    /// With the default hint and Key.None the button has no shortcut, as for the plus and minus
    /// buttons in the rows. A caller that passes a key should pass the matching hint too, since
    /// neither is derived from the other.
    /// </summary>
    public static Button Button(Widget parent, string name, string text, Vector2 pos, Vector2 size, Action onClick,
        string hint = "", Key key = Key.None, float font = 20f)
    {
        var b = parent.AddChild(new Button { Name = name, Text = text, KeyHint = hint, Shortcut = key, FontSize = font });
        b.Pin(Anchors.TopLeft, pos, size);
        b.OnClick.AddListener(onClick);
        return b;
    }

    /// <summary>A hidden panel in the middle of its parent with one wrapped line of text.</summary>
    public static Panel NoticePanel(Widget parent, string name, string textName, string text, Vector2 size)
    {
        // Raycasts are off, so a notice does not catch clicks meant for the widgets beneath it.
        var panel = parent.AddChild(new Panel { Name = name, Active = false, Color = Notice, SortOrder = 60, RaycastTarget = false });
        panel.Pin(Anchors.Center, Vector2.Zero, size);
        var label = panel.AddChild(new Label { Name = textName, Text = text, Alignment = TextAlign.Center, Wrap = true, FontSize = 22f });
        // The label follows the panel's size less its margins: a 560 by 90 notice leaves 528 by 74
        // for the text.
        label.Stretch(16f, 8f, 16f, 8f);
        return panel;
    }

    /// <summary>A product row: icon, names, pieces per box, unit price, minus / count / plus, row total and Add.</summary>
    public static void ProductRow(Widget list, ProductHandler row)
    {
        // productRef must be set before this call, because the product's id goes into the names of
        // the row's widgets and tells one row's buttons from another's.
        var p = row.productRef;
        var id = GameFormat.Int(p.id);
        var panel = list.AddChild(new Panel { Name = "productRow_" + id, Color = RowBack, CornerRadius = 8f });
        // Sets a size but no position, leaving placement to the list's content. The columns below
        // are fixed offsets within these 760 units; the last one, Add, ends at 692 + 62 = 754, so
        // widening a column means moving those after it.
        panel.Size = new Vector2(760f, 84f);
        row.icon = panel.AddChild(new Image { Name = "productIcon_" + id, Color = UITheme.Accent });
        row.icon.Pin(Anchors.TopLeft, new Vector2(12f, 14f), new Vector2(56f, 56f));
        // The row's value labels start empty. LaptopPanel.AddProductRow calls setValuesFunc
        // straight after this method to fill them, so the labels must all be assigned by then.
        row.nameTxt = Text(panel, "productName_" + id, "", new Vector2(80f, 6f), new Vector2(240f, 30f), 22f);
        row.rackTxt = Muted(panel, "productRack_" + id, "", new Vector2(80f, 44f), new Vector2(240f, 24f));
        Muted(panel, "piecesCaption", "Pieces", new Vector2(316f, 10f), new Vector2(70f, 22f));
        row.piecesTxt = Text(panel, "productPieces_" + id, "", new Vector2(316f, 36f), new Vector2(70f, 30f), 20f);
        Muted(panel, "unitCaption", "Unit", new Vector2(388f, 10f), new Vector2(80f, 22f));
        row.unitPriceTxt = Text(panel, "productUnitPrice_" + id, "", new Vector2(388f, 36f), new Vector2(80f, 30f), 20f);
        // The button names come from ProductHandler, which keeps the naming rule in one place for
        // code that looks the buttons up.
        Button(panel, ProductHandler.MinusName(p.id), "-", new Vector2(470f, 20f), new Vector2(44f, 44f), row.minusBtn, font: 26f);
        row.boxCountTxt = Text(panel, "boxCount_" + id, "", new Vector2(516f, 20f), new Vector2(40f, 44f), 22f, TextAlign.Center);
        Button(panel, ProductHandler.PlusName(p.id), "+", new Vector2(558f, 20f), new Vector2(44f, 44f), row.plusBtn, font: 26f);
        row.totalTxt = Text(panel, "rowTotal_" + id, "", new Vector2(606f, 20f), new Vector2(80f, 44f), 20f, TextAlign.Right);
        var add = Button(panel, ProductHandler.AddName(p.id), "Add", new Vector2(692f, 20f), new Vector2(62f, 44f), row.adToCart, font: 18f);
        add.NormalColor = UITheme.Accent;
    }

    /// <summary>A cart row: name, minus / count / plus and the row's price.</summary>
    public static void CartRow(Widget list, productInCart row)
    {
        // Cart rows are named by a key made from the product name, not by id, so productNameSt
        // must be set first.
        var key = productInCart.KeyOf(row.productNameSt);
        var panel = list.AddChild(new Panel { Name = "cartRow_" + key, Color = RowBack, CornerRadius = 6f });
        panel.Size = new Vector2(360f, 50f);
        // Gives the row a hold on its own panel, besides the labels assigned below.
        row.row = panel;
        row.nameTxt = Text(panel, "cartName_" + key, "", new Vector2(10f, 0f), new Vector2(150f, 50f), 18f);
        Button(panel, "cartMinus_" + key, "-", new Vector2(160f, 5f), new Vector2(40f, 40f), row.leftMinus, font: 24f);
        row.quantityTxt = Text(panel, "cartQuantity_" + key, "", new Vector2(202f, 5f), new Vector2(36f, 40f), 20f, TextAlign.Center);
        Button(panel, "cartPlus_" + key, "+", new Vector2(240f, 5f), new Vector2(40f, 40f), row.rightPlus, font: 24f);
        row.priceTxt = Text(panel, "cartPrice_" + key, "", new Vector2(282f, 5f), new Vector2(72f, 40f), 17f, TextAlign.Right);
    }
}
