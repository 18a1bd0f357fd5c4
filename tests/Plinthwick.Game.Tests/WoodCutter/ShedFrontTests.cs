using System.Numerics;

namespace Plinthwick.Game.Tests.WoodCutter;

/// <summary>Between the workshop and the yard the guide trail leads through the open front, never into a side wall.</summary>
public sealed class ShedFrontTests
{
    private static readonly Vector3 Bill = new(41.5f, 1f, 2.05f), Standby = new(39.2f, 1f, -3.6f);

    [Theory]
    // From the machine to the bill machine: out at the front first.
    [InlineData(35.5f, -0.3f, true, false)]
    [InlineData(38.5f, -2.8f, true, false)]
    // At the front itself, and in the yard: straight on.
    [InlineData(38.6f, 1.5f, true, true)]
    [InlineData(41f, 6f, true, true)]
    // From the yard to a place inside: in at the front.
    [InlineData(35.7f, 11.5f, false, false)]
    // Inside to inside: straight.
    [InlineData(35.5f, -0.3f, false, true)]
    public void The_trail_makes_for_the_front_when_it_would_cross_a_wall(float x, float z, bool toBill, bool straight)
    {
        var from = new Vector3(x, 0.5f, z);
        var target = toBill ? Bill : Standby;
        var leg = ArrowIndication.Leg(from, target);
        Assert.Equal(straight ? target : ShedFront.Opening with { Y = target.Y }, leg);
    }

    [Fact]
    public void After_leaving_the_machine_the_trail_to_the_bill_machine_leaves_through_the_front()
    {
        using var story = new WoodCutterStory();
        story.openAndWaitForFront();
        story.enterMachine();
        Assert.True(story.press(UICanvas.StartCuttingButtonName));
        story.RunUntil(() => story.Hub.instructionText.Text == TutorialHandlerWoodCutterShop.LeaveText, 30f, "the tour asks to leave");
        Assert.True(story.press(UICanvas.LeaveCuttingButtonName));
        story.Game.Run(1f);
        // Where a player who walked into the workshop to reach the machine stands after leaving it.
        story.Game.Driver.Goto(new Vector3(36f, 0f, -0.2f));
        story.Game.Run(0.2f);
        var pointer = story.Tour.arrowIndicationRef!;
        var from = pointer.Transform.Position;
        Assert.True(ShedFront.Inside(from), $"the player is at {from}, outside the workshop");
        var v = pointer.arrowParticles.velocity;
        Assert.Equal(ShedFront.Opening.X - from.X, v.X / pointer.speed, 2);
        Assert.Equal(ShedFront.Opening.Z - from.Z, v.Z / pointer.speed, 2);
    }
}
