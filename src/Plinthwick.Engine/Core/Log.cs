/*
 * Drops messages below the minimum level, or all of them while disabled, and hands the rest to
 * every sink in the order added, on the caller's thread; with no sink added, a message goes
 * nowhere.
 */
namespace Plinthwick.Engine;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>Levelled log; the whole of it can be switched off.</summary>
public sealed class Log
{
    private readonly List<Action<LogLevel, string>> sinks = new();

    public bool Enabled { get; set; } = true;
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public void AddSink(Action<LogLevel, string> sink) => sinks.Add(sink);

    public void Debug(string message) => Write(LogLevel.Debug, message);
    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        // Levels compare by declaration order: at the default Info, Debug is dropped and Warning
        // passes.
        if (!Enabled || level < MinimumLevel) return;
        foreach (var sink in sinks) sink(level, message);
    }

    public static void ConsoleSink(LogLevel level, string message) =>
        Console.Error.WriteLine($"[{level}] {message}");
}
