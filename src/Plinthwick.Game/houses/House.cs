using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Cameras;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>
/// One house of the row: its walls fill plank by plank as customers deliver, its file keeps the progress, and once
/// every wall is full it is finished, celebrated once and offered for sale.
/// </summary>
public sealed partial class House : Behaviour
{
    public const string CongratulationsText = "\u201CCongratulations, you\u2019ve completed the house!\u201D";
    public const string ConstructionHintText = "Go to Construction Side.";

    public HouseData houseData = new();
    public WallObjects[] wallObjects = [];
    public WallObjects? currentWall;
    public int currentWallIndex;
    public int totalPlanks;
    public int remainingPlanks;
    public GameObject planksCounterPanle = null!;
    public WorldText planksCounting = null!;

    public GameObject constructionBorder = null!;
    public List<GameObject> extras = [];
    public GameObject underConstructionHouseBoard = null!;
    public GameObject signBoardObj = null!;
    public Outline? signBoard;
    public Collider? signBoardCollider;
    public Collider? priceBoardCollider;
    public GameObject homePriceTagRefParent = null!;
    public WorldText HomePriceTagRef = null!;
    public GameObject selling = null!;
    public GameObject sold = null!;
    public GameObject arrow = null!;
    public CelebrationParticles? celebrationsParticles;
    public OrbitCamera? celebrationCam;
    public VirtualCamera? houseSellingVirtualCam3;

    public GameObject tempPlankObj = null!;
    public GameObject? tempPlank;
    public Vector3 initPos, finalPos;
    public Quaternion finalRot;

    public HouseKind kind = new();
    public string spriteHome = "", houseName = "";
    public float itemCost, marketPrice, min, max;
    public int itemID, squareFt, bedrooms, kitchen;
    public int housePrice, lastSethousePrice;
    public float customerDemand;

    public string fileName = "";

    /// <summary>The house's own display spot in the row, where it stands until it is built.</summary>
    public Vector3 homeSpot;
    public int number;

    private HouseHandler? Handler => HouseHandler.Instance;

    public string FileName => "House" + number + ".json";

    public bool Finished => houseData.isHouseCpmpleted;

    /// <summary>Copies the sale data of the content into the house's own fields.</summary>
    public void SetKind(HouseKind k)
    {
        kind = k;
        spriteHome = k.spriteHome;
        houseName = k.houseName;
        itemCost = k.itemCost;
        marketPrice = k.marketPrice;
        min = k.min;
        max = k.max;
        itemID = k.itemID;
        squareFt = k.squareFt;
        bedrooms = k.bedrooms;
        kitchen = k.kitchen;
        housePrice = (int)k.marketPrice;
        lastSethousePrice = (int)k.marketPrice;
    }

    /// <summary>The first save: the walls' slot counts and the house's place from the content.</summary>
    public void saveHouseInfo(int n)
    {
        houseData.walls.Clear();
        totalPlanks = 0;
        foreach (var w in wallObjects)
        {
            houseData.walls.Add(new Walls { plankCounter = 0, totalPlanks = w.wallPlanks.Count });
            totalPlanks += w.wallPlanks.Count;
        }
        SavePlace();
        fileName = "House" + n;
        Save();
        refreshText();
    }

    private void SavePlace()
    {
        houseData.position = StoredVector.From(Transform.LocalPosition);
        houseData.rotation = StoredVector.From(Transform.LocalEulerAngles);
    }

    public void Save() => Scene.Files.Write(FileName, houseData);

    /// <summary>Writes the file again with the house's current place (after it was moved).</summary>
    public void SaveWithPlace()
    {
        SavePlace();
        Save();
    }

    /// <summary>Restores a house from its file; a file whose walls do not fit the content is mended wall by wall.</summary>
    public void loadHouseData(HouseData data)
    {
        houseData = data;
        planksCounterPanle.SetActive(false);
        Transform.LocalPosition = data.position.ToVector();
        Transform.LocalEulerAngles = data.rotation.ToVector();
        Mend(data);
        totalPlanks = 0;
        remainingPlanks = 0;
        for (var i = 0; i < wallObjects.Length; i++)
        {
            var w = wallObjects[i];
            var placed = data.walls[i].plankCounter;
            for (var s = 0; s < w.wallPlanks.Count; s++) w.wallPlanks[s].SetActive(s < placed);
            w.IsWallCompleted = placed == w.wallPlanks.Count;
            w.windowsDoors.SetActive(w.IsWallCompleted);
            totalPlanks += w.wallPlanks.Count;
            remainingPlanks += placed;
            w.workerStandPoint.SetActive(false);
        }
        ShowTagPrice();
        currentWallIndex = FirstOpenWall();
        CheckWallsStatus();
        refreshText();
    }

    private void Mend(HouseData data)
    {
        if (!float.IsFinite(data.tagPrice) || data.tagPrice < 0f || !float.IsFinite(data.highestTagPrice) || data.highestTagPrice < 0f)
        {
            Scene.Log.Warning($"{FileName} holds a tag price that is no price; the tag shows the market price.");
            data.tagPrice = data.highestTagPrice = 0f;
        }
        if (data.walls.Count != wallObjects.Length)
            Scene.Log.Warning($"{FileName} lists {data.walls.Count} walls, the house has {wallObjects.Length}; the missing ones start empty.");
        while (data.walls.Count < wallObjects.Length) data.walls.Add(new Walls());
        if (data.walls.Count > wallObjects.Length) data.walls.RemoveRange(wallObjects.Length, data.walls.Count - wallObjects.Length);
        for (var i = 0; i < wallObjects.Length; i++)
        {
            var slots = wallObjects[i].wallPlanks.Count;
            var w = data.walls[i];
            if (w.plankCounter < 0 || w.plankCounter > slots)
            {
                Scene.Log.Warning($"{FileName} wall {i} says {w.plankCounter} planks of {slots}; kept within the wall.");
                w.plankCounter = Math.Clamp(w.plankCounter, 0, slots);
            }
            w.totalPlanks = slots;
        }
    }

    public int FirstOpenWall()
    {
        for (var i = 0; i < wallObjects.Length; i++)
            if (!wallObjects[i].IsWallCompleted) return i;
        return wallObjects.Length;
    }

    /// <summary>The progress text: placed planks, "/", plank slots of the whole house.</summary>
    public void refreshText() => planksCounting.Text = remainingPlanks + "/" + totalPlanks;
}
