namespace Plinthwick.Desktop.Tests;

/// <summary>
/// Bad command lines and scripts stop the game at once with one line that says what is wrong and exit code 2,
/// never a stack trace or a run that never ends.
/// </summary>
public sealed class BadInputTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    private readonly string dir = Path.Combine(Path.GetTempPath(), "pw-badinput-" + Guid.NewGuid().ToString("N"));

    public BadInputTests()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "afile"), "");
    }

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Theory]
    [InlineData("data dir empty", "needs a value")]
    [InlineData("data dir is a file", "it is a file")]
    [InlineData("data dir under a file", "is a file")]
    [InlineData("data dir in /proc", "'/proc/plinthwick-saves'")]
    [InlineData("data dir too long", "too long")]
    [InlineData("data dir name too long", "too long")]
    [InlineData("data dir not allowed", "'/sys/plinthwick-saves'")]
    [InlineData("screenshot empty", "needs a value")]
    [InlineData("script empty", "needs a value")]
    [InlineData("remote config over http", "needs an https address")]
    [InlineData("wait NaN", "'NaN' is not a finite number")]
    [InlineData("wait 1e39", "'1e39' is not a finite number")]
    [InlineData("wait -2", "is not a time")]
    [InlineData("wait 1e30", "is not a time")]
    [InlineData("hold w 1e39", "'1e39' is not a finite number")]
    [InlineData("axis Sideways 1", "unknown axis 'Sideways'")]
    [InlineData("goto NaN 0 0", "'NaN' is not a finite number")]
    [InlineData("pref Cash Infinity float", "not a valid float")]
    [InlineData("screenshot", "needs a file name")]
    public void Bad_input_gets_one_line_and_exit_code_2(string input, string message)
    {
        var data = Path.Combine(dir, "data");
        var file = Path.Combine(dir, "afile");
        string[] args = input switch
        {
            "data dir empty" => ["--headless", "--data-dir", ""],
            "data dir is a file" => ["--headless", "--data-dir", file],
            "data dir under a file" => ["--headless", "--data-dir", Path.Combine(file, "saves")],
            "data dir in /proc" => ["--headless", "--data-dir", "/proc/plinthwick-saves"],
            "data dir too long" => ["--headless", "--data-dir", Path.Combine(dir, string.Join('/', Enumerable.Repeat(new string('d', 200), 30)))],
            "data dir name too long" => ["--headless", "--data-dir", Path.Combine(dir, new string('n', 300))],
            "data dir not allowed" => ["--headless", "--data-dir", "/sys/plinthwick-saves"],
            "screenshot empty" => ["--screenshot", "", "--data-dir", data],
            "script empty" => ["--headless", "--script", "", "--data-dir", data],
            "remote config over http" => ["--headless", "--remote-config", "http://config.example/values.json", "--data-dir", data],
            _ => ["--headless", "--data-dir", data, "--script", Script(input)],
        };

        var r = DesktopProcess.Run(false, Timeout, null, args);

        Assert.Equal(2, r.ExitCode);
        Assert.DoesNotContain("Unhandled", r.Errors);
        // Log lines start with their level in brackets; the verdict is the one other line.
        var said = Assert.Single(r.Errors.Split('\n'), l => l.Length > 0 && !l.StartsWith('['));
        Assert.Contains(message, said);
    }

    private string Script(string line)
    {
        var path = Path.Combine(dir, "bad.txt");
        File.WriteAllText(path, line + "\n");
        return path;
    }
}
