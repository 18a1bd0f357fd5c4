using System.Text;

namespace Plinthwick.Desktop.Tests;

/// <summary>
/// Two headless runs of the same script with the same seed over the same (fresh) files are the same run: a delivery of
/// two dozen boxes piles up at the drop point and the player shoves through it, then every box's pose is compared.
/// Separate processes, because what differs between runs (memory layout, hashing) stays the same inside one.
/// </summary>
public sealed class RepeatableRunTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);
    private readonly string dir = Path.Combine(Path.GetTempPath(), "pw-repeat-" + Guid.NewGuid().ToString("N"));

    public RepeatableRunTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Fact]
    public void The_same_seed_and_files_give_the_same_boxes_after_a_big_delivery_is_shoved_about()
    {
        var script = Path.Combine(dir, "delivery.txt");
        File.WriteAllText(script, DeliveryAndShove());
        var first = Play(script, "a");
        var second = Play(script, "b");
        Assert.Contains("WrenchBox30", first);
        Assert.Equal(first, second);
    }

    private string Play(string script, string run)
    {
        var r = DesktopProcess.Run(false, Timeout, null, "--headless", "--seed", "7", "--data-dir", Path.Combine(dir, run), "--script", script);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Errors}");
        // Log lines carry wall-clock stamps; what the script prints is the run.
        var lines = r.Output.Split('\n').Where(l => !l.StartsWith('['));
        return string.Join('\n', lines);
    }

    /// <summary>Ten boxes each of three tools, had at once for energy points; the pile is printed as it lies and after a shove.</summary>
    private static string DeliveryAndShove()
    {
        var s = new StringBuilder("pref tutorial 1 int\npref Cash 5000 float\npref Speed 100000 float\nwait 0.5\n");
        s.Append("goto 24.3 0 -3.8\naim Laptop\ntap\n");
        foreach (var product in new[] { 9, 10, 11 })
        {
            for (var i = 0; i < 9; i++) s.Append("press plusBtn_").Append(product).Append('\n');
            s.Append("press addBtn_").Append(product).Append('\n');
        }
        s.Append("press buyBtn\npress closeStorePanelBtn\nwait 0.5\n");
        for (var i = 0; i < 30; i++) s.Append("press quickDeliveryBtn\nwait 0.3\n");
        s.Append("wait 3\nprint file boxesData.json\n");
        s.Append("goto 11 0 13\nlook 180 0\naxis Vertical 1\nwait 3\naxis Vertical 0\naxis Horizontal 1\nwait 1.5\naxis Horizontal 0\nwait 4\n");
        s.Append("print state\nprint file boxesData.json\n");
        return s.ToString();
    }
}
