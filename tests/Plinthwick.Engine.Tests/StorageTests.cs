/*
 * Covers the settings store Prefs and the file layer DataFiles beneath it: typed values, damaged
 * files, file names and values JSON cannot hold. Setters change memory and FlushIfDirty writes, on
 * the calling thread here, so no test has to wait. Most tests then open a second Prefs on a new
 * DataFiles over the same folder, which proves that the value came from disk and not from memory.
 */
using Plinthwick.Engine.Storage;

namespace Plinthwick.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "plinthwick-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Fact]
    public void Prefs_survive_a_reload_with_their_types()
    {
        var log = new Log();
        var prefs = new Prefs(new DataFiles(dir, log), log);
        prefs.SetFloat("Cash", 100f);
        prefs.SetInt("DayN", 3);
        prefs.SetString("Language", "English");
        prefs.FlushIfDirty();

        var again = new Prefs(new DataFiles(dir, log), log);
        Assert.Equal(100f, again.GetFloat("Cash"));
        Assert.Equal(3, again.GetInt("DayN"));
        Assert.Equal("English", again.GetString("Language"));
        Assert.Equal(0, again.GetInt("Cash", 0)); // a float read as int takes the default
        // A key that was never set must be reported as missing after a reload too, not as a
        // default value.
        Assert.False(again.HasKey("Speed"));
    }

    [Fact]
    public void A_damaged_settings_file_is_moved_aside_and_defaults_apply()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, Prefs.FileName), "{ not json");
        var lines = new List<string>();
        var log = new Log();
        log.AddSink((_, m) => lines.Add(m));
        // The stamp becomes the suffix of the moved file, so it is fixed here, before Prefs reads,
        // to make that name predictable.
        var files = new DataFiles(dir, log) { Stamp = () => "20261223" };
        var prefs = new Prefs(files, log);

        Assert.False(prefs.HasKey("Cash"));
        Assert.True(File.Exists(Path.Combine(dir, Prefs.FileName + ".corrupt-20261223")));
        Assert.Contains(lines, l => l.Contains("damaged"));
    }

    /// <summary>
    /// The rows try parent steps, a rooted path, the bare parent name, and a backslash, which
    /// separates folders on Windows but is an ordinary character elsewhere.
    /// </summary>
    [Theory]
    [InlineData("../../etc/passwd")]
    [InlineData("/abs/path")]
    [InlineData("..")]
    [InlineData("a\\b")]
    public void File_names_cannot_leave_the_data_directory(string name)
    {
        var files = new DataFiles(dir, new Log());
        // GetFullPath resolves any ".." first. Without it, a result ending in "/.." would seem to
        // lie in the data folder while pointing at its parent.
        var full = Path.GetFullPath(files.PathOf(name));
        Assert.Equal(files.Directory, Path.GetDirectoryName(full));
    }

    [Fact]
    public void Writes_are_only_made_when_a_value_changes()
    {
        var log = new Log();
        var prefs = new Prefs(new DataFiles(dir, log), log);
        prefs.SetInt("A", 1);
        prefs.FlushIfDirty();
        // Setting the value it already has must not mark the store dirty, so the second flush
        // writes nothing and the count stays at 1.
        prefs.SetInt("A", 1);
        prefs.FlushIfDirty();
        Assert.Equal(1, prefs.WriteCount);
    }

    /// <summary>
    /// The rows are an array where an object is needed, an empty file, NUL bytes, a repeated key,
    /// and a number too large for a float. The last is well-formed JSON, so it is refused for its
    /// value, not its syntax.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("")]
    [InlineData("\0\0\0\0")]
    [InlineData("{\"Cash\": {\"float\": 1}, \"Cash\": {\"float\": 2}}")]
    [InlineData("{\"Cash\": {\"float\": 1e400}}")]
    public void Any_damaged_settings_file_leaves_the_store_usable(string content)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, Prefs.FileName), content);
        var lines = new List<string>();
        var log = new Log();
        log.AddSink((_, m) => lines.Add(m));
        var prefs = new Prefs(new DataFiles(dir, log), log);

        // The caller's default of 5 comes back, so neither the 1 nor the 2 of the repeated key was
        // picked up.
        Assert.Equal(5f, prefs.GetFloat("Cash", 5f));
        Assert.NotEmpty(lines);
        prefs.SetInt("DayN", 2);
        prefs.FlushIfDirty();
        // Damage must not block later saves: the new value is written and can be read by a fresh
        // store.
        Assert.Equal(2, new Prefs(new DataFiles(dir, log), log).GetInt("DayN"));
    }

    [Fact]
    public void A_value_json_cannot_hold_is_refused_with_a_log_line_and_the_rest_is_still_saved()
    {
        var lines = new List<string>();
        var log = new Log();
        log.AddSink((_, m) => lines.Add(m));
        var files = new DataFiles(dir, log);
        var prefs = new Prefs(files, log);
        prefs.SetFloat("Speed", 2f);
        // A refused value leaves the earlier one alone, so Speed stays 2; Zoom had none, so its
        // key must not appear at all.
        prefs.SetFloat("Speed", float.NaN);
        prefs.SetFloat("Zoom", float.PositiveInfinity);
        prefs.SetInt("DayN", 4);
        prefs.FlushIfDirty();

        var again = new Prefs(new DataFiles(dir, log), log);
        Assert.Equal(2f, again.GetFloat("Speed"));
        Assert.False(again.HasKey("Zoom"));
        Assert.Equal(4, again.GetInt("DayN"));
        Assert.Contains(lines, l => l.Contains("Speed"));

        files.Write("stats", new Stats { Best = 3.0 });
        // The same rule one layer down: a failed Write must leave the previous file whole, so Best
        // still reads 3.
        files.Write("stats", new Stats { Best = double.NaN });
        Assert.Equal(3.0, files.Read<Stats>("stats")!.Best);
        Assert.Contains(lines, l => l.Contains("stats"));
    }

    private sealed class Stats
    {
        public double Best { get; set; }
    }
}
