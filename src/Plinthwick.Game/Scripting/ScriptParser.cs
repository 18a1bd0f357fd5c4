/*
 * Turns script text into commands in line order; an unknown verb fails the whole parse, so no
 * partial list is returned.
 */
namespace Plinthwick.Game.Scripting;

/// <summary>One command a line; '#' starts a comment; blank lines are skipped.</summary>
public static class ScriptParser
{
    private static readonly HashSet<string> Verbs = new(StringComparer.Ordinal)
    {
        "wait", "video", "key", "hold", "mouse", "button", "axis", "click", "look", "goto", "aim", "tap", "press",
        "restart", "pref", "print", "expect", "screenshot", "until", "clock", "when", "crash",
    };

    public static List<ScriptCommand> Parse(string text)
    {
        var list = new List<ScriptCommand>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var raw = lines[i];
            var hash = raw.IndexOf('#');
            // The comment is cut before trimming, so a '#' within an argument also ends the line.
            var line = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (line.Length == 0) continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            var verb = parts[0].ToLowerInvariant();
            if (!Verbs.Contains(verb)) throw new ScriptException(i + 1, $"unknown command '{parts[0]}'");
            // Numbers count from 1 and include skipped lines; the text keeps its inner spacing for
            // commands that split it at '='.
            list.Add(new ScriptCommand(i + 1, verb, parts[1..], line));
        }
        return list;
    }
}
