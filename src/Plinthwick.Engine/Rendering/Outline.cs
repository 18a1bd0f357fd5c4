namespace Plinthwick.Engine.Rendering;

/// <summary>Highlight outline drawn around every mesh of the object and its children while enabled.</summary>
public sealed class Outline : Component
{
    public Outline() => Enabled = false;

    public Color OutlineColor { get; set; } = new(1f, 0.85f, 0.2f);
    public float Width { get; set; } = 0.04f;
}
