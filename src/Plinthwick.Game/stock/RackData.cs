namespace Plinthwick.Game;

/// <summary>The saved record of a rack: its pose and what each shelf holds. Shelf i is entry i of <see cref="shelves"/>.</summary>
public sealed class RackData
{
    public int rackID;
    public string rackName = "";
    public string fileName = "";
    public bool isRackSomeItems;
    public bool isRackFull;
    public JsonVector3 position;
    public JsonVector3 rotation;
    public Shelve[] shelves = [];
}

/// <summary>The saved record of one shelf.</summary>
public sealed class Shelve
{
    public int shelveID;
    public int itemID;
    public float itemPrice;
    public int howManyItemPlaced;
}
