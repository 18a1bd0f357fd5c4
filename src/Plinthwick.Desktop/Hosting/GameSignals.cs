using Plinthwick.Game;

namespace Plinthwick.Desktop.Hosting;

/// <summary>What the game asks of its window: mouse look on or off, and whether the player chose to quit.</summary>
public static class GameSignals
{
    /// <summary>
    /// True while the player walks and looks; false on the boot screen (the store is loaded behind it) and while a
    /// panel, a station view or the pause menu is open.
    /// </summary>
    public static bool WantsCursorCaptured(GameSession session) =>
        session.InStore && PlayerInputPolicy.Instance?.WantsCursorCaptured == true;

    public static bool QuitRequested(GameSession session) =>
        session.App.Scene is not null && PauseMenu.Instance?.QuitRequested == true;

    /// <summary>The window lost focus (the player went elsewhere) or got it back.</summary>
    public static void ApplicationPaused(bool paused)
    {
        AnalyticsManager.Instance?.OnApplicationPause(paused);
        Notification.Instance?.OnApplicationFocus(!paused);
    }
}
