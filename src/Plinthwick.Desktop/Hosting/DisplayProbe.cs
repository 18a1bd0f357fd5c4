using System.Runtime.InteropServices;

namespace Plinthwick.Desktop.Hosting;

/// <summary>
/// Whether the display can be used before raylib tries: raylib crashes, rather than fails, when the X server
/// named by DISPLAY cannot be opened (not running, or refusing us). Opening it the way the window library
/// will is the only reliable test.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Null when a display looks usable, else why not.</summary>
    public static string? Problem(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? "No display found (DISPLAY and WAYLAND_DISPLAY are unset). Start from a desktop session, or use --headless."
                : null;
        }
        return CanOpenX(display) ? null : $"Cannot open the X display '{display}' (not running, or access refused). Check DISPLAY, or use --headless.";
    }

    public static bool CanOpenX(string display)
    {
        try
        {
            var handle = XOpenDisplay(display);
            if (handle == IntPtr.Zero) return false;
            XCloseDisplay(handle);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
