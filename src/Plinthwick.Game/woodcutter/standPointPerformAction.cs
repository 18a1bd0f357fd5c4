using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>What a side-shop customer plays on the way to this point and on arrival, and what it does there.</summary>
public sealed class standPointPerformAction : Component
{
    public CustomerAnimState startAnimAction = CustomerAnimState.WalkWithLog;
    public CustomerAnimState stopAnimAction = CustomerAnimState.IdleWithLog;
    public bool placeLog;
    public bool pickPlank;
    public bool pickPaintBasket;
    public bool giveCash;
}
