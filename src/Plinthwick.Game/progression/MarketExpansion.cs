using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>One buyable store section as the content describes it.</summary>
public sealed class ExpansionData
{
    public string sectionName = "";
    public bool open;
    public int price;
    public int storeLvl;
    public string requiredSection = "";
}

/// <summary>The section definitions, in section order; section 0 is the starting store.</summary>
public sealed class MarketExpansionC
{
    public ExpansionData[] expansionDatas = [];

    /// <summary>The store's sections: the sales floor, then the two wings to the west, each behind its barrier.</summary>
    public static MarketExpansionC Create() => new()
    {
        expansionDatas =
        [
            new ExpansionData { sectionName = "Section0", open = true, price = 0, storeLvl = 1 },
            new ExpansionData { sectionName = "Section1", price = 300, storeLvl = 3, requiredSection = "Required Section: 0" },
            new ExpansionData { sectionName = "Section2", price = 800, storeLvl = 6, requiredSection = "Required Section: 1" },
        ],
    };
}

/// <summary>The world objects of one section: shown (<see cref="onObj"/>) and hidden (<see cref="offObj"/>) once it is open.</summary>
public sealed class MarketExpansion
{
    public string nameSection = "";
    public List<GameObject> onObj = new();
    public List<GameObject> offObj = new();
    public System.Numerics.Vector3 scaleObj, posObj;
}

/// <summary>The saved state of one section in "MarketExpansion.json".</summary>
public sealed class ExpansionDataSC
{
    public string sectionName = "";
    public bool open;
    public int price;
}

/// <summary>"MarketExpansion.json": one element per section, index = section number.</summary>
public sealed class ExpandedDataSC
{
    public List<ExpansionDataSC?> dataRef = new();
}
