/*
 * Checks that a restart rebuilds the racks from the stored name list, in its order and at their
 * old poses. The tests set racks down, note them with Standing, restart, and compare one by one
 * with AssertSame. A changed list has to be written after the last SetDown, since setting a rack
 * down adds its name to the list, and before Restart, which reads it.
 */
using System.Numerics;

namespace Plinthwick.Game.Tests.Placement;

/// <summary>The rack name list: racks come back after a restart in list order, and a hand-edited list costs only what it must.</summary>
public sealed class RackListTests : IDisposable
{
    private readonly PlacementStory story = new();

    public void Dispose() => story.Dispose();

    private const string ListFile = ShopHandler.RackListFile;

    /// <summary>
    /// The point must be free floor: Place fails when the place control is not shown. Turning comes
    /// before HoldOver, which works out the player's spot from where the rack hangs at that moment.
    /// </summary>
    private RackMain SetDown(string template, float x, float z, int rightTurns = 0)
    {
        var rack = story.CarryNewRack(template);
        if (rightTurns > 0) story.Turn("rotateRightButton", rightTurns);
        story.HoldOver(x, z);
        story.Place();
        return rack;
    }

    /// <summary>
    /// Copies names and poses into plain values, because a restart replaces the rack objects and
    /// the old ones could not be compared.
    /// </summary>
    private (string name, Vector3 at, float yaw)[] Standing() =>
        story.Shop.racks.ConvertAll(r => (r.Name, r.Transform.LocalPosition, PlacementStory.Yaw(r.Transform))).ToArray();

    private void AssertSame((string name, Vector3 at, float yaw) expected, RackMain actual)
    {
        Assert.Equal(expected.name, actual.Name);
        Assert.True(Vector3.Distance(expected.at, actual.Transform.LocalPosition) < 0.01f, $"{actual.Name} stands at {actual.Transform.LocalPosition}");
        Assert.Equal(expected.yaw, PlacementStory.Yaw(actual.Transform), 1);
    }

    [Fact]
    public void After_a_restart_the_racks_come_back_in_list_order_named_kind_and_list_index()
    {
        SetDown("plankRack", 14f, 1f, rightTurns: 1);
        SetDown("CementRackW", 19f, -2.5f);
        var before = Standing();
        Assert.Equal(["ToolsShovalRack0", "plankRack1", "CementRackW2"], story.Shop.racksNamesListSO.stringList);
        Assert.Equal("{\"stringList\":[\"ToolsShovalRack0\",\"plankRack1\",\"CementRackW2\"]}", story.Game.Session.App.Files.ReadText(ListFile));

        story.Restart();

        var racks = story.Shop.racks;
        Assert.Equal(3, racks.Count);
        for (var i = 0; i < 3; i++) AssertSame(before[i], racks[i]);
        // Plank racks are also kept in a list of their own, which loading has to fill again.
        Assert.Contains(racks[1], story.Shop.onlyPlankRacks);
        Assert.NotSame(racks[1].greenMats, racks[1].meshMatsObj[0].meshes[0].Material);
    }

    /// <summary>
    /// The cases are an unknown kind together with a repeat, a repeat alone, and text cut off in
    /// the middle of a name, which does not parse. In all three the same three racks must stand
    /// again, and one log line must name both the list file and the reason.
    /// </summary>
    [Theory]
    [InlineData("{\"stringList\":[\"ToolsShovalRack0\",\"plankRack1\",\"CementRackW2\",\"Gazebo3\",\"plankRack1\"]}", "names no rack kind")]
    [InlineData("{\"stringList\":[\"ToolsShovalRack0\",\"plankRack1\",\"CementRackW2\",\"plankRack1\"]}", "repeats an earlier entry")]
    [InlineData("{\"stringList\":[\"ToolsShovalRack0\",\"plankRa", "rebuilt from the rack files")]
    public void A_hand_edited_list_starts_with_the_racks_that_can_be_rebuilt_and_loses_nothing_else(string list, string logged)
    {
        SetDown("plankRack", 14f, 1f);
        SetDown("CementRackW", 19f, -2.5f);
        var before = Standing();
        // The box and the cash are there as witnesses: repairing the rack list must not cost the
        // player either of them.
        var box = story.Hub.DeliverBox("ClawHammerBox", story.Game.InFrontOfPlayer(1.2f) with { Y = 0.3f }, Quaternion.Identity)!;
        story.Game.Run(1.5f);
        var cash = story.Cash;
        story.Game.Session.App.Files.WriteText(ListFile, list);
        // Without its good copy, so a list that does not parse has to be found again from the rack files.
        File.Delete(Path.Combine(story.Game.DataDirectory, ListFile + ".bak"));

        story.Restart();

        var racks = story.Shop.racks;
        Assert.Equal(3, racks.Count);
        for (var i = 0; i < 3; i++) AssertSame(before[i], racks[i]);
        Assert.Contains(story.Game.Logged, l => l.Contains(ListFile, StringComparison.Ordinal) && l.Contains(logged, StringComparison.Ordinal));
        Assert.Contains(story.Hub.deliveredProducts, b => b.Name == box.Name);
        Assert.Equal(cash, story.Cash);

        // The next rack takes the next free place in the list and comes back too.
        var next = SetDown("ToolsShovalRackW", 13f, 3.5f);
        // The expected number is the last index of the list, taken from its count because that
        // depends on how many entries the repair kept: with three kept, the new rack becomes
        // number 3.
        Assert.Equal("ToolsShovalRackW" + (story.Shop.racksNamesListSO.stringList.Count - 1), next.Name);
        story.Restart();
        Assert.Contains(story.Shop.racks, r => r.Name == next.Name);
    }
}
