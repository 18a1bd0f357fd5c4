namespace Plinthwick.Game;

// What lifting a rack needs of it; carrying and setting it down belong to the rack placement.
public sealed partial class RackMain
{
    /// <summary>True: the rack's collisions on and its placement probe hidden; false the other way round (a carried rack).</summary>
    public void offALLCollider(bool onOff)
    {
        foreach (var c in arrCol)
            if (c.GameObject != placementCollider) c.Enabled = onOff;
        placementCollider?.SetActive(!onOff);
    }

    public void turnColorGreen() => Hub?.Pending($"rack '{Name}' turnColorGreen (rack placement)");
}
