using Plinthwick.Game.Tests.Scripting;

namespace Plinthwick.Game.Tests.Paint;

/// <summary>Day 3 as the play-test script plays it: the paint tour, then ten minutes with the paint cashier.</summary>
public sealed class PaintDayScriptTests
{
    private static string ScriptPath([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "paint-day3.txt");

    [Fact]
    public void Day_three_played_as_a_script_the_tour_then_ten_minutes_with_the_paint_cashier_and_nothing_stuck()
    {
        using var play = new HeadlessPlay(File.ReadAllText(ScriptPath()));
        play.PlayToEnd(60 * 900);
        var shop = UICanvas.Instance!.customerQueueManagerRef!;
        // A run takes about 15 s from Start to the basket lifted: ten minutes serve dozens, each paying 20.
        Assert.True(shop.customersServed >= 30, $"served {shop.customersServed}");
        Assert.Equal(20 * shop.customersServed, shop.takings);
        Assert.Equal(4, shop.queue.Count);
        Assert.Equal(2, shop.paintBasketQueueRef!.basketQueue.Count);
    }
}
