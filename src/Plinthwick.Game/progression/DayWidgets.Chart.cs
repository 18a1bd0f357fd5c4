/*
 * Builds the day's figures and the takings chart on the end-of-day panel, and fills them from a
 * DayTakings. Figures creates the widgets and keeps references to them in a DayEndFigures, whose
 * Show then only changes text, size, colour and visibility. Show needs that build first, since the
 * labels and array slots start as null. The three arrays share one slot index, counted from the
 * left, and take their length from DayTakings.DaysKept.
 */
using System.Numerics;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>The day's own figures on the end-of-day panel and the bar chart of the last seven days' takings.</summary>
public sealed class DayEndFigures
{
    public const float ChartHeight = 150f;
    private static readonly Color PastBar = new(0.45f, 0.48f, 0.53f);

    public Label takingsToday = null!, sales = null!, customers = null!, items = null!, spentToday = null!;
    public readonly Image[] bars = new Image[DayTakings.DaysKept];
    public readonly Label[] barValues = new Label[DayTakings.DaysKept];
    public readonly Label[] barDays = new Label[DayTakings.DaysKept];

    public void Show(DayTakings figures)
    {
        var today = figures.Today;
        takingsToday.Text = GameFormat.Money(today.takings);
        sales.Text = GameFormat.Int(today.sales);
        customers.Text = GameFormat.Int(today.customers);
        items.Text = GameFormat.Int(today.items);
        // Worked out from the stored spending total at this moment, not read from today.spent,
        // which DayTakings.Close fills in.
        spentToday.Text = GameFormat.Money(figures.SpentToday);
        var days = figures.Data.days;
        // Starting at 1 avoids dividing by zero below when no day has any takings.
        var top = 1f;
        foreach (var d in days) top = MathF.Max(top, d.takings);
        for (var slot = 0; slot < bars.Length; slot++)
        {
            // Slots fill from the right: today is always the last bar.
            var i = days.Count - bars.Length + slot;
            // With three days kept, i runs from -4 to 2: slots 0 to 3 are hidden and slots 4 to 6
            // show the days, oldest first.
            var shown = i >= 0;
            bars[slot].SetActive(shown);
            barValues[slot].SetActive(shown);
            barDays[slot].SetActive(shown);
            if (!shown) continue;
            var d = days[i];
            // Scaled to the best day: 50 against a top of 200 gives 37.5, while a day without
            // takings still shows a sliver of 3.
            var h = MathF.Max(3f, d.takings / top * ChartHeight);
            bars[slot].Size = bars[slot].Size with { Y = h };
            // DayRecord is a class without its own equality, so this compares references. It works
            // because Today is the very object held in the list.
            bars[slot].Color = d == today ? UITheme.Accent : PastBar;
            barValues[slot].Text = GameFormat.WholeMoney(d.takings);
            // The bar's foot is at -24 and its top at -24 - h, so the value stays 4 above the bar
            // at any height.
            barValues[slot].Position = barValues[slot].Position with { Y = -28f - h };
            barDays[slot].Text = "Day " + GameFormat.Int(d.day);
        }
    }
}

public static partial class DayWidgets
{
    private static DayEndFigures Figures(Widget box)
    {
        var f = new DayEndFigures();
        LaptopWidgets.Muted(box, "todayCaption", "Today", new Vector2(40f, 158f), new Vector2(200f, 24f), 18f);
        f.takingsToday = Small(box, "Takings today", "takingsTodayTxt", 40f, 184f);
        f.sales = Small(box, "Sales", "salesTodayTxt", 340f, 184f);
        f.customers = Small(box, "Customers served", "customersTodayTxt", 40f, 212f);
        f.items = Small(box, "Items sold", "itemsTodayTxt", 340f, 212f);
        f.spentToday = Small(box, "Spent today", "spentTodayTxt", 40f, 240f);

        var chart = box.AddChild(new Image { Name = "takingsChart", Color = new Color(0f, 0f, 0f, 0.18f), CornerRadius = 8f });
        chart.Pin(Anchors.TopLeft, new Vector2(24f, 274f), new Vector2(592f, 200f));
        LaptopWidgets.Muted(chart, "takingsChartCaption", "Takings, last 7 days", new Vector2(12f, 4f), new Vector2(300f, 22f), 15f);
        // 592 repeats the chart's width set above, so the two must change together. A slot is
        // about 84.6 wide, just enough for the 84-wide labels.
        const float slotWidth = 592f / DayTakings.DaysKept;
        for (var i = 0; i < DayTakings.DaysKept; i++)
        {
            var x = i * slotWidth + slotWidth * 0.5f;
            var bar = chart.AddChild(new Image { Name = "takingsBar" + i, CornerRadius = 4f, RaycastTarget = false });
            bar.Pin(Anchors.BottomLeft, new Vector2(x, -24f), new Vector2(44f, 3f));
            // With the pivot at the foot, Show can change the height alone and the bar grows
            // upward from a fixed baseline.
            bar.Pivot = new Vector2(0.5f, 1f);
            f.bars[i] = bar;
            var value = chart.AddChild(new Label { Name = "takingsValue" + i, FontSize = 14f, Alignment = TextAlign.Center });
            value.Pin(Anchors.BottomLeft, new Vector2(x, -28f), new Vector2(84f, 18f));
            value.Pivot = new Vector2(0.5f, 1f);
            f.barValues[i] = value;
            var day = chart.AddChild(new Label { Name = "takingsDay" + i, FontSize = 14f, Alignment = TextAlign.Center, Color = UITheme.MutedText });
            day.Pin(Anchors.BottomLeft, new Vector2(x, -4f), new Vector2(84f, 18f));
            day.Pivot = new Vector2(0.5f, 1f);
            f.barDays[i] = day;
        }
        return f;
    }

    /// <summary>
    /// A row spans 280 from x, so the column at 40 ends at 320, clear of the one at 340.
    /// </summary>
    private static Label Small(Widget box, string caption, string name, float x, float y)
    {
        LaptopWidgets.Muted(box, name + "Caption", caption, new Vector2(x, y), new Vector2(170f, 26f), 17f);
        return LaptopWidgets.Text(box, name, "", new Vector2(x + 170f, y), new Vector2(110f, 26f), 18f, TextAlign.Right);
    }
}
