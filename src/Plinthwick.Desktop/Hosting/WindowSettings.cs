using Plinthwick.Engine;
using Plinthwick.Engine.Storage;
using Plinthwick.Game;
using Raylib_cs;

namespace Plinthwick.Desktop.Hosting;

/// <summary>
/// Applies the settings panel's window options whenever their stored values change: fullscreen, the windowed size,
/// vsync and the frame cap, and silence while another window has the focus.
/// </summary>
internal sealed class WindowSettings
{
    private readonly bool fullscreenAtStart;
    private int seenFullscreen = -1;
    private int seenVSync = -1;
    private int seenCap = -1;
    private string? seenSize;
    private bool muted;

    public WindowSettings(bool fullscreenAtStart) => this.fullscreenAtStart = fullscreenAtStart;

    public void Apply(Prefs prefs, Log log)
    {
        var fullscreen = prefs.GetInt(SettingKeys.Fullscreen);
        var size = prefs.GetString(SettingKeys.WindowSize);
        if (fullscreen != seenFullscreen)
        {
            // The command line's --fullscreen wins over a stored windowed choice at start only.
            var want = fullscreen == 1 || (seenFullscreen == -1 && fullscreenAtStart);
            if (want != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
            seenFullscreen = fullscreen;
            // Back in a window, the chosen size again (leaving fullscreen restores whatever came before it).
            seenSize = null;
        }
        if (size != seenSize)
        {
            seenSize = size;
            if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Resize(size, log);
        }
        var vsync = prefs.GetInt(SettingKeys.VSync, 1);
        var cap = DisplayChoices.StoredFrameCap(prefs);
        if (vsync != seenVSync || cap != seenCap)
        {
            if (vsync == 1) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            // With no cap of its own, vsync paces at the display's rate and no vsync runs free.
            Raylib.SetTargetFPS(cap > 0 ? cap : vsync == 1 ? (refresh > 0 ? refresh : 60) : 0);
            seenVSync = vsync;
            seenCap = cap;
        }
        var mute = prefs.GetInt(SettingKeys.MuteInBackground) == 1 && !Raylib.IsWindowFocused();
        if (mute != muted)
        {
            Raylib.SetMasterVolume(mute ? 0f : 1f);
            muted = mute;
        }
    }

    /// <summary>The stored size, no larger than the monitor; a damaged value keeps the window as it is.</summary>
    private static void Resize(string stored, Log log)
    {
        if (stored.Length == 0) return;
        if (!DisplayChoices.TryParseSize(stored, out var w, out var h))
        {
            log.Warning($"Window size \"{stored}\" is not a size like 1600x900; the window keeps its size.");
            return;
        }
        var monitor = Raylib.GetCurrentMonitor();
        var mw = Raylib.GetMonitorWidth(monitor);
        var mh = Raylib.GetMonitorHeight(monitor);
        if (mw > 0 && mh > 0)
        {
            w = Math.Min(w, mw);
            h = Math.Min(h, mh);
        }
        if (w == Raylib.GetScreenWidth() && h == Raylib.GetScreenHeight()) return;
        Raylib.SetWindowSize(w, h);
        if (mw > 0 && mh > 0) Raylib.SetWindowPosition((mw - w) / 2, (mh - h) / 2);
    }

    /// <summary>F11 flips the stored choice, so the panel's switch and the next start agree with it.</summary>
    public static void ToggleFullscreen(Prefs prefs) =>
        prefs.SetInt(SettingKeys.Fullscreen, Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? 0 : 1);
}
