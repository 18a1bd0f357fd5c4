using System.Numerics;

namespace Plinthwick.Engine.Tweening;

/// <summary>
/// Shakes and punches: a path of offsets from the start value, ending on zero, so the value ends exactly
/// where it started. Offsets are added to a vector, or applied as Euler degrees after a start rotation.
/// </summary>
internal sealed class OffsetTween : Tween
{
    private readonly Vector3[] points;
    private readonly Func<Vector3>? getter;
    private readonly Action<Vector3>? setter;
    private readonly Transform? rotated;
    private Vector3 start;
    private Quaternion startRotation;

    internal OffsetTween(TweenRunner runner, GameObject? owner, Func<Vector3> getter, Action<Vector3> setter, Vector3[] points, float duration)
        : base(runner, owner, duration)
    {
        this.points = points;
        this.getter = getter;
        this.setter = setter;
    }

    internal OffsetTween(TweenRunner runner, Transform rotated, Vector3[] points, float duration)
        : base(runner, rotated.GameObject, duration)
    {
        this.points = points;
        this.rotated = rotated;
    }

    private protected override void Begin()
    {
        if (rotated is not null) startRotation = rotated.LocalRotation;
        else start = getter!();
    }

    private protected override void Apply(int loop, float progress)
    {
        var offset = Sample(Easing.Evaluate(Ease, progress));
        if (rotated is not null) rotated.LocalRotation = offset == Vector3.Zero ? startRotation : startRotation * MathUtil.FromEuler(offset);
        else setter!(start + offset);
    }

    /// <summary>The path runs from zero through the points, each leg taking the same time.</summary>
    private Vector3 Sample(float t)
    {
        if (t <= 0f || t >= 1f || points.Length == 0) return Vector3.Zero;
        var s = t * points.Length;
        var leg = (int)s;
        var from = leg == 0 ? Vector3.Zero : points[leg - 1];
        return Vector3Math.Lerp(from, points[leg], s - leg);
    }
}
