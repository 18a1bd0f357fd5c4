using System.Numerics;

namespace Plinthwick.Engine.Tweening;

public enum PathType
{
    /// <summary>Straight legs between the points.</summary>
    Linear,

    /// <summary>A smooth curve through every point.</summary>
    CatmullRom,
}

/// <summary>
/// Moves through a list of world points from wherever the object is when it starts, at an even pace: each
/// leg takes time in proportion to its length. Relative points are offsets from that start.
/// </summary>
internal sealed class PathTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3[] waypoints;
    private readonly Vector3[] knots;
    private readonly float[] reach; // path length up to each knot
    private readonly PathType type;

    internal PathTween(TweenRunner runner, Transform transform, Vector3[] points, PathType type, float duration)
        : base(runner, transform.GameObject, duration)
    {
        this.transform = transform;
        this.type = type;
        waypoints = (Vector3[])points.Clone();
        knots = new Vector3[points.Length + 1];
        reach = new float[points.Length + 1];
    }

    private protected override void Begin()
    {
        var start = transform.Position;
        knots[0] = start;
        for (var i = 0; i < waypoints.Length; i++) knots[i + 1] = IsRelative ? start + waypoints[i] : waypoints[i];
        for (var i = 1; i < knots.Length; i++) reach[i] = reach[i - 1] + Vector3.Distance(knots[i - 1], knots[i]);
    }

    private protected override void Apply(int loop, float progress)
    {
        var t = Easing.Evaluate(Ease, progress);
        transform.Position = PointAt(t);
    }

    private Vector3 PointAt(float t)
    {
        var last = knots.Length - 1;
        if (t <= 0f || last == 0) return knots[0];
        if (t >= 1f || reach[last] <= 0f) return knots[last];
        var d = t * reach[last];
        var leg = 1;
        while (leg < last && reach[leg] < d) leg++;
        var span = reach[leg] - reach[leg - 1];
        var u = span > 0f ? (d - reach[leg - 1]) / span : 1f;
        if (type == PathType.Linear) return Vector3Math.Lerp(knots[leg - 1], knots[leg], u);
        // The curve's end tangents mirror the neighbouring leg, so it starts and stops along the path.
        var p0 = leg >= 2 ? knots[leg - 2] : 2f * knots[0] - knots[1];
        var p3 = leg + 1 <= last ? knots[leg + 1] : 2f * knots[last] - knots[last - 1];
        return CatmullRom(p0, knots[leg - 1], knots[leg], p3, u);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
