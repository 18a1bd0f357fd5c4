/*
 * Checks which instruction, rack colour and buttons appear when a player carrying a box aims at a
 * shelf or at the bin. StockStory supplies the running game and the steps to deliver, pick up,
 * place and throw boxes. A test first gets a box in hand, then aims through CarryOver or directly
 * at the bin, and reads the prompt after a frame. That order matters, because the prompt depends
 * on both the carried box and the target.
 */
using Plinthwick.Game.Tests.Stock;

namespace Plinthwick.Game.Tests.Core;

/// <summary>What the crosshair says while a box is carried over the shelves of the starter rack ("Tools Rack").</summary>
public sealed class CarryPromptTests : IDisposable
{
    private readonly StockStory story = new();

    public void Dispose() => story.Dispose();

    /// <summary>
    /// Walks to the starter rack, aims at the given shelf and runs one frame so the prompt can
    /// change. The box must already be in hand, and a failed aim ends the test here instead of
    /// leaving an old prompt to be read.
    /// </summary>
    private void CarryOver(int shelf)
    {
        story.StandAtStarterRack();
        Assert.True(story.Game.Driver.AimAt(story.Shelf(shelf).GameObject));
        story.Game.Frame();
    }

    [Fact]
    public void A_box_for_another_rack_kind_names_its_kind_turns_the_rack_red_and_offers_no_place()
    {
        story.PickUp(story.Deliver("CementBagBox"));
        CarryOver(1);

        // The prompt names the rack kind the box needs, not the kind aimed at, which is "Tools
        // Rack".
        Assert.Equal("Place the items on the Industrial Rack", story.Instruction);
        Assert.Equal(RackMain.NameRed, story.StarterRack.rackOutlineRef!.OutlineColor);
        Assert.False(story.Shown("placeBtn"));
    }

    [Fact]
    public void A_matching_open_box_gets_the_ok_prompt_and_the_place_button()
    {
        // Deliver without a name yields a box that suits the starter rack, as the prompt below
        // confirms.
        story.PickUp(story.Deliver());
        CarryOver(1);

        Assert.Equal("Ok Place the items on the Tools Rack.", story.Instruction);
        Assert.True(story.Shown("placeBtn"));
        Assert.Equal(UICanvas.CrosshairGreen, story.Hub.detectorIMG.Color);
    }

    [Fact]
    public void A_shelf_holding_another_product_refuses_and_offers_no_place()
    {
        story.StandAtStarterRack();
        story.PickUp(story.Deliver("WrenchBox"));
        // The wrenches go onto the shelf and their box is thrown down to free the hands for the
        // second one. Both products suit this rack, so the refusal comes from mixing them on one
        // shelf and not from the rack kind.
        story.PlaceOn(1);
        story.ThrowToTheFloor();
        story.PickUp(story.Deliver());
        CarryOver(1);

        Assert.Equal("Don't Place different items on same shelf.", story.Instruction);
        Assert.False(story.Shown("placeBtn"));
    }

    [Fact]
    public void A_closed_box_over_a_matching_shelf_shows_only_the_throw_button()
    {
        story.PickUp(story.Deliver());
        // Closing the box leaves the prompt text as it is for an open one; the missing place
        // button is what tells the two states apart.
        PlayerHandler.Instance!.closeBox();
        CarryOver(1);

        Assert.Equal("Ok Place the items on the Tools Rack.", story.Instruction);
        Assert.False(story.Shown("placeBtn"));
        Assert.True(story.Shown("throwBtn"));
    }

    [Fact]
    public void Over_the_bin_the_carried_box_is_offered_to_the_trash()
    {
        story.Game.WalkUpTo("TrashBin", new System.Numerics.Vector3(0f, 0f, -1.6f));
        story.PickUp(story.Deliver());
        Assert.True(story.Game.Driver.AimAt("tag:Trash"));
        story.Game.Frame();

        Assert.Equal("The box is empty. Please dispose of it in the trash bin.", story.Instruction);
        // This flag goes with the aim at the bin; the next test expects it to be cleared once the
        // aim moves to a shelf.
        Assert.True(story.Hub.headBobRef!.trashTouch);
    }

    [Fact]
    public void From_the_bin_straight_to_a_shelf_the_bin_goes_dark_and_looking_away_takes_the_prompt_off()
    {
        story.StandAtStarterRack();
        story.PickUp(story.Deliver());
        Assert.True(story.Game.Driver.AimAt("tag:Trash"));
        story.Game.Frame();
        var bin = story.Hub.shopHandlerRes!.trashObj!;
        Assert.True(bin.Enabled);

        CarryOver(1);
        Assert.False(bin.Enabled);
        Assert.False(story.Hub.headBobRef!.trashTouch);
        Assert.Equal("Ok Place the items on the Tools Rack.", story.Instruction);

        // The box is still in hand, so the prompt has to go because of the aim alone.
        story.Game.LookAtTheSky();
        Assert.False(story.Shown("instructionPanel"));
    }
}
