using System.Collections;
using Plinthwick.Engine;
using Plinthwick.Engine.Physics;

namespace Plinthwick.Game;

// The hub's side of the two hired workers: switching the cashier and the helper on and off, and the restore at start.
public sealed partial class UICanvas
{
    public const string ActivateCashierText = "Activate Your Cashier.", DeactivateCashierText = "Deactivate Your Cashier.";
    public const string ActivateWorkerText = "Activate Worker.", DeactivateWorkerText = "Deactivate Your Worker.";
    public const string ActivateLabel = "ACTIVATE", DeactivateLabel = "DEACTIVATE";
    public const float WorkerRestoreSeconds = 1.5f;

    public GameObject? cashier;
    public CashierHandler? cashierHandler;
    public GameObject? helperWorker;
    public silhouetteHandler? helpeWrokerrHandler;
    public WorkerAi? workerAiRef;

    /// <summary>Sits over the counter while the cashier works it, so the player's crosshair never reaches the counter.</summary>
    public GameObject? blockRaycastOnCashCounter;

    /// <summary>The cashier panel's toggle: the cashier takes the counter (true) or hands it back to the player.</summary>
    public void onAutoCashier(bool on)
    {
        isAutoCashierON = on;
        gameTimerRef?.ShowHireState(on ? DeactivateCashierText : ActivateCashierText, on);
        // The counter items stay untappable and unlit while the cashier scans them: the player is not the one behind it.
        blockRaycastOnCashCounter?.SetActive(on);
        if (on)
        {
            // One counter model serves both: with the cashier behind it, it stops reacting to the player.
            SetCounterTappable(false);
            cashier?.SetActive(true);
            cashierHandler?.onCasshier();
            Prefs.SetInt(StoredKeys.ActivateCasheir, 1);
        }
        else
        {
            Prefs.SetInt(StoredKeys.ActivateCasheir, 0);
            SetCounterTappable(true);
            if (cashier?.GetComponent<Collider>() is { } body) body.Enabled = false;
            cashierHandler?.oFFCasshier();
        }
        gameTimerRef?.CloseHirePanel();
    }

    private void SetCounterTappable(bool on)
    {
        if (CounterCollider is { } collider) collider.Enabled = on && StoredKeys.TutorialFinished(Prefs);
    }

    /// <summary>The helper panel's toggle: switches the helper and stores the choice.</summary>
    public void activateDeactivateAiWorker(bool on)
    {
        gameTimerRef?.ShowHireState(on ? DeactivateWorkerText : ActivateWorkerText, on);
        Prefs.SetInt(StoredKeys.ActivateAiHelper, on ? 1 : 0);
        onHelperWorker(on);
    }

    public void onHelperWorker(bool on)
    {
        ishelperWprkerON = on;
        if (on)
        {
            helpeWrokerrHandler?.oNOffWorker(true);
            workerAiRef?.dropCurrentBox();
        }
        else
        {
            if (helperWorker?.GetComponent<Collider>() is { } body) body.Enabled = false;
            workerAiRef?.dropCurrentBox();
            helpeWrokerrHandler?.oNOffWorker(false);
        }
        gameTimerRef?.CloseHirePanel();
        helpeWrokerrHandler?.SetLabel(on ? silhouetteHandler.StartingLabel : silhouetteHandler.HireLabel);
    }

    public void OnCashierWithWait()
    {
        onAutoCashier(true);
        gameTimerRef?.SetToggleWithoutNotify(true);
    }

    public void OnHelperWithWait()
    {
        onHelperWorker(true);
        gameTimerRef?.SetToggleWithoutNotify(true);
    }

    /// <summary>The end of the main tutorial brings both workers into the store.</summary>
    public void ShowWorkerStations()
    {
        cashier?.SetActive(true);
        helperWorker?.SetActive(true);
    }

    /// <summary>Creation: while the main tutorial runs both workers stay out of sight, unless one is already on.</summary>
    internal void HideWorkersAtCreation()
    {
        var tutorialDone = StoredKeys.TutorialFinished(Prefs);
        var helperOn = Prefs.GetInt(StoredKeys.ActivateAiHelper) == 1;
        var cashierOn = Prefs.GetInt(StoredKeys.ActivateCasheir) == 1;
        cashier?.SetActive(tutorialDone || cashierOn);
        helperWorker?.SetActive(tutorialDone || helperOn);
        if (helperOn) helpeWrokerrHandler?.ShowLabel(false);
    }

    private IEnumerator WorkersAfterStart()
    {
        yield return new WaitSeconds(WorkerRestoreSeconds);
        if (Prefs.GetInt(StoredKeys.ActivateCasheir) == 1) RestoreWorker(OnCashierWithWait);
        if (Prefs.GetInt(StoredKeys.ActivateAiHelper) == 1) RestoreWorker(OnHelperWithWait);
    }

    internal void RestoreWorker(Action switchOn)
    {
        if (gameTimerRef is { } timer) timer.RestoreWorker(switchOn);
        else switchOn();
    }

    /// <summary>The hired cashier has settled the front customer: nobody is being served at the counter now.</summary>
    internal void CashierSaleDone() => customerAtCash = null;
}
