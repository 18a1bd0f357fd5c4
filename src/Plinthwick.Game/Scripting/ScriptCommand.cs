namespace Plinthwick.Game.Scripting;

/// <summary>One line of a script: the verb, its arguments, and where it came from for error messages.</summary>
public sealed record ScriptCommand(int Line, string Verb, string[] Args, string Text)
{
    public string Arg(int i) => i < Args.Length ? Args[i] : throw new ScriptException(Line, $"'{Verb}' needs more arguments: {Text}");

    public float Float(int i)
    {
        if (float.TryParse(Arg(i), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var v)) return v;
        throw new ScriptException(Line, $"'{Args[i]}' is not a number: {Text}");
    }

    /// <summary>Everything after the first <paramref name="skip"/> arguments, joined as typed.</summary>
    public string Rest(int skip) => string.Join(' ', Args.Skip(skip));
}

/// <summary>A script that cannot go on: unknown command or object (exit code 2).</summary>
public sealed class ScriptException(int line, string message) : Exception($"script line {line}: {message}")
{
    public int ScriptLine { get; } = line;
}
