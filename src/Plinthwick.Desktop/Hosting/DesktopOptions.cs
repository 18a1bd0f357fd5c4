using System.Globalization;

namespace Plinthwick.Desktop.Hosting;

/// <summary>What the command line asked for. Parsing never throws: a bad line gives <see cref="Error"/>.</summary>
public sealed class DesktopOptions
{
    public string DataDirectory { get; private set; } = DefaultDataDirectory();
    public int Seed { get; private set; } = 1;
    public bool Headless { get; private set; }
    public string? ScriptPath { get; private set; }

    /// <summary>Quit after this many frames; 0 runs until the player quits.</summary>
    public int Frames { get; private set; }

    public string? ScreenshotPath { get; private set; }

    /// <summary>An https address the remote values are also fetched from at the start; none by default.</summary>
    public Uri? RemoteConfig { get; private set; }
    public bool Fullscreen { get; private set; }

    /// <summary>The game's mark fades in and out before the boot screen.</summary>
    public bool Splash { get; private set; }

    /// <summary>The game's log output switched off as a whole.</summary>
    public bool Quiet { get; private set; }
    public bool ShowHelp { get; private set; }
    public string? Error { get; private set; }

    public const string Usage =
        "Usage: Plinthwick.Desktop [--data-dir DIR] [--seed N] [--headless] [--script FILE]\n" +
        "                          [--frames N] [--screenshot FILE] [--fullscreen]\n" +
        "                          [--remote-config HTTPS-URL] [--quiet] [--splash]";

    public static DesktopOptions Parse(IReadOnlyList<string> args, Func<string, string?>? environment = null)
    {
        var o = new DesktopOptions { DataDirectory = DefaultDataDirectory(environment ?? Environment.GetEnvironmentVariable) };
        for (var i = 0; i < args.Count && o.Error is null; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--headless": o.Headless = true; break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--quiet": o.Quiet = true; break;
                case "--splash": o.Splash = true; break;
                case "--help" or "-h": o.ShowHelp = true; break;
                case "--data-dir": o.DataDirectory = o.Value(args, ref i) ?? o.DataDirectory; break;
                case "--script": o.ScriptPath = o.Value(args, ref i); break;
                case "--screenshot": o.ScreenshotPath = o.Value(args, ref i); break;
                case "--seed": o.Seed = o.Number(args, ref i, int.MinValue); break;
                case "--frames": o.Frames = o.Number(args, ref i, 1); break;
                case "--remote-config": o.RemoteConfig = o.Https(args, ref i); break;
                default: o.Error = $"Unknown option '{arg}'."; break;
            }
        }
        if (o.Error is null && o.ScreenshotPath is not null) o.ScreenshotPath = Path.GetFullPath(o.ScreenshotPath);
        return o;
    }

    private string? Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            // An empty path would fail deep inside the file code; it is a bad value like any other.
            if (!string.IsNullOrWhiteSpace(args[i + 1])) return args[++i];
            Error = $"Option '{args[i]}' needs a value, not an empty one.";
            return null;
        }
        Error = $"Option '{args[i]}' needs a value.";
        return null;
    }

    // Only https: the values switch game features, so they must not come over a connection anyone on the way can change.
    private Uri? Https(IReadOnlyList<string> args, ref int i)
    {
        var name = args[i];
        var text = Value(args, ref i);
        if (text is null) return null;
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0 && uri.UserInfo.Length == 0)
            return uri;
        Error = $"Option '{name}' needs an https address without a user name or password (https://host/path), not '{text}'.";
        return null;
    }

    private int Number(IReadOnlyList<string> args, ref int i, int min)
    {
        var name = args[i];
        var text = Value(args, ref i);
        if (text is null) return 0;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= min) return n;
        Error = $"Option '{name}' needs a whole number{(min > 0 ? $" of at least {min}" : "")}, not '{text}'.";
        return 0;
    }

    /// <summary>$XDG_DATA_HOME/Plinthwick, else ~/.local/share/Plinthwick.</summary>
    public static string DefaultDataDirectory(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "Plinthwick");
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "Plinthwick");
    }
}
