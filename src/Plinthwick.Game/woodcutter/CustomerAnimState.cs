namespace Plinthwick.Game;

/// <summary>The side-shop customer's animation states.</summary>
public enum CustomerAnimState
{
    WalkWithLog,
    WalkWithLog2,
    placeLog,
    IdleWithLog,
    IdleEmpty,
    WalkEmpty,
    pickPlank,
    IdleWithLog2,
}
