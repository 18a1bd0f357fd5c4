/*
 * Follows a delivery box through pick-up, placing, throwing, binning and restart, comparing the
 * live box with its saved record at each stage. Names tie the two together: after Restart the old
 * objects are stale, so tests look the box up again by the name they kept. A throw saves the new
 * pose only once the box has landed, which is why several tests run the game for 3 s before
 * reading it.
 */
using System.Numerics;

namespace Plinthwick.Game.Tests.Stock;

/// <summary>Carrying delivery boxes: the lid, throws, where boxes come back after a restart.</summary>
public sealed class BoxStoryTests : IDisposable
{
    private readonly StockStory story = new();

    public void Dispose() => story.Dispose();

    [Fact]
    public void A_closed_box_opens_by_itself_in_the_hands_and_closes_again_when_thrown_to_the_floor()
    {
        var box = story.Deliver();
        Assert.True(box.isClosedBox);

        // Nothing opens the lid explicitly; the pick-up alone does, and both the box and its
        // record must show it.
        story.PickUp(box);

        Assert.False(box.isClosedBox);
        Assert.True(box.lid!.IsOpen);
        Assert.False(story.Record(box.Name)!.isClosedBox);
        Assert.True(PlayerHandler.Instance!.boxIsOnPlayerhand);

        story.ThrowToTheFloor();

        Assert.True(box.isClosedBox);
        Assert.False(box.lid.IsOpen);
        Assert.True(story.Record(box.Name)!.isClosedBox);
        Assert.False(PlayerHandler.Instance.isPicked);
    }

    [Fact]
    public void Throwing_the_box_away_takes_its_prompt_off_the_instruction_line_but_leaves_other_messages()
    {
        story.PickUp(story.Deliver());
        story.StandAtStarterRack();
        // Zero taps puts no piece on the shelf but still brings up the placing prompt that the
        // throw has to clear.
        story.PlaceOn(0, taps: 0);
        Assert.StartsWith("Ok Place the items on the ", story.Instruction);

        story.ThrowToTheFloor();
        Assert.False(story.Hub.instructionPanel.ActiveInHierarchy, "stale prompt: " + story.Instruction);

        story.PickUp(story.Deliver());
        // Another message now replaces the box's own prompt. The throw may clear only its own
        // text, so this one must stay.
        story.Hub.showTxt("Clean The Floor");
        story.ThrowToTheFloor();
        Assert.True(story.Hub.instructionPanel.ActiveInHierarchy);
        Assert.Equal("Clean The Floor", story.Instruction);
    }

    [Fact]
    public void A_thrown_box_keeps_its_old_saved_pose_until_it_lands()
    {
        var box = story.Deliver();
        // The pose saved at delivery is kept for comparison, before the box is moved at all.
        var saved = story.Record(box.Name)!.position.ToVector3();
        story.PickUp(box);

        story.ThrowToTheFloor();
        story.Game.Frame();
        // One frame into the throw the box is in the air. Saving now would bring it back there
        // after a restart, so the record must still hold the old pose.
        Assert.Equal(saved, story.Record(box.Name)!.position.ToVector3());

        story.Game.Run(3f);
        var landed = story.Record(box.Name)!.position.ToVector3();
        Assert.NotEqual(saved, landed);
        Assert.True(Vector3.Distance(landed, box.Transform.Position) < 0.05f, $"saved {landed}, lies at {box.Transform.Position}");
        Assert.Contains($"\"name\": \"{box.Name}\"", File.ReadAllText(Path.Combine(story.Game.DataDirectory, BoxesFile.FileName)));
    }

    [Fact]
    public void An_emptied_box_comes_back_after_a_restart_as_an_empty_wooden_box_with_its_name_and_pose()
    {
        var box = story.Deliver();
        var name = box.Name;
        story.PickUp(box);
        story.StandAtStarterRack();
        // One tap for each piece the box holds, which empties it exactly.
        story.PlaceOn(0, taps: box.childObjects.Count);
        Assert.True(box.isBoxEmpty);
        story.ThrowToTheFloor();
        story.Game.Run(3f);
        var pose = story.Record(name)!.position.ToVector3();

        story.Restart();

        var back = story.Game.Scene.Find(name)!;
        // An emptied box is rebuilt from the shared empty-box template, not from the one it was
        // delivered with, while its name and pose come from the record.
        Assert.Equal(BoxNames.EmptyBoxTemplate, back.TemplateName);
        var restored = back.GetComponent<boxPickup>()!;
        Assert.True(restored.isBoxEmpty);
        Assert.True(restored.isClosedBox);
        Assert.True(Vector3.Distance(pose, back.Transform.Position) < 0.05f);
        Assert.Contains(restored, story.Hub.deliveredProducts);
    }

    [Fact]
    public void A_box_thrown_into_the_bin_flies_in_and_is_gone_for_good()
    {
        var box = story.Deliver();
        var name = box.Name;
        story.PickUp(box);
        story.Game.WalkUpTo(story.Game.Scene.FindComponent<TrashHandler>()!.Name, new Vector3(0f, 0f, -1.6f));
        story.Game.AimAt(story.Game.Scene.FindComponent<TrashHandler>()!.Name);
        story.Game.TapAtCrosshair();

        Assert.True(box.IsFlyingToBin);
        // The record goes as the flight starts, before the object is destroyed, so a restart in
        // mid-flight could not bring the box back.
        Assert.Null(story.Record(name));
        story.Game.Run(1f);
        Assert.Null(story.Game.Scene.Find(name));
        Assert.DoesNotContain(name, File.ReadAllText(Path.Combine(story.Game.DataDirectory, BoxesFile.FileName)));

        story.Restart();
        Assert.Null(story.Game.Scene.Find(name));
    }

    [Fact]
    public void New_deliveries_after_a_restart_never_take_the_name_of_a_box_still_lying_there()
    {
        var first = story.Deliver().Name;
        story.Restart();

        var second = story.Deliver().Name;

        Assert.NotEqual(first, second);
        // Two records show that the new box was added beside the old one and did not overwrite it
        // under a shared name.
        Assert.Equal(2, story.Hub.dataList.boxes.Count);
    }

    [Fact]
    public void A_part_used_box_comes_back_with_only_the_pieces_it_still_holds()
    {
        var box = story.Deliver();
        var name = box.Name;
        var pieces = box.childObjects.Count;
        story.PickUp(box);
        story.StandAtStarterRack();
        story.PlaceOn(0, taps: 3);

        // The box is still in the player's hands here, so the count of pieces must already have
        // been saved as they were placed.
        story.Restart();

        // With eight pieces and three taps, five come back.
        Assert.Equal(pieces - 3, story.Box(name).PiecesLeft);
    }
}
