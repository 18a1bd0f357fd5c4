using Plinthwick.Engine;
using Plinthwick.Engine.Tweening;

namespace Plinthwick.Game;

// Building: a plank per delivered piece flies into the next slot of the current wall; full walls move building on.
public sealed partial class House
{
    public const float PlankRise = 2.5f, PlankFlightSeconds = 0.1f;

    /// <summary>Planks added over the house's life in this run (the soak bench checks them against the units sold).</summary>
    public static long PlanksAddedThisRun;

    /// <summary>One plank brought by a customer. Ignored once the house is finished or its wall is already full.</summary>
    public void addPlank()
    {
        // A customer still unloading when its house was finished builds on the house that took the site, so
        // every piece sold still ends up in a house.
        if (houseData.isHouseCpmpleted && Handler?.onSite is { } next && next != this)
        {
            next.addPlank();
            return;
        }
        if (houseData.isHouseCpmpleted || currentWall is null) return;
        var wall = houseData.walls[currentWallIndex];
        if (wall.plankCounter >= wall.totalPlanks) return;
        var slot = currentWall.wallPlanks[wall.plankCounter];
        tempPlank = slot;
        FlyPlank(slot);
        wall.plankCounter++;
        PlanksAddedThisRun++;
        Save();
        if (wall.plankCounter < wall.totalPlanks) return;
        currentWall.windowsDoors.SetActive(true);
        currentWall.IsWallCompleted = true;
        currentWallIndex = FirstOpenWall();
        CheckWallsStatus();
        setCurrentWallPoint();
        CharacterHandler.Instance?.updateHouseStandingPoint();
    }

    private Tween? flight, turn;

    private void FlyPlank(GameObject slot)
    {
        // One flying plank per house: a plank still in the air lands at once when the next one sets off.
        turn?.Kill();
        flight?.Kill(complete: true);
        var t = tempPlankObj.Transform;
        initPos = (currentWall?.workerStandPoint.Transform.Position ?? Transform.Position) + new System.Numerics.Vector3(0f, PlankRise, 0f);
        finalPos = slot.Transform.Position;
        finalRot = slot.Transform.Rotation;
        t.Position = initPos;
        t.LocalScale = slot.Transform.LossyScale;
        tempPlankObj.SetActive(true);
        flight = t.DoMove(finalPos, PlankFlightSeconds).SetEase(Ease.InSine).OnComplete(() => PlankLanded(slot));
        turn = t.DoRotateQuaternion(finalRot, PlankFlightSeconds).SetEase(Ease.InSine);
    }

    private void PlankLanded(GameObject slot)
    {
        flight = turn = null;
        tempPlankObj.SetActive(false);
        slot.SetActive(true);
        remainingPlanks++;
        refreshText();
    }

    /// <summary>Where building stands: the first unfinished wall, or the finished house's sale set-up.</summary>
    public void CheckWallsStatus()
    {
        for (var i = 0; i < wallObjects.Length; i++)
        {
            if (wallObjects[i].IsWallCompleted) continue;
            currentWall = wallObjects[i];
            underConstructionHouseBoard.SetActive(true);
            homePriceTagRefParent.SetActive(false);
            signBoardObj.SetActive(false);
            return;
        }
        currentWall = null;
        foreach (var e in extras) e.SetActive(true);
        houseData.isHouseUnderconstruction = false;
        houseData.isHouseCpmpleted = true;
        houseData.isHouseReadyForSale = !houseData.isHouseSold;
        planksCounterPanle.SetActive(false);
        Save();
        signBoardObj.SetActive(true);
        if (signBoardCollider is not null) signBoardCollider.Enabled = true;
        var handler = Handler;
        if (houseData.isHouseSold)
        {
            ShowSold();
        }
        else
        {
            ShowForSale();
            handler?.ReadyForSaleNotice(true);
            setCurrentWallPoint();
            if (handler is not null && handler.onSite == this)
            {
                handler.setWorkerStandPoint();
                handler.changePosForCompletedHouse(this);
            }
            handler?.checkAllHouses();
            StartBuyers();
        }
        if (!houseData.isCelebrationDone && handler is not null)
        {
            Scene.Prefs.SetInt(StoredKeys.HouseSelTut, 3);
            UICanvas.Instance?.showNoticeTxt(CongratulationsText);
            houseData.isCelebrationDone = true;
            Save();
            handler.startCelebration(this);
        }
        underConstructionHouseBoard.SetActive(false);
    }

    internal void ShowSold()
    {
        selling.SetActive(false);
        sold.SetActive(true);
        arrow.SetActive(false);
        homePriceTagRefParent.SetActive(false);
        if (priceBoardCollider is not null) priceBoardCollider.Enabled = false;
    }

    internal void ShowForSale()
    {
        selling.SetActive(true);
        homePriceTagRefParent.SetActive(true);
        if (priceBoardCollider is not null) priceBoardCollider.Enabled = true;
        sold.SetActive(false);
        arrow.SetActive(true);
    }

    /// <summary>The stand point of the first unfinished wall becomes where the customers deliver.</summary>
    public void setCurrentWallPoint()
    {
        foreach (var w in wallObjects) w.workerStandPoint.SetActive(false);
        var open = FirstOpenWall();
        if (open >= wallObjects.Length) return;
        currentWall = wallObjects[open];
        currentWall.workerStandPoint.SetActive(true);
        houseData.isHouseUnderconstruction = true;
        if (priceBoardCollider is not null) priceBoardCollider.Enabled = false;
        if (signBoardCollider is not null) signBoardCollider.Enabled = false;
        CharacterHandler.Instance?.setWallPointforOneCustomer(currentWall.workerStandPoint.Transform);
    }

    /// <summary>Buyers start coming to a house that is ready for sale (see the buyer spawner).</summary>
    partial void StartBuyers();
}
