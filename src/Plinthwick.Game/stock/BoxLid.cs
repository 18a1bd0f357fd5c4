using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Tweening;

namespace Plinthwick.Game;

/// <summary>The flaps of a cardboard box: each turns between its closed pose and its open pose.</summary>
public sealed class BoxLid : Behaviour
{
    public const float TurnSeconds = 0.35f;

    private readonly List<Flap> flaps = new();

    private readonly record struct Flap(Transform Hinge, Quaternion Closed, Quaternion Open);

    public bool IsOpen { get; private set; }

    /// <summary>A flap turning on its hinge between two local poses (Euler angles in degrees).</summary>
    public void AddFlap(Transform hinge, Vector3 closedEuler, Vector3 openEuler) =>
        flaps.Add(new Flap(hinge, MathUtil.FromEuler(closedEuler), MathUtil.FromEuler(openEuler)));

    public int FlapCount => flaps.Count;

    /// <summary>Turns the flaps open or shut; <paramref name="animate"/> false puts them there at once (a restored box).</summary>
    public void SetOpen(bool open, bool animate = true)
    {
        IsOpen = open;
        foreach (var f in flaps)
        {
            Scene.Tweens.Kill(f.Hinge.GameObject);
            var end = open ? f.Open : f.Closed;
            if (animate && IsActiveAndEnabled) f.Hinge.DoLocalRotateQuaternion(end, TurnSeconds).SetEase(Ease.OutQuad);
            else f.Hinge.LocalRotation = end;
        }
    }
}
