/*
 * Adds the laptop's two offer buttons and pays their rewards through the hub. A click only asks
 * RewardedOffer to show a video; cash or energy is added in the callback, and only when that
 * reports the reward as granted.
 */
using System.Numerics;
using Plinthwick.Engine.UI;
using Plinthwick.Game.Services;

namespace Plinthwick.Game;

/// <summary>The laptop's two rewarded offers: cash that grows with the store level, and ten energy points.</summary>
public sealed class ShopPanel
{
    public const int CashPerLevel = 20;
    public const int CashCap = 360;
    public const int EnergyReward = 10;

    private readonly UICanvas hub;
    public readonly Button cashOfferBtn;
    public readonly Button energyOfferBtn;

    public ShopPanel(Widget parent, UICanvas hub)
    {
        this.hub = hub;
        cashOfferBtn = LaptopWidgets.Button(parent, "cashOfferBtn", "", new Vector2(640f, 12f), new Vector2(220f, 46f), watchAd100Cash, font: 17f);
        energyOfferBtn = LaptopWidgets.Button(parent, "energyOfferBtn", "Video: +" + GameFormat.Int(EnergyReward) + " Energy",
            new Vector2(870f, 12f), new Vector2(226f, 46f), watchAd10Energy, font: 17f);
        // The cash button was created with an empty text, so its label is filled here, once hub
        // and button are both assigned.
        Refresh();
    }

    private int Level => hub.Scene.Prefs.GetInt(StoredKeys.StoreLevel, 1);

    /// <summary>The label shows the level's amount uncapped, refreshed whenever the laptop opens.</summary>
    public void Refresh() => cashOfferBtn.Text = "Video: +$" + GameFormat.Int(Level * CashPerLevel);

    public void watchAd100Cash() => RewardedOffer.TryShow("add_cash_withlvl", granted => { if (granted) addCashWithLvl(); });

    /// <summary>
    /// The level is read again at payout. Level 5 pays 100; from level 18 on (18 × 20 = 360) the
    /// cap decides.
    /// </summary>
    public void addCashWithLvl() => hub.addCash(Math.Min(Level * CashPerLevel, CashCap));

    public void watchAd10Energy() => RewardedOffer.TryShow("add_energy", granted => { if (granted) addSpeed(); });

    public void addSpeed() => hub.addSpeed(EnergyReward);
}
