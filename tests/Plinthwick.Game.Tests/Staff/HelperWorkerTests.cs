/*
 * Follows the helper worker through its restocking round: find a box, lift it, carry it to a
 * reserved shelf, place pieces, put the box down or bin it, and walk back. The tests switch the
 * helper on through helperOn or straight through the hub, then step the game until
 * Helper.currentState or a box flag shows the stage they need. Interruptions are made at that
 * stage by switching the helper off, taking its box or marking the rack as taken. Each test has
 * its own StaffStory, so boxes, stored settings and shelf reservations do not carry over.
 */
using System.Numerics;
using Plinthwick.Game.Content;

namespace Plinthwick.Game.Tests.Staff;

/// <summary>The helper worker restocking by itself: boxes to racks, empty boxes to the bin, and what it gives up.</summary>
public sealed class HelperWorkerTests : IDisposable
{
    private readonly StaffStory story = new();

    public void Dispose() => story.Dispose();

    private WorkerAi Helper => story.Helper;

    private RackMain Rack => story.Stock.StarterRack;

    /// <summary>On through the hire panel, then the walk to its standby point.</summary>
    private void helperOn()
    {
        // The setting is stored at the switch itself, but the worker script is enabled only once
        // the helper stands at its standby point. Waiting for Enabled means callers go on with a
        // helper that is ready to look for boxes.
        story.switchHelper();
        Assert.Equal(1, story.Game.Prefs.GetInt("ActivateAiHelper"));
        story.RunUntil(() => Helper.Enabled, 20f, "the helper reaches its standby point");
    }

    /// <summary>A box lying on the sales floor a few metres from the starter rack.</summary>
    private boxPickup BoxNearRack() => story.BoxOnFloor(13f, -1.5f);

    private void AddPieces(boxPickup box, int n)
    {
        // Pieces hang under the box's items parent, or under the box itself when it has none. They
        // are made inactive and added to childObjects, the list that the tests treat as the box's
        // contents; an n of zero adds nothing.
        var parent = box.itemsParent?.Transform ?? box.Transform;
        for (var i = 0; i < n; i++)
        {
            var piece = Engine.TemplateExtensions.Instantiate(story.Game.Scene, "ClawHammer", parent.Position, Quaternion.Identity, parent);
            piece.SetActive(false);
            box.childObjects.Add(piece);
        }
    }

    [Fact]
    public void A_box_of_twelve_fills_a_shelf_of_eight_one_piece_a_tenth_apart_and_is_left_on_the_floor()
    {
        var box = BoxNearRack();
        // Tops the box up to twelve: a delivered hammer box holds eight, so four are added. The
        // shelf takes eight, which leaves the four checked at the end.
        AddPieces(box, 12 - box.childObjects.Count);
        var shelf = story.Stock.Shelf(0);
        Assert.Equal(8, shelf.Capacity);
        helperOn();

        story.RunUntil(() => Helper.currentState == WorkerState.PlacingBox, 60f, "the helper brings the box to the rack");
        Assert.True(shelf.shelvePickedByHelperWorker);
        story.RunUntil(() => shelf.items.Count == 1, 5f, "the first piece goes on");
        // One tenth of a second plus one frame is enough for the second piece but not for a third,
        // so an exact count of two checks the pace.
        story.Game.Run(0.1f + GameHost.Step);
        Assert.Equal(2, shelf.items.Count);
        story.RunUntil(() => Helper.currentState == WorkerState.Returning, 10f, "the helper puts the box down");

        Assert.Equal(8, shelf.items.Count);
        Assert.Equal(4, box.PiecesLeft);
        // Both the shelf's reservation and the helper's claim on the box must be released here, or
        // neither could be used again by the player.
        Assert.False(shelf.shelvePickedByHelperWorker);
        Assert.False(box.isBoxPickedByWorkerAi);
        Assert.Null(box.Transform.Parent);
        // The box is let go above the floor, so the saved pose is compared only after it has had
        // time to come to rest.
        story.Game.Run(2f);
        var record = story.Stock.Record(box.Name)!;
        Assert.Equal(8, record.piecesTaken);
        Assert.True(Vector3.Distance(record.position.ToVector3(), box.Transform.Position) < 0.05f);
        story.RunUntil(() => Helper.currentState == WorkerState.Idle, 30f, "the helper walks back");
        Assert.True(Vector3.Distance(story.Hub.helperWorker!.Transform.Position, story.Game.Scene.Find("HelperStandBy")!.Transform.Position) < 0.5f);
    }

    [Fact]
    public void An_empty_box_lying_in_the_store_goes_to_the_bin()
    {
        var box = BoxNearRack();
        AddPieces(box, 0);
        // The box is emptied by hand: the list is cleared and the flag set together, because no
        // placing has taken the pieces out. Clearing the list does not destroy the piece objects.
        box.childObjects.Clear();
        box.isBoxEmpty = true;
        helperOn();

        story.RunUntil(() => box.GameObject.IsDestroyed, 90f, "the empty box is thrown away");

        Assert.Null(story.Stock.Record(box.Name));
        // A binned box must also leave the helper's own list, or it would keep a destroyed box as
        // a candidate.
        Assert.DoesNotContain(box, Helper.Boxes);
        Assert.Equal(1, Helper.boxesBinned);
        Assert.Empty(Rack.racksNumbers[0].items);
    }

    [Fact]
    public void The_player_cannot_fill_the_shelf_the_helper_has_reserved()
    {
        BoxNearRack();
        helperOn();
        // The reserved shelf is read only once the helper holds the box, when its target has been
        // chosen.
        story.RunUntil(() => Helper.isHoldingBox, 60f, "the helper lifts the box");
        var reserved = Helper.rackHandlerRef!;
        Assert.True(reserved.shelvePickedByHelperWorker);

        var mine = story.Stock.Deliver();
        story.Stock.PickUp(mine);
        story.Stock.StandAtStarterRack();
        // The shelf is found by its place in the rack, so the test does not depend on which one
        // the helper chose. Both taps must be refused: the player's box keeps its eight pieces and
        // the shelf stays empty.
        story.Stock.PlaceOn(Array.IndexOf(Rack.racksNumbers, reserved), taps: 2);

        Assert.Equal(8, mine.PiecesLeft);
        Assert.Empty(reserved.items);
    }

    [Fact]
    public void Switching_the_helper_off_while_it_carries_a_box_drops_it_where_it_stands_and_it_is_saved_there()
    {
        var box = BoxNearRack();
        helperOn();
        // Both conditions are needed so that the switch-off comes with the box in the helper's
        // hands, on the way to the rack.
        story.RunUntil(() => Helper.currentState == WorkerState.MovingToRack && Helper.isHoldingBox, 60f, "the helper carries the box");
        story.Game.Run(0.5f);

        story.Hub.activateDeactivateAiWorker(false);
        // Taken right after the switch-off and before any frame runs, since the helper walks away
        // from the spot afterwards.
        var where = story.Hub.helperWorker!.Transform.Position;
        story.Game.Run(3f);

        Assert.Equal(0, story.Game.Prefs.GetInt("ActivateAiHelper"));
        Assert.Null(box.Transform.Parent);
        Assert.False(box.isBoxPickedByWorkerAi);
        Assert.False(Helper.rackHandlerRef!.shelvePickedByHelperWorker);
        // Only X and Z count towards the distance, because the box drops from hand height to the
        // floor.
        var flat = box.Transform.Position - where;
        Assert.True(MathF.Sqrt(flat.X * flat.X + flat.Z * flat.Z) < 1.5f, $"box {flat} from where the helper stood");
        Assert.True(Vector3.Distance(story.Stock.Record(box.Name)!.position.ToVector3(), box.Transform.Position) < 0.05f);
        Assert.Equal(8, box.PiecesLeft);
    }

    [Fact]
    public void A_box_the_player_takes_before_the_helper_reaches_it_is_given_up()
    {
        var box = BoxNearRack();
        helperOn();
        story.RunUntil(() => Helper.currentState == WorkerState.MovingToBox, 30f, "the helper sets off for the box");

        // The player gets the box while the helper is still walking to it, so the helper has to
        // drop its target without ever lifting it.
        story.Stock.PickUp(box);

        story.RunUntil(() => Helper.currentState == WorkerState.Idle, 30f, "the helper goes back to standby");
        Assert.True(box.isBoxPickedByPlayer);
        Assert.False(box.isBoxPickedByWorkerAi);
        Assert.Empty(story.Stock.Shelf(0).items);
    }

    [Fact]
    public void While_the_main_tutorial_runs_the_helper_never_takes_a_box()
    {
        var box = BoxNearRack();
        // A stored 0 means the main tutorial is still running. The helper is then switched on
        // directly through the hub, without its panel, and gets 30 s in which to take the box
        // wrongly.
        story.Game.Prefs.SetInt("tutorial", 0);
        story.Hub.activateDeactivateAiWorker(true);
        story.Game.Run(30f);
        Assert.Equal(WorkerState.Idle, Helper.currentState);
        Assert.Null(box.Transform.Parent);
        Assert.False(box.isBoxPickedByWorkerAi);
    }

    [Fact]
    public void A_box_out_of_reach_is_given_up_once_and_not_tried_again_until_it_is_moved()
    {
        // On the roof of the store: no walk ends within reach of it.
        var box = story.Hub.DeliverBox("ClawHammerBox", new Vector3(14f, StoreFrame.WallHeight + 0.6f, 0f), Quaternion.Identity)!;
        // The slab is placed before any frame has run, so it is there to catch the box, which
        // starts 0.5 m above the slab's position.
        var roof = story.Game.Place("Roof", "Ground", new Vector3(14f, StoreFrame.WallHeight + 0.1f, 0f), new Vector3(3f, 0.2f, 3f));
        story.Game.Run(1.5f);
        helperOn();

        story.RunUntil(() => Helper.gaveUp == 1, 90f, "the helper gives the box up");
        // The further 30 s give the helper time for a second try; a count still at one shows that
        // it left the box alone.
        story.Game.Run(30f);

        Assert.Equal(1, Helper.gaveUp);
        Assert.Equal(WorkerState.Idle, Helper.currentState);
        Assert.Contains(story.Game.Logged, l => l.Contains("gave up box " + box.Name, StringComparison.Ordinal));
        // The support must outlast the test, or the box could have come down within reach.
        Assert.False(roof.IsDestroyed);
    }

    [Fact]
    public void While_the_player_carries_the_target_rack_the_helper_waits_and_then_walks_on_to_it()
    {
        BoxNearRack();
        helperOn();
        story.RunUntil(() => Helper.currentState == WorkerState.MovingToRack, 60f, "the helper sets off for the rack");
        story.Game.Run(0.3f);

        // Setting the flag by hand stands in for the player lifting the rack. The wait of 20 s is
        // far longer than the five-second window in StuckWatchTests, so standing by for a carried
        // rack must not count as giving up.
        Rack.rackIsTaken = true;
        story.Game.Run(20f);
        Assert.Equal(WorkerState.MovingToRack, Helper.currentState);
        Assert.True(Helper.agent!.IsStopped);
        Assert.Equal(0, Helper.gaveUp);

        Rack.rackIsTaken = false;
        story.RunUntil(() => Helper.currentState == WorkerState.PlacingBox, 30f, "the helper reaches the rack");
    }

    [Fact]
    public void Switching_the_helper_twice_while_it_walks_keeps_only_the_last_switch()
    {
        story.Hub.activateDeactivateAiWorker(true);
        // Half a second leaves the first walk unfinished when the opposite switch arrives.
        story.Game.Run(0.5f);
        story.Hub.activateDeactivateAiWorker(false);
        story.RunUntil(() => story.Hub.helpeWrokerrHandler!.isReachedAtInitialPoint, 20f, "the helper settles");
        // The extra time would let a late arrival from the first switch show itself, by enabling
        // the helper or moving it off its idle place.
        story.Game.Run(3f);

        var idle = story.Game.Scene.Find("HelperIdle")!.Transform.Position;
        var at = story.Hub.helperWorker!.Transform.Position;
        Assert.True(MathF.Abs(at.X - idle.X) < 0.3f && MathF.Abs(at.Z - idle.Z) < 0.3f, $"helper at {at}, its place {idle}");
        Assert.False(Helper.Enabled);
        Assert.False(story.Hub.ishelperWprkerON);
        Assert.Equal(0, story.Game.Prefs.GetInt("ActivateAiHelper"));
    }
}
