/*
 * Checks how the stored worker settings take effect: the helper's return after start, both workers
 * hidden during the main tutorial, and a hire panel opened before the restore. Settings are passed
 * to StaffStory so that they are in place before the game starts. The restore comes about 1.5 s
 * later, and the tests run 1.6 s to get past it.
 */
namespace Plinthwick.Game.Tests.Staff;

/// <summary>The workers' state across a restart, and while the main tutorial runs.</summary>
public sealed class WorkerRestoreTests
{
    [Fact]
    public void After_a_restart_with_the_helper_on_it_is_solid_and_at_work_a_second_and_a_half_after_start()
    {
        using var story = new StaffStory(prefs => prefs.SetInt("ActivateAiHelper", 1));
        var hub = story.Hub;
        // The stored setting alone does not switch the helper on; the flag stays false until the
        // delayed restore runs.
        Assert.False(hub.ishelperWprkerON);
        story.Game.Run(1.6f);
        Assert.True(hub.ishelperWprkerON);
        Assert.True(hub.helperWorker!.ActiveSelf);
        story.RunUntil(() => story.Helper.Enabled, 20f, "the helper reaches its standby point and starts work");
    }

    [Fact]
    public void While_the_main_tutorial_runs_both_workers_are_out_of_sight_and_they_come_in_when_it_ends()
    {
        // A bare GameHost is used because its main tutorial is still running, which keeps both
        // workers inactive.
        using var game = new GameHost();
        var hub = game.Hub;
        Assert.False(hub.cashier!.ActiveSelf);
        Assert.False(hub.helperWorker!.ActiveSelf);
        game.Prefs.SetInt("tutorial", 1);
        // The setting is changed first, because ShowWorkerStations decides from it whether the
        // workers may be seen.
        hub.ShowWorkerStations();
        game.Frame();
        Assert.True(hub.cashier.ActiveSelf);
        Assert.True(hub.helperWorker.ActiveSelf);
    }
}

/// <summary>A hire panel the player opens before the stored workers come back stays open and shows its own worker.</summary>
public sealed class EarlyHirePanelTests
{
    /// <summary>
    /// In the first two rows the worker that returns is not the one on the panel, so the panel must
    /// keep its own title and stay off. In the third it is the same worker, so the open panel must
    /// change to DEACTIVATE wording and an on switch.
    /// </summary>
    [Theory]
    [InlineData("ActivateCasheir", false, "Helper Worker", UICanvas.ActivateWorkerText, false)]
    [InlineData("ActivateAiHelper", true, "Hire Cashier", UICanvas.ActivateCashierText, false)]
    [InlineData("ActivateCasheir", true, "Hire Cashier", UICanvas.DeactivateCashierText, true)]
    public void A_panel_opened_in_the_first_second_survives_the_restore(string stored, bool cashierPanel, string title, string message, bool on)
    {
        using var story = new StaffStory(prefs =>
        {
            prefs.SetInt("tutorial", 1);
            prefs.SetInt(stored, 1);
        });
        if (cashierPanel) story.openCashierPanel();
        else story.openHelperPanel();
        Assert.True(story.PanelOpen);

        story.Game.Run(1.6f);

        Assert.True(story.PanelOpen, "the restore closed the panel the player had open");
        Assert.Equal(title, story.PanelTitle);
        Assert.Equal(message, story.PanelMessage);
        Assert.Equal(on, story.Timer.activateDeactivate!.IsOn);
    }
}
