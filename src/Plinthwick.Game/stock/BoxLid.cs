using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Tweening;

namespace Plinthwick.Game;

/// <summary>
/// The flaps of a cardboard box: each turns between its closed pose and its open pose. Outer flaps lie over the
/// inner ones, so they open first and close last.
/// </summary>
public sealed class BoxLid : Behaviour
{
    public const float TurnSeconds = 0.35f;

    /// <summary>How long the second pair of flaps waits for the first.</summary>
    public const float StaggerSeconds = 0.15f;

    private readonly List<Flap> flaps = new();

    private readonly record struct Flap(Transform Hinge, Quaternion Closed, Quaternion Open, bool Outer);

    public bool IsOpen { get; private set; }

    /// <summary>A flap turning on its hinge between two local poses (Euler angles in degrees).</summary>
    public void AddFlap(Transform hinge, Vector3 closedEuler, Vector3 openEuler, bool outer = true) =>
        flaps.Add(new Flap(hinge, MathUtil.FromEuler(closedEuler), MathUtil.FromEuler(openEuler), outer));

    public int FlapCount => flaps.Count;

    /// <summary>Turns the flaps open or shut; <paramref name="animate"/> false puts them there at once (a restored box).</summary>
    public void SetOpen(bool open, bool animate = true)
    {
        IsOpen = open;
        foreach (var f in flaps)
        {
            Scene.Tweens.Kill(f.Hinge.GameObject);
            var end = open ? f.Open : f.Closed;
            var waits = f.Outer != open;
            if (animate && IsActiveAndEnabled)
                f.Hinge.DoLocalRotateQuaternion(end, TurnSeconds).SetEase(Ease.OutQuad).SetDelay(waits ? StaggerSeconds : 0f);
            else f.Hinge.LocalRotation = end;
        }
    }
}
