using Plinthwick.Game.Scripting;
using Raylib_cs;

namespace Plinthwick.Desktop.Hosting;

/// <summary>
/// Screenshots of exactly what the frame shows, UI included: requests wait for the end of the frame's drawing,
/// flush raylib's batch, read the screen back and write a PNG to an absolute path.
/// </summary>
public sealed class ScreenCapture : IScreenshotTaker
{
    private readonly List<string> pending = new();

    /// <summary>Captures this frame once it is drawn.</summary>
    public void Capture(string path) => pending.Add(Path.GetFullPath(path));

    public bool HasPending => pending.Count > 0;

    /// <summary>Call after everything is drawn, before EndDrawing.</summary>
    public void WritePending()
    {
        if (pending.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        foreach (var path in pending)
        {
            try
            {
                var dir = Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                if (Raylib.ExportImage(image, path)) Console.WriteLine($"Screenshot saved to {path}");
                else Console.Error.WriteLine($"Could not save the screenshot to {path}.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Could not save the screenshot to {path}: {e.Message}");
            }
        }
        Raylib.UnloadImage(image);
        pending.Clear();
    }

    /// <summary>A fresh file name in the data directory, for the screenshot key.</summary>
    public static string NextPathIn(string directory)
    {
        var dir = Path.Combine(directory, "Screenshots");
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var path = Path.Combine(dir, $"Plinthwick-{stamp}.png");
        for (var i = 2; File.Exists(path); i++) path = Path.Combine(dir, $"Plinthwick-{stamp}-{i}.png");
        return path;
    }
}
