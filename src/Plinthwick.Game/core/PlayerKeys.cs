using Plinthwick.Engine.Input;

namespace Plinthwick.Game;

/// <summary>The play view's own keys that are not the shortcut of a shown button, named once so a key map can change them.</summary>
public static class PlayerKeys
{
    /// <summary>Held while walking, it frees the captured cursor so the mouse can click the buttons of the play view.</summary>
    public const Key FreeCursor = Key.Tab;

    public const string FreeCursorHint = "Tab";

    /// <summary>The on-screen line that tells the player how to click those buttons.</summary>
    public const string FreeCursorHintName = "freeCursorHint";
}
