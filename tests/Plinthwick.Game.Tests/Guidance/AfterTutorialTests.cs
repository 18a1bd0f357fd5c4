/*
 * Plays the whole tutorial through TutorialStory, then checks what a player meets next: the
 * counter in the same run, and the tools rack's box after a restart.
 */
namespace Plinthwick.Game.Tests.Guidance;

/// <summary>The first minutes after the tutorial ends: the store must work as in any later game, without a restart.</summary>
public sealed class AfterTutorialTests : IDisposable
{
    private readonly TutorialStory s = new();

    public void Dispose() => s.Dispose();

    [Fact]
    public void The_counter_can_be_tapped_at_once_after_the_tutorial()
    {
        s.playTheWholeTutorial();
        // The tutorial ends with the delivered box in the hands, so it goes into the bin before
        // the counter is tapped.
        s.throwTheBoxAway();
        s.stepBehindCounter();
        Assert.True(s.Hub.isUserCashierStand, "the tap on the counter did not take the player behind it");
    }

    [Fact]
    public void The_tutorials_present_box_is_still_at_the_drop_point_after_a_restart()
    {
        s.playTheWholeTutorial();
        var name = StockTemplates.FurnitureBoxTemplateOf(Content.RackKinds.ToolsRack.TemplateName) + "1";
        Assert.NotNull(s.Game.Scene.Find(name));

        s.Game.Restart();
        var box = s.Game.Scene.Find(name)?.GetComponent<boxPickup>();
        Assert.NotNull(box);
        Assert.True(box.furnitureBox);
        // Standing in the scene is not enough; the hub must list the box as delivered too.
        Assert.Contains(box, s.Hub.deliveredProducts);
    }
}
