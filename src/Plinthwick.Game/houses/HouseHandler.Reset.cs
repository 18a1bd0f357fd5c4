namespace Plinthwick.Game;

// Once every house of the row is sold, the row is built again from empty plots.
public sealed partial class HouseHandler
{
    /// <summary>True once every house is sold; a finished house still waiting for a buyer keeps the row standing.</summary>
    public bool checkAllHousesSold()
    {
        var sold = houses.Count > 0;
        foreach (var h in houses) sold &= h.houseData.isHouseSold;
        if (UICanvas.Instance is { } hub) hub.allHousesSold = sold;
        return sold;
    }

    public void resetAllHouses()
    {
        Scene.Log.Info("Every house is sold; the row is built again.");
        foreach (var h in houses) h.ResetForRebuild();
        if (UICanvas.Instance is { } hub) hub.allHousesSold = false;
        startHouseBuilding();
    }
}
