namespace Plinthwick.Game;

/// <summary>The names of the racks in the store, in the order they were added.</summary>
public sealed class RacksNameListSO
{
    public List<string> stringList = new();
}
