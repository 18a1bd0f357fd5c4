namespace Plinthwick.Game.Tests.Staff;

/// <summary>The workers' state across a restart, and while the main tutorial runs.</summary>
public sealed class WorkerRestoreTests
{
    [Fact]
    public void After_a_restart_with_the_helper_on_it_is_solid_and_at_work_a_second_and_a_half_after_start()
    {
        using var story = new StaffStory(prefs => prefs.SetInt("ActivateAiHelper", 1));
        var hub = story.Hub;
        Assert.False(hub.ishelperWprkerON);
        story.Game.Run(1.6f);
        Assert.True(hub.ishelperWprkerON);
        Assert.True(hub.helperWorker!.ActiveSelf);
        story.RunUntil(() => story.Helper.Enabled, 20f, "the helper reaches its standby point and starts work");
    }

    [Fact]
    public void While_the_main_tutorial_runs_both_workers_are_out_of_sight_and_they_come_in_when_it_ends()
    {
        using var game = new GameHost();
        var hub = game.Hub;
        Assert.False(hub.cashier!.ActiveSelf);
        Assert.False(hub.helperWorker!.ActiveSelf);
        game.Prefs.SetInt("tutorial", 1);
        hub.ShowWorkerStations();
        game.Frame();
        Assert.True(hub.cashier.ActiveSelf);
        Assert.True(hub.helperWorker.ActiveSelf);
    }
}
