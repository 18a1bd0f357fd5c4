/*
 * Joins the tutorial script and the counter-sale script into one run of a headless game, and
 * records each settled payment. The sale therefore starts from the state the tutorial leaves
 * behind.
 */
using System.Runtime.CompilerServices;
using Plinthwick.Game.Tests.Scripting;

namespace Plinthwick.Game.Tests.Guidance;

/// <summary>The tutorial's play-test script and then, in the same game, a whole sale at the counter.</summary>
public sealed class AfterTutorialScriptTests : IDisposable
{
    /// <summary>
    /// endstutorial is static, so it is put back for tests that run later.
    /// </summary>
    public void Dispose() => UICanvas.endstutorial = false;

    private static string Here([CallerFilePath] string here = "") => Path.GetDirectoryName(here)!;

    [Fact]
    public void A_sale_at_the_counter_right_after_the_tutorial_needs_no_restart()
    {
        var script = File.ReadAllText(Path.Combine(Here(), "tutorial-playthrough.txt"))
            + "\n" + File.ReadAllText(Path.Combine(Here(), "after-tutorial-sale.txt"));
        using var play = new HeadlessPlay(script, seed: 1);
        var sales = new List<PaidWith>();
        UICanvas.Instance!.SaleSettled += sales.Add;
        play.PlayToEnd(30000);

        // The first two are the tutorial's own checkouts; the last is the counter sale.
        Assert.Equal([PaidWith.Card, PaidWith.Cash, PaidWith.Card], sales);
    }
}
