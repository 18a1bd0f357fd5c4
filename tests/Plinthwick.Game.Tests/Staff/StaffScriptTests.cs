using System.Runtime.CompilerServices;
using Plinthwick.Game.Tests.Scripting;

namespace Plinthwick.Game.Tests.Staff;

/// <summary>The staff play-test script headless: both workers switched on at their panels, a box stocked, a sale served.</summary>
public sealed class StaffScriptTests
{
    private static string Here([CallerFilePath] string here = "") => Path.GetDirectoryName(here)!;

    [Fact]
    public void The_staff_script_restocks_a_shelf_and_serves_a_shopper_without_the_player()
    {
        using var play = new HeadlessPlay(File.ReadAllText(Path.Combine(Here(), "staff-playthrough.txt")), seed: 1);
        play.PlayToEnd(20000);

        var ai = UICanvas.Instance!.workerAiRef!;
        // Boxes of eight hammers, each onto an empty shelf of eight places, then thrown away (the last may be on its way).
        Assert.InRange(ai.boxesRestocked, 1, 2);
        Assert.Equal(8 * ai.boxesRestocked, ai.piecesPlaced);
        Assert.InRange(ai.boxesBinned, ai.boxesRestocked - 1, ai.boxesRestocked);
        Assert.Equal(0, ai.gaveUp);
        Assert.Equal(1, UICanvas.Instance.gameTimerRef!.cashierSales);
    }
}
