/*
 * Lets a script look at the running game: Read turns a target into text taken from the driver, the
 * prefs or the files, and Expect compares it with the wanted value through Matches. An unreadable
 * target throws ScriptException, a differing value ExpectationFailed, and the runner turns each
 * into its own exit code. The until and when commands share Read and Matches, but treat an
 * unreadable target as not true yet.
 */
using System.Globalization;
using Plinthwick.Game.Testing;

namespace Plinthwick.Game.Scripting;

/// <summary>An expectation of a script that did not hold (exit code 1).</summary>
public sealed class ExpectationFailed(string message) : Exception(message);

public sealed partial class ScriptRunner
{
    // Short names for the HUD figures, so scripts read like the screen.
    private static readonly Dictionary<string, string> HudFields = new(StringComparer.OrdinalIgnoreCase)
    {
        ["cash"] = "cashTxt",
        ["energy"] = "speedTxt",
        ["day"] = "dayTxt",
        ["level"] = "storeLvlTxtCounting",
        ["instruction"] = "instructionText",
    };

    /// <summary>Reads what a print or expect names: state, text NAME, pref KEY, file NAME, shown NAME, or a HUD field.</summary>
    private static string Read(GameSession session, GameDriver driver, ScriptCommand c, string target)
    {
        // Splits at most once, so a name keeps its inner spaces: "text My Label" gives "text" and
        // "My Label".
        var parts = target.Split(' ', 2, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (parts.Length == 0) throw new ScriptException(c.Line, "nothing to read");
        var what = parts[0].ToLowerInvariant();
        var name = parts.Length > 1 ? parts[1] : "";
        switch (what)
        {
            case "state":
                return driver.StateLine();
            case "text":
                return driver.Text(Need(c, name)) ?? throw new ScriptException(c.Line, $"no text widget '{name}'");
            case "pref":
                // A null result becomes a readable value, not an error, so a script can expect
                // "(absent)".
                return session.App.Prefs.Describe(Need(c, name)) ?? "(absent)";
            case "file":
                return session.App.Files.ReadText(Need(c, name)) ?? "(missing)";
            case "shown":
                var shown = driver.Shown(Need(c, name)) ?? throw new ScriptException(c.Line, $"no object or widget '{name}'");
                return shown ? "true" : "false";
            case "woodcutter":
                return driver.WoodCutter(name) ?? throw new ScriptException(c.Line, $"cannot read woodcutter '{name}' (served, takings, waiting, paying, ready or nothing)");
            case "paint":
                return driver.Paint(name) ?? throw new ScriptException(c.Line, $"cannot read paint '{name}' (served, takings, waiting, paying, runs, running, cashout, pair or nothing)");
            case "bar":
                return session.App.Prefs.GetFloat("StoreLvlbar").ToString("0.00", CultureInfo.InvariantCulture);
        }
        // Only a lone word counts as a HUD field: "cash" reads cashTxt, while "cash now" falls
        // through to the error.
        if (parts.Length == 1 && HudFields.TryGetValue(what, out var widget))
            return driver.Text(widget) ?? throw new ScriptException(c.Line, $"no text widget '{widget}'");
        throw new ScriptException(c.Line, $"cannot read '{target}'");
    }

    private static string Need(ScriptCommand c, string name) =>
        name.Length > 0 ? name : throw new ScriptException(c.Line, $"'{c.Verb}' needs a name: {c.Text}");

    private static void Expect(GameSession session, GameDriver driver, ScriptCommand c)
    {
        var body = c.Text[c.Verb.Length..];
        // The first '=' divides the sides, so only the wanted value may contain another: "text a =
        // b=c" wants "b=c".
        var eq = body.IndexOf('=');
        if (eq < 0) throw new ScriptException(c.Line, $"expect needs TARGET = VALUE: {c.Text}");
        var target = body[..eq].Trim();
        var wanted = body[(eq + 1)..].Trim();
        var actual = Read(session, driver, c, target);
        if (!Matches(actual, wanted))
            throw new ExpectationFailed($"script line {c.Line}: expected {target} = {wanted}, got {actual}");
    }

    /// <summary>Numbers compare as numbers (so 100 matches 100.0); everything else as trimmed text.</summary>
    internal static bool Matches(string actual, string wanted)
    {
        var inv = CultureInfo.InvariantCulture;
        // The tolerance is 0.0001 for wanted values up to 1 in size and scales beyond that:
        // wanting 5000 accepts a difference of 0.5.
        if (double.TryParse(actual, NumberStyles.Float, inv, out var a) && double.TryParse(wanted, NumberStyles.Float, inv, out var w))
            return Math.Abs(a - w) <= 1e-4 * Math.Max(1.0, Math.Abs(w));
        // Case counts, so "True" does not match "true"; callers pass the wanted text already
        // trimmed.
        return string.Equals(actual.Trim(), wanted, StringComparison.Ordinal);
    }
}
