namespace Plinthwick.Engine.Rendering;

/// <summary>Text drawn in the world (price tags, count labels), facing along the object's -Z unless billboarded.</summary>
public sealed class WorldText : Component
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.Black;

    /// <summary>Height of a capital letter in metres.</summary>
    public float Size { get; set; } = 0.05f;

    public bool Billboard { get; set; }

    internal override void Attached() => Scene.Track(this);

    internal override void Detached() => Scene.Untrack(this);
}
