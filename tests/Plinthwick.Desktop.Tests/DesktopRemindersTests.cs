using Plinthwick.Desktop.Hosting;
using Plinthwick.Engine;

namespace Plinthwick.Desktop.Tests;

/// <summary>Reminders reach the notify program as plain arguments, and a missing program means no reminders.</summary>
public sealed class DesktopRemindersTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "pw-remind-" + Guid.NewGuid().ToString("N"));

    public DesktopRemindersTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Texts_go_to_the_program_as_arguments_never_through_a_shell()
    {
        var program = Path.Combine(dir, DesktopReminders.ProgramName);
        var output = Path.Combine(dir, "args.txt");
        File.WriteAllText(program, $"#!/bin/sh\nprintf '%s\\n' \"$@\" > '{output}.part' && mv '{output}.part' '{output}'\n");
        File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var pwned = Path.Combine(dir, "pwned");

        new DesktopReminders(program, new Log()).Show("Title; touch " + pwned, $"$(touch {pwned}) `touch {pwned}`");

        for (var i = 0; i < 100 && !File.Exists(output); i++) Thread.Sleep(50);
        Assert.Equal(["--app-name=Plinthwick", "Title; touch " + pwned, $"$(touch {pwned}) `touch {pwned}`"], File.ReadAllLines(output));
        Assert.False(File.Exists(pwned));
    }

    [Fact]
    public void A_vanished_program_switches_reminders_off_with_one_warning()
    {
        var logged = new List<string>();
        var log = new Log();
        log.AddSink((_, m) => logged.Add(m));
        var reminders = new DesktopReminders(Path.Combine(dir, "gone"), log);
        reminders.Show("a", "b");
        reminders.Show("a", "b");
        Assert.Single(logged);
    }
}
