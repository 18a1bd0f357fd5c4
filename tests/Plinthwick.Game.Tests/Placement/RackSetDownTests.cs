/*
 * Checks what setting a rack down does to its facing, to its customer and worker points and to the
 * walkable floor around it. Most tests carry a rack, hold it over a chosen point and place it,
 * then read the result from the rack or from the scene's navigation. The half turn away from a
 * wall is also checked alone, with plain angles.
 */
using System.Numerics;

namespace Plinthwick.Game.Tests.Placement;

/// <summary>Setting racks down: against a wall, over another rack, and what the walkers and shoppers make of it.</summary>
public sealed class RackSetDownTests : IDisposable
{
    private readonly PlacementStory story = new();

    public void Dispose() => story.Dispose();

    private static Vector3 World(float x, float z) => new(x, 0f, z);

    /// <summary>
    /// One right turn gives a yaw of 90 and three give 270, yet both must end at 90. The first is
    /// left as it is; the second gets a half turn, 270 + 180 = 450, which wraps to 90.
    /// </summary>
    [Theory]
    // Its back to the barrier of the first closed wing (x 8.2), a hand's width off it: it already faces away.
    [InlineData(1, 8.72f)]
    // Its front to that barrier, a hand's width off it: it is turned round on the same footprint.
    [InlineData(3, 8.72f)]
    public void A_rack_set_against_a_wall_ends_facing_away_from_it_with_its_customer_point_in_front(int rightTurns, float storeX)
    {
        var rack = story.CarryNewRack();
        story.Turn("rotateRightButton", rightTurns);
        story.HoldOver(storeX, 1.2f);
        Assert.False(rack.IsRed);
        story.Place();

        Assert.Equal(90f, PlacementStory.Yaw(rack.Transform), 2);
        Assert.Equal(storeX, rack.Transform.Position.X, 1);
        // The shoppers' point stands in front of the shelves (towards +x, away from the wall) and faces them.
        var point = rack.customerStandPoint!;
        Assert.True(point.Position.X > rack.Transform.Position.X + 0.3f, $"stand point at x {point.Position.X}");
        Assert.True(Vector3.Dot(point.Forward, rack.Transform.Position - point.Position) > 0f, "the stand point faces away from the rack");
        // The restart shows that the yaw after the half turn was saved, not the one the player
        // chose. The rack is found by name because loading creates new objects.
        story.Restart();
        Assert.Equal(90f, PlacementStory.Yaw(story.Shop.racks.Find(r => r.Name == rack.Name)!.Transform), 1);
    }

    [Fact]
    public void The_starter_rack_lifted_and_set_down_where_it_stood_still_faces_the_store()
    {
        var rack = story.StarterRack;
        // Position, yaw and customer point are read before the lift, as they move with the rack.
        // Coming back to the same spot must not add a half turn.
        var at = rack.Transform.Position;
        var yaw = PlacementStory.Yaw(rack.Transform);
        var point = rack.customerStandPoint!.Position;
        story.Lift(rack);
        story.HoldOver(at.X, at.Z);
        story.Place();

        Assert.Equal(yaw, PlacementStory.Yaw(rack.Transform), 1);
        Assert.Equal(point, rack.customerStandPoint!.Position, new Vec3Comparer(0.05f));
    }

    /// <summary>
    /// The result is the yaw plus 180, wrapped into the range from 0 up to 360: 270 gives 450 and
    /// so 90, and -90 gives 90. The cases 45 and 359.995 show that the angle is not rounded to
    /// quarter turns.
    /// </summary>
    [Theory]
    [InlineData(0f, 180f)]
    [InlineData(90f, 270f)]
    [InlineData(180f, 0f)]
    [InlineData(-180f, 0f)]
    [InlineData(270f, 90f)]
    [InlineData(-90f, 90f)]
    [InlineData(45f, 225f)]
    [InlineData(359.995f, 179.995f)]
    public void Facing_a_wall_the_rack_turns_round_on_its_own_footprint(float yaw, float turned)
    {
        Assert.Equal(turned, RackMain.TurnedFromWall(yaw), 3);
    }

    [Fact]
    public void A_rack_overlapping_another_shows_red_and_no_place_control_until_it_is_clear()
    {
        var rack = story.CarryNewRack();
        var starter = story.StarterRack.Transform.LocalPosition;
        // The offset leaves the two racks only partly overlapping, so a check that compared just
        // their centres would not be enough.
        story.HoldOver(starter.X + 0.8f, starter.Z + 0.3f);
        story.AssertRefused();
        Assert.Same(rack, story.Carried);

        story.AssertClearAt(14f, 1f);
    }

    [Fact]
    public void The_walkable_floor_and_the_stand_points_follow_a_rack_that_is_set_down_lifted_and_set_down_again()
    {
        var nav = story.Game.Scene.Navigation;
        // Walkable before the rack arrives, so the later false can only come from the rack; a
        // frame runs after each placing before the floor is asked again.
        Assert.True(nav.IsWalkable(World(14f, 1f)));
        var rack = story.CarryNewRack();
        story.HoldOver(14f, 1f);
        story.Place();
        story.Game.Frame();
        Assert.False(nav.IsWalkable(World(14f, 1f)));

        story.Lift(rack);
        Assert.Same(rack, story.Carried);
        Assert.True(nav.IsWalkable(World(14f, 1f)));

        story.HoldOver(18f, -2f);
        // On failure the message lists the names of what blocks the rack, which tells a changed
        // store layout from a fault in the carrying.
        Assert.False(rack.IsRed, string.Join(", ", rack.placementCollider!.GetComponent<placementCollider>()!.BlockerNames));
        story.Place();
        story.Game.Frame();
        Assert.True(nav.IsWalkable(World(14f, 1f)));
        Assert.False(nav.IsWalkable(World(18f, -2f)));
        var point = rack.customerStandPoint!.Position;
        // Measured on the floor plane, leaving height out: the point must lie clear of the rack's
        // centre but no more than 1.5 from it.
        Assert.InRange(Vector2.Distance(new Vector2(point.X, point.Z), new Vector2(18f, -2f)), 0.3f, 1.5f);
        Assert.InRange(Vector3.Distance(rack.WorkerAiStandPoint!.Position, rack.Transform.Position), 0.3f, 1.5f);
    }
}
