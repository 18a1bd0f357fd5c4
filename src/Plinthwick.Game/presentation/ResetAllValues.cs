using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>
/// A tool for preparing the product data: recomputes the price defaults of every product in its list from their
/// costs. It is not part of play; nothing in the game's scene carries it.
/// </summary>
public sealed class ResetAllValues : Behaviour
{
    public List<Item> items = [];

    public void setAllValues()
    {
        foreach (var item in items) item.ResetValues();
    }
}
