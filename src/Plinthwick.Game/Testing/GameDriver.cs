using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Input;
using Plinthwick.Engine.Physics;

namespace Plinthwick.Game.Testing;

/// <summary>
/// Plays the game the way a player would, for tests and scripts: look, aim, tap, press buttons, read what is shown.
/// Taps go through the real per-frame input path: a touch that begins this frame and ends the next.
/// </summary>
public sealed partial class GameDriver
{
    /// <summary>The finger of injected taps, apart from the window's mouse finger (0).</summary>
    public const int InjectedFinger = PlayerInputPolicy.InjectedFinger;

    public GameDriver(GameSession session) => Session = session;

    public GameSession Session { get; }

    private Scene Scene => Session.Scene;

    private RigidbodyFirstPersonController? Body => UICanvas.Instance?.rigidbodyFirstPersonController;

    /// <summary>Faces a heading (degrees; 0 looks along +Z, 90 along +X) and a pitch (degrees above level).</summary>
    public void Look(float yawDegrees, float pitchDegrees) => Body?.Face(yawDegrees, pitchDegrees);

    /// <summary>Turns the view so the crosshair ray goes through the middle of the target; false when there is no player.</summary>
    public bool AimAt(GameObject target)
    {
        var body = Body;
        if (body is null || target.IsDestroyed) return false;
        var eye = body.cam.Position;
        var dir = AimPoint(target) - eye;
        var flat = MathF.Sqrt(dir.X * dir.X + dir.Z * dir.Z);
        if (dir.LengthSquared() < 1e-8f) return false;
        var heading = MathF.Atan2(dir.X, dir.Z) * MathUtil.Rad2Deg;
        var pitch = MathF.Atan2(dir.Y, flat) * MathUtil.Rad2Deg;
        body.Face(heading, pitch);
        return true;
    }

    /// <summary>Aims at an object by name, or at the nearest shown object with a tag ("tag:pick").</summary>
    public bool AimAt(string target)
    {
        var obj = FindTarget(target);
        return obj is not null && AimAt(obj);
    }

    public void TapAtCrosshair() => TapScreen(Session.App.Input.ScreenSize * 0.5f);

    /// <summary>A tap at a screen pixel: the interface gets it first, the world only if no widget takes it.</summary>
    public void TapScreen(Vector2 pixels) =>
        Session.App.Input.UpdateTouch(InjectedFinger, pixels, TouchPhase.Began);

    /// <summary>Clicks a UI button by widget name or visible label; false when none is found or it cannot be clicked.</summary>
    public bool Press(string nameOrLabel)
    {
        var canvas = Scene.Canvas;
        var button = canvas.Find<Engine.UI.Button>(nameOrLabel) ?? canvas.FindButtonByLabel(nameOrLabel);
        if (button is null) return false;
        // A press between frames saves like a click inside one: its files land together.
        using (Scene.Files.Group())
        {
            var clicked = button.Click();
            Session.App.Prefs.FlushIfDirty();
            return clicked;
        }
    }

    /// <summary>Puts the player's feet at a point.</summary>
    public void Goto(Vector3 position)
    {
        var body = Body;
        if (body is not null) body.Transform.Position = position;
    }

    private GameObject? FindTarget(string target)
    {
        if (!target.StartsWith("tag:", StringComparison.Ordinal)) return Scene.Find(target);
        var found = new List<GameObject>();
        Scene.FindWithTag(target[4..], found);
        var eye = Body?.cam.Position ?? Vector3.Zero;
        GameObject? best = null;
        var bestDistance = float.MaxValue;
        foreach (var o in found)
        {
            var d = Vector3.DistanceSquared(eye, AimPoint(o));
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = o;
        }
        return best;
    }

    private static Vector3 AimPoint(GameObject target)
    {
        var collider = target.GetComponent<Collider>() ?? target.GetComponentInChildren<Collider>();
        return collider is not null && collider.IsInWorld ? collider.Bounds.Center : target.Transform.Position;
    }
}
