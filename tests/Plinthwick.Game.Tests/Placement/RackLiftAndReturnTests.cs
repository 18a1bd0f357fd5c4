/*
 * Checks when a placed rack may be lifted, and how a carried rack leaves the hands without being
 * set down by the player. A lifted rack has a former place to return to, while a new one goes back
 * into its box or is refunded, and the tests keep these cases apart. They note pose, file text or
 * cash before the action and compare afterwards. The long press is driven by running the game for
 * chosen times while a hub flag blocks or frees it.
 */
namespace Plinthwick.Game.Tests.Placement;

/// <summary>Lifting placed racks with the long press, the return at the day's end, and discarding a new rack.</summary>
public sealed class RackLiftAndReturnTests : IDisposable
{
    private readonly PlacementStory story = new();

    public void Dispose() => story.Dispose();

    [Fact]
    public void Lifting_a_rack_while_a_customer_is_taking_goods_does_nothing_and_a_running_press_pauses()
    {
        var rack = story.StarterRack;
        story.AimAtRack(rack);
        // The flag is up before the press begins, so even three seconds, longer than a full press,
        // must not start it.
        story.Hub.stoppedRackPicking = true;
        story.Hub.startRackPicking();
        story.Game.Run(3f);
        Assert.False(story.Hub.headBobRef!.isRackPicked);
        Assert.False(story.Hub.headBobRef.startRackPicking);
        Assert.False(rack.rackIsTaken);

        story.Hub.stoppedRackPicking = false;
        story.Hub.startRackPicking();
        // One second fills the bar about halfway, so a full press takes about two. The three
        // blocked seconds that follow must add nothing, which is why the fill is still expected
        // between 0.4 and 0.6.
        story.Game.Run(1f);
        story.Hub.stoppedRackPicking = true;
        story.Game.Run(3f);
        Assert.Null(story.Carried);
        Assert.InRange(story.Hub.headBobRef.fillBar.FillAmount, 0.4f, 0.6f);
        Assert.False(story.Hub.rigidbodyFirstPersonController!.Enabled);

        story.Hub.stoppedRackPicking = false;
        // The press goes on from where it paused: 1 second before and 1.1 now are enough to finish
        // it, while 1.1 alone would not be.
        story.Game.Run(1.1f);
        Assert.Same(rack, story.Carried);
        // It hangs at its height four metres in front of the player (here, through the back wall: red).
        Assert.True(rack.IsRed);
        var player = story.Game.Scene.Find("Player")!.Transform;
        var ahead = rack.Transform.Position - player.Position;
        Assert.Equal(0f, rack.Transform.Position.Y, 2);
        // The dot product with the forward direction measures only the distance ahead and leaves
        // out any shift to the side.
        Assert.Equal(4f, System.Numerics.Vector3.Dot(ahead, player.Forward), 1);
    }

    [Fact]
    public void Ending_the_day_while_carrying_a_lifted_rack_puts_it_back_where_it_was_without_saving()
    {
        var rack = story.StarterRack;
        // Position and yaw are copied as values before the lift, because the rack itself is about
        // to move. The comparison at the end has no tolerance, so the return must restore the very
        // same numbers.
        var pose = (rack.Transform.LocalPosition, PlacementStory.Yaw(rack.Transform));
        var file = story.Game.Session.App.Files.ReadText(rack.Name + ".json");
        story.Lift(rack);
        // Moving and turning the rack first gives the return something to undo in both position
        // and yaw.
        story.HoldOver(16f, 0f);
        story.Turn("rotateLeftButton");

        story.Hub.placeRackAutomaticallyOnLastPoint();

        Assert.Null(story.Carried);
        Assert.Same(story.Shop.racksParent, rack.Transform.Parent);
        Assert.Equal(pose, (rack.Transform.LocalPosition, PlacementStory.Yaw(rack.Transform)));
        Assert.NotSame(rack.greenMats, rack.meshMatsObj[0].meshes[0].Material);
        Assert.True(story.Hub.headBobRef!.Enabled);
        Assert.False(story.Shown("placeUiPanel"));
        // The file text must be unchanged, so neither the carried pose nor the return may alter
        // what is stored.
        Assert.Equal(file, story.Game.Session.App.Files.ReadText(rack.Name + ".json"));
    }

    [Fact]
    public void A_new_rack_still_carried_at_the_day_end_goes_back_into_its_box_at_the_drop_point()
    {
        var rack = story.CarryNewRack("CementRack");
        // The same call as for a lifted rack, but this one has never stood anywhere: its object is
        // destroyed and a furniture box takes its place, with a record under the box's name.
        story.Hub.placeRackAutomaticallyOnLastPoint();
        story.Game.Frame();

        Assert.True(rack.GameObject.IsDestroyed);
        Assert.DoesNotContain(rack, story.Shop.racks);
        var box = Assert.Single(story.Hub.deliveredProducts, b => b.furnitureBox);
        Assert.Equal("Industrial RackS", box.BoxCategory);
        Assert.Contains(story.Hub.dataList.boxes, r => r.name == box.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Discarding_a_new_rack_refunds_its_price_and_its_box_does_not_come_back(bool inABox)
    {
        var price = FurnitureCatalogue.ByBox(story.Game.Session.App, "plankRackBox")!.unitPrices;
        var cash = story.Cash;
        // The rack reaches the hands either unpacked from a box or straight from the delivery;
        // both ways must refund the same price and leave no box behind.
        var rack = inABox ? story.CarryNewRack("plankRack") : DeliveredAsARack("plankRack");
        Assert.True(story.Game.Driver.Press(ShopHandler.DiscardButtonName));
        // The refund lands with the coin pile's count-up.
        story.Game.Run(6f);

        Assert.Equal(cash + price, story.Cash, 2);
        Assert.True(rack.GameObject.IsDestroyed);
        Assert.DoesNotContain(rack, story.Shop.onlyPlankRacks);
        Assert.True(story.Hub.headBobRef!.Enabled);
        // The restart shows that the refund was stored, is not paid a second time, and that no box
        // record survived the discard.
        story.Restart();
        Assert.DoesNotContain(story.Hub.deliveredProducts, b => b.furnitureBox);
        Assert.Equal(cash + price, story.Cash, 2);
    }

    /// <summary>A pending delivery whose template is a rack itself arrives straight in the hands.</summary>
    private RackMain DeliveredAsARack(string template)
    {
        // Inserted at the front so that delivering index 0 picks this entry, whatever else is
        // pending.
        story.Hub.boughtItemsAddedInLists.Insert(0, new BoughtItemsAddedInList(template, 0, template));
        story.Hub.productDeliverInSequence(0);
        story.Game.Run(0.5f);
        return story.Carried ?? throw new InvalidOperationException("the delivered rack is not carried");
    }

    [Fact]
    public void A_lifted_placed_rack_offers_no_discard()
    {
        var rack = story.StarterRack;
        story.Lift(rack);
        Assert.Same(rack, story.Carried);
        Assert.False(story.Shown(ShopHandler.DiscardButtonName));
        // Calling the discard directly goes past the hidden button: the call itself must leave a
        // lifted rack alone.
        story.Shop.destroyRack();
        Assert.False(rack.GameObject.IsDestroyed);
        Assert.Same(rack, story.Carried);
    }
}
