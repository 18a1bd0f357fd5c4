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
        var files = new DataFiles(dir, log) { Stamp = () => "20261223" };
        var prefs = new Prefs(files, log);

        Assert.False(prefs.HasKey("Cash"));
        Assert.True(File.Exists(Path.Combine(dir, Prefs.FileName + ".corrupt-20261223")));
        Assert.Contains(lines, l => l.Contains("damaged"));
    }

    [Theory]
    [InlineData("../../etc/passwd")]
    [InlineData("/abs/path")]
    [InlineData("..")]
    [InlineData("a\\b")]
    public void File_names_cannot_leave_the_data_directory(string name)
    {
        var files = new DataFiles(dir, new Log());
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
        prefs.SetInt("A", 1);
        prefs.FlushIfDirty();
        Assert.Equal(1, prefs.WriteCount);
    }
}
