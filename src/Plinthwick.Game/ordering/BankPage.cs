using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// The laptop's bank tab: what the store holds and has spent, its energy points and level. The figures follow the
/// stored values while the tab is open (a video's coins count in), and are written only when one changes.
/// </summary>
public sealed class BankPage : Behaviour
{
    public const int TabIndex = 3;

    private Widget? tab;
    private Widget? offersHint;
    private Label cash = null!, spent = null!, energy = null!, level = null!;
    private long shownCash = long.MinValue, shownSpent = long.MinValue;
    private float shownEnergy = float.NaN;
    private int shownLevel = int.MinValue;

    protected override void Awake()
    {
        var panel = LaptopPanel.Of(Scene);
        if (panel is null) return;
        tab = panel.tabs[TabIndex];
        LaptopWidgets.Text(tab, "bankTitle", "Bank", new Vector2(8f, 0f), new Vector2(400f, 44f), 28f);
        cash = Row(tab, 0, "Cash", "bankCashTxt");
        spent = Row(tab, 1, "Spent on orders", "bankSpentTxt");
        energy = Row(tab, 2, "Energy points", "bankEnergyTxt");
        level = Row(tab, 3, "Store level", "bankLevelTxt");
        offersHint = LaptopWidgets.Muted(tab, "bankOffersHint", "More cash or energy: the video offers at the top.", new Vector2(8f, 372f), new Vector2(600f, 24f), 17f);
    }

    private static Label Row(Widget tab, int index, string caption, string name)
    {
        var row = tab.AddChild(new Panel { Name = name + "Row", Color = LaptopWidgets.RowBack, CornerRadius = 8f });
        row.Pin(Anchors.TopLeft, new Vector2(0f, 56f + index * 76f), new Vector2(520f, 64f));
        LaptopWidgets.Muted(row, name + "Caption", caption, new Vector2(18f, 0f), new Vector2(260f, 64f), 20f);
        return LaptopWidgets.Text(row, name, "", new Vector2(280f, 0f), new Vector2(222f, 64f), 26f, TextAlign.Right);
    }

    protected override void Update()
    {
        if (tab is null || !tab.ActiveInHierarchy) return;
        // The hint points at the video offers only while they can be watched.
        var videos = Services.RewardedOffer.AdsOn;
        if (offersHint is not null && offersHint.Active != videos) offersHint.SetActive(videos);
        var prefs = Scene.Prefs;
        var c = Cents.Stored(prefs, StoredKeys.Cash, StoredKeys.DefaultCash);
        if (c != shownCash) cash.Text = "$" + Cents.Text(shownCash = c);
        var s = Cents.Stored(prefs, StoredKeys.Spent, 0f);
        if (s != shownSpent) spent.Text = "$" + Cents.Text(shownSpent = s);
        var e = prefs.GetFloat(StoredKeys.Speed, StoredKeys.DefaultSpeed);
        if (e != shownEnergy) energy.Text = GameFormat.Number(shownEnergy = e);
        var l = prefs.GetInt(StoredKeys.StoreLevel, 1);
        if (l != shownLevel) level.Text = GameFormat.Int(shownLevel = l);
    }
}
