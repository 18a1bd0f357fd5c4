using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

// The hire panel of the workers (one panel, one shared on/off toggle) and the hired cashier's sale.
public sealed partial class GameTimer
{
    public const string StoreCashier = "CashCounterCashier", HelperWorker = "HelperWorker";
    public const string PaintCashier = "PaintCashier", WoodCutterCashier = "WoodCutterCashier";

    public Panel? aiCharacterOnBox;
    public Label? titleText;
    public Label? midText;
    public Toggle? activateDeactivate;
    public Label? activateDeactivateTxt;

    /// <summary>The same toggle's interactable switch.</summary>
    public Toggle? autocashieraToggle;

    /// <summary>The keyboard's way to the toggle ([Enter]).</summary>
    public Button? hireSwitchBtn;

    /// <summary>The side-shop cashiers' toggle handlers, added by those shops when they exist.</summary>
    public Action<bool>? activateDeactivatePaintCashier, activateDeactivateWoodCutterCashier;

    private Action<bool>? toggleHandler;
    private string openWorker = "";
    private bool restoringWorker;

    /// <summary>The hired cashier's sales since the scene began, and the whole dollars they brought in.</summary>
    public int cashierSales, cashierDollars;

    /// <summary>Opens the on/off panel of a worker ("CashCounterCashier", "HelperWorker", "PaintCashier", "WoodCutterCashier").</summary>
    public static void SetAiOnCharacterUIInBox(string worker) => UICanvas.Instance?.gameTimerRef?.OpenHirePanel(worker);

    public void OpenHirePanel(string worker)
    {
        var hub = UICanvas.Instance;
        if (aiCharacterOnBox is null || hub is null) return;
        var prefs = Scene.Prefs;
        (string title, string key, string on, string off, Action<bool>? handler) panel = worker switch
        {
            StoreCashier => ("Hire Cashier", StoredKeys.ActivateCasheir, UICanvas.DeactivateCashierText, UICanvas.ActivateCashierText, hub.onAutoCashier),
            HelperWorker => ("Helper Worker", StoredKeys.ActivateAiHelper, UICanvas.DeactivateWorkerText, UICanvas.ActivateWorkerText, hub.activateDeactivateAiWorker),
            PaintCashier => ("Hire Paint Cashier", StoredKeys.ActivatePaintCasheir, "Deactivate Paint Worker.", "Activate Paint Worker.", activateDeactivatePaintCashier),
            WoodCutterCashier => ("Hire WoodCutter Cashier", StoredKeys.ActivateWoodCutterCasheir, "Deactivate WoodCutter Worker.", "Activate Your Cashier.", activateDeactivateWoodCutterCashier),
            _ => ("", "", "", "", null),
        };
        if (panel.key.Length == 0)
        {
            Scene.Log.Warning($"hire panel: no worker called '{worker}'.");
            return;
        }
        var isOn = prefs.GetInt(panel.key) == 1;
        if (titleText is not null) titleText.Text = panel.title;
        if (midText is not null) midText.Text = isOn ? panel.on : panel.off;
        if (activateDeactivateTxt is not null) activateDeactivateTxt.Text = isOn ? UICanvas.DeactivateLabel : UICanvas.ActivateLabel;
        // The shared toggle shows the opened worker's own state, and answers only to that worker.
        toggleHandler = panel.handler;
        openWorker = worker;
        SetToggleWithoutNotify(isOn);
        activateDeactivate?.SetActive(true);
        if (autocashieraToggle is not null) autocashieraToggle.Interactable = panel.handler is not null;
        if (hireSwitchBtn is not null) hireSwitchBtn.Interactable = panel.handler is not null;
        aiCharacterOnBox.SetActive(true);
        hub.HoldForPanel(aiCharacterOnBox, true);
    }

    /// <summary>The toggle was switched by the player: the opened worker's handler runs.</summary>
    public void OnToggleChanged(bool on) => toggleHandler?.Invoke(on);

    /// <summary>The Enter key and the switch button do what a click on the toggle does.</summary>
    public void ClickToggle() => activateDeactivate?.Click();

    public void ShowHireState(string message, bool on)
    {
        if (midText is not null) midText.Text = message;
        if (activateDeactivateTxt is not null) activateDeactivateTxt.Text = on ? UICanvas.DeactivateLabel : UICanvas.ActivateLabel;
    }

    public void SetToggleWithoutNotify(bool on) => activateDeactivate?.SetIsOnWithoutNotify(on);

    /// <summary>
    /// A stored worker switched back on at start. The player may already have a hire panel open by then (the restore
    /// waits a moment): it stays open and shows its own worker's state, whichever worker came back.
    /// </summary>
    public void RestoreWorker(Action switchOn)
    {
        var shown = HirePanelOpen ? openWorker : "";
        restoringWorker = true;
        try { switchOn(); }
        finally { restoringWorker = false; }
        if (shown.Length > 0) OpenHirePanel(shown);
    }

    public void CloseHirePanel()
    {
        if (restoringWorker) return;
        if (aiCharacterOnBox is null || !aiCharacterOnBox.Active) return;
        aiCharacterOnBox.SetActive(false);
        UICanvas.Instance?.HoldForPanel(aiCharacterOnBox, false);
    }

    public bool HirePanelOpen => aiCharacterOnBox is { Active: true };

    /// <summary>The hired cashier settles the front customer: whole dollars only, no payment held out.</summary>
    public void servedCustomer()
    {
        var hub = UICanvas.Instance;
        var shop = hub?.shopHandlerRes;
        if (hub is null || shop is null) return;
        shop.collectPrice();
        hub.addPaymentInCash();
        cashierSales++;
        cashierDollars += (int)MathF.Truncate(hub.payment);
        shop.destroyDummiesItemOnCounter();
        hub.characterHandler?.RemoveCustomer();
        hub.increaseStoreLvlBar(UICanvas.SaleLevelProgress);
        hub.cashCounterRef?.ClearBill();
        shop.destroyItemsOnCounter();
        hub.CashierSaleDone();
    }
}
