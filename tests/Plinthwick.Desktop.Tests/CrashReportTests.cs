namespace Plinthwick.Desktop.Tests;

/// <summary>An unhandled exception leaves a crash report and the saves of the last finished frame, nothing of the failed one.</summary>
public sealed class CrashReportTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "pw-crash-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Fact]
    public void A_crash_writes_a_report_exits_with_3_and_keeps_the_saves_as_the_last_finished_frame_left_them()
    {
        Directory.CreateDirectory(dir);
        var script = Path.Combine(dir, "crash.txt");
        File.WriteAllText(script, "wait 1\npref Cash 250\nwait 0.5\ncrash\nwait 1\n");
        var data = Path.Combine(dir, "data");

        var run = DesktopProcess.Run(false, TimeSpan.FromSeconds(90), null, "--headless", "--data-dir", data, "--script", script);

        Assert.Equal(3, run.ExitCode);
        Assert.Contains("crash report is in", run.Errors);
        var report = Assert.Single(Directory.GetFiles(data, "crash-*.txt"));
        var text = File.ReadAllText(report);
        Assert.Contains("Time: ", text);
        Assert.Contains("Version: ", text);
        Assert.Contains("InvalidOperationException: A crash asked for by the script.", text);
        // The failing frame set the cash to -1 before it threw: that never reaches the disk.
        var settings = File.ReadAllText(Path.Combine(data, "settings.json"));
        Assert.Contains("\"float\": 250", settings);
        Assert.DoesNotContain("-1", settings);
    }
}
