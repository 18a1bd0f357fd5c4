using Plinthwick.Engine;

namespace Plinthwick.Game.Testing;

// Clicking objects where they show on the screen, through whichever camera is showing (the counter camera too).
public sealed partial class GameDriver
{
    /// <summary>The player works a station (the counter): the crosshair does not move, clicks go where things show.</summary>
    public bool AtStation => UICanvas.Instance is { isUserCashierStand: true };

    /// <summary>Taps the screen where the middle of the object shows; false when it is off the screen.</summary>
    public bool TapOn(GameObject target)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return false;
        var size = Session.App.Input.ScreenSize;
        if (!Scene.Cameras.State.WorldToScreen(AimPoint(target), size, out var pixel)) return false;
        if (pixel.X < 0f || pixel.Y < 0f || pixel.X > size.X || pixel.Y > size.Y) return false;
        TapScreen(pixel);
        return true;
    }

    /// <summary>Taps an object by name, or the nearest shown one with a tag ("tag:Item"), where it shows on the screen.</summary>
    public bool TapOn(string target)
    {
        var obj = FindTarget(target);
        return obj is not null && TapOn(obj);
    }
}
