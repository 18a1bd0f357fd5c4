using Plinthwick.Engine.UI;
using Plinthwick.Game.Services;

namespace Plinthwick.Game;

// The end-of-day panel: the cash and the spending, the double-the-cash video, and OK with what to do next.
public sealed partial class UICanvas
{
    public const string DoubleCashPlacement = "Double The Earned Cash";
    public const string LicenseNoticeName = "licenseAvailableNotice";
    public const string ServeInsideText = "Serve the Customer and then clean the Floor.";
    public const string GoInsideServeText = "Go inside the Shop and Serve the Customers.";
    public const string GoInsideCleanText = "Go inside the Shop and Clean the Floor";
    public const string LeaveCounterText = "Leave the Counter.";
    public const string CleanFloorOkText = "Clean the Floor.";

    public Panel? dayEndPanel;
    public Widget? dialogBox;
    public Button? btnDayEndPanel;
    public Button? btnDayEndWatchAd;
    public Label? earnedTxtVal;
    public Label? spentCashTxtVal;
    public Widget? warningNeedPlanksPanel;
    public DayEndFigures? dayEndFigures;
    public DayTakings? dayTakingsRef;

    /// <summary>The panel is up but still: its buttons wait for the entrance.</summary>
    internal void ShowDayEndPanelClosed()
    {
        if (dayEndPanel is null) return;
        dayEndPanel.SetActive(true);
        // The cursor comes free for the buttons; the player keeps walking or working the counter behind the panel.
        PlayerInputPolicy.Instance?.HoldCursorFree(dayEndPanel, true);
        if (btnDayEndPanel is not null) btnDayEndPanel.Interactable = false;
        if (btnDayEndWatchAd is not null) btnDayEndWatchAd.Interactable = false;
        if (dialogBox is not null)
        {
            dialogBox.Alpha = 0f;
            dialogBox.Scale = 0.7f;
        }
    }

    internal void PlayDayEndEntrance()
    {
        if (btnDayEndPanel is not null) btnDayEndPanel.Interactable = true;
        if (btnDayEndWatchAd is not null) btnDayEndWatchAd.Interactable = true;
        if (dialogBox is not { } box) return;
        Scene.Tweens.To(GameObject, () => box.Alpha, a => box.Alpha = a, 1f, 0.35f).SetIgnoreTimeScale();
        Scene.Tweens.To(GameObject, () => box.Scale, s => box.Scale = s, 1f, 0.35f).SetEase(Engine.Tweening.Ease.OutBack).SetIgnoreTimeScale();
    }

    /// <summary>What the end of the day puts away: the laptop's notices, the settings button and the door signs' taps.</summary>
    public void offUIWhenDayEnd()
    {
        HideWidget("storeBtn");
        HideWidget(LicenseNoticeName);
        HideWidget("settingsBtn");
        HideWidget("houseReadyMarker");
        SetDoorSignsTappable(false);
    }

    internal void ShowDayEndFigures()
    {
        if (earnedTxtVal is not null) earnedTxtVal.Text = GameFormat.Money(Prefs.GetFloat(StoredKeys.Cash, StoredKeys.DefaultCash));
        if (spentCashTxtVal is not null) spentCashTxtVal.Text = GameFormat.Money(Prefs.GetFloat(StoredKeys.Spent));
        ShowDayFigures();
    }

    private void ShowDayFigures()
    {
        if (dayTakingsRef is not null) dayEndFigures?.Show(dayTakingsRef);
    }

    /// <summary>Every sale, by the player or the hired cashier, goes into the day's own figures.</summary>
    internal void RecordSale(float bill)
    {
        if (dayTakingsRef is null) return;
        dayTakingsRef.Sale(bill, customerAtCash?.numPickItemsCount ?? 1);
        if (gameTimerRef is { timeUp: true }) ShowDayFigures();
    }

    /// <summary>A sale settled after closing time: the panel's cash follows it.</summary>
    internal void RefreshEarnedAfterSale()
    {
        if (earnedTxtVal is not null) earnedTxtVal.Text = GameFormat.Money(Prefs.GetFloat(StoredKeys.Cash, StoredKeys.DefaultCash));
    }

    public void watchAdToDoubleEarnedCash() => RewardedOffer.TryShow(DoubleCashPlacement, granted => { if (granted) doubleEarnedCash(); });

    /// <summary>The video's reward: the cash in whole dollars once more, as a coin pile.</summary>
    public void doubleEarnedCash()
    {
        var c = (int)MathF.Truncate(Prefs.GetFloat(StoredKeys.Cash, StoredKeys.DefaultCash));
        addCash(c);
        if (earnedTxtVal is not null) earnedTxtVal.Text = GameFormat.Money(2 * c);
        if (btnDayEndWatchAd is not null) btnDayEndWatchAd.Interactable = false;
    }

    /// <summary>OK: the panel goes and the player is told what is left to do today.</summary>
    public void dayEndPanelOKBtn()
    {
        if (dayEndPanel is not null)
        {
            dayEndPanel.SetActive(false);
            PlayerInputPolicy.Instance?.HoldCursorFree(dayEndPanel, false);
        }
        btnClickSound();
        if (characterHandler is { characterInShop: > 0 })
        {
            showTxt(playerInShop ? ServeInsideText : GoInsideServeText);
            return;
        }
        PlayerHandler.Instance?.throwobject();
        if (!playerInShop) showTxt(GoInsideCleanText);
        else if (isUserCashierStand) showTxt(LeaveCounterText);
        else
        {
            ShowVacuumControls();
            showTxt(CleanFloorOkText);
        }
    }

    internal void HideWidget(string name) => Scene.Canvas.Find(name)?.SetActive(false);

    private void SetDoorSignsTappable(bool on)
    {
        foreach (var sign in doorSigns)
        {
            var collider = sign.Sign.GetComponent<Engine.Physics.Collider>();
            if (collider is not null) collider.Enabled = on;
        }
    }
}
