/*
 * Creates the price panel's widgets and connects them to the methods that step, confirm or cancel
 * a price. BuildPanel stores the widgets in fields that the slider and confirm code reads and
 * writes, so it must run before any of that code, including Update, which reads panel without a
 * null check. The panel starts inactive, and while it is inactive Update ignores held keys.
 * Positions come from the width, height and margin constants, so a changed size moves the right
 * and bottom controls along.
 */
using System.Numerics;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

// The panel's widgets. Keys: − and + (the "-" and "=" keys) step the price, Enter is SET, V asks for the video,
// Esc closes.
public sealed partial class PriceSetHandler
{
    private const float Width = 560f, Height = 500f, Margin = 28f;
    /// <summary>
    /// Usable width between the margins: 560 - 2 * 28 = 504.
    /// </summary>
    private const float Inner = Width - 2f * Margin;

    private void BuildPanel()
    {
        panel = Scene.Canvas.AddChild(new Panel { Name = PanelName, Active = false, SortOrder = 30, Modal = true });
        // Above the instruction line, which tells the player when a price cannot be set.
        panel.Pin(Anchors.Top, new Vector2(0f, 36f), new Vector2(Width, Height));

        imgContainer = panel.AddChild(new Image { Name = "priceItemIcon", Color = Engine.UI.UITheme.Text });
        imgContainer.Pin(Anchors.TopLeft, new Vector2(Margin, 22f), new Vector2(56f, 56f));
        itemNameTxt = PadWidgets.Text(panel, "priceItemNameTxt", "", new Vector2(Margin + 72f, 22f), new Vector2(Inner - 140f, 56f), 30f);
        PadWidgets.Key(panel, "priceCloseBtn", "Close", "Esc", Engine.Input.Key.Escape, new Vector2(Width - Margin - 120f, 26f), new Vector2(120f, 48f), 18f)
            .OnClick.AddListener(cross);

        const float half = Inner / 2f;
        itemCostTxt = PadWidgets.Figure(panel, "priceItemCostTxt", "Cost", new Vector2(Margin, 90f), half);
        itemMarketPriceTxt = PadWidgets.Figure(panel, "priceMarketPriceTxt", "Market Price", new Vector2(Margin + half, 90f), half);

        itemPriceTxt = PadWidgets.Text(panel, "priceItemPriceTxt", "", new Vector2(Margin, 160f), new Vector2(Inner, 64f), 52f, TextAlign.Center);

        const float stepW = 72f, rowY = 236f;
        // Minus and Equal are also the keys Update polls for repeats, so a changed key must be
        // changed there too. The click gives the first step; repeats begin after RepeatDelay.
        PadWidgets.Key(panel, "priceMinusBtn", "", "-", Engine.Input.Key.Minus, new Vector2(Margin, rowY), new Vector2(stepW, 56f), 26f)
            .OnClick.AddListener(minusBtn);
        sliderVal = panel.AddChild(new Slider { Name = "priceSlider" });
        // Fills the space between the step buttons with a gap of 16 on each side: 504 - 144 - 32 =
        // 328 wide, from x 116 to 444, with the plus button at 460.
        sliderVal.Pin(Anchors.TopLeft, new Vector2(Margin + stepW + 16f, rowY + 16f), new Vector2(Inner - 2f * stepW - 32f, 24f));
        // The handler reads the price from the slider itself, so the passed value is ignored; it
        // returns at once while filling is set.
        sliderVal.OnValueChanged.AddListener(_ => sliderValueFunc());
        PadWidgets.Key(panel, "pricePlusBtn", "", "+", Engine.Input.Key.Equal, new Vector2(Width - Margin - stepW, rowY), new Vector2(stepW, 56f), 26f)
            .OnClick.AddListener(plusBtn);

        itemProfitTxt = PadWidgets.Figure(panel, "priceProfitTxt", "Profit", new Vector2(Margin, 306f), half);
        itemProfitTxtPerc = PadWidgets.Figure(panel, "priceProfitPercTxt", "Profit %", new Vector2(Margin + half, 306f), half);

        var energyIcon = panel.AddChild(new Image { Name = "priceEnergyIcon", Sprite = "icon:energy", Color = Engine.UI.UITheme.Text });
        energyIcon.Pin(Anchors.TopLeft, new Vector2(Margin, 422f), new Vector2(28f, 28f));
        var energyCaption = PadWidgets.Text(panel, "priceEnergyCaption", "Energy cost", new Vector2(Margin + 36f, 420f), new Vector2(150f, 32f), 18f);
        energyCaption.Color = Engine.UI.UITheme.MutedText;
        energyTxtVal = PadWidgets.Text(panel, "priceEnergyTxt", "00", new Vector2(Margin + 190f, 420f), new Vector2(80f, 32f), 24f);

        // SET and Watch Video share this place, at (312, 408). ShowSet turns one on and the other
        // off, so they must not both be active.
        var actions = new Vector2(Width - Margin - 220f, Height - Margin - 64f);
        setBtn = PadWidgets.Key(panel, "priceSetBtn", "SET", "Enter", Engine.Input.Key.Enter, actions, new Vector2(220f, 64f), 24f);
        setBtn.NormalColor = Engine.UI.UITheme.Accent;
        setBtn.OnClick.AddListener(okBtn);
        watchAdBtn = PadWidgets.Key(panel, "priceWatchAdBtn", "Watch Video", "V", Engine.Input.Key.V, actions, new Vector2(220f, 64f), 22f);
        watchAdBtn.NormalColor = PadWidgets.BadgeVideo;
        // Starts hidden to match SET being shown; ShowSet swaps them when a raise costs more
        // energy than the player has.
        watchAdBtn.Active = false;
        watchAdBtn.OnClick.AddListener(watchAdToSetPrice);

        handAnimHouuseSel = panel.AddChild(new Image { Name = "priceHouseHand", Sprite = "circle", Color = Engine.UI.UITheme.Accent, Active = false });
        // Sits 8 to the left of the shared button and halfway down it: 16 + 32 + 16 = 64.
        handAnimHouuseSel.Pin(Anchors.TopLeft, actions + new Vector2(-40f, 16f), new Vector2(32f, 32f));
    }
}
