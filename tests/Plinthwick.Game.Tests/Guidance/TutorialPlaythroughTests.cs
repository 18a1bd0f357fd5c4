/*
 * Plays the tutorial through TutorialStory and checks the step number, the texts, the stored
 * values and the reported events along the way. PlayToTheCounterStep covers steps 1 to 8 and
 * PlayTheCheckouts the two sales of step 10, each asserting the step it reaches so that a failure
 * shows up near its cause. Two tests also restart the game, once in the middle and once after the
 * end, to separate what is stored from what begins again.
 */
namespace Plinthwick.Game.Tests.Guidance;

/// <summary>The tutorial played through the host the way a newcomer plays it, from looking around to the new box.</summary>
public sealed class TutorialPlaythroughTests : IDisposable
{
    private readonly TutorialStory s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Stops at step 9, where the counter has yet to be tapped.
    /// </summary>
    private void PlayToTheCounterStep()
    {
        s.lookAround();
        s.walk();
        s.fillTheFirstRack();
        s.throwTheBoxAway();
        s.setThePrice();
        s.openTheStore();
        Assert.Equal(9, s.Step);
    }

    private void PlayTheCheckouts()
    {
        s.stepBehindCounter();
        Assert.Equal(10, s.Step);
        // The argument is evaluated first, so each line waits for a customer and then serves that
        // one.
        s.serve(s.waitForCustomerAtCounter());
        s.serve(s.waitForCustomerAtCounter());
        Assert.Equal(11, s.Step);
    }

    [Fact]
    public void A_restart_in_the_counter_step_begins_again_at_step_one_and_reports_nothing_new_until_step_ten()
    {
        PlayToTheCounterStep();
        var reported = s.TutorialEvents().Length;
        // One event per step entered, steps 1 to 9.
        Assert.Equal(9, reported);

        s.Game.Restart();
        Assert.Equal(1, s.Step);
        // The stored progress stays at 9 while the current step falls back to 1. The replayed
        // steps below it must not be reported again.
        Assert.Equal(9, s.Game.Prefs.GetInt(StoredKeys.TutorialProgress));
        Assert.Empty(s.FirstRack.racksNumbers[0].items);
        Assert.NotNull(s.Game.Scene.FindIncludingInactive(GameScene.StarterBoxName));

        // pickUpTheFirstBox aims from where the player stands and does not walk, so the player is
        // brought near the box first.
        s.Game.WalkUpTo("DropPoint", new System.Numerics.Vector3(0f, 0f, 2f));
        PlayToTheCounterStep();
        Assert.Equal(reported, s.TutorialEvents().Length);
        s.stepBehindCounter();
        Assert.Equal(10, s.Step);
        // Step 10 is the first one beyond the stored progress, so it adds exactly one event.
        Assert.Equal(reported + 1, s.TutorialEvents().Length);
        Assert.EndsWith("\"tutorial_step\":10}", s.TutorialEvents()[^1]);
    }

    [Fact]
    public void The_checkout_step_counts_each_payment_and_the_second_one_sends_the_player_to_the_laptop()
    {
        PlayToTheCounterStep();
        s.stepBehindCounter();
        Assert.Equal("Perform checkouts0/2", s.Instruction);

        var first = s.waitForCustomerAtCounter();
        Assert.True(first.cardPayment, "the first tutorial customer pays by card");
        // This hint must show while the items still lie on the counter, so it is read before serve
        // scans them.
        Assert.Equal(TutorialHandler.TapOnItemText, s.Hub.instructionText.Text);
        s.serve(first);
        Assert.Equal("Perform checkouts1/2", s.Instruction);
        Assert.Equal(10, s.Step);

        var second = s.waitForCustomerAtCounter();
        Assert.True(second.cashPayment, "the second tutorial customer pays cash");
        s.serve(second);
        Assert.Equal(11, s.Step);
        Assert.Equal(TutorialHandler.LaptopText, s.Instruction);
        Assert.Equal(TutorialHandler.LeaveCounterText, s.Hub.instructionText.Text);
    }

    [Fact]
    public void The_whole_tutorial_ends_in_normal_play_with_two_sales_and_one_delivery()
    {
        var cashAtStart = s.Game.Prefs.GetFloat(StoredKeys.Cash);
        var sales = new List<PaidWith>();
        // Subscribed before the first customer comes, so that both sales are recorded in order.
        s.Hub.SaleSettled += sales.Add;
        PlayToTheCounterStep();
        PlayTheCheckouts();
        s.orderHammers();
        Assert.Equal(14, s.Step);
        s.takeTheDelivery();

        Assert.Equal(1, s.Game.Prefs.GetInt(StoredKeys.Tutorial));
        Assert.Equal(16, s.Step);
        Assert.Equal([PaidWith.Card, PaidWith.Cash], sales);
        Assert.Equal(TutorialHandler.ContinueText, s.Instruction);
        Assert.Equal("Objective", s.Tutorial.content.headingTxt.Text);
        Assert.Equal(1, s.Game.Prefs.GetInt(StoredKeys.StartPlanksWarning));
        Assert.NotNull(s.Game.Scene.Find(StockTemplates.FurnitureBoxTemplateOf(Content.RackKinds.ToolsRack.TemplateName) + "1"));
        Assert.True(s.Hub.doorOnOff);
        Assert.NotNull(s.Hub.investorBussinessMan);
        Assert.Equal(16, s.Game.Prefs.GetInt(StoredKeys.TutorialProgress));
        // The order takes cash and the two sales add some, so only a lower bound is checked: no
        // more than 100 below the start.
        Assert.True(s.Game.Prefs.GetFloat(StoredKeys.Cash) > cashAtStart - 100f, "the sales are in the cash");
        // The closing instruction stays up for a while, so time has to pass before its panel is
        // gone.
        s.Game.Run(2.6f);
        Assert.False(s.Game.Driver.Shown("instuctionPanel"));

        s.Game.Restart();
        Assert.False(s.Tutorial.Enabled);
        // With the tutorial stored as finished, the handler is disabled and its step stays at 0.
        Assert.Equal(0, s.Step);
        Assert.False(s.Game.Driver.Shown("tutorialPanel"));
        Assert.Null(s.Game.Scene.FindIncludingInactive(GameScene.StarterBoxName));
        Assert.True(s.Game.Driver.Shown("throwBtn") == false);
    }
}
