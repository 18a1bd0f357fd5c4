using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>The marker on every place of the counter line: only the pay point serves, and each place knows its card slot.</summary>
public sealed class CashCounterPoints : Behaviour
{
    public bool isCashPoint;
    public Transform? cardPlacementPos;
}
