/*
 * Covers the lid controls on a carried box, the furniture box that turns into a rack, and the two
 * ways a box leaves the world. Each test delivers a box through StockStory, acts on it through the
 * driver or by moving it, and then compares the scene with the saved record. A box and its record
 * must go together, or a restart would bring back a box that was removed.
 */
using System.Numerics;

namespace Plinthwick.Game.Tests.Stock;

/// <summary>The lid controls, furniture boxes, and boxes that leave the world.</summary>
public sealed class BoxEdgeTests : IDisposable
{
    private readonly StockStory story = new();

    public void Dispose() => story.Dispose();

    [Fact]
    public void The_close_control_shuts_the_box_in_the_hands_and_the_open_control_opens_it_again()
    {
        var box = story.Deliver();
        story.PickUp(box);
        // A carried box is opened by the pick-up, so only the close control is on show; the two
        // controls swap with the lid.
        Assert.True(story.Shown(BoxLidButtons.CloseName));
        Assert.False(story.Shown(BoxLidButtons.OpenName));

        Assert.True(story.Game.Driver.Press(BoxLidButtons.CloseName));
        story.Game.Frame();

        Assert.True(box.isClosedBox);
        Assert.True(story.Record(box.Name)!.isClosedBox);
        Assert.True(story.Shown(BoxLidButtons.OpenName));
        Assert.False(story.Shown(BoxLidButtons.CloseName));

        Assert.True(story.Game.Driver.Press("[F] Open"));
        story.Game.Frame();
        Assert.False(box.isClosedBox);
    }

    [Fact]
    public void A_furniture_box_becomes_a_rack_half_a_second_after_it_reaches_the_hands_and_comes_back_if_the_rack_was_never_placed()
    {
        var box = story.Deliver(StockTemplates.FurnitureBoxTemplateOf("plankRack"));
        var name = box.Name;
        story.Game.AimAt(name);
        story.Game.TapAtCrosshair();
        // Long enough for the box to reach the hands and for the half-second change into a rack
        // that follows.
        story.Game.Run(1.5f);

        Assert.Null(story.Game.Scene.Find(name));
        var rack = story.Shop.objRack!;
        Assert.Equal("plankRack1", rack.Name);
        Assert.Contains(rack, story.Shop.onlyPlankRacks);
        // The box's name is kept while the rack is unplaced, so that the box can come back under
        // it.
        Assert.Equal(name, story.Hub.rackBoxNameTemp);
        Assert.False(PlayerHandler.Instance!.isPicked);
        // The rack is carried for placement: the crosshair's interaction waits until it is set down.
        Assert.False(story.Hub.headBobRef!.Enabled);
        Assert.True(story.Shown("placeUiPanel"));

        // Restarting before the rack is set down is the point of the test: the purchase must
        // return as a box and not be lost.
        story.Restart();
        Assert.NotNull(story.Game.Scene.Find(name));
    }

    [Fact]
    public void A_box_that_falls_onto_the_destroy_slab_is_removed_with_its_record()
    {
        var box = story.Deliver();
        var name = box.Name;
        // Looks the slab up by name first and falls back to its tag.
        var slab = story.Game.Scene.Find("DestroyCollider") ?? FindTagged("DestroyCollider");
        box.Transform.Position = slab.Transform.Position + new Vector3(0f, 1.5f, 0f);
        story.Game.Run(3f);

        Assert.Null(story.Game.Scene.Find(name));
        Assert.Null(story.Record(name));
        Assert.DoesNotContain(box, story.Hub.deliveredProducts);
    }

    [Fact]
    public void A_box_that_leaves_the_play_area_is_removed_and_the_file_saved_at_once()
    {
        var box = story.Deliver();
        var name = box.Name;
        box.Transform.Position = new Vector3(5000f, 50f, 5000f);
        // The file is read from disk after only 0.2 s, so the removal has to be written straight
        // away and not left for a later save.
        story.Game.Run(0.2f);

        Assert.Null(story.Game.Scene.Find(name));
        Assert.DoesNotContain(name, File.ReadAllText(Path.Combine(story.Game.DataDirectory, BoxesFile.FileName)));
    }

    private Engine.GameObject FindTagged(string tag)
    {
        var found = new List<Engine.GameObject>();
        story.Game.Scene.FindWithTag(tag, found);
        // Expects at least one tagged object; with none, the index throws and the test fails.
        return found[0];
    }
}
