using System.Diagnostics;

namespace Plinthwick.Desktop.Hosting;

/// <summary>Seconds since this process started, for the start-up figures the runs print.</summary>
internal static class ProcessClock
{
    private static readonly DateTime Started = Process.GetCurrentProcess().StartTime;

    public static double Seconds => (DateTime.Now - Started).TotalSeconds;
}
