/*
 * Drives the tutorial to the laptop and then leaves the straight path: a restart with an order
 * pending, a purchase without enough cash, and an order of two boxes. PlayToTheLaptop and
 * AddHammers bring each test to the purchase, and the step number shows whether the tutorial
 * waited or moved on.
 */
namespace Plinthwick.Game.Tests.Guidance;

/// <summary>Ways a tutorial could get stuck or skip ahead: a restart with a box on its way, too little cash, two boxes.</summary>
public sealed class TutorialDeadEndTests : IDisposable
{
    private readonly TutorialStory s = new();

    public void Dispose() => s.Dispose();

    private void PlayToTheLaptop()
    {
        s.playThroughTheCheckouts();
        s.openTheLaptop();
        Assert.Equal(12, s.Step);
    }

    private void AddHammers(int boxes)
    {
        // The quantity starts at one, so the loop presses plus boxes - 1 times: once for two
        // boxes, not at all for one.
        for (var i = 1; i < boxes; i++) Assert.True(s.Game.Driver.Press("plusBtn_" + TutorialStory.Hammer));
        Assert.True(s.Game.Driver.Press(ProductHandler.AddName(TutorialStory.Hammer)), "no add button");
        s.Game.Frame();
    }

    [Fact]
    public void A_box_ordered_before_a_restart_arrives_in_the_new_run_without_skipping_it_ahead()
    {
        PlayToTheLaptop();
        AddHammers(1);
        Assert.True(s.Game.Driver.Press("buyBtn"));
        s.Game.Frame();
        Assert.Equal(14, s.Step);

        s.Game.Restart();
        Assert.Equal(1, s.Step);
        // Counted after the restart, so that the wait ends only when a further box arrives.
        var boxes = s.Hub.deliveredProducts.Count;
        s.RunUntil(() => s.Hub.deliveredProducts.Count > boxes, 60f, "the box ordered before the restart");
        Assert.Equal(1, s.Step);
        Assert.False(UICanvas.endstutorial);

        s.lookAround();
        s.walk();
        var box = s.Hub.deliveredProducts[^1];
        s.Game.WalkUpTo(box.Name, new System.Numerics.Vector3(0f, 0f, 1.6f));
        s.Game.AimAt(box.Name);
        s.Game.TapAtCrosshair();
        // Picking up the delivered box counts as taking the first box: step 3 becomes 4, and the
        // tutorial is not stored as finished.
        Assert.Equal(0, s.Game.Prefs.GetInt(StoredKeys.Tutorial));
        Assert.Equal(4, s.Step);
    }

    [Fact]
    public void Buying_with_too_little_cash_keeps_the_laptop_open_with_its_notice_and_the_tutorial_waits()
    {
        PlayToTheLaptop();
        AddHammers(1);
        var cash = s.Game.Prefs.GetFloat(StoredKeys.Cash);
        // Adding the box has already led to step 13; with a cash of 1 the purchase is refused, so
        // the step must stay there.
        s.Game.Prefs.SetFloat(StoredKeys.Cash, 1f);
        Assert.True(s.Game.Driver.Press("buyBtn"));
        s.Game.Frame();

        Assert.Equal(13, s.Step);
        Assert.True(s.Game.Driver.Shown("storePanel"));
        Assert.True(s.Hub.dontHaveEnough.Active, "the not-enough-cash notice is hidden");
        Assert.Empty(s.Hub.boughtItemsAddedInLists);

        s.Game.Prefs.SetFloat(StoredKeys.Cash, cash);
        // The box is added again before the second attempt, yet only one order may result.
        AddHammers(1);
        Assert.True(s.Game.Driver.Press("buyBtn"));
        s.Game.Frame();
        Assert.Equal(14, s.Step);
        Assert.Single(s.Hub.boughtItemsAddedInLists);
    }

    [Fact]
    public void A_second_box_bought_in_the_tutorial_counts_down_and_arrives_after_the_quick_one()
    {
        PlayToTheLaptop();
        AddHammers(2);
        Assert.True(s.Game.Driver.Press("buyBtn"));
        s.Game.Frame();
        Assert.True(s.Game.Driver.Press("quickDeliveryBtn"), "no quick delivery button");
        s.Game.Run(0.5f);
        Assert.Equal(15, s.Step);
        // Counted after the quick delivery has led to step 15, so the next rise is the second box.
        var boxes = s.Hub.deliveredProducts.Count;

        Assert.True(s.Hub.nextDeliveryHandlerRef!.IsShown, "the second box's countdown is hidden");
        s.RunUntil(() => s.Hub.deliveredProducts.Count > boxes, 60f, "the second box");
        // An arrived box must leave the list of pending orders.
        Assert.Empty(s.Hub.boughtItemsAddedInLists);
    }
}
