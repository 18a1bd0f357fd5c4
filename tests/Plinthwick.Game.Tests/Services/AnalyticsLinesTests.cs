/*
 * Appends numbered events through AnalyticsLines and reads the file back from disk to see what the
 * cap left. One test grows the file far past the cap, with and without background writing; the
 * other starts from a file already too long. Both read only after DataFiles is disposed, because a
 * background write need not be finished when Append returns.
 */
using System.Text.Json;
using Plinthwick.Engine;
using Plinthwick.Engine.Storage;

namespace Plinthwick.Game.Tests.Services;

/// <summary>The analytics file stays under its cap by dropping its oldest lines, whole.</summary>
public sealed class AnalyticsLinesTests : IDisposable
{
    private const int Cap = 1000;
    private readonly string dir = Path.Combine(Path.GetTempPath(), "pw-lines-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    private static string Event(int i) => $"{{\"event\":\"tutorial_step\",\"tutorial_step\":{i}}}";

    private string[] OnDisk() => File.ReadAllText(Path.Combine(dir, "a.jsonl")).Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Past_the_cap_the_oldest_lines_go_and_the_newest_stay(bool background)
    {
        using (var files = new DataFiles(dir, new Log(), background))
        {
            var lines = new AnalyticsLines(files, "a.jsonl", Cap);
            // Each event takes 44 to 46 bytes with its line break, so 200 of them are about 9 kB
            // against a cap of 1000; some 21 can stay.
            for (var i = 0; i < 200; i++) lines.Append(Event(i));
            files.Drain();
        }
        var kept = OnDisk();
        Assert.True(File.ReadAllBytes(Path.Combine(dir, "a.jsonl")).Length <= Cap);
        Assert.Equal(Event(199), kept[^1]);
        Assert.DoesNotContain(Event(0), kept);
        // In order, each line whole, nothing twice.
        var steps = kept.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("tutorial_step").GetInt32()).ToArray();
        // A gap, a repeat or a swap breaks the run of numbers counted up from the first kept step,
        // and a line cut in half would already have failed to parse.
        Assert.Equal(Enumerable.Range(steps[0], steps.Length), steps);
    }

    [Fact]
    public void A_file_left_over_the_cap_is_trimmed_at_the_next_line()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "a.jsonl"), string.Concat(Enumerable.Range(0, 100).Select(i => Event(i) + "\n")));
        using (var files = new DataFiles(dir, new Log()))
            new AnalyticsLines(files, "a.jsonl", Cap).Append(Event(100));
        var kept = OnDisk();
        Assert.Equal(Event(100), kept[^1]);
        // The 100 old lines come to about 4.5 kB. At 44 bytes or more a line, no more than 22 fit
        // under the cap, so 50 is a loose bound.
        Assert.True(kept.Length < 50);
    }
}
