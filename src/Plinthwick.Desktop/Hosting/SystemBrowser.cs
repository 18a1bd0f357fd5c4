using System.Diagnostics;

namespace Plinthwick.Desktop.Hosting;

/// <summary>Opens an already checked web address with the desktop's opener, the address passed as one argument and no shell between.</summary>
public static class SystemBrowser
{
    public static void Open(string url)
    {
        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        if (OperatingSystem.IsWindows()) start = new ProcessStartInfo("explorer.exe") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Console.Error.WriteLine($"Could not open '{url}': {e.Message}");
        }
    }
}
