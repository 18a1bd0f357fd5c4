namespace Plinthwick.Engine.Rendering;

/// <summary>Highlight outline drawn around every mesh of the object and its children while enabled.</summary>
public sealed class Outline : Component
{
    public Outline() => Enabled = false;

    public Color OutlineColor { get; set; } = new(1f, 0.85f, 0.2f);
    public float Width { get; set; } = 0.04f;

    /// <summary>
    /// The outline a mesh on <paramref name="t"/> shows, or null. The nearest outline up the hierarchy decides:
    /// a highlighted shelf outlines its boards, but a piece or a price tag on it, having an outline of its own,
    /// lights only when that one is switched on.
    /// </summary>
    public static Outline? Governing(Transform t) => Nearest(t) is { IsActiveAndEnabled: true } o ? o : null;

    /// <summary>The nearest outline up the hierarchy, switched on or not: what decides for a mesh on <paramref name="t"/>.</summary>
    public static Outline? Nearest(Transform t)
    {
        for (Transform? at = t; at is not null; at = at.Parent)
        {
            var o = at.GameObject.GetComponent<Outline>();
            if (o is not null) return o;
        }
        return null;
    }

    private static int generation;

    /// <summary>
    /// Changes whenever an outline is added anywhere or leaves; with a transform's version it tells a cached
    /// <see cref="Nearest"/> answer still holds (a move in the hierarchy bumps the version).
    /// </summary>
    public static int Generation => Volatile.Read(ref generation);

    internal override void Attached() => Interlocked.Increment(ref generation);

    internal override void Detached() => Interlocked.Increment(ref generation);
}
