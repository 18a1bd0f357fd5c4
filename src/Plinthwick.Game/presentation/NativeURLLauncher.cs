using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>
/// Opens web addresses in the player's browser. Only absolute http and https addresses pass: anything else (a file,
/// a script scheme, a bare word a program could read as an option) is refused with a log line.
/// </summary>
public static class NativeURLLauncher
{
    /// <summary>Hands a checked address to the system; the window sets it, tests record through it.</summary>
    public static Action<string>? Opener { get; set; }

    public static bool IsOpenable(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);

    public static bool Open(string? url, Log log)
    {
        if (!IsOpenable(url))
        {
            log.Warning($"Refused to open '{url}': only http and https addresses are opened.");
            return false;
        }
        if (Opener is null)
        {
            log.Info($"No browser to open '{url}' with.");
            return false;
        }
        Opener(url!);
        return true;
    }
}
