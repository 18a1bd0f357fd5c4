using Plinthwick.Engine.Rendering;

namespace Plinthwick.Engine.UI;

public enum TextAlign { Left, Center, Right }

public enum TextVAlign { Top, Middle, Bottom }

/// <summary>A text in a box. The renderer fits nothing: the box and font size are what the layout says.</summary>
public sealed class Label : Widget
{
    public Label() => Size = new(240f, 40f);

    public string Text { get; set; } = "";

    /// <summary>Font size in design pixels; the renderer multiplies it by the widget's screen scale.</summary>
    public float FontSize { get; set; } = UITheme.FontSize;

    public Color Color { get; set; } = UITheme.Text;
    public TextAlign Alignment { get; set; } = TextAlign.Left;
    public TextVAlign VerticalAlignment { get; set; } = TextVAlign.Middle;

    /// <summary>Drop shadow drawn under the text, for texts over the 3D view; null for none.</summary>
    public Color? Shadow { get; set; }

    /// <summary>Breaks lines at spaces to stay inside the box width.</summary>
    public bool Wrap { get; set; }
}
