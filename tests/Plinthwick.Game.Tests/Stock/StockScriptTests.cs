using Plinthwick.Game.Scripting;

namespace Plinthwick.Game.Tests.Stock;

/// <summary>
/// The play-test script of the stock, run headless from a fresh game, so through the tutorial's first steps: starter
/// box in, one shelf stocked, the box in the bin; with the tutorial then marked finished the shelf survives a restart.
/// </summary>
public sealed class StockScriptTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "pw-stock-script-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter errors = new();

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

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
        var runner = ScriptRunner.FromText(Script);
        runner.Output = TextWriter.Null;
        runner.Errors = errors;
        using var session = new GameSession(new GameOptions { DataDirectory = dir });
        runner.ApplyBeforeStart(session);
        session.Start();
        for (var i = 0; i < 3000 && runner.Update(session, 1f / 60f); i++) session.Tick(1f / 60f);

        Assert.True(runner.IsFinished, "script did not finish");
        Assert.True(runner.ExitCode == 0, errors.ToString());
        Assert.Contains("\"howManyItemPlaced\": 8", File.ReadAllText(Path.Combine(dir, "ToolsShovalRack0.json")));
    }
}
