using System.Numerics;

namespace Plinthwick.Game.Tests.Placement;

/// <summary>Setting racks down: against a wall, over another rack, and what the walkers and shoppers make of it.</summary>
public sealed class RackSetDownTests : IDisposable
{
    private readonly PlacementStory story = new();

    public void Dispose() => story.Dispose();

    private static Vector3 World(float x, float z) => new(x, 0f, z);

    [Fact]
    public void A_rack_set_with_its_back_near_a_wall_at_yaw_90_ends_at_yaw_270_with_its_customer_point_at_90()
    {
        var rack = story.CarryNewRack();
        story.Turn("rotateRightButton");
        // Its back to the barrier of the first closed wing (x 8.2), a hand's width off it.
        story.HoldOver(8.72f, 1.2f);
        Assert.True(rack.rackDirectionToWall);
        Assert.False(rack.IsRed);
        story.Place();

        Assert.Equal(270f, PlacementStory.Yaw(rack.Transform), 2);
        Assert.Equal(90f, PlacementStory.Yaw(rack.customerStandPoint!), 2);
        var saved = story.Game.Session.App.Files.ReadText(rack.Name + ".json")!;
        Assert.Contains("\"y\": 270", saved, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0f, 180f, 0f)]
    [InlineData(90f, 270f, 90f)]
    [InlineData(180f, 0f, 180f)]
    [InlineData(-180f, 0f, 180f)]
    [InlineData(270f, 90f, 270f)]
    [InlineData(-90f, 90f, 270f)]
    [InlineData(45f, 180f, 0f)]
    [InlineData(359.995f, 180f, 0f)]
    public void Against_a_wall_the_rack_turns_by_the_table(float yaw, float rackYaw, float pointYaw)
    {
        Assert.Equal((rackYaw, pointYaw), RackMain.WallFacing(yaw));
    }

    [Fact]
    public void A_rack_overlapping_another_shows_red_and_no_place_control_until_it_is_clear()
    {
        var rack = story.CarryNewRack();
        var starter = story.StarterRack.Transform.LocalPosition;
        story.HoldOver(starter.X + 0.8f, starter.Z + 0.3f);
        Assert.True(rack.IsRed);
        Assert.False(story.Shown("placebtnRack"));
        story.Hub.placeObject();
        Assert.Same(rack, story.Carried);

        story.HoldOver(14f, 1f);
        Assert.False(rack.IsRed);
        Assert.True(story.Shown("placebtnRack"));
    }

    [Fact]
    public void The_walkable_floor_and_the_stand_points_follow_a_rack_that_is_set_down_lifted_and_set_down_again()
    {
        var nav = story.Game.Scene.Navigation;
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
        Assert.False(rack.IsRed, string.Join(", ", rack.placementCollider!.GetComponent<placementCollider>()!.BlockerNames));
        story.Place();
        story.Game.Frame();
        Assert.True(nav.IsWalkable(World(14f, 1f)));
        Assert.False(nav.IsWalkable(World(18f, -2f)));
        var point = rack.customerStandPoint!.Position;
        Assert.InRange(Vector2.Distance(new Vector2(point.X, point.Z), new Vector2(18f, -2f)), 0.3f, 1.5f);
        Assert.InRange(Vector3.Distance(rack.WorkerAiStandPoint!.Position, rack.Transform.Position), 0.3f, 1.5f);
    }
}
