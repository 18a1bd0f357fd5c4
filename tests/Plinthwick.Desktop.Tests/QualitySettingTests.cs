/*
 * Checks that a quality preset saved through Prefs can be read straight from the settings file by
 * QualitySetting.Peek, and that unusable content falls back to the default. Each test works in a
 * temporary directory with a random name, which Dispose deletes afterwards.
 */
using Plinthwick.Desktop.Rendering;
using Plinthwick.Engine;
using Plinthwick.Engine.Storage;

namespace Plinthwick.Desktop.Tests;

public class QualitySettingTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "pw-quality-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    [Theory]
    [InlineData("low", Quality.Low)]
    [InlineData("HIGH", Quality.High)]
    [InlineData("medium", Quality.Medium)]
    [InlineData("ultra", QualitySetting.Default)]
    [InlineData("", QualitySetting.Default)]
    public void Reads_the_preset_before_the_window_opens_as_the_settings_store_wrote_it(string stored, Quality expected)
    {
        // The store is flushed and closed before Peek runs, so Peek sees only what reached the
        // disk.
        using (var files = new DataFiles(dir, new Log()))
        {
            var prefs = new Prefs(files, new Log());
            prefs.SetString(QualitySetting.Key, stored);
            prefs.FlushIfDirty();
        }
        Assert.Equal(expected, QualitySetting.Peek(dir, Prefs.FileName));
        Assert.Equal(expected, QualitySetting.Parse(stored));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{"Quality": {"int": 2}}""")]
    [InlineData("""{"Quality": "high"}""")]
    public void A_missing_damaged_or_odd_file_gives_the_default(string? content)
    {
        // Made by hand, since File.WriteAllText creates no directories; with null content the
        // directory exists but holds no settings file.
        Directory.CreateDirectory(dir);
        if (content is not null) File.WriteAllText(Path.Combine(dir, Prefs.FileName), content);
        Assert.Equal(QualitySetting.Default, QualitySetting.Peek(dir, Prefs.FileName));
    }
}
