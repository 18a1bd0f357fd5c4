using System.Diagnostics;
using Plinthwick.Engine;
using Plinthwick.Game;

namespace Plinthwick.Desktop.Hosting;

/// <summary>
/// Reminders through the desktop's notify program when one is installed. The program is started directly with an
/// argument list, never through a shell, so the texts cannot become commands.
/// </summary>
public sealed class DesktopReminders(string program, Log log) : IReminderService
{
    public const string ProgramName = "notify-send";

    private bool failed;

    /// <summary>The service when the notify program is on the path; none (silent reminders) otherwise.</summary>
    public static DesktopReminders? Find(Log log)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, ProgramName);
            if (Path.IsPathRooted(candidate) && File.Exists(candidate)) return new DesktopReminders(candidate, log);
        }
        return null;
    }

    public void Show(string title, string text)
    {
        if (failed) return;
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = false, RedirectStandardError = false };
        start.ArgumentList.Add("--app-name=" + Notification.Title);
        start.ArgumentList.Add(title);
        start.ArgumentList.Add(text);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            failed = true;
            log.Warning($"Reminders are off: '{program}' could not be started ({e.Message}).");
        }
    }
}
