namespace Plinthwick.Game.Tests.Guidance;

/// <summary>The guidance pointer: arrows leave the player for the step's target, denser the farther it is.</summary>
public sealed class ArrowIndicationTests
{
    [Theory]
    [InlineData(0f, 7f, 1f)]
    [InlineData(5f, 7f, 1f)]
    [InlineData(5.01f, 7f, 3f)]
    [InlineData(15f, 7f, 3f)]
    [InlineData(15.5f, 1f, 6f)]
    [InlineData(35f, 1f, 6f)]
    [InlineData(36f, 1f, 8f)]
    [InlineData(50f, 1f, 8f)]
    [InlineData(51f, 3f, 3f)]
    [InlineData(200f, 6f, 6f)]
    public void The_emission_rate_follows_the_distance_and_stays_beyond_fifty_metres(float distance, float current, float rate) =>
        Assert.Equal(rate, ArrowIndication.RateFor(distance, current));

    [Fact]
    public void In_the_box_step_the_trail_plays_toward_the_first_box_and_moves_along_the_offset()
    {
        using var s = new TutorialStory();
        var pointer = s.Tutorial.arrowIndicationRef!;
        Assert.False(pointer.GameObject.ActiveSelf);

        s.lookAround();
        s.walk();
        s.Game.Run(2f);

        var box = s.Game.Scene.Find(GameScene.StarterBoxName)!.Transform;
        Assert.Same(box, pointer.destination);
        Assert.True(pointer.arrowParticles.isPlaying);
        Assert.True(pointer.arrowParticles.AliveCount > 0, "no arrows in the air");
        var from = pointer.Transform.Position;
        var v = pointer.arrowParticles.velocity;
        Assert.Equal((box.Position.X - from.X) * pointer.speed, v.X, 3);
        Assert.Equal((box.Position.Z - from.Z) * pointer.speed, v.Z, 3);
        Assert.Equal(0f, v.Y);
        Assert.Equal(s.Game.Scene.Find("Player")!.Transform.Position.Y + pointer.carrierCentre - pointer.yOffSet, from.Y, 3);
    }
}
