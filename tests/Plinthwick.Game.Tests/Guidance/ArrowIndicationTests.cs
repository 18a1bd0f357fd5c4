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

/// <summary>Between the store and the grounds outside the trail leads through the entrance, never into a wall.</summary>
public sealed class ArrowDoorLegTests
{
    private static readonly System.Numerics.Vector3 Yard = new(35.7f, 1f, 11.5f), Rack = new(10f, 1f, -4f);

    [Theory]
    // From the till to the timber yard: out through the door first.
    [InlineData(20f, 0f, true, false)]
    // In the entrance itself, and outside: straight on.
    [InlineData(16.2f, 6.4f, true, true)]
    [InlineData(16f, 9f, true, true)]
    // From the yard back to a rack inside: in through the door.
    [InlineData(35f, 10f, false, false)]
    // Inside to inside: straight, as before.
    [InlineData(20f, 0f, false, true)]
    public void The_trail_makes_for_the_door_when_it_would_cross_a_wall(float x, float z, bool toYard, bool straight)
    {
        var from = new System.Numerics.Vector3(x, 0.5f, z);
        var target = toYard ? Yard : Rack;
        var leg = ArrowIndication.Leg(from, target);
        if (straight) Assert.Equal(target, leg);
        else
        {
            Assert.Equal(Content.StoreFrame.Doorway.X, leg.X, 3);
            Assert.Equal(Content.StoreFrame.Doorway.Z, leg.Z, 3);
        }
    }

    [Fact]
    public void On_day_two_the_trail_to_the_yard_leaves_the_till_toward_the_door()
    {
        using var game = new GameHost(prefs =>
        {
            prefs.SetInt("tutorial", 1);
            prefs.SetInt("DayN", 2);
        });
        game.Run(1f);
        var pointer = game.Scene.FindComponent<TutorialHandlerWoodCutterShop>()?.arrowIndicationRef;
        Assert.NotNull(pointer);
        game.Driver.Goto(new System.Numerics.Vector3(20f, 0f, 0f));
        game.Run(0.5f);
        Assert.NotNull(pointer.destination);
        Assert.False(Content.StoreFrame.InBuilding(pointer.destination!.Position), "the day-two trail should lead outside");
        var v = pointer.arrowParticles.velocity;
        // Toward the door at x 16.2, z 6.9: left and forward from the till.
        Assert.True(v.X < 0f && v.Z > 0f, $"the arrows fly {v} from the till, not toward the door");
    }
}
