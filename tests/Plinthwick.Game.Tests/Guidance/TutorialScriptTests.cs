using System.Runtime.CompilerServices;
using Plinthwick.Game.Tests.Scripting;

namespace Plinthwick.Game.Tests.Guidance;

/// <summary>The tutorial's play-test script, the one the window runs too, played headless from a fresh data directory.</summary>
public sealed class TutorialScriptTests : IDisposable
{
    public void Dispose() => UICanvas.endstutorial = false;

    private static string ScriptPath([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "tutorial-playthrough.txt");

    [Fact]
    public void The_whole_tutorial_ends_with_two_sales_one_delivery_and_normal_play()
    {
        using var play = new HeadlessPlay(File.ReadAllText(ScriptPath()));
        var sales = 0;
        UICanvas.Instance!.SaleSettled += _ => sales++;
        play.PlayToEnd(20000);

        Assert.Equal(1, play.Session.App.Prefs.GetInt(StoredKeys.Tutorial));
        Assert.Equal(2, sales);
        Assert.Equal(16, TutorialHandler.Instance!.taskCount);
        Assert.Equal(TutorialHandler.ContinueText, TutorialHandler.Instance.content.instructionTxt.Text);
        // The one order came as one box; the visiting businessman's free boxes are not orders.
        Assert.Equal("{\"items\":[]}", play.ReadFile(CartFile.FileName).Replace(" ", "").Replace("\n", ""));
    }
}
