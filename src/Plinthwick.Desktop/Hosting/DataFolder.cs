namespace Plinthwick.Desktop.Hosting;

/// <summary>
/// The folder the saves live in, made before the game starts when it is missing. A path that cannot be a folder is
/// refused with one line (exit code 2) instead of failing inside the storage code. A folder that exists but cannot be
/// written is left to the game, which plays on and logs every write it cannot make.
/// </summary>
public static class DataFolder
{
    public static string? Problem(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return Refused(path, "it is not a usable path");
        }
        if (File.Exists(full)) return Refused(path, "it is a file");
        try
        {
            Directory.CreateDirectory(full);
            return null;
        }
        catch (PathTooLongException)
        {
            return Refused(path, "the path is too long");
        }
        catch (UnauthorizedAccessException)
        {
            return Refused(path, "permission denied");
        }
        catch (IOException e)
        {
            var file = FileAbove(full);
            return Refused(path, file is null ? "it cannot be made there (" + OneLine(e.Message) + ")" : $"'{Shorten(file)}' is a file");
        }
    }

    private static string Refused(string path, string why) => $"Cannot keep the saves in '{Shorten(path)}' (--data-dir): {why}.";

    /// <summary>The nearest part of the path that exists, when it is a file rather than a folder.</summary>
    private static string? FileAbove(string full)
    {
        for (var p = Path.GetDirectoryName(full); !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p))
        {
            if (File.Exists(p)) return p;
            if (Directory.Exists(p)) return null;
        }
        return null;
    }

    private static string Shorten(string path) => path.Length <= 100 ? path : path[..60] + "..." + path[^30..];

    private static string OneLine(string text) => text.ReplaceLineEndings(" ").TrimEnd('.');
}
