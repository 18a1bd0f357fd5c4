/*
 * Checks the day's figures and the seven-day chart on the closing panel against the file they are
 * kept in. The figures are read at a start, so the tests change the file or the stored values,
 * restart, and then end the day to see the panel. The chart's slots run from 0 to 6 with today in
 * slot 6, whatever the day's number.
 */
using Plinthwick.Game.Tests.Customers;

namespace Plinthwick.Game.Tests.Day;

/// <summary>The day's own figures on the end-of-day panel and the chart of the last seven days, kept in their own file.</summary>
public sealed class DayFiguresTests
{
    [Fact]
    public void A_sale_shows_in_the_days_figures_and_a_restart_goes_on_counting_the_same_day()
    {
        using var s = new SaleStory();
        s.stockShelf(0, 3);
        s.openStore();
        var customer = s.Shopper(1, paysCash: true);
        s.WaitForCustomerAtPayPoint();
        s.stepBehindCounter();
        var cashBefore = s.Game.Prefs.GetFloat(StoredKeys.Cash);
        s.serveCustomerWithCash(customer);
        // The bill is taken as the difference in stored cash, so the test does not depend on the
        // prices or on what the shopper picked.
        var bill = s.Game.Prefs.GetFloat(StoredKeys.Cash) - cashBefore;
        Assert.True(bill > 0f);

        // Restarts in the middle of the day, after the sale: the figures below can only come from
        // the file. The canvas is fetched afterwards, since the restart builds a new scene.
        s.Game.Restart();
        s.Hub.gameTimerRef!.timestart = 0.05f;
        s.Game.Run(1.5f);
        var canvas = s.Game.Scene.Canvas;
        Assert.Equal(GameFormat.Money(bill), canvas.TextOf("takingsTodayTxt"));
        Assert.Equal("1", canvas.TextOf("salesTodayTxt"));
        Assert.Equal("1", canvas.TextOf("customersTodayTxt"));
        Assert.Equal("1", canvas.TextOf("itemsTodayTxt"));
        Assert.Equal("Day 1", canvas.TextOf("takingsDay6"));
        // On day 1 there is no yesterday, so the slot before today's has no bar.
        Assert.False(canvas.Find("takingsBar5")!.Active);
        Assert.Contains("\"sales\": 1", File.ReadAllText(Path.Combine(s.Game.DataDirectory, DayTakings.FileName)));
    }

    [Fact]
    public void The_chart_shows_the_last_seven_days_with_today_last_and_the_file_keeps_no_more()
    {
        using var s = new DayStory(p =>
        {
            p.SetInt(StoredKeys.DayN, 9);
            p.SetFloat(StoredKeys.Spent, 75f);
        });
        // Days 1 to 8 take 10 to 80 dollars. Today is day 9, so the chart must show days 3 to 9
        // and drop the first two.
        var days = string.Join(",", Enumerable.Range(1, 8).Select(d => $"{{\"day\": {d}, \"takings\": {d * 10}, \"spentAtStart\": 0}}"));
        s.Game.Session.App.Files.WriteText(DayTakings.FileName, $"{{\"days\": [{days}]}}");
        s.Game.Restart();
        // Raised only after the restart, when the day has begun with 75 spent: today's spending is
        // 100 − 75 = 25.
        s.Game.Prefs.SetFloat(StoredKeys.Spent, 100f);
        s.EndTheDay();
        s.WaitForPanel();
        Assert.Equal("Day 3", s.Text("takingsDay0"));
        Assert.Equal("$80", s.Text("takingsValue5"));
        Assert.Equal("Day 9", s.Text("takingsDay6"));
        Assert.Equal("$0", s.Text("takingsValue6"));
        Assert.Equal("$25.00", s.Text("spentTodayTxt"));
        var bars = s.Hub.dayEndFigures!.bars;
        Assert.Equal(DayEndFigures.ChartHeight, bars[5].Size.Y, 2);
        // Bars are scaled to the best day shown. Day 8 with 80 fills the height, and day 3 with 30
        // gets 30 / 80 = 0.375 of it.
        Assert.Equal(DayEndFigures.ChartHeight * 30f / 80f, bars[0].Size.Y, 2);
        var saved = s.Game.Session.App.Files.Read<TakingsFile>(DayTakings.FileName)!;
        Assert.Equal(Enumerable.Range(3, 7), saved.days.Select(d => d.day));
    }

    [Fact]
    public void A_damaged_figures_file_starts_the_chart_afresh_and_the_day_still_ends()
    {
        using var s = new DayStory();
        // The JSON breaks off in the middle of an entry, so it cannot be parsed at the restart.
        // The day must still end, with today as day 1 and no takings.
        s.Game.Session.App.Files.WriteText(DayTakings.FileName, "{\"days\": [ {\"day\": ");
        s.Game.Restart();
        s.EndTheDay();
        s.WaitForPanel();
        Assert.Equal("Day 1", s.Text("takingsDay6"));
        Assert.Equal("$0.00", s.Text("takingsTodayTxt"));
    }
}
