using System.Numerics;

namespace Plinthwick.Game.Testing;

/// <summary>
/// Plays the game the way a player would, for tests and scripts: look, aim, tap, press buttons, read what is shown.
/// Taps go through the real per-frame input path.
/// </summary>
public sealed partial class GameDriver
{
    public GameDriver(GameSession session) => Session = session;

    public GameSession Session { get; }

    public void Look(float yawDegrees, float pitchDegrees) => throw new NotImplementedException();

    /// <summary>Turns the view so the crosshair ray hits the target: an object name, or "tag:TAG" for the nearest one.</summary>
    public bool AimAt(string target) => throw new NotImplementedException();

    public void TapAtCrosshair() => throw new NotImplementedException();

    public void TapScreen(Vector2 pixels) => throw new NotImplementedException();

    /// <summary>Clicks a UI button by widget name or visible label; false when none is found or it cannot be clicked.</summary>
    public bool Press(string nameOrLabel) => throw new NotImplementedException();

    public void Goto(Vector3 position) => throw new NotImplementedException();

    /// <summary>One line with the HUD figures and the instruction line.</summary>
    public string StateLine() => throw new NotImplementedException();

    public string? Text(string widgetName) => throw new NotImplementedException();

    /// <summary>Whether a widget or scene object of that name is shown; null when nothing has that name.</summary>
    public bool? Shown(string name) => throw new NotImplementedException();
}
