using Plinthwick.Game;

namespace Plinthwick.Desktop.Hosting;

/// <summary>What the game asks of its window: mouse look on or off, and whether the player chose to quit.</summary>
public static class GameSignals
{
    // TODO(game core): read the player's WantsCursorCaptured once it lands.
    public static bool WantsCursorCaptured(GameSession session)
    {
        _ = session;
        return true;
    }

    // TODO(game core): read the pause menu's QuitRequested once it lands.
    public static bool QuitRequested(GameSession session)
    {
        _ = session;
        return false;
    }
}
