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
    public static Outline? Governing(Transform t)
    {
        for (Transform? at = t; at is not null; at = at.Parent)
        {
            var o = at.GameObject.GetComponent<Outline>();
            if (o is not null) return o.IsActiveAndEnabled ? o : null;
        }
        return null;
    }
}
