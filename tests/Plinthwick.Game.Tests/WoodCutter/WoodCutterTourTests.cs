/*
 * Follows the yard's guided tour: what the player can tap at each step, which instruction is
 * shown, and what a restart keeps. The tour runs from the start of day 2 until the first payment,
 * which stores it as done and gives back the door signs and the machine. Some tests call
 * woodCuttingShopTutorialEnded to jump to that point without playing a sale. The last test uses no
 * story helper: it runs a whole session from a text script and compares the script's output with
 * the shop's own totals.
 */
using System.Numerics;
using Plinthwick.Engine.Physics;
using Plinthwick.Game.Scripting;

namespace Plinthwick.Game.Tests.WoodCutter;

/// <summary>The day-2 tour of the timber yard: what it keeps out of reach, and the whole day played as a script.</summary>
public sealed class WoodCutterTourTests
{
    /// <summary>
    /// False for a missing object, for one without a collider and for one whose collider is
    /// disabled.
    /// </summary>
    private static bool Tappable(Engine.GameObject? obj) => obj?.GetComponent<Collider>() is { Enabled: true };

    [Fact]
    public void The_store_door_signs_and_workers_stay_untappable_until_the_first_payment_here()
    {
        using var story = new WoodCutterStory();
        var hub = story.Hub;
        Assert.True(story.Tour.Running);
        // The guide arrow's trail leaves from the player toward the yard's door tag.
        story.Game.Run(0.2f);
        var player = hub.rigidbodyFirstPersonController!.Transform.Position;
        // Both heights are set to 0, so only the distance along the ground counts.
        Assert.True(Vector3.Distance(story.Tour.arrowIndicator!.Transform.Position with { Y = 0f }, player with { Y = 0f }) < 0.5f, "the guide arrow is not with the player");
        Assert.False(Tappable(hub.doorTagString));
        Assert.False(Tappable(hub.doorTagString2));
        Assert.False(Tappable(hub.cashier));
        story.openAndWaitForFront();
        story.enterMachine();
        Assert.Equal(TutorialHandlerWoodCutterShop.StartText, hub.instructionText.Text);
        // The tour offers one button at a time: Leave is hidden until the run is over, and then
        // Start is hidden instead.
        Assert.False(hub.leaveWoodCutterMachineBtn!.Active);
        Assert.True(story.press(UICanvas.StartCuttingButtonName));
        story.RunUntil(() => hub.instructionText.Text == TutorialHandlerWoodCutterShop.LeaveText, 30f, "the tour asks to leave");
        Assert.False(hub.startCuttingMachineBtn!.Active);
        Assert.True(story.press(UICanvas.LeaveCuttingButtonName));
        // Leaving sends the player to the bill machine: the machine cannot be entered again until the tour is over.
        Assert.False(Tappable(story.Machine.GameObject));
        story.RunUntil(() => story.Shop.standCustomerAtBillMachine, 30f, "the served customer holds out its cash");
        story.stand(new(39.2f, 0f, 4.8f), "BillMachinePlank");
        Assert.Equal(TutorialHandlerWoodCutterShop.ReceiveText, hub.instructionText.Text);
        var size = story.Game.Scene.Input.ScreenSize;
        var (button, line) = (hub.Scene.Canvas.Find(WoodCutterScene.ReceiveCashButtonName)!.GetScreenRect(size), hub.instructionPanel.GetScreenRect(size));
        // The button must end where the line begins or before it: with the line starting at 510, a
        // bottom edge at 500 passes and one at 520 fails.
        Assert.True(button.Bottom <= line.Y, $"Receive Cash ({button.Y:0}-{button.Bottom:0}) lies over the instruction line from {line.Y:0}");
        Assert.True(story.press(WoodCutterScene.ReceiveCashButtonName));
        Assert.Equal(TutorialHandlerWoodCutterShop.TourDoneText, hub.instructionText.Text);
        // This stored value is what keeps the tour from running again after a restart.
        Assert.Equal(1, story.Game.Prefs.GetInt(StoredKeys.WoodCutterShopTutorial));
        Assert.False(story.Tour.Running);
        Assert.True(Tappable(hub.doorTagString));
        Assert.True(Tappable(hub.doorTagString2));
        Assert.True(Tappable(story.Machine.GameObject));
    }

    [Fact]
    public void On_arrival_the_line_says_where_to_go_and_the_empty_shelves_warning_waits_until_the_tour_is_over()
    {
        using var story = new WoodCutterStory(p => p.SetInt(StoredKeys.StartPlanksWarning, 1));
        var hub = story.Hub;
        story.Game.Run(2f);
        Assert.True(hub.instructionPanel.Active, "the line is empty on arrival");
        Assert.Equal(TutorialHandlerWoodCutterShop.FindYardText, hub.instructionText.Text);
        // Both conditions for the warning already hold, so the tour is what keeps the panel hidden
        // in the next check.
        Assert.True(hub.startPlankWarning && !hub.hasInventory);
        Assert.False(hub.warningNeedPlanksPanel!.Active, "the store's warning shows while the store cannot open");

        // Ends the tour without a sale; one frame later the warning that was held back must show.
        story.Tour.woodCuttingShopTutorialEnded();
        story.Game.Frame();
        Assert.True(hub.warningNeedPlanksPanel.Active);
    }

    [Fact]
    public void While_the_tour_runs_aiming_at_the_door_sign_or_a_worker_says_why_and_the_step_comes_back()
    {
        using var story = new WoodCutterStory();
        var hub = story.Hub;
        story.openShop();
        Assert.Equal(TutorialHandlerWoodCutterShop.MachineText, hub.instructionText.Text);
        story.Game.WalkUpTo("DoorSignLeft", new Vector3(0f, 0f, -2f));
        story.Game.AimAt("DoorSignLeft");
        story.Game.Frame();
        Assert.Equal(TutorialHandlerWoodCutterShop.StoreWaitsText, hub.instructionText.Text);
        Assert.True(hub.instructionPanel.Active);
        story.Game.WalkUpTo(hub.helperWorker!.Name, new Vector3(0f, 0f, -2f));
        story.Game.AimAt(hub.helperWorker.Name);
        story.Game.Frame();
        Assert.Equal(TutorialHandlerWoodCutterShop.HireWaitsText, hub.instructionText.Text);
        // Turns the view away from the worker, so the text for the current step has to return.
        story.Game.Driver.Look(90f, 80f);
        story.Game.Run(0.1f);
        Assert.Equal(TutorialHandlerWoodCutterShop.MachineText, hub.instructionText.Text);
        Assert.True(hub.instructionPanel.Active);
    }

    [Fact]
    public void A_restart_before_the_first_payment_finds_the_yard_closed_and_the_tour_from_its_start_and_after_it_open()
    {
        using var story = new WoodCutterStory();
        story.openAndWaitForFront();
        // The story looks up the hub on each access, so the checks after this reach the restarted
        // game; a hub kept in a local from before could be out of date.
        story.Game.Restart();
        story.Game.Run(1f);
        Assert.False(story.Shop.openWoodCuttingShop);
        // Opening the yard is not kept on its own: without a finished tour the restart begins with
        // no customers.
        Assert.Empty(story.Shop.queue);
        Assert.True(story.Tour.Running);
        Assert.True(story.Tour.ArrowPointOpenClose1!.ActiveSelf);
        Assert.True(story.Machine.doorTagCloseOpen2!.GameObject.ActiveSelf);

        story.openAndWaitForFront();
        story.Tour.woodCuttingShopTutorialEnded();
        story.Game.Restart();
        story.Game.Run(5f);
        Assert.True(story.Shop.openWoodCuttingShop);
        Assert.False(story.Tour.Running);
        // Nobody taps the door tag after this restart, yet within 5 s each place in the queue is
        // taken.
        Assert.Equal(story.Shop.queuePoints.Length, story.Shop.queue.Count);
        Assert.False(story.Machine.doorTagCloseOpen2.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_stored_cashier_choice_switches_the_cashier_on_as_the_tour_ends()
    {
        using var story = new WoodCutterStory(p => p.SetInt(StoredKeys.ActivateWoodCutterCasheir, 1));
        Assert.False(story.Hub.isWoodCutterCashierOn);
        story.Tour.woodCuttingShopTutorialEnded();
        // Checked without running a frame, so the cashier must be switched on within the call that
        // ends the tour.
        Assert.True(story.Hub.isWoodCutterCashierOn);
    }

    /// <summary>
    /// The compiler fills in the path of this source file, so the script is looked up beside it and
    /// must exist there when the test runs.
    /// </summary>
    private static string ScriptPath([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "woodcutter-day2.txt");

    [Fact]
    public void Day_two_played_as_a_script_the_tour_then_ten_minutes_with_the_cashier_and_nothing_stuck()
    {
        // A fresh folder per run, so no preferences saved by another run can change the day.
        var dir = Path.Combine(Path.GetTempPath(), "pw-wood-" + Guid.NewGuid().ToString("N"));
        var output = new StringWriter();
        var errors = new StringWriter();
        var runner = ScriptRunner.FromText(File.ReadAllText(ScriptPath()));
        runner.Output = output;
        runner.Errors = errors;
        using var session = new GameSession(new GameOptions { DataDirectory = dir, Seed = 1 });
        try
        {
            // Must come before Start, so that the script's settings are in place when the game
            // loads.
            runner.ApplyBeforeStart(session);
            session.Start();
            // Allows at most 54,000 ticks, 15 minutes of game time. The script acts before each
            // tick, and the loop ends early once Update returns false.
            for (var i = 0; i < 60 * 900 && runner.Update(session, 1f / 60f); i++) session.Tick(1f / 60f);
            Assert.True(runner.IsFinished && runner.ExitCode == 0, errors.ToString());
            var shop = UICanvas.Instance!.queueManagerRef!;
            // The script's printed figures must match the shop's; 30 customers would read
            // served=30 takings=$600.
            Assert.Contains($"served={shop.customersServed} takings=${shop.takings}", output.ToString());
            // A run takes well under 15 s: ten minutes serve dozens, each paying 20.
            Assert.True(shop.customersServed >= 30, output.ToString());
            // Takings are in whole dollars, unlike the hub's cash, which is in cents.
            Assert.Equal(20 * shop.customersServed, shop.takings);
            Assert.Equal(4, shop.queue.Count);
        }
        finally
        {
            // Disposed here and not left to the using, so the session has ended before its folder
            // is deleted. The using disposes it a second time on the way out.
            session.Dispose();
            // An IOException during the clean-up is ignored, so a file still in use does not fail
            // the test.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
