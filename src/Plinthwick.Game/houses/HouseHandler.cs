using System.Collections;
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// The row of houses: restores each from its file at start, keeps exactly one unfinished house on the building
/// site, parks finished houses on the spot the next one left, and holds the celebration.
/// </summary>
public sealed partial class HouseHandler : Behaviour
{
    public List<House> houses = [];
    public Transform posForBuildHouse = null!;
    public Vector3 tempPos;
    public Image? imgFadeInFadeOut;
    public float duration = 1f;
    public string houseName = "";
    public GameObject? siteFence;

    /// <summary>The house on the building site now, or null once every house is finished.</summary>
    public House? onSite;

    public static HouseHandler? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start() => startHouseBuilding();

    public void startHouseBuilding()
    {
        for (var n = 0; n < houses.Count; n++) onHouse(n);
        // The row sold out on an earlier day: the new day finds empty plots (the last day ended with the sold row in view).
        if (checkAllHousesSold())
        {
            resetAllHouses();
            return;
        }
        offAllIndicators();
        ParkFinishedOffTheSite();
        setWorkerStandPoint();
        checkAllHouses();
    }

    /// <summary>
    /// A finished house stored on the building site (a file from an older or interrupted game) would share the site
    /// with the next house: it moves to a display spot no other house stands on.
    /// </summary>
    private void ParkFinishedOffTheSite()
    {
        foreach (var house in houses)
        {
            if (!house.houseData.isHouseCpmpleted || Vector3.Distance(house.Transform.LocalPosition, posForBuildHouse.LocalPosition) > 0.5f) continue;
            foreach (var spot in houses)
            {
                if (Taken(spot.homeSpot)) continue;
                Scene.Log.Warning($"{house.FileName} stood finished on the building site; it moves to a free spot.");
                house.Transform.LocalPosition = spot.homeSpot;
                house.SaveWithPlace();
                break;
            }
        }
    }

    private bool Taken(Vector3 spot)
    {
        foreach (var h in houses)
            if (Vector3.Distance(h.Transform.LocalPosition, spot) < 0.5f) return true;
        return false;
    }

    /// <summary>Loads one house from its file, or writes its file for the first time.</summary>
    public void onHouse(int n)
    {
        var house = houses[n];
        house.number = n;
        var data = Scene.Files.Read<HouseData>(house.FileName, member: "walls");
        if (data is null)
        {
            house.saveHouseInfo(n);
            return;
        }
        house.totalPlanks = 0;
        house.fileName = "House" + n;
        house.loadHouseData(data);
        if (data.isHouseReadyForSale && !data.isHouseSold) ReadyForSaleNotice(true);
    }

    /// <summary>Puts the first unfinished house on the site (fading the view in), or nothing when all are finished.</summary>
    public void setWorkerStandPoint()
    {
        House? next = null;
        foreach (var h in houses)
        {
            if (h.houseData.isHouseCpmpleted) continue;
            next = h;
            break;
        }
        onSite = next;
        siteFence?.SetActive(next is not null);
        // The last house has no next one to swap spots with: it parks on the first house's spot, the one left free
        // when building began (its own spot is taken by the house finished before it).
        if (next is null)
        {
            if (houses.Count > 0) tempPos = houses[0].homeSpot;
            return;
        }
        next.houseData.isHouseUnderconstruction = true;
        next.arrow.SetActive(false);
        next.underConstructionHouseBoard.SetActive(true);
        next.planksCounterPanle.SetActive(true);
        if (UICanvas.Instance is { } hub) hub.currentHouse = next;
        next.setCurrentWallPoint();
        tempPos = next.homeSpot;
        if (next.Transform.LocalPosition != posForBuildHouse.LocalPosition)
        {
            StartRoutine(FadeOutImage());
            next.Transform.LocalPosition = posForBuildHouse.LocalPosition;
            next.SaveWithPlace();
        }
    }

    /// <summary>A finished house takes the spot the next house left (its own, for the last house).</summary>
    public void changePosForCompletedHouse(House house)
    {
        house.Transform.LocalPosition = tempPos;
        house.number = GetDigits(house.GameObject.Name);
        house.SaveWithPlace();
    }

    public void changeHousePosition(House house) => changePosForCompletedHouse(house);

    public void checkAllHouses()
    {
        var last = houses.Count > 0 ? houses[^1].houseData : null;
        var done = last is not null && (last.isHouseReadyForSale || last.isHouseCpmpleted);
        if (UICanvas.Instance is { } hub) hub.allHousesCompleted = done;
    }

    /// <summary>Shows the ready-for-sale notice and the construction-site hint while some finished house is unsold.</summary>
    public void checkhouses()
    {
        var any = false;
        foreach (var h in houses) any |= h.houseData.isHouseReadyForSale && !h.houseData.isHouseSold;
        ReadyForSaleNotice(any);
    }

    internal void ReadyForSaleNotice(bool on)
    {
        if (UICanvas.Instance is { } hub) hub.ShowHouseReadyNotice(on);
    }

    public void offAllIndicators()
    {
        foreach (var h in houses)
        {
            var d = h.houseData;
            if (d.isHouseCpmpleted && d.isHouseSold)
            {
                h.signBoardObj.SetActive(true);
                h.ShowSold();
            }
            else if (d.isHouseCpmpleted && d.isHouseReadyForSale)
            {
                h.signBoardObj.SetActive(true);
                h.ShowForSale();
            }
            else
            {
                h.signBoardObj.SetActive(false);
                h.selling.SetActive(false);
                h.arrow.SetActive(false);
                h.homePriceTagRefParent.SetActive(false);
            }
            h.planksCounterPanle.SetActive(false);
            h.underConstructionHouseBoard.SetActive(false);
        }
    }

    /// <summary>The digits of a text as a number (0 when it has none).</summary>
    public static int GetDigits(string text)
    {
        var value = 0;
        var any = false;
        foreach (var c in text)
        {
            if (c < '0' || c > '9') continue;
            any = true;
            value = value * 10 + (c - '0');
        }
        return any ? value : 0;
    }

    public IEnumerator FadeOutImage()
    {
        if (imgFadeInFadeOut is null) yield break;
        imgFadeInFadeOut.SetActive(true);
        var elapsed = 0f;
        while (elapsed < duration)
        {
            imgFadeInFadeOut.Color = imgFadeInFadeOut.Color with { A = 1f - elapsed / duration };
            elapsed += Time.UnscaledDeltaTime;
            yield return null;
        }
        imgFadeInFadeOut.SetActive(false);
    }
}
