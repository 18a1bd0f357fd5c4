using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game.Content;

/// <summary>A sign hanging on a door leaf, tagged "DoorTag". Turned to local yaw 90 it shows the open face into the store, at -90 the closed face.</summary>
public sealed class DoorSign
{
    public GameObject Sign { get; internal set; } = null!;
    public WorldText OpenFace { get; internal set; } = null!;
    public WorldText ClosedFace { get; internal set; } = null!;
}
