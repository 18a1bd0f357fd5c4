namespace Plinthwick.Game;

// A sold house gives its plot back: the walls come down to the slab and the house waits on its own spot to be built again.
public sealed partial class House
{
    /// <summary>Back to an empty plot. The celebration flag stays, so a rebuilt house is not celebrated again.</summary>
    public void ResetForRebuild()
    {
        var d = houseData;
        d.isHouseUnderconstruction = d.isHouseCpmpleted = d.isHouseReadyForSale = d.isHouseSold = false;
        planksCounterPanle.SetActive(false);
        for (var i = 0; i < wallObjects.Length; i++)
        {
            var w = wallObjects[i];
            w.IsWallCompleted = false;
            foreach (var slot in w.wallPlanks) slot.SetActive(false);
            w.windowsDoors.SetActive(false);
            w.workerStandPoint.SetActive(false);
            if (i < d.walls.Count) d.walls[i].plankCounter = 0;
        }
        foreach (var e in extras) e.SetActive(false);
        underConstructionHouseBoard.SetActive(false);
        homePriceTagRefParent.SetActive(false);
        signBoardObj.SetActive(false);
        selling.SetActive(false);
        sold.SetActive(false);
        arrow.SetActive(false);
        d.tagPrice = 0f;
        ShowTagPrice();
        if (customerControllerRef is { } spawner)
        {
            if (spawner.customer is not null) spawner.gottoEndPoint(false);
            else spawner.spawnCust = false;
        }
        currentWall = null;
        currentWallIndex = 0;
        remainingPlanks = 0;
        // Each house goes back to its own spot, so the row fills again exactly as it did the first time.
        Transform.LocalPosition = homeSpot;
        SaveWithPlace();
        refreshText();
    }
}
