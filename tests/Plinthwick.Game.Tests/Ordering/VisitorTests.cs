/*
 * Follows the visitors that bring free cash and free boxes. A clock on the hub brings a money bag
 * every five minutes and stands still while the bag is out; taking its reward or closing its panel
 * removes the bag. The businessman is there from the start, walks to his stop, can be tapped only
 * while he waits, and leaves when answered or when his minute is up. Some tests walk up and tap as
 * a player would, while others call the hub's methods directly to reach the panel sooner.
 */
using System.Numerics;

namespace Plinthwick.Game.Tests.Ordering;

/// <summary>The visitor clock, the money bag and the businessman with his free boxes.</summary>
public sealed class VisitorTests
{
    /// <summary>
    /// Puts the clock half a second short of the mark and plays 0.6 seconds, so the crossing
    /// happens in normal play without simulating five minutes.
    /// </summary>
    private static void LetTheClockReachFiveMinutes(OrderingStory s)
    {
        s.Hub.gameTimerRef!.timer = GameTimer.VisitorEvery - 0.5f;
        s.Game.Run(0.6f);
    }

    /// <summary>
    /// Level 5 gives 5 x 40 = 200. Level 20 would give 800 and is held at 600, and here the text
    /// shows the capped amount too.
    /// </summary>
    [Theory]
    [InlineData(5, "Watch Video to Get 200 Cash.")]
    [InlineData(20, "Watch Video to Get 600 Cash.")]
    public void Every_five_minutes_a_money_bag_comes_whose_video_gives_forty_dollars_a_level_up_to_600(int level, string text)
    {
        using var s = new OrderingStory(cash: 10f, stored: p => p.SetInt(StoredKeys.StoreLevel, level));
        s.WaitForServices();
        // Kept to show that the five-minute mark also puts a different businessman in the hub's
        // field.
        var first = s.Hub.investorBussinessMan;
        LetTheClockReachFiveMinutes(s);
        var bag = s.Game.Scene.Find(MoneyBagBuilder.ObjectName)!;
        Assert.Equal("CashBag", bag.Tag);
        Assert.True(s.Hub.moneyBagOn);
        Assert.NotSame(first, s.Hub.investorBussinessMan);

        s.Game.Run(10f);
        // Ten seconds pass with the bag outside and the clock has not moved, so no second bag can
        // fall due while one is waiting.
        Assert.Equal(0f, s.Hub.gameTimerRef!.timer);

        s.Game.WalkUpTo(MoneyBagBuilder.ObjectName, new Vector3(0f, 0f, 1.5f));
        s.Game.AimAt(MoneyBagBuilder.ObjectName);
        s.Game.TapAtCrosshair();
        Assert.True(s.Shown("freeCashPanel"));
        Assert.Equal(text, s.Text("givenCash"));
        Assert.False(PlayerInputPolicy.Instance!.WantsCursorCaptured);

        s.Press("freeCashVideoBtn");
        s.WatchVideoToTheEnd();
        s.Game.Run(4f);
        Assert.False(s.Shown("freeCashPanel"));
        Assert.True(bag.IsDestroyed);
        Assert.False(s.Hub.moneyBagOn);
        Assert.Equal(10f + Math.Min(level * 40, 600), s.Cash, 3);
    }

    /// <summary>
    /// The amount is fixed when the bag appears: level 2 gives $80. Reading the level again at
    /// level 4 would give $160, so label, panel and reward would disagree with what the player was
    /// first shown.
    /// </summary>
    [Fact]
    public void The_bag_keeps_the_amount_it_came_with_on_its_label_its_panel_and_its_reward()
    {
        using var s = new OrderingStory(cash: 10f, stored: p => p.SetInt(StoredKeys.StoreLevel, 2));
        s.WaitForServices();
        LetTheClockReachFiveMinutes(s);
        var label = s.Game.Scene.Find(MoneyBagBuilder.ObjectName)!.GetComponentInChildren<Engine.Rendering.WorldText>()!;
        Assert.Equal("$80", label.Text);

        // Sales raise the level while the bag waits outside.
        s.Game.Prefs.SetInt(StoredKeys.StoreLevel, 4);
        s.Hub.setFreeCashValueFunc();
        Assert.Equal("Watch Video to Get 80 Cash.", s.Text("givenCash"));
        Assert.Equal("$80", label.Text);
        s.Press("freeCashVideoBtn");
        s.WatchVideoToTheEnd();
        s.Game.Run(4f);
        Assert.Equal(90f, s.Cash, 3);
    }

    /// <summary>
    /// Dismissing the bag counts as an answer: it goes, cash stays at 10, and the clock restarts
    /// from zero. The range around one second allows for frame steps.
    /// </summary>
    [Fact]
    public void Closing_the_bag_panel_takes_the_bag_away_without_cash_and_the_clock_runs_again()
    {
        using var s = new OrderingStory(cash: 10f);
        LetTheClockReachFiveMinutes(s);
        s.Hub.setFreeCashValueFunc();
        s.Press("freeCashCloseBtn");
        Assert.Null(s.Game.Scene.Find(MoneyBagBuilder.ObjectName));
        Assert.False(s.Hub.moneyBagOn);
        s.Game.Run(1f);
        Assert.InRange(s.Hub.gameTimerRef!.timer, 0.9f, 1.1f);
        Assert.Equal(10f, s.Cash, 3);
    }

    [Fact]
    public void The_businessman_walks_to_his_stop_waits_a_minute_and_his_video_gives_three_boxes_for_the_racks_in_the_store()
    {
        using var s = new OrderingStory();
        s.WaitForServices();
        var man = s.Hub.investorBussinessMan!;
        // The tag makes him tappable, so it must be absent while he walks, present while he waits
        // and gone again once he has been answered.
        Assert.NotEqual(InvestorBussinessMan.TappableTag, man.Tag);
        s.Game.Run(25f);
        var stop = Content.StoreLayout.Of(s.Game.Scene)!.BusinessmanStop.Transform.Position;
        Assert.True(man.IsWaiting);
        Assert.Equal(InvestorBussinessMan.TappableTag, man.Tag);
        // Height is zeroed on both points so that only the distance along the ground counts.
        Assert.InRange(Vector3.Distance(man.Transform.Position with { Y = 0f }, stop with { Y = 0f }), 0f, 0.5f);
        Assert.Matches(@"^0:[0-5]\d$", s.Text("timerTxt"));

        s.Game.WalkUpTo(man.Name, new Vector3(0f, 0f, 1.6f));
        s.Game.AimAt(man.Name);
        s.Game.TapAtCrosshair();
        Assert.True(s.Shown(GetFreeBoxes.PanelName));
        Assert.True(s.Shown("freeBoxesVideoBtn"));
        Assert.False(s.Shown("freeBoxesFreeBtn"));

        s.Press("freeBoxesVideoBtn");
        s.WatchVideoToTheEnd();
        Assert.False(s.Shown(GetFreeBoxes.PanelName));
        Assert.NotEqual(InvestorBussinessMan.TappableTag, man.Tag);
        // The boxes come a few seconds after the panel closes, so they are counted only after this
        // wait.
        s.Game.Run(3.2f);
        // Only the starter tools rack stands in the store: every draw is its first product.
        Assert.Equal(3, s.Delivered(OrderingStory.HammerBox).Count);
        Assert.Equal(3, s.BoxesAtDropPoint().FindAll(b => BoxNames.TemplateOf(b.Name) == OrderingStory.HammerBox).Count);
        // Gift boxes are delivered without passing through the pending orders file; an entry there
        // would bring them again after a restart. A missing file counts as empty.
        Assert.DoesNotContain("Claw Hammer", s.Game.Session.App.Files.ReadText(CartFile.FileName) ?? "");

        s.Game.Run(30f);
        Assert.True(man.GameObject.IsDestroyed);
    }

    [Fact]
    public void Unanswered_the_businessman_leaves_after_his_countdown_and_his_offer_closes()
    {
        using var s = new OrderingStory();
        var man = s.Hub.investorBussinessMan!;
        s.Game.Run(25f);
        Assert.True(man.IsWaiting);
        // The panel is opened and left alone, so that the end of the countdown has an open offer
        // to close. Closing it must also switch head bobbing back on, as it would when the player
        // closes it.
        s.Hub.openFreeBoxesPanel();
        s.Game.Run(60.5f);
        Assert.False(s.Shown(GetFreeBoxes.PanelName));
        Assert.True(s.Hub.headBobRef!.Enabled);
        Assert.True(man.timeUp);
        Assert.False(man.IsWaiting);
        Assert.NotEqual(InvestorBussinessMan.TappableTag, man.Tag);
    }

    [Fact]
    public void Without_a_rack_of_any_kind_the_free_boxes_are_refused_with_the_rack_message()
    {
        using var s = new OrderingStory();
        // With the list of rack names empty there is nothing to draw products from. The free
        // button is used, so the test needs neither a video nor the wait for the services.
        s.Hub.shopHandlerRes!.racksNamesListSO.stringList.Clear();
        s.Hub.onInvestorBussinessMan(true);
        s.Hub.openFreeBoxesPanel();
        s.Press("freeBoxesFreeBtn");
        s.Game.Run(3.2f);
        Assert.Empty(s.Delivered(OrderingStory.HammerBox));
        Assert.Equal(ProductHandler.RackMissingMessage, s.Hub.instructionText.Text);
        // A refusal still uses up the visit: the businessman is sent off although no boxes came.
        Assert.True(s.Hub.investorBussinessMan!.offBussinessMan);

        // A message about a moment does not stay on the instruction line for the rest of the game.
        s.Game.Run(UICanvas.NoticeLineSeconds + 0.2f);
        Assert.False(s.Shown("instructionPanel"));
    }
}
