using System.Collections;
using Plinthwick.Engine;
using Plinthwick.Engine.UI;
using Plinthwick.Game.Services;

namespace Plinthwick.Game;

/// <summary>
/// The businessman's offer: three boxes of products the store has racks for, drawn from the free-box products,
/// arriving at the drop point one per second. Bought with a video ("free_boxes"), or free on his tutorial visit.
/// </summary>
public sealed class GetFreeBoxes : Behaviour
{
    public const string PanelName = "freeBoxesPanel";
    public const int Draws = 3;
    public const float ArrivalGap = 1f;

    /// <summary>Delivery time written on the records of free boxes (a box's own delivery time).</summary>
    public const int BoxDeliveryTime = 15;

    public readonly string[] categoryNameRacks =
        ["PLANK RACKS", "PLANK RACKW", "Metal MountedS", "Metal MountedW", "Industrial RackS", "Industrial RackW", "Tools RackS", "Tools RackW"];

    public IReadOnlyList<ProductHD?> productHDRef = [];
    public string categoryName = "";
    public readonly List<string> categoryNames = new();

    public Panel panel = null!;
    public Label text = null!;
    public Button videoBtn = null!;
    public Button freeBtn = null!;

    private UICanvas? Hub => UICanvas.Instance;

    public static RacksNameListSO racksNamesListSO => ProductHandler.racksNamesListSO;

    protected override void Awake()
    {
        productHDRef = ProductCatalogue.Of(Scene.App).Products;
        VisitorPanels.FreeBoxes(HudBuilder.Build(Scene.Canvas), this);
        if (Hub is not null) Hub.getFreeBoxesRef = this;
    }

    /// <summary>The video button on a paid visit, the free button on the tutorial's.</summary>
    public void SetVariant(bool free)
    {
        videoBtn.SetActive(!free);
        freeBtn.SetActive(free);
        text.Text = free ? VisitorPanels.FreeBoxesFreeText : VisitorPanels.FreeBoxesText;
    }

    public void Show()
    {
        panel.SetActive(true);
        Hub?.HoldForPanel(panel, true);
    }

    public void watchVideoToGetFreeBoxes() => RewardedOffer.TryShow("free_boxes", granted => { if (granted) checkWhichRackIsAvailable(); });

    public void testBtn() => checkWhichRackIsAvailable();

    public void closeFreeBoxesPanel()
    {
        Close();
        Hub?.investorBussinessMan?.goBack();
    }

    /// <summary>Closes the panel if it is open, leaving the businessman to go his own way.</summary>
    public void CloseOffer()
    {
        if (panel.Active) Close();
    }

    private void Close()
    {
        panel.SetActive(false);
        Hub?.HoldForPanel(panel, false);
    }

    /// <summary>True when some rack of the store is of one of the eight kinds; the kinds found are listed once each.</summary>
    public bool checkIsRackIsAvailable()
    {
        categoryNames.Clear();
        foreach (var rackName in racksNamesListSO.stringList)
        {
            var kind = RackNames.KindOf(rackName);
            foreach (var candidate in categoryNameRacks)
                if (kind == ShopHandler.SeparateAlphabets(candidate) && !categoryNames.Contains(candidate)) categoryNames.Add(candidate);
        }
        return categoryNames.Count > 0;
    }

    public void checkWhichRackIsAvailable()
    {
        var hub = Hub;
        if (hub is null) return;
        if (!checkIsRackIsAvailable())
        {
            hub.showNoticeTxt(ProductHandler.RackMissingMessage);
        }
        else
        {
            var gifts = new List<BoughtItemsAddedInList>(Draws);
            for (var i = 0; i < Draws; i++)
            {
                categoryName = categoryNames[Scene.Random.Range(0, categoryNames.Count)];
                var product = FirstProductFor(categoryName);
                if (product is not null) gifts.Add(new BoughtItemsAddedInList(product.productName, BoxDeliveryTime, StockTemplates.BoxTemplateOf(product)));
            }
            hub.StartRoutine(openFreeBoxes(hub, gifts));
        }
        hub.investorBussinessMan?.goBack();
        Close();
    }

    /// <summary>The first free-box product (the list's last entry aside) whose category the rack kind name contains.</summary>
    private ProductHD? FirstProductFor(string kind)
    {
        for (var i = 0; i < productHDRef.Count - 1; i++)
        {
            var p = productHDRef[i];
            if (p is not null && p.categoryName.Length > 0 && kind.Contains(p.categoryName, StringComparison.Ordinal)) return p;
        }
        return null;
    }

    /// <summary>One box a second, the last drawn first, each recorded like any delivered box.</summary>
    private static IEnumerator openFreeBoxes(UICanvas hub, List<BoughtItemsAddedInList> gifts)
    {
        for (var i = gifts.Count - 1; i >= 0; i--)
        {
            yield return new WaitSeconds(ArrivalGap);
            hub.openFreeInventory(gifts[i]);
        }
    }
}
