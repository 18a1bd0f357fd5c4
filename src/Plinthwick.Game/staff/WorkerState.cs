namespace Plinthwick.Game;

/// <summary>What the helper worker is doing, in the order of one restock.</summary>
public enum WorkerState
{
    Idle,
    InitialDelay,
    MovingToBox,
    PickingUpBox,
    MovingToRack,
    PlacingBox,
    MovingToTrash,
    ThrowInTrash,
    Returning,
}
