namespace Plinthwick.Game.Tests.Staff;

/// <summary>The helper out of reach while a side-shop tour has the day, each day started from its stored state.</summary>
public sealed class HelperTourGuardTests
{
    [Theory]
    [InlineData(1, 0, 0, true)]
    [InlineData(2, 0, 0, false)]
    [InlineData(2, 1, 0, true)]
    [InlineData(3, 1, 0, false)]
    [InlineData(3, 1, 1, true)]
    // A tour left unfinished on its day runs again on a later one, and keeps the helper out of reach again.
    [InlineData(3, 0, 0, false)]
    [InlineData(4, 1, 0, false)]
    public void The_helper_can_be_tapped_unless_a_side_shop_tour_of_the_day_is_unfinished(int day, int woodCutterTour, int paintTour, bool tappable)
    {
        // The day's tour is settled as the day starts, so the stored state is there before it.
        using var started = new StaffStory(p =>
        {
            p.SetInt("DayN", day);
            p.SetInt("WoodCutterShopTutorial", woodCutterTour);
            p.SetInt("PaintShopTutorial", paintTour);
        });
        started.openHelperPanel();
        Assert.Equal(tappable, started.PanelOpen);
    }
}
