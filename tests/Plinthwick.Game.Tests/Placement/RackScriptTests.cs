/*
 * Plays a rack purchase written as a text script through HeadlessPlay, one command to a line. The
 * script itself checks texts, cash and the list file on the way; the assertions after it check the
 * rack's pose, which only the scene loaded by the final restart can show.
 */
using Plinthwick.Game.Tests.Scripting;

namespace Plinthwick.Game.Tests.Placement;

/// <summary>The play-test script of the rack placement, run headless: a rack bought on the laptop, carried in, turned, set down, and back after a restart.</summary>
public sealed class RackScriptTests
{

    /// <summary>
    /// The order and the waits matter. Cash is set before buying, the 32 covers the delivery before
    /// the box is aimed at, and the 1.3 lets the turn finish before the rack is placed.
    /// </summary>
    private const string Script = """
        pref tutorial 1 int
        pref Cash 1000 float
        wait 1
        goto 23.6 0 -3.2
        aim Laptop
        tap
        wait 0.5
        press furniturePanelBtn
        wait 0.3
        expect text furnitureName_5 = Tools Rack (Steel)
        press furnitureAdd_5
        press buyBtn
        wait 0.5
        press closeStorePanelBtn
        expect cash = $900.00
        wait 32
        goto 11 0 7
        aim tag:pick
        tap
        wait 2.5
        expect shown placeUiPanel = true
        goto 14 0 -4
        look 0 0
        wait 0.5
        expect shown placebtnRack = true
        press rotateRightButton
        wait 1.3
        press placebtnRack
        wait 0.5
        expect shown placeUiPanel = false
        expect file RacksNameList.json = {"stringList":["ToolsShovalRack0","ToolsShovalRack1"]}
        restart
        wait 0.5
        """;

    [Fact]
    public void A_rack_bought_on_the_laptop_is_carried_in_turned_set_down_and_stands_there_after_a_restart()
    {
        using var play = new HeadlessPlay(Script);
        play.PlayToEnd(4000);
        // Looked up only after the play has ended, since the restart in the script replaces the
        // scene; the final 1 is the rack's index after the starter rack.
        var rack = play.Session.Scene.Find("ToolsShovalRack1")!.GetComponent<RackMain>()!;
        Assert.Equal(90f, PlacementStory.Yaw(rack.Transform), 1);
        Assert.Equal(1f, rack.Transform.LocalPosition.Z, 1);
    }
}
