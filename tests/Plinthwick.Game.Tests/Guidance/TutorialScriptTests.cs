using System.Runtime.CompilerServices;
using Plinthwick.Game.Scripting;

namespace Plinthwick.Game.Tests.Guidance;

/// <summary>The tutorial's play-test script, the one the window runs too, played headless from a fresh data directory.</summary>
public sealed class TutorialScriptTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "pw-tutorial-script-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter errors = new();

    public void Dispose()
    {
        UICanvas.endstutorial = false;
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    private static string ScriptPath([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "tutorial-playthrough.txt");

    [Fact]
    public void The_whole_tutorial_ends_with_two_sales_one_delivery_and_normal_play()
    {
        var runner = ScriptRunner.FromText(File.ReadAllText(ScriptPath()));
        runner.Output = TextWriter.Null;
        runner.Errors = errors;
        using var session = new GameSession(new GameOptions { DataDirectory = dir });
        var sales = 0;
        runner.ApplyBeforeStart(session);
        session.Start();
        UICanvas.Instance!.SaleSettled += _ => sales++;
        for (var i = 0; i < 20000 && runner.Update(session, 1f / 60f); i++) session.Tick(1f / 60f);

        Assert.True(runner.IsFinished, "script did not finish");
        Assert.True(runner.ExitCode == 0, errors.ToString());
        Assert.Equal(1, session.App.Prefs.GetInt(StoredKeys.Tutorial));
        Assert.Equal(2, sales);
        Assert.Equal(16, TutorialHandler.Instance!.taskCount);
        Assert.Equal(TutorialHandler.ContinueText, TutorialHandler.Instance.content.instructionTxt.Text);
        // The one order came as one box; the visiting businessman's free boxes are not orders.
        Assert.Equal("{\"items\":[]}", File.ReadAllText(Path.Combine(dir, CartFile.FileName)).Replace(" ", "").Replace("\n", ""));
    }
}
