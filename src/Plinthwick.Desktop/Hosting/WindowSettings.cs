using Plinthwick.Engine.Storage;
using Plinthwick.Game;
using Raylib_cs;

namespace Plinthwick.Desktop.Hosting;

/// <summary>
/// Applies the settings panel's window options whenever their stored values change: fullscreen, vsync (a free frame
/// rate when off) and silence while another window has the focus.
/// </summary>
internal sealed class WindowSettings
{
    private readonly bool fullscreenAtStart;
    private int seenFullscreen = -1;
    private int seenVSync = -1;
    private bool muted;

    public WindowSettings(bool fullscreenAtStart) => this.fullscreenAtStart = fullscreenAtStart;

    public void Apply(Prefs prefs)
    {
        var fullscreen = prefs.GetInt(SettingKeys.Fullscreen);
        if (fullscreen != seenFullscreen)
        {
            // The command line's --fullscreen wins over a stored windowed choice at start only.
            var want = fullscreen == 1 || (seenFullscreen == -1 && fullscreenAtStart);
            if (want != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
            seenFullscreen = fullscreen;
        }
        var vsync = prefs.GetInt(SettingKeys.VSync, 1);
        if (vsync != seenVSync)
        {
            if (vsync == 1)
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
                var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
                Raylib.SetTargetFPS(refresh > 0 ? refresh : 60);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
                Raylib.SetTargetFPS(0);
            }
            seenVSync = vsync;
        }
        var mute = prefs.GetInt(SettingKeys.MuteInBackground) == 1 && !Raylib.IsWindowFocused();
        if (mute != muted)
        {
            Raylib.SetMasterVolume(mute ? 0f : 1f);
            muted = mute;
        }
    }

    /// <summary>F11 flips the stored choice, so the panel's switch and the next start agree with it.</summary>
    public static void ToggleFullscreen(Prefs prefs) =>
        prefs.SetInt(SettingKeys.Fullscreen, Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? 0 : 1);
}
