namespace Plinthwick.Game.Scripting;

/// <summary>One line of a script: the verb, its arguments, and where it came from for error messages.</summary>
public sealed record ScriptCommand(int Line, string Verb, string[] Args, string Text)
{
    public string Arg(int i) => i < Args.Length ? Args[i] : throw new ScriptException(Line, $"'{Verb}' needs more arguments: {Text}");

    /// <summary>The longest wait a script may ask for: a day; far longer waits would never end.</summary>
    public const float MaxSeconds = 86400f;

    /// <summary>A finite number: NaN or an overflow to infinity would freeze a wait or send the view nowhere.</summary>
    public float Float(int i)
    {
        if (float.TryParse(Arg(i), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var v)
            && float.IsFinite(v))
        {
            return v;
        }
        throw new ScriptException(Line, $"'{Args[i]}' is not a finite number: {Text}");
    }

    /// <summary>A length of time from 0 to <see cref="MaxSeconds"/>.</summary>
    public float Seconds(int i)
    {
        var v = Float(i);
        if (v >= 0f && v <= MaxSeconds) return v;
        throw new ScriptException(Line, $"'{Args[i]}' is not a time from 0 to {MaxSeconds:0} seconds: {Text}");
    }

    /// <summary>Everything after the first <paramref name="skip"/> arguments, joined as typed.</summary>
    public string Rest(int skip) => string.Join(' ', Args.Skip(skip));
}

/// <summary>A script that cannot go on: unknown command or object (exit code 2).</summary>
public sealed class ScriptException(int line, string message) : Exception($"script line {line}: {message}")
{
    public int ScriptLine { get; } = line;
}
