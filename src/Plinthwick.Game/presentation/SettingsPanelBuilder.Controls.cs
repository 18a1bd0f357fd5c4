/*
 * Fills the controls page with a scrolling list: a row with a key button for each action in
 * ControlActions.All, one row for the tap button, then the rows of fixed keys. BuildControls hands
 * the key buttons and the message label to the handler, which starts a rebind when a key button is
 * clicked. Row makes the band and RowText places texts in it.
 */
using System.Numerics;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>The controls page: every action with its key (click it, then press the new key) and its gamepad button.</summary>
public static partial class SettingsPanelBuilder
{
    public const string BindingListName = "bindingList", BindingMessageName = "bindingMessageTxt", ResetBindingsName = "resetBindingsBtn";
    public const string ClickToChange = "Click a key to change it; the wheel scrolls the list.";
    private static readonly Color RowBack = new(0.16f, 0.17f, 0.2f, 1f);

    public static string BindButtonName(ControlAction action) => "bindBtn_" + action.Id;

    private static void BuildControls(Widget page, SettingHandler h)
    {
        // Headers are placed in page coordinates, row contents in the row's own. A key button at
        // 400 in a list pinned at 40 starts at 440 on the page, so its header at 452 sits 12
        // inside it; the gamepad labels at 620 line up with 660.
        Header(page, "Action", RowLabelX + 12f);
        Header(page, "Key", 452f);
        Header(page, "Gamepad", 660f);
        var list = page.AddChild(new ScrollList { Name = BindingListName });
        list.Pin(Anchors.TopLeft, new Vector2(RowLabelX, 30f), new Vector2(820f, 312f));
        list.Content.Spacing = 4f;
        foreach (var action in ControlActions.All)
        {
            var row = Row(list.Content, "bindRow_" + action.Id, action.Text);
            var key = row.AddChild(new Button { Name = BindButtonName(action), FontSize = 20f });
            key.Pin(Anchors.TopLeft, new Vector2(400f, 3f), new Vector2(180f, 38f));
            var a = action;
            key.OnClick.AddListener(() => h.StartRebind(a));
            // Buttons join in the order of ControlActions.All, so an index means the same action
            // in both as long as the handler's list starts empty.
            h.bindButtons.Add(key);
            RowText(row, "bindPad_" + action.Id, ControlActions.PadLabel(action.Pad), 620f);
        }
        // Tap gets no key button, so this row offers no rebind and takes no place in bindButtons.
        RowText(Row(list.Content, "bindRow_Tap", "Act on what the crosshair rests on"), "bindPad_Tap", ControlActions.PadLabel(ControlActions.Tap), 620f);
        foreach (var (text, keys) in ControlActions.Fixed)
            RowText(Row(list.Content, "fixedRow_" + text, text), "fixedKeys_" + text, keys + " (fixed)", 400f);

        h.bindingMessage = page.AddChild(new Label { Name = BindingMessageName, Text = ClickToChange, FontSize = 20f, Color = UITheme.MutedText });
        h.bindingMessage.Pin(Anchors.TopLeft, new Vector2(RowLabelX, 352f), new Vector2(560f, 44f));
        var reset = page.AddChild(new Button { Name = ResetBindingsName, Text = "Reset to defaults", FontSize = 20f });
        reset.Pin(Anchors.TopLeft, new Vector2(620f, 352f), new Vector2(240f, 44f));
        reset.OnClick.AddListener(h.ResetBindings);
    }

    private static Widget Row(Widget list, string name, string text)
    {
        var row = list.AddChild(new Panel { Name = name, Color = RowBack, CornerRadius = 8f });
        row.Size = new Vector2(800f, 44f);
        RowText(row, name + "Txt", text, 12f);
        return row;
    }

    private static void RowText(Widget row, string name, string text, float x)
    {
        var label = row.AddChild(new Label { Name = name, Text = text, FontSize = 20f });
        // The width suits the caption: from 12 it ends at 392, just short of the key button at
        // 400.
        label.Pin(Anchors.TopLeft, new Vector2(x, 2f), new Vector2(380f, 40f));
    }

    private static void Header(Widget page, string text, float x)
    {
        var label = page.AddChild(new Label { Name = "bindHeader" + text, Text = text, FontSize = 18f, Color = UITheme.MutedText });
        label.Pin(Anchors.TopLeft, new Vector2(x, 0f), new Vector2(200f, 28f));
    }
}
