using Plinthwick.Game.Scripting;

namespace Plinthwick.Game.Tests.Day;

/// <summary>
/// The whole-day play-test, headless: stock, open, serve, the day ends, the shoppers still inside are served,
/// the floor is vacuumed, and day 2 starts from storage with every saved file as the day left it.
/// </summary>
public sealed class WholeDayScriptTests
{
    private static string ScriptPath([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "whole-day.txt");

    [Fact]
    public void A_day_is_played_to_the_next_morning_and_the_store_comes_back_as_it_was()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pw-day-" + Guid.NewGuid().ToString("N"));
        var errors = new StringWriter();
        var runner = ScriptRunner.FromText(File.ReadAllText(ScriptPath()));
        runner.Output = TextWriter.Null;
        runner.Errors = errors;
        using var session = new GameSession(new GameOptions { DataDirectory = dir, Seed = 1, BackgroundSaves = false });
        try
        {
            runner.ApplyBeforeStart(session);
            session.Start();
            Dictionary<string, string>? before = null;
            Engine.Scene? lastDay = null;
            string? banner = null;
            Dictionary<string, string>? after = null;
            var morning = -1;
            for (var i = 0; i < 60 * 900 && runner.Update(session, 1f / 60f); i++)
            {
                // The last frame of the old day: what it leaves on disk is what the next day must start from.
                if (before is null && session.Scene.Canvas.Find(DayWidgets.BannerName) is { ActiveInHierarchy: true })
                {
                    lastDay = session.Scene;
                    banner = session.Scene.Canvas.TextOf("nextDayTxt");
                }
                session.Tick(1f / 60f);
                if (before is null && lastDay is not null && session.Scene != lastDay)
                {
                    before = Saved(dir);
                    morning = i + 30;
                }
                // Half a second into the new day: it has rebuilt itself from those files, and anything it rewrote shows.
                if (i == morning) after = Saved(dir);
            }
            Assert.True(runner.IsFinished && runner.ExitCode == 0, errors.ToString());
            Assert.NotNull(before);
            Assert.Equal("Day 2", banner);
            Assert.NotNull(after);
            Assert.Equal(before.Keys.Order(), after.Keys.Order());
            foreach (var (name, text) in before)
                Assert.True(Same(text, after[name]), $"{name} changed over the night:\n{text}\n---\n{after[name]}");
            Assert.Contains(before.Keys, k => k.EndsWith("Rack0.json", StringComparison.Ordinal));
            Assert.Contains("\"deliveryTime\": 90", before["cart"]);
            Assert.Equal(2, session.App.Prefs.GetInt(StoredKeys.DayN));
        }
        finally
        {
            session.Dispose();
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// The same content: JSON compared value by value, where numbers may differ by a few centimetres (boxes lying at
    /// the drop point settle again and are saved where they come to rest); other files as text. A box's template
    /// number is left out: the box file's reader does not read it back (the template comes from the box's name), so
    /// any restart rewrites it as 0.
    /// </summary>
    private static bool Same(string a, string b)
    {
        try
        {
            return Same(System.Text.Json.Nodes.JsonNode.Parse(a), System.Text.Json.Nodes.JsonNode.Parse(b));
        }
        catch (System.Text.Json.JsonException)
        {
            return a == b;
        }
    }

    private static bool Same(System.Text.Json.Nodes.JsonNode? a, System.Text.Json.Nodes.JsonNode? b)
    {
        switch (a)
        {
            case null: return b is null;
            case System.Text.Json.Nodes.JsonObject o:
                if (b is not System.Text.Json.Nodes.JsonObject p || o.Count != p.Count) return false;
                foreach (var (k, v) in o)
                    if (k != "itemPrefab" && (!p.TryGetPropertyValue(k, out var w) || !Same(v, w))) return false;
                return true;
            case System.Text.Json.Nodes.JsonArray x:
                if (b is not System.Text.Json.Nodes.JsonArray y || x.Count != y.Count) return false;
                for (var i = 0; i < x.Count; i++)
                    if (!Same(x[i], y[i])) return false;
                return true;
            default:
                var va = (System.Text.Json.Nodes.JsonValue)a;
                if (b is not System.Text.Json.Nodes.JsonValue vb) return false;
                if (va.TryGetValue<double>(out var da) && vb.TryGetValue<double>(out var db)) return Math.Abs(da - db) < 0.05;
                return va.ToJsonString() == vb.ToJsonString();
        }
    }

    /// <summary>Every saved file; the settings file without the day number, which the night itself moves on.</summary>
    private static Dictionary<string, string> Saved(string dir)
    {
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var path in Directory.GetFiles(dir))
        {
            var name = Path.GetFileName(path);
            // The analytics log only grows; good copies, in-flight files and the journal are the saves' own.
            if (name.StartsWith(MyAnalyticsManager.FileName, StringComparison.Ordinal) || name == "saves.journal"
                || name.EndsWith(".tmp", StringComparison.Ordinal) || name.EndsWith(".bak", StringComparison.Ordinal)) continue;
            files[name] = File.ReadAllText(path);
        }
        return files;
    }
}
