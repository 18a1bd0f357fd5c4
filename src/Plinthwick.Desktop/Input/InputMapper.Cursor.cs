using Raylib_cs;

namespace Plinthwick.Desktop.Input;

/// <summary>
/// Mouse capture follows the game's wish, with two player overrides: Esc gives the cursor back at once, and a
/// click in the window takes it again while the game still wants it.
/// </summary>
public sealed partial class InputMapper
{
    private bool releasedByPlayer;

    public bool Captured { get; private set; }

    /// <summary>The click that takes the cursor back only does that; it does not also tap the world.</summary>
    private bool swallowClick;

    /// <summary>The first delta after a change of capture is the jump to or from the centre, not a look.</summary>
    private bool captureChanged;

    private void UpdateCapture(bool wantsCapture, bool escape)
    {
        if (!wantsCapture) releasedByPlayer = false;
        if (Captured && escape) releasedByPlayer = true;
        if (releasedByPlayer && Raylib.IsMouseButtonPressed(Raylib_cs.MouseButton.Left))
        {
            releasedByPlayer = false;
            swallowClick = true;
        }
        var capture = wantsCapture && !releasedByPlayer;
        captureChanged = capture != Captured;
        if (!captureChanged) return;
        if (capture) Raylib.DisableCursor();
        else Raylib.EnableCursor();
        Captured = capture;
    }
}
