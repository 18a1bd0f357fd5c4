namespace Plinthwick.Game;

/// <summary>One wall's progress as stored: planks placed and plank slots.</summary>
public sealed class Walls
{
    public int plankCounter;
    public int totalPlanks;
}

/// <summary>Three numbers as stored ("x", "y", "z").</summary>
public sealed class StoredVector
{
    public float x;
    public float y;
    public float z;

    public System.Numerics.Vector3 ToVector() => new(x, y, z);

    public static StoredVector From(System.Numerics.Vector3 v) => new() { x = v.X, y = v.Y, z = v.Z };
}

/// <summary>A house's stored state, one file per house ("House" + its number + ".json").</summary>
public sealed class HouseData
{
    public bool isHouseUnderconstruction;
    public bool isHouseCpmpleted;
    public bool isHouseReadyForSale;
    public bool isHouseSold;
    public bool isCelebrationDone;
    public List<Walls> walls = [];
    public StoredVector position = new();
    public StoredVector rotation = new();

    /// <summary>The price the player set on the house's price tag; 0 until one is set (the tag shows the market price).</summary>
    public float tagPrice;

    /// <summary>The highest price set on the tag so far (setting it again up to there costs no energy).</summary>
    public float highestTagPrice;
}
