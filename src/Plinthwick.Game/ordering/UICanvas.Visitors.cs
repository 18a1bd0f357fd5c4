using Plinthwick.Engine;
using Plinthwick.Engine.UI;
using Plinthwick.Game.Content;
using Plinthwick.Game.Services;

namespace Plinthwick.Game;

// The two visitors: the businessman with his free boxes, and the money bag with its free cash.
public sealed partial class UICanvas
{
    public const int BagCashPerLevel = 40;
    public const int BagCashCap = 600;

    public InvestorBussinessMan? investorBussinessMan;
    public GetFreeBoxes? getFreeBoxesRef;
    public GameObject? tempMoneyBagObj;
    public Panel? freeCashPanel;
    public Label? givenCash;

    /// <summary>A businessman walks up from his start point; <paramref name="free"/> offers his boxes without a video.</summary>
    public void onInvestorBussinessMan(bool free)
    {
        var layout = StoreLayout.Of(Scene);
        if (layout is null) return;
        getFreeBoxesRef?.SetVariant(free);
        // One is tracked at a time: an earlier one still about goes home.
        investorBussinessMan?.goBack();
        investorBussinessMan = BusinessmanBuilder.Build(Scene, layout.BusinessmanStart.Transform, layout.BusinessmanStop.Transform);
    }

    /// <summary>The tap on the waiting businessman.</summary>
    public void openFreeBoxesPanel() => getFreeBoxesRef?.Show();

    /// <summary>One free box at the drop point, recorded like a delivered box; "cart" is not written for it.</summary>
    public void openFreeInventory(BoughtItemsAddedInList gift)
    {
        DeliverAtDropPoint(gift.itemPrefab);
        if (newDeliveryArrivedPanel is not null) newDeliveryRoutine = Flash(newDeliveryArrivedPanel, newDeliveryRoutine, 2.5f);
        AudioManager.Instance?.Play("newDeliveryArrivedSFX");
    }

    /// <summary>The visitor clock's call: a money bag at its point and a businessman (video variant).</summary>
    public void onMoneyBag()
    {
        moneyBagOn = true;
        var layout = StoreLayout.Of(Scene);
        if (layout is not null)
        {
            if (tempMoneyBagObj is not null && !tempMoneyBagObj.IsDestroyed) Scene.Destroy(tempMoneyBagObj);
            bagAmount = BagCash;
            tempMoneyBagObj = MoneyBagBuilder.Build(Scene, layout.MoneyBagPoint.Transform, "$" + GameFormat.Int(bagAmount));
        }
        onInvestorBussinessMan(false);
    }

    /// <summary>
    /// What the bag in the world gives: fixed when it comes, so its label, its panel and its reward agree even when
    /// sales raise the level while it waits.
    /// </summary>
    private int bagAmount;

    private int BagAmount => bagAmount > 0 ? bagAmount : BagCash;

    /// <summary>min(store level × 40, 600) dollars.</summary>
    public int BagCash => Math.Min(Prefs.GetInt(StoredKeys.StoreLevel, 1) * BagCashPerLevel, BagCashCap);

    /// <summary>The tap on the bag: its panel with the amount.</summary>
    public void setFreeCashValueFunc()
    {
        if (freeCashPanel is null || givenCash is null) return;
        givenCash.Text = "Watch Video to Get " + GameFormat.Int(BagAmount) + " Cash.";
        freeCashPanel.SetActive(true);
        HoldForPanel(freeCashPanel, true);
    }

    public void freeCashBag250() => RewardedOffer.TryShow("bag_pickUp", granted => { if (granted) addCash500(); });

    public void addCash500()
    {
        var amount = BagAmount;
        HideFreeCashPanel();
        RemoveMoneyBag();
        addCash(amount);
    }

    public void crossMoneyBag()
    {
        HideFreeCashPanel();
        RemoveMoneyBag();
    }

    private void HideFreeCashPanel()
    {
        if (freeCashPanel is null) return;
        freeCashPanel.SetActive(false);
        HoldForPanel(freeCashPanel, false);
    }

    private void RemoveMoneyBag()
    {
        if (tempMoneyBagObj is not null && !tempMoneyBagObj.IsDestroyed) Scene.Destroy(tempMoneyBagObj);
        tempMoneyBagObj = null;
        bagAmount = 0;
        moneyBagOn = false;
    }

    /// <summary>A visitor's pop-up holds the player still and the cursor free while it is open.</summary>
    public void HoldForPanel(Widget panel, bool open)
    {
        oNoFFPlayersLogic(open);
        PlayerInputPolicy.Instance?.HoldCursorFree(panel, open);
    }
}
