using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game.Content;

/// <summary>A sign hanging on a door leaf, tagged "DoorTag". Turned to local yaw 90 it shows the open face into the store, at -90 the closed face.</summary>
public sealed class DoorSign
{
    public GameObject Sign { get; internal set; } = null!;
    public WorldText OpenFace { get; internal set; } = null!;
    public WorldText ClosedFace { get; internal set; } = null!;

    /// <summary>
    /// The face turned to the street says the same as the one turned in: a flip sign read from outside
    /// would otherwise tell passers-by the opposite of the truth.
    /// </summary>
    public void Show(bool open)
    {
        var (text, colour, size) = open ? (OpenText, OpenColour, OpenSize) : (ClosedText, ClosedColour, ClosedSize);
        OpenFace.Text = ClosedFace.Text = text;
        OpenFace.Color = ClosedFace.Color = colour;
        OpenFace.Size = ClosedFace.Size = size;
    }

    // The closed text is longer, so smaller, to stay on the board.
    internal const float OpenSize = 0.07f, ClosedSize = 0.06f;
    internal const string OpenText = "SHOP OPEN", ClosedText = "SHOP CLOSED!";
    internal static readonly Color OpenColour = Color.FromHex("6FE39A"), ClosedColour = Color.FromHex("FF8A7A");
}
