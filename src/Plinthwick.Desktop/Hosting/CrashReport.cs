using System.Globalization;
using System.Reflection;
using Plinthwick.Game;

namespace Plinthwick.Desktop.Hosting;

/// <summary>
/// An unhandled exception becomes a small report in the data folder (time, version, the exception) and one line on
/// the console; the saves are left as the last finished frame wrote them.
/// </summary>
public static class CrashReport
{
    /// <summary>The exit code of a run that ended in a crash.</summary>
    public const int ExitCode = 3;

    public const string Prefix = "crash-";

    public static string Version =>
        typeof(CrashReport).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(CrashReport).Assembly.GetName().Version?.ToString() ?? "unknown";

    /// <summary>Writes the report and logs where it went; returns its path, or null when it could not be written.</summary>
    public static string? Write(string dataDirectory, Exception e)
    {
        var now = DateTime.UtcNow;
        var text = $"{GameInfo.Title} crash report\nTime: {now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} UTC\n"
            + $"Version: {Version}\nException:\n{e}\n";
        var path = Path.Combine(dataDirectory, Prefix + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".txt");
        try
        {
            Directory.CreateDirectory(dataDirectory);
            var temp = path + ".tmp";
            File.WriteAllText(temp, text);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception io) when (io is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Error] {GameInfo.Title} stopped after an error ({e.GetType().Name}: {e.Message}); the crash report could not be written: {io.Message}");
            return null;
        }
        Console.Error.WriteLine($"[Error] {GameInfo.Title} stopped after an error ({e.GetType().Name}: {e.Message}). Your saves are kept; a crash report is in {path}");
        return path;
    }
}
