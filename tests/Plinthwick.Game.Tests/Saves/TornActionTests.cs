/*
 * Cuts a player action short at a chosen file rename, starts the game again from what is on disk
 * and checks that two related facts still agree. DieDuring plants the failure and runs the action,
 * CrashAndStartAgain brings up the next game, and the asserts then read that new game through
 * UICanvas.Instance or its Prefs. Each test repeats this for every entry in Moments.
 */
using Plinthwick.Game.Tests.Ordering;
using Plinthwick.Game.Tests.Stock;

namespace Plinthwick.Game.Tests.Saves;

/// <summary>
/// A player action that rewrites several files, cut by the death of the process at each rename in turn: the next
/// start finds the state from before the action or the state after it, never half of each.
/// </summary>
public sealed class TornActionTests
{
    private sealed class Died : Exception;

    /// <summary>Runs <paramref name="action"/> with the process dying at the given rename; true when it died.</summary>
    private static bool DieDuring(GameHost game, int dieAt, Action action)
    {
        var renames = 0;
        // The count goes up before the comparison, so dieAt 3 lets two renames pass and throws
        // ahead of the third. Died is a private type, so the catch below cannot swallow a real
        // failure of the action.
        game.Session.App.Files.Writer.BeforeReplace = _ => { if (++renames == dieAt) throw new Died(); };
        try
        {
            action();
            return false;
        }
        catch (Died)
        {
            return true;
        }
    }

    /// <summary>
    /// An action with fewer renames than the number given simply completes and DieDuring returns
    /// false; the checks must hold for that finished state too.
    /// </summary>
    public static readonly TheoryData<int> Moments = new() { 1, 2, 3, 4, 5, 6, 7 };

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_piece_moved_from_a_box_onto_a_shelf_is_in_one_place_or_the_other(int dieAt)
    {
        using var story = new StockStory();
        var box = story.Deliver();
        story.PickUp(box);
        story.StandAtStarterRack();
        story.PlaceOn(0);
        Assert.True(story.Game.Driver.AimAt(story.Shelf(0).GameObject));
        story.Game.Frame();

        DieDuring(story.Game, dieAt, () => story.Game.Driver.Press("placeBtn"));
        using var again = story.Game.CrashAndStartAgain();

        var onShelf = UICanvas.Instance!.shopHandlerRes!.racks[0].racksNumbers[0].items.Count;
        var taken = UICanvas.Instance.dataList.boxes.Find(r => r.name == box.Name)!.piecesTaken;
        Assert.Equal(taken, onShelf);
        // One piece was placed before the cut, so 1 is the state before the action and 2 the state
        // after it. The equality above rules out a shelf and box that disagree.
        Assert.InRange(onShelf, 1, 2);
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void An_arrival_is_still_on_its_way_or_lies_at_the_drop_point_never_both_or_neither(int dieAt)
    {
        using var story = new OrderingStory();
        var hub = story.Hub;
        hub.boughtItemsAddedInLists.Add(new BoughtItemsAddedInList("Claw Hammer", 30, OrderingStory.HammerBox));
        hub.SaveListToFile(hub.boughtItemsAddedInLists, CartFile.FileName);
        story.Game.Frame();

        DieDuring(story.Game, dieAt, () =>
        {
            // The group is opened and disposed inside the action, so renames made while it closes
            // are counted as well.
            using (story.Game.Scene.Files.Group()) hub.productDeliverInSequence(0);
        });
        using var again = story.Game.CrashAndStartAgain();

        var pending = UICanvas.Instance!.boughtItemsAddedInLists.Count;
        var arrived = UICanvas.Instance.dataList.boxes.FindAll(r => r.name.StartsWith(OrderingStory.HammerBox, StringComparison.Ordinal)).Count;
        // Before the action this is 1 + 0, after it 0 + 1. A sum of 2 would be a delivery in both
        // places, 0 a lost one.
        Assert.Equal(1, pending + arrived);
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_purchase_is_paid_and_on_its_way_or_neither(int dieAt)
    {
        using var story = new OrderingStory(cash: 500f);
        story.OpenLaptop();
        story.AddToCart(OrderingStory.Hammer, 2);

        var died = DieDuring(story.Game, dieAt, () => story.Game.Driver.Press("buyBtn"));
        using var again = story.Game.CrashAndStartAgain();

        var cash = again.Prefs.GetFloat(StoredKeys.Cash);
        var pending = UICanvas.Instance!.boughtItemsAddedInLists.Count;
        // Untouched cash goes with no deliveries, reduced cash with both hammers. A single pending
        // delivery fails whatever the cash is.
        if (pending == 0) Assert.Equal(500f, cash);
        else Assert.True(cash < 500f && pending == 2, $"cash {cash} with {pending} deliveries");
        // Without this an action that did nothing would pass, since 500 and no deliveries is a
        // consistent state.
        if (!died) Assert.Equal(2, pending);
    }
}
