using System.Globalization;
using Plinthwick.Engine.Storage;

namespace Plinthwick.Game;

/// <summary>The window sizes and frame caps the settings panel steps through, and how their stored values read.</summary>
public static class DisplayChoices
{
    public const int DefaultWidth = 1280, DefaultHeight = 720;

    /// <summary>16:9 sizes from the smallest the layout stays readable at up to 4K.</summary>
    public static readonly string[] WindowSizes = ["1024x576", "1280x720", "1366x768", "1600x900", "1920x1080", "2560x1440", "3840x2160"];

    public static readonly int[] FrameCaps = [0, 30, 60, 90, 120, 144, 240];

    public const int MinInterfaceScale = 50, MaxInterfaceScale = 100, DefaultInterfaceScale = 100;

    public static string FrameCapText(int cap) => cap <= 0 ? "Off" : cap.ToString(CultureInfo.InvariantCulture) + " fps";

    /// <summary>"1600x900" as two sizes; anything else, or a size too small or too large for a window, is refused.</summary>
    public static bool TryParseSize(string? text, out int width, out int height)
    {
        width = height = 0;
        var x = text?.IndexOf('x') ?? -1;
        if (x <= 0) return false;
        var ok = int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height);
        return ok && width is >= 640 and <= 7680 && height is >= 360 and <= 4320;
    }

    /// <summary>The stored windowed size, or the default for a missing or unreadable one.</summary>
    public static (int Width, int Height) StoredWindowSize(Prefs prefs) =>
        TryParseSize(prefs.GetString(SettingKeys.WindowSize), out var w, out var h) ? (w, h) : (DefaultWidth, DefaultHeight);

    /// <summary>The stored cap; a negative or absurd hand-edited value means no cap.</summary>
    public static int StoredFrameCap(Prefs prefs)
    {
        var cap = prefs.GetInt(SettingKeys.FrameCap);
        return cap is >= 10 and <= 1000 ? cap : 0;
    }

    public static int StoredInterfaceScale(Prefs prefs) =>
        Math.Clamp(prefs.GetInt(SettingKeys.InterfaceScale, DefaultInterfaceScale), MinInterfaceScale, MaxInterfaceScale);

    /// <summary>
    /// The size after (or before) the current one that fits the monitor (all of them when its size is unknown); a
    /// window larger than the screen would only be cut down to it while the panel named the larger size.
    /// </summary>
    public static string NextWindowSize(string current, int step, System.Numerics.Vector2 display)
    {
        for (var i = 0; i < WindowSizes.Length; i++)
        {
            current = WindowSizes[Step(WindowSizes, current, step)];
            if (display.X <= 0f || display.Y <= 0f) return current;
            TryParseSize(current, out var w, out var h);
            if (w <= display.X && h <= display.Y) return current;
        }
        return current;
    }

    /// <summary>Index of the entry after (or before) the current value, wrapping; an unknown value starts from the first.</summary>
    public static int Step<T>(T[] choices, T current, int step)
    {
        var i = Array.IndexOf(choices, current);
        if (i < 0) return step > 0 ? 0 : choices.Length - 1;
        return ((i + step) % choices.Length + choices.Length) % choices.Length;
    }
}
