using Plinthwick.Game.Tests.Scripting;

namespace Plinthwick.Game.Tests.Stock;

/// <summary>
/// The play-test script of the stock, run headless from a fresh game, so through the tutorial's first steps: starter
/// box in, one shelf stocked, the box in the bin; with the tutorial then marked finished the shelf survives a restart.
/// </summary>
public sealed class StockScriptTests
{

    private const string Script = """
        wait 1
        button left down
        wait 5.1
        mouse 4 0
        button left up
        axis Vertical 0.9
        axis Vertical 0
        goto 11 0 10.6
        aim StarterBox
        tap
        wait 1.5
        expect shown closeBtn = true
        goto 9.64 0 -2.6
        aim Shelf1
        wait 0.3
        expect instruction = Ok Place the items on the Tools Rack.
        press placeBtn
        press placeBtn
        press placeBtn
        press placeBtn
        press placeBtn
        press placeBtn
        press placeBtn
        press placeBtn
        wait 0.2
        expect shown placeBtn = false
        expect instruction = The box is empty. Please dispose of it in the trash bin.
        goto 13 0 4.4
        aim TrashBin
        wait 0.3
        tap
        wait 1.2
        expect shown throwBtn = false
        pref tutorial 1 int
        restart
        wait 0.5
        """;

    [Fact]
    public void The_starter_box_goes_onto_a_shelf_and_into_the_bin_and_the_shelf_stays_stocked()
    {
        using var play = new HeadlessPlay(Script);
        play.PlayToEnd(3000);
        Assert.Contains("\"howManyItemPlaced\": 8", play.ReadFile("ToolsShovalRack0.json"));
    }
}
