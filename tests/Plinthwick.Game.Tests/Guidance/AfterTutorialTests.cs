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
        s.throwTheBoxAway();
        s.stepBehindCounter();
        Assert.True(s.Hub.isUserCashierStand, "the tap on the counter did not take the player behind it");
    }
}
