using Plinthwick.Engine.UI;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

// The store's sections: which are open (kept in "MarketExpansion.json"), their world objects, and the rows of the
// expansion list on the laptop's manage tab.
public sealed partial class ShopHandler
{
    public const string MarketExpansionFile = "MarketExpansion.json";

    public string pathMarketExpansion = "";
    public MarketExpansionC marketExpansionSCObj = MarketExpansionC.Create();
    public MarketExpansion[] marketExpansions = [];
    public ExpandedDataSC expansionDataSCVar = new();
    public readonly List<ProductMarketExpansion> productMarketExpansions = new();
    public Widget? contentPanel;

    /// <summary>The open sections in section order (the starting store first): their floors are the store's floor.</summary>
    public readonly List<StoreSection> openSections = new();

    /// <summary>Raised once for each section that opens during play, after its world objects are swapped.</summary>
    public event Action<StoreSection>? SectionOpened;

    private List<StoreSection> layoutSections = new();
    private bool announceOpenings;

    public int SectionCount => Math.Min(marketExpansionSCObj.expansionDatas.Length, marketExpansions.Length);

    public bool IsSectionOpen(int num) => num >= 0 && num < SectionCount && marketExpansionSCObj.expansionDatas[num].open;

    /// <summary>Creation: read or make the saved sections and show the open ones, before any rack is rebuilt.</summary>
    private void SetUpSections()
    {
        layoutSections = StoreLayout.Of(Scene)?.Sections ?? new List<StoreSection>();
        marketExpansions = new MarketExpansion[layoutSections.Count];
        for (var i = 0; i < layoutSections.Count; i++)
        {
            var s = layoutSections[i];
            marketExpansions[i] = new MarketExpansion { nameSection = s.Name, onObj = s.OnObjects, offObj = s.OffObjects };
        }
        if (marketExpansions.Length != marketExpansionSCObj.expansionDatas.Length)
            Scene.Log.Warning($"The store has {marketExpansions.Length} section areas for {marketExpansionSCObj.expansionDatas.Length} sections; only {SectionCount} can open.");
        pathMarketExpansion = Scene.Files.PathOf(MarketExpansionFile);
        if (!loadMarketExpansionData())
        {
            expansionDataSCVar = new ExpandedDataSC();
            foreach (var d in marketExpansionSCObj.expansionDatas)
                expansionDataSCVar.dataRef.Add(new ExpansionDataSC { sectionName = d.sectionName, open = d.open, price = d.price });
            savedMarketExpansioValue(0);
        }
        openMarketArea();
        announceOpenings = true;
    }

    /// <summary>Reads the saved sections onto the definitions; false when there is no usable file.</summary>
    public bool loadMarketExpansionData()
    {
        var saved = Scene.Files.Read<ExpandedDataSC>(MarketExpansionFile, member: "dataRef");
        if (saved?.dataRef is null) return false;
        expansionDataSCVar = saved;
        var defs = marketExpansionSCObj.expansionDatas;
        for (var i = 0; i < defs.Length && i < saved.dataRef.Count; i++)
        {
            if (saved.dataRef[i] is not { } d) continue;
            defs[i].open = d.open;
            if (d.price < 0)
            {
                Scene.Log.Warning($"'{MarketExpansionFile}': section {i} has price {d.price}; it keeps its price of {defs[i].price}.");
                d.price = defs[i].price;
            }
            defs[i].price = d.price;
        }
        return true;
    }

    /// <summary>Marks section <paramref name="num"/> open at price 0, writes the file and reads it back (the first start's section 0).</summary>
    public void savedMarketExpansioValue(int num)
    {
        if (num < 0 || num >= expansionDataSCVar.dataRef.Count || expansionDataSCVar.dataRef[num] is not { } d) return;
        d.open = true;
        d.price = 0;
        saveMarketExpansoionData();
        if (!loadMarketExpansionData()) marketExpansionSCObj.expansionDatas[num].open = true;
    }

    public void saveMarketExpansoionData() => Scene.Files.Write(MarketExpansionFile, expansionDataSCVar);

    /// <summary>Every open section shows its objects and hides its barrier; navigation follows the swapped objects.</summary>
    public void openMarketArea()
    {
        for (var i = 0; i < SectionCount; i++)
        {
            if (!marketExpansionSCObj.expansionDatas[i].open) continue;
            foreach (var o in marketExpansions[i].onObj) o.SetActive(true);
            foreach (var o in marketExpansions[i].offObj) o.SetActive(false);
            var section = layoutSections[i];
            if (openSections.Contains(section)) continue;
            var at = 0;
            while (at < openSections.Count && layoutSections.IndexOf(openSections[at]) < i) at++;
            openSections.Insert(at, section);
            if (announceOpenings) SectionOpened?.Invoke(section);
        }
    }

    /// <summary>Start: one row per buyable section on the manage tab's expansion list.</summary>
    private void BuildSectionRows()
    {
        contentPanel ??= Scene.Canvas.Find<ScrollList>(ManagePanelHandler.SectionListName)?.Content;
        if (contentPanel is null) return;
        for (var num = 1; num < SectionCount; num++)
        {
            var row = ProductMarketExpansion.Build(contentPanel, this, num);
            productMarketExpansions.Add(row);
            row.price!.Text = "$" + GameFormat.Int(SavedPrice(num));
            row.setValues(num);
            row.ShowOwned(IsSectionOpen(num));
        }
    }

    private int SavedPrice(int num) =>
        num < expansionDataSCVar.dataRef.Count && expansionDataSCVar.dataRef[num] is { } d ? d.price : marketExpansionSCObj.expansionDatas[num].price;

    /// <summary>Opens a bought section: saved, logged, shown, and every row's availability refreshed.</summary>
    internal void CompleteSectionPurchase(int num)
    {
        marketExpansionSCObj.expansionDatas[num].open = true;
        while (expansionDataSCVar.dataRef.Count <= num) expansionDataSCVar.dataRef.Add(null);
        var saved = expansionDataSCVar.dataRef[num] ??= new ExpansionDataSC { sectionName = marketExpansionSCObj.expansionDatas[num].sectionName };
        saved.open = true;
        MyAnalyticsManager.Instance?.LogEven_Store_expand(num);
        saveMarketExpansoionData();
        openMarketArea();
    }

    public void onNextUIGrowthSection()
    {
        foreach (var row in productMarketExpansions) row.onNextUI();
    }

    public void setLanguageMarketExpansion()
    {
        foreach (var row in productMarketExpansions) row.setValues(row.sectionID);
    }
}
