/*
 * Turns the command line into an exit code. Bad options or a data folder problem give 2 and help
 * gives 0, all before anything starts; after that Run picks the headless host or the game window,
 * whose result is returned.
 */
using Plinthwick.Desktop.Hosting;

namespace Plinthwick.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args);
        if (options.Error is not null)
        {
            Console.Error.WriteLine(options.Error + " (--help lists the options)");
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        // Checked before the crash handling is set up, because the reports are written to this
        // same folder.
        var folderProblem = DataFolder.Problem(options.DataDirectory);
        if (folderProblem is not null)
        {
            Console.Error.WriteLine(folderProblem);
            return 2;
        }
        // A failure on a thread of its own (the save writer, a start-up helper) still leaves a report.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception ex) CrashReport.Write(options.DataDirectory, ex);
        };
        try
        {
            // An exception caught here does not reach the handler above, so it is reported once.
            return Run(options);
        }
        catch (Exception e)
        {
            CrashReport.Write(options.DataDirectory, e);
            return CrashReport.ExitCode;
        }
    }

    private static int Run(DesktopOptions options)
    {
        // Decided before the display probe, so a display problem cannot stop a headless run.
        if (options.Headless) return HeadlessHost.Run(options);
        var displayProblem = DisplayProbe.Problem();
        if (displayProblem is not null)
        {
            Console.Error.WriteLine(displayProblem);
            return 1;
        }
        return new GameWindow(options).Run();
    }
}
