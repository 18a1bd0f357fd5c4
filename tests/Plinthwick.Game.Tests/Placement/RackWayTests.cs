namespace Plinthwick.Game.Tests.Placement;

/// <summary>Racks may not wall off the store: the way from the entrance to the counter, laptop, bin, deliveries and shelves.</summary>
public sealed class RackWayTests : IDisposable
{
    private readonly PlacementStory story = new();

    public void Dispose() => story.Dispose();

    private RackMain CarryNewRack()
    {
        // The box comes in front of the player: on open floor, not on a rack set down before.
        story.Game.Driver.Goto(new System.Numerics.Vector3(12f, 0f, 3f));
        return story.CarryNewRack();
    }

    private RackMain SetDown(float x, float z, int rightTurns)
    {
        var rack = CarryNewRack();
        story.Turn("rotateRightButton", rightTurns);
        story.HoldOver(x, z);
        Assert.False(rack.IsRed, $"{rack.Name} at ({x}, {z}): {rack.wayBlockedReason}");
        story.Place();
        Assert.Null(story.Carried);
        return rack;
    }

    [Fact]
    public void A_rack_on_the_counter_line_shows_red_with_its_reason_and_stays_in_the_hands_until_moved_clear()
    {
        var rack = CarryNewRack();
        story.Turn("rotateRightButton");
        story.HoldOver(18.3f, 2.8f);
        Assert.Equal(ShopHandler.CounterCutOffText, rack.wayBlockedReason);
        Assert.Equal(ShopHandler.CounterCutOffText, story.Hub.instructionText.Text);
        story.AssertRefused();

        story.AssertClearAt(12f, 1f);
        Assert.False(story.Shown("instructionPanel"), "the reason stays on the instruction line");
        story.Place();
        Assert.Null(story.Carried);
    }

    [Fact]
    public void A_row_of_racks_across_the_floor_is_refused_at_the_rack_that_would_close_it()
    {
        // From the back wall towards the bin, cutting the starter rack's corner off from the entrance.
        foreach (var z in new[] { -4.1f, -2.05f, 0f, 2.05f }) SetDown(13f, z, 1);

        var last = CarryNewRack();
        story.Turn("rotateRightButton");
        story.HoldOver(13f, 4.1f);
        Assert.Equal(ShopHandler.OtherShelvesCutOffText, last.wayBlockedReason);
        story.AssertRefused();
        Assert.True(story.Game.Scene.Navigation.CalculatePath(new System.Numerics.Vector3(16f, 0f, 6f), story.StarterRack.customerStandPoint!.Position, new Engine.Navigation.NavPath()));
    }

    [Fact]
    public void Racks_round_the_bin_are_refused_though_it_stands_an_arm_away_from_the_street_behind_the_glass()
    {
        // Its left side shelves out, its right side, then the front that would close it in.
        SetDown(11.9f, 5.75f, 3);
        SetDown(13.9f, 5.75f, 1);

        // The front shelves face the store, so only the bin is closed in.
        var front = CarryNewRack();
        story.Turn("rotateRightButton", 2);
        story.HoldOver(12.9f, 4.45f);
        Assert.Equal(ShopHandler.BinCutOffText, front.wayBlockedReason);
        story.AssertRefused();
    }
}
