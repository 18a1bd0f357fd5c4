namespace Plinthwick.Game.Tests.WoodCutter;

/// <summary>Which side-shop tour a day starts with, and which shops open at once, after tours left unfinished.</summary>
public sealed class SideShopTourDayTests
{
    [Theory]
    [InlineData(1, 0, 0, false, false, false, false)]
    [InlineData(2, 0, 0, true, false, false, false)]
    [InlineData(2, 1, 0, false, false, true, false)]
    // A day 2 that ended before the yard's first payment: the yard's tour comes back, the paint tour waits a day.
    [InlineData(3, 0, 0, true, false, false, false)]
    [InlineData(5, 0, 0, true, false, false, false)]
    [InlineData(3, 1, 0, false, true, true, false)]
    // A day 3 that ended before the paint shop's first payment: its tour comes back.
    [InlineData(4, 1, 0, false, true, true, false)]
    [InlineData(4, 1, 1, false, false, true, true)]
    public void A_day_starts_with_at_most_one_tour_and_an_unfinished_one_comes_back(
        int day, int woodDone, int paintDone, bool woodTour, bool paintTour, bool yardOpen, bool paintOpen)
    {
        using var game = new GameHost(prefs =>
        {
            prefs.SetInt(StoredKeys.Tutorial, 1);
            prefs.SetInt(StoredKeys.DayN, day);
            prefs.SetInt(StoredKeys.WoodCutterShopTutorial, woodDone);
            prefs.SetInt(StoredKeys.PaintShopTutorial, paintDone);
        });
        var yard = game.Hub.queueManagerRef!;
        var paint = game.Hub.customerQueueManagerRef!;
        Assert.Equal(woodTour, yard.tutorialHandlerWoodCutterShopRef!.Running);
        Assert.Equal(paintTour, paint.tutorialHandlerPaintShopRef!.Running);
        Assert.Equal(yardOpen, yard.openWoodCuttingShop);
        Assert.Equal(paintOpen, paint.openPaintShop);
    }
}
