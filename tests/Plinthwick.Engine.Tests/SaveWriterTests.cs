/*
 * Drives DataFiles, its background writer and the Prefs and App layers above it against a real
 * temporary folder, then checks what reached the disk. DataFiles built without the background flag
 * writes on the calling thread, so those tests can look at the folder straight away; background
 * ones call Drain or dispose first. ReadText shows what the store would answer, pending writes
 * included, while the Text helper shows the bytes on disk, and several tests rest on that
 * difference. A crash is played by throwing from the writer's BeforeReplace hook and then opening
 * a second DataFiles on the same folder.
 */
using System.Text;
using Plinthwick.Engine.Storage;

namespace Plinthwick.Engine.Tests;

/// <summary>The writer and the journal: order, merging, a failing disk, and a process that dies at any rename.</summary>
public sealed class SaveWriterTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for every test case, so the Guid gives each theory row its own
    /// folder and no row sees another's files.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "plinthwick-saves-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> lines = new();
    private readonly Log log = new();

    public SaveWriterTests() => log.AddSink((level, m) => lines.Add($"{level}: {m}"));

    /// <summary>
    /// Runs after the test method has returned, so stores held by a using declaration are already
    /// closed when the folder goes. The Exists check covers tests that never create it, such as the
    /// parser ones.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    /// <summary>
    /// A private type, because Assert.Throws matches the exact type: a real IOException from the
    /// disk cannot pass for the staged crash.
    /// </summary>
    private sealed class Died : Exception;

    private string Text(string name) => File.ReadAllText(Path.Combine(dir, name));

    /// <summary>
    /// The group makes the two writes one unit that is committed when the scope closes; without it
    /// each file would be replaced by itself and a crash could leave box and rack holding different
    /// values.
    /// </summary>
    private static void WriteBoth(DataFiles files, string value)
    {
        using (files.Group())
        {
            files.WriteText("box", value);
            files.WriteText("rack", value);
        }
    }

    // Five renames put a two-file group in place: the journal, then each file and its good copy.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_group_lands_whole_or_not_at_all_whichever_rename_the_process_dies_at(int dieAt)
    {
        var files = new DataFiles(dir, log);
        WriteBoth(files, "before");
        var renames = 0;
        // The hook runs before a rename, so the numbered rename itself does not happen. It is set
        // after the "before" save, which keeps those renames out of the count.
        files.Writer.BeforeReplace = _ => { if (++renames == dieAt) throw new Died(); };
        Assert.Throws<Died>(() => WriteBoth(files, "after"));

        // Opening the folder again stands for the next start of the program, where a journal left
        // behind is played back.
        var again = new DataFiles(dir, log);

        var box = again.ReadText("box");
        Assert.Contains(box, new[] { "before", "after" });
        Assert.Equal(box, again.ReadText("rack"));
        // The journal's rename is the commit point. With dieAt 1 it never got its final name, so
        // both files stay "before"; with 2 to 5 it is in place, and the restart finishes the group
        // as "after".
        Assert.Equal(dieAt > 1 ? "after" : "before", box);
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
        Assert.False(File.Exists(Path.Combine(dir, "saves.journal")));
    }

    [Fact]
    public void Leftover_temp_files_of_interrupted_writes_are_removed_at_start()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "boxesData.json"), "{\"boxes\":[]}");
        File.WriteAllText(Path.Combine(dir, "boxesData.json.tmp"), "{\"boxes\":[");
        File.WriteAllText(Path.Combine(dir, "cart.bak.tmp"), "{");

        _ = new DataFiles(dir, log);

        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
        Assert.Equal("{\"boxes\":[]}", Text("boxesData.json"));
        // The count is two: the temp file of boxesData.json and that of cart.bak. The whole
        // boxesData.json beside them must stay as it was.
        Assert.Contains(lines, l => l.Contains("Removed 2 temporary files"));
    }

    [Fact]
    public void The_background_writer_keeps_the_last_of_repeated_writes_and_merges_them()
    {
        using var files = new DataFiles(dir, log, background: true);
        for (var i = 1; i <= 200; i++)
        {
            files.WriteText("boxesData.json", "v" + i);
            files.WriteText("cart", "c" + i);
        }
        // Asked before Drain on purpose: the newest value must be answered even if the writer has
        // not yet put it on disk.
        Assert.Equal("v200", files.ReadText("boxesData.json"));
        files.Drain();

        Assert.Equal("v200", Text("boxesData.json"));
        Assert.Equal("c200", Text("cart"));
        Assert.Equal("v200", Text("boxesData.json.bak"));
        // 200 rounds of two writes make 400 requests, so fewer than 400 batches proves that at
        // least some were merged. The exact number depends on thread timing and can't be asserted.
        Assert.True(files.Writer.BatchesWritten < 400, $"{files.Writer.BatchesWritten} batches for 400 writes");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_disk_that_refuses_a_write_costs_one_log_line_and_the_save_lands_when_it_takes_writes_again(bool background)
    {
        using var files = new DataFiles(dir, log, background);
        var blocker = Path.Combine(dir, "cart.tmp");
        // A folder sitting on the temp file's name makes opening that file fail on any platform.
        // It has to be made after the store, whose start-up clears leftover temp files.
        Directory.CreateDirectory(blocker);
        files.WriteText("cart", "one");
        files.WriteText("cart", "two");
        files.Drain();

        // Two values were refused but one error line is expected, so repeated failures do not
        // flood the log. Meanwhile the store still answers "two" from memory, though no cart file
        // exists.
        Assert.Single(lines, l => l.StartsWith("Error") && l.Contains("Could not save 'cart'"));
        Assert.Equal("two", files.ReadText("cart"));
        Assert.False(File.Exists(Path.Combine(dir, "cart")));

        Directory.Delete(blocker);
        // A write to a different file is enough to bring the held-back cart save along; nobody
        // writes cart again.
        files.WriteText("other", "x");
        files.Drain();
        if (background) files.Drain();
        Assert.Equal("two", Text("cart"));
        Assert.Contains(lines, l => l.Contains("Saving works again"));
    }

    [Fact]
    public void Appended_lines_are_added_at_the_end_never_rewritten()
    {
        using var files = new DataFiles(dir, log, background: true);
        files.Append("analytics.jsonl", "{\"event\":1}\n");
        files.Drain();
        var first = new FileInfo(Path.Combine(dir, "analytics.jsonl")).LastWriteTimeUtc;
        files.Append("analytics.jsonl", "{\"event\":2}\n");
        files.Drain();

        Assert.Equal("{\"event\":1}\n{\"event\":2}\n", Text("analytics.jsonl"));
        // Appended files get no good copy, unlike those written whole.
        Assert.False(File.Exists(Path.Combine(dir, "analytics.jsonl.bak")));
        Assert.True(new FileInfo(Path.Combine(dir, "analytics.jsonl")).LastWriteTimeUtc >= first);
    }

    /// <summary>
    /// The rows cover empty input, a repeated key at the top and one level down, lone or wrongly
    /// paired surrogate escapes in a name and in values, text after the end, and NUL bytes. The
    /// doubled backslashes keep the surrogates as JSON escapes, so the bytes themselves are plain
    /// ASCII.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"items\":[],\"items\":[]}")]
    [InlineData("{\"a\":{\"b\":1,\"b\":2}}")]
    [InlineData("{\"\\ud800\":1}")]
    [InlineData("{\"a\":\"\\udc00x\"}")]
    [InlineData("{\"a\":\"\\ud800\\ud800\"}")]
    [InlineData("{\"a\":1} trailing")]
    [InlineData("\0\0")]
    public void The_strict_parser_refuses_what_would_trip_a_reader_later(string text)
    {
        Assert.Null(SaveJson.Parse(Encoding.UTF8.GetBytes(text), out var problem));
        Assert.NotEmpty(problem);
    }

    [Fact]
    public void The_strict_parser_takes_real_text_and_refuses_depth_and_size_past_any_save()
    {
        // Accepted together: a byte order mark, a raw accented letter, a proper surrogate pair,
        // and 1e400, which is valid JSON although it overflows a double.
        Assert.NotNull(SaveJson.Parse(Encoding.UTF8.GetBytes("\uFEFF{\"name\":\"Caf\u00e9 \\ud83d\\ude00\",\"n\":[1e400]}"), out _));
        Assert.Null(SaveJson.Parse(Encoding.UTF8.GetBytes(new string('[', 65) + new string(']', 65)), out _));
        // An array of zeros is not JSON either, so the check on "bytes" in the message is what
        // shows that size was the reason.
        Assert.Null(SaveJson.Parse(new byte[SaveJson.MaxBytes + 1], out var problem));
        Assert.Contains("bytes", problem);
    }

    [Fact]
    public void A_scene_reload_and_quit_find_every_save_on_disk()
    {
        var app = new App(dir, 1, log, backgroundSaves: true);
        // File.Exists asks the disk, not the store, so the second build writes "saw it" only if
        // the pending "before" was flushed ahead of it. The first build runs without that file and
        // its "missed it" is overwritten.
        app.RegisterScene("s", scene => scene.Files.WriteText("built", File.Exists(Path.Combine(scene.Files.Directory, "before")) ? "saw it" : "missed it"));
        app.LoadScene("s");
        app.Files.WriteText("before", "x");
        app.LoadScene("s");
        app.Prefs.SetInt("DayN", 2);
        // No explicit flush of the settings comes before this: disposing the app must save the
        // changed DayN and wait for the writer.
        app.Dispose();

        Assert.Equal("saw it", Text("built"));
        Assert.Contains("DayN", Text(Prefs.FileName));
    }

    [Fact]
    public void Damaged_settings_read_as_the_app_starts_are_moved_aside_under_the_app_stamp()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, Prefs.FileName), "{\"Cash\":{\"float\":1},\"Cash\":{\"float\":2}}");

        // The stamp goes in through the constructor because the settings are read while the app is
        // being built; setting it afterwards would be too late for the name of the moved file.
        using var app = new App(dir, 1, log, stamp: () => "20261224-1600");

        Assert.True(File.Exists(Path.Combine(dir, Prefs.FileName + ".corrupt-20261224-1600")));
        Assert.True(app.Prefs.LostToDamage);
    }

    [Fact]
    public void The_settings_file_keeps_the_layout_of_the_general_writer()
    {
        var files = new DataFiles(dir, log);
        var prefs = new Prefs(files, log);
        prefs.SetFloat("Cash", 1234.56f);
        prefs.SetInt("DayN", 3);
        prefs.SetString("Language", "Fran\u00e7ais \"quoted\"");
        prefs.FlushIfDirty();

        // Serialised with the same options the store uses, so the comparison covers indentation,
        // number format and the escaping of the accent and the quotes, character by character.
        var expected = new System.Text.Json.Nodes.JsonObject
        {
            ["Cash"] = new System.Text.Json.Nodes.JsonObject { ["float"] = 1234.56f },
            ["DayN"] = new System.Text.Json.Nodes.JsonObject { ["int"] = 3 },
            ["Language"] = new System.Text.Json.Nodes.JsonObject { ["string"] = "Fran\u00e7ais \"quoted\"" },
        }.ToJsonString(DataFiles.Indented);
        Assert.Equal(expected, Text(Prefs.FileName));
    }
}
