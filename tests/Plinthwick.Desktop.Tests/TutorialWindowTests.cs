/*
 * Plays the tutorial script in a separate game process on a virtual display, then judges the run
 * by its exit code and by the pictures it leaves in the temporary directory. The exit code is
 * checked first, so a script that fails reports its own output instead of a wrong picture count.
 */
using Xunit.Abstractions;

namespace Plinthwick.Desktop.Tests;

/// <summary>The tutorial's play-test script in the window: keys, mouse and clicks through all sixteen steps.</summary>
public sealed class TutorialWindowTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(240);
    private readonly ITestOutputHelper output;
    private readonly string dir = Path.Combine(Path.GetTempPath(), "pw-tutorial-window-" + Guid.NewGuid().ToString("N"));

    public TutorialWindowTests(ITestOutputHelper output)
    {
        this.output = output;
        Directory.CreateDirectory(dir);
    }

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void The_tutorial_script_reaches_its_last_step_with_a_picture_of_every_step()
    {
        // Returning early counts as a pass, so only the written message tells that nothing was
        // checked.
        if (!DesktopProcess.HasXvfb())
        {
            output.WriteLine("xvfb-run is not installed, so the window cannot be checked here; CI installs it.");
            return;
        }
        var script = Path.Combine(DesktopProcess.RepoRoot(), "tests", "Plinthwick.Game.Tests", "Guidance", "tutorial-playthrough.txt");
        var r = DesktopProcess.RunIn(dir, true, Timeout, null, "--data-dir", Path.Combine(dir, "data"), "--script", script);
        output.WriteLine(r.Output);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Output} {r.Errors}");

        var shots = Directory.GetFiles(dir, "tutorial-*.png");
        // An exact count: a picture added to or removed from the script must be matched here.
        Assert.Equal(18, shots.Length);
        foreach (var shot in shots)
        {
            var share = PngImage.Read(shot).ShareUnlikeMostCommon();
            // A blank picture is all one colour and gives a share of 0.
            Assert.True(share > 0.05, $"{Path.GetFileName(shot)}: only {share:P1} differs from its most common colour");
        }
    }
}
