/*
 * Plays the yard's customer flow, from arrival through the saw to the pay line. Customers wait in
 * shop.queue, the front one hands over its log for a run, and those who owe money stand in
 * shop.customerQueue until moveToExitPoint takes the payment. Tests that store
 * WoodCutterShopTutorial as 1 skip the tour and get a yard that opens by itself; the others start
 * with the tour pending. Several tests call shop methods directly to reach a state without playing
 * the steps before it.
 */
using System.Numerics;

namespace Plinthwick.Game.Tests.WoodCutter;

/// <summary>The timber yard's two lines, the machine run and the payment, played on day 2 with the tour done.</summary>
public sealed class WoodCutterShopTests
{
    [Fact]
    public void Opening_spawns_one_customer_per_arrival_stand_a_second_apart_and_the_front_one_holds_the_log()
    {
        using var story = new WoodCutterStory();
        story.openShop();
        var shop = story.Shop;
        Assert.True(shop.openWoodCuttingShop);
        var counts = new List<int>();
        // Samples at 0.5, 1.5, 2.5 and 3.5 s, half a second away from the full seconds, so a spawn
        // that slips by a frame does not change the counts.
        for (var s = 0; s < 4; s++)
        {
            story.Game.Run(0.5f);
            counts.Add(shop.queue.Count);
            story.Game.Run(0.5f);
        }
        Assert.Equal(new[] { 1, 2, 3, 4 }, counts);
        var front = shop.queue[0];
        Assert.Same(front, shop.currentWDCCustomer);
        Assert.NotNull(shop.currentLog);
        Assert.Same(front.holdingLogPos, shop.currentLog!.Transform.Parent);
        // queueIndex must match the position in the list.
        for (var i = 0; i < 4; i++) Assert.Equal(i, shop.queue[i].queueIndex);
    }

    [Fact]
    public void A_run_makes_three_planks_and_then_the_front_goes_for_them_the_others_move_up_and_one_joins()
    {
        using var story = new WoodCutterStory(p => p.SetInt(StoredKeys.WoodCutterShopTutorial, 1));
        story.openAndWaitForFront();
        var shop = story.Shop;
        story.enterMachine();
        // Copied before the run, because the front customer leaves the queue and the later checks
        // need the old order.
        var before = shop.queue.ToArray();
        var sound = story.Game.Sound;
        // Drops the sounds of opening and entering, so the exact lists that follow hold only this
        // run.
        sound.Played.Clear();
        Assert.True(story.press(UICanvas.StartCuttingButtonName));
        Assert.Equal(["MachineOnClick"], sound.Played);
        // The blade turns only while it cuts, and the saw is heard just as long.
        story.RunUntil(() => shop.bladeSpinning, 3f, "the blade starts");
        Assert.True(sound.IsPlaying("WoodCutterSFX"));
        // Waits for both conditions, as the planks coming out and the front customer leaving the
        // queue are separate events.
        story.RunUntil(() => shop.tempPlanks.Count == 3 && shop.queue.Count == 3, 10f, "three planks out and the front customer served");
        Assert.False(shop.bladeSpinning);
        Assert.False(sound.IsPlaying("WoodCutterSFX"));
        Assert.Equal(["MachineOnClick", "WoodCutterSFX", "PlankOutSFx", "PlankOutSFx", "PlankOutSFx"], sound.Played);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(WoodLog.PlankTemplates[i], shop.tempPlanks[i].TemplateName);
            Assert.Same(shop.placePlankPos[i], shop.tempPlanks[i].Transform.Parent);
        }
        // Each entry keeps the time at which one of the waiting customers was first seen one place
        // further up; 0 means not seen yet.
        var moved = new float[3];
        var joined = -1f;
        // Steps frame by frame to catch the moments of change. The moves are expected at about
        // 0.3, 0.6 and 0.9 s and the new customer at about 1.9 s, all inside the 3 s window.
        for (var t = 0f; t < 3f; t += GameHost.Step)
        {
            story.Game.Frame();
            for (var i = 0; i < 3; i++)
                if (moved[i] == 0f && before[i + 1].queueIndex == i) moved[i] = t;
            if (joined < 0f && shop.queue.Count == 4) joined = t;
        }
        Assert.Equal(0.3f, moved[0], 0.05f);
        Assert.Equal(0.3f, moved[1] - moved[0], 0.05f);
        Assert.Equal(0.3f, moved[2] - moved[1], 0.05f);
        Assert.Equal(1f, joined - moved[2], 0.05f);
        Assert.Same(before[1], shop.currentWDCCustomer);

        var served = before[0];
        // The machine counts as on until the planks are picked up, not merely until the blade
        // stops.
        story.RunUntil(() => !story.Machine.isMachineOn, 20f, "the served customer picks up its planks");
        story.Game.Run(1f);
        var hand = served.holdingPlankLeftHand!;
        Assert.Equal(3, hand.ChildCount);
        // The planks are stacked in the hand 0.06 apart, at heights 0, 0.06 and 0.12.
        for (var i = 0; i < 3; i++) Assert.Equal(new Vector3(0f, 0.06f * i, 0f), hand.GetChild(i).LocalPosition);
        Assert.Empty(shop.tempPlanks);
    }

    [Fact]
    public void On_Start_the_front_customer_bends_over_the_table_and_lays_its_log_down_without_swinging_it()
    {
        using var story = new WoodCutterStory(p => p.SetInt(StoredKeys.WoodCutterShopTutorial, 1));
        story.openAndWaitForFront();
        story.enterMachine();
        var shop = story.Shop;
        var front = shop.currentWDCCustomer!;
        var log = shop.currentLog!;
        Assert.True(story.press(UICanvas.StartCuttingButtonName));
        story.Game.Run(0.4f);
        Assert.True(front.anim!.IsInState(Game.Customers.PersonAnimator.PlaceLogState));
        Assert.Same(front.holdingLogPos, log.Transform.Parent);
        // Taken while the log is still in the hands, as the reference for the turn measured once
        // it lies on the table.
        var held = log.Transform.Rotation;
        story.RunUntil(() => log.Transform.Parent == shop.logPlacingPos && log.Transform.LocalPosition == Vector3.Zero, 1f, "the log lies on the table");
        // Either end first is the same log; what matters is that it does not turn across the table on the way down.
        var turned = 2f * MathF.Acos(Math.Min(1f, MathF.Abs(Quaternion.Dot(held, log.Transform.Rotation)))) * 180f / MathF.PI;
        Assert.True(turned < 30f, $"the log turned {turned:0} degrees while laid down");
        story.Game.Run(0.3f);
        Assert.False(front.anim.IsInState(Game.Customers.PersonAnimator.PlaceLogState));
    }

    [Fact]
    public void Start_tapped_twice_runs_once()
    {
        using var story = new WoodCutterStory(p => p.SetInt(StoredKeys.WoodCutterShopTutorial, 1));
        story.openAndWaitForFront();
        story.enterMachine();
        // Calls the method itself twice with no frame between, so the second call cannot rely on
        // the button having been hidden.
        story.Shop.startMachine();
        story.Shop.startMachine();
        story.Game.Run(12f);
        Assert.Equal(1, story.Shop.runs);
        // Fails only if a customer stands at the table while the machine is still on.
        Assert.False(story.Shop.isCustomerStandAtMachine && story.Machine.isMachineOn);
    }

    [Fact]
    public void The_fourth_customer_in_the_pay_line_fills_it_and_the_first_payment_clears_it_and_the_pulse()
    {
        using var story = new WoodCutterStory(p => p.SetInt(StoredKeys.WoodCutterShopTutorial, 1));
        // Customers come about a second apart, so 4.5 s brings the four that line[3] needs.
        story.Game.Run(4.5f);
        var shop = story.Shop;
        var line = shop.queue.ToArray();
        // These customers join the pay line without a machine run, so the test itself hooks up the
        // step that makes them hold out their cash on arrival.
        foreach (var c in line) c.OnArrived += shop.giveCashAndOnScreen;
        for (var i = 0; i < 3; i++) shop.AddCustomerToQueue(line[i]);
        Assert.False(shop.isQueueFull);
        shop.AddCustomerToQueue(line[3]);
        Assert.True(shop.isQueueFull);
        Assert.True(shop.queueisFilled!.Active);
        Assert.True(shop.scaleTween is { IsActive: true });
        story.RunUntil(() => shop.standCustomerAtBillMachine, 30f, "the front of the pay line holds out its cash");
        Assert.Equal("20", shop.givenCashValue!.Text);
        // Stands in for the tap on the cash button: the front customer pays and leaves, taking the
        // line from four to three.
        shop.moveToExitPoint();
        Assert.False(shop.isQueueFull);
        Assert.Null(shop.scaleTween);
        // The scale must be exactly 1 again, or a pulse stopped halfway would leave the button at
        // the wrong size.
        Assert.Equal(1f, story.Hub.leaveWoodCutterMachineBtn!.Scale);
        Assert.Equal(3, shop.customerQueue.Count);
    }

    [Fact]
    public void A_payment_adds_exactly_twenty_once_per_tap()
    {
        using var story = new WoodCutterStory(p => p.SetInt(StoredKeys.WoodCutterShopTutorial, 1));
        story.Game.Run(1.5f);
        var shop = story.Shop;
        var c0 = shop.queue[0];
        c0.OnArrived += shop.giveCashAndOnScreen;
        shop.AddCustomerToQueue(c0);
        story.RunUntil(() => shop.standCustomerAtBillMachine, 30f, "the customer holds out its cash");
        story.stand(new Vector3(39.2f, 0f, 4.8f), "BillMachinePlank");
        Assert.True(shop.billMachineRef!.receiveCashBtn!.Active);
        var before = story.Cents;
        Assert.True(story.press(WoodCutterScene.ReceiveCashButtonName));
        // The cash counts up to its new figure, so the total is read only after 3 s; 2000 cents
        // are the 20 paid.
        story.Game.Run(3f);
        Assert.Equal(before + 2000, story.Cents);
        // The button goes with the customer; a second tap on it (or a repeat call) takes nothing more.
        Assert.False(shop.billMachineRef.receiveCashBtn.Active);
        shop.moveToExitPoint();
        story.Game.Run(3f);
        Assert.Equal(before + 2000, story.Cents);
        Assert.Equal(1, shop.customersServed);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void On_any_other_day_the_door_tag_asks_to_wait_and_nothing_opens(int day)
    {
        // The callback runs after the story has stored day 2, so this value replaces it.
        using var story = new WoodCutterStory(p => p.SetInt(StoredKeys.DayN, day));
        story.stand(new Vector3(35.7f, 0f, 11.5f), "doorTagCloseOpen2");
        Assert.Equal(WoodCuttingMachine.NotYetText, story.Hub.instructionText.Text);
        story.Game.TapAtCrosshair();
        Assert.False(story.Hub.woodCuttingOpenBuyPanel!.Active);
        // Goes round the panel, which did not open, to show that buying itself is refused on these
        // days.
        story.Machine.buy();
        story.Game.Run(2f);
        Assert.False(story.Shop.openWoodCuttingShop);
        Assert.Empty(story.Shop.queue);
    }

    [Fact]
    public void Two_spawns_in_a_row_never_use_the_same_template()
    {
        using var story = new WoodCutterStory();
        var shop = story.Shop;
        var last = shop.GenerateRandomNumber();
        // Compares each draw only with the one before it; a template may come back after another
        // has been used.
        for (var i = 0; i < 200; i++)
        {
            var next = shop.GenerateRandomNumber();
            Assert.NotEqual(last, next);
            last = next;
        }
    }

    [Fact]
    public void The_simple_spawner_makes_its_three_customers_once_each_look_other_than_the_last()
    {
        using var story = new WoodCutterStory();
        var scene = story.Game.Scene;
        var point = scene.CreateObject("SpawnHere").Transform;
        point.Position = new Vector3(36f, 0f, 9f);
        var spawner = scene.CreateObject("Spawner").AddComponent(new CharactersWoodCutterShop { customers = WoodCutterPeople.Templates, spawnPoints = [point], min = 2f, max = 4f });
        spawner.spawnCustomer();
        // The second call must add nobody, as the list is already at its maximum.
        spawner.spawnCustomer();
        Assert.Equal(CharactersWoodCutterShop.DefaultMaxCustomers, spawner.customerList.Count);
        Assert.InRange(spawner.gapTime, 2f, 4f);
        // Only neighbours have to differ, so the first and third customers may look alike.
        for (var i = 1; i < spawner.customerList.Count; i++)
            Assert.NotEqual(spawner.customerList[i - 1].TemplateName, spawner.customerList[i].TemplateName);
        Assert.All(spawner.customerList, c => Assert.Equal(point.Position, c.Transform.Position));
    }
}
