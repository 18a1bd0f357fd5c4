using System.Collections;
using Plinthwick.Engine;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

// Stepping behind the checkout counter and back: the counter camera, the free cursor, the leave button.
public sealed partial class UICanvas
{
    public const string LeaveCheckoutButtonName = "leaveCheckoutBtn";
    public const string OrderMoreText = "Use your laptop to place an order for more products.";

    public Button? leaveCheckOutBtn;
    public GameObject? cashCounterObj;

    private Collider? CounterCollider => cashCounterObj?.GetComponent<Collider>();

    /// <summary>The player steps behind the counter (true): the view goes to the counter camera and the items can be tapped.</summary>
    public void setCashierPosition(bool onOff)
    {
        if (rigidbodyFirstPersonController is not null) rigidbodyFirstPersonController.Enabled = !onOff;
        if (headBobRef is not null) headBobRef.Enabled = !onOff;
        leaveCheckOutBtn?.SetActive(onOff && StoredKeys.TutorialFinished(Prefs));
        if (onOff) CounterTapped();
        shopHandlerRes?.itemHighLightOff(onOff);
        isPlayerStandOnCounter = onOff;
        isUserCashierStand = true;
        gameTimerRef?.CloseHirePanel();
        StartRoutine(virtualCamOnCashCounter(onOff));
    }

    // The tap itself: the counter stops reacting to the crosshair while the player works it.
    private void CounterTapped()
    {
        if (CounterCollider is { } collider) collider.Enabled = false;
        if (cashCounterObj?.GetComponent<Outline>() is { } outline) outline.Enabled = false;
    }

    public IEnumerator virtualCamOnCashCounter(bool onOff)
    {
        // The walking camera stays the base view; the counter camera outranks it while it is on, and the brain blends.
        if (playerVirtualCam1 is not null) playerVirtualCam1.Enabled = true;
        yield return new WaitRealSeconds(0.1f);
        if (headBobRef is not null)
        {
            headBobRef.Enabled = true;
            headBobRef.activeCashCounter = false;
        }
        if (counterVirtualCam2 is not null && onOff) counterVirtualCam2.Enabled = true;
    }

    /// <summary>The leave button: back to walking.</summary>
    public void leaveCheckOut()
    {
        if (!isUserCashierStand) return;
        leaveCheckOutBtn?.SetActive(false);
        shopHandlerRes?.itemHighLightOff(false);
        isPlayerStandOnCounter = false;
        if (counterVirtualCam2 is not null) counterVirtualCam2.Enabled = false;
        if (playerVirtualCam1 is not null) playerVirtualCam1.Enabled = true;
        if (headBobRef is not null) headBobRef.offVirtualCamRot = false;
        isUserCashierStand = false;
        AudioManager.Instance?.Play("closeBtnClick");
        if (!StoredKeys.TutorialFinished(Prefs)) showTxt(OrderMoreText);
        if (characterHandler is { characterInShop: 0 } && gameTimerRef is { timeUp: true })
        {
            ShowVacuumControls();
            showTxt("Clean the Floor");
        }
        StartRoutine(virtualCamOffCashCounter());
    }

    public IEnumerator virtualCamOffCashCounter()
    {
        yield return new WaitRealSeconds(0.5f);
        if (headBobRef is not null)
        {
            headBobRef.offVirtualCamRot = true;
            headBobRef.Enabled = true;
            headBobRef.activeCashCounter = false;
            headBobRef.rangRayCast = 10;
        }
        if (rigidbodyFirstPersonController is not null) rigidbodyFirstPersonController.Enabled = true;
        if (CounterCollider is { } collider) collider.Enabled = false;
    }

    /// <summary>The crosshair has moved on from the counter after a shift: the counter can be tapped again.</summary>
    public void armCashCounter()
    {
        if (CounterCollider is { } collider) collider.Enabled = !isAutoCashierON && (StoredKeys.TutorialFinished(Prefs) || TutorialHandler.CounterTappable);
    }

    /// <summary>A pad settled the sale: the front customer goes, and the player may leave the counter again.</summary>
    internal void SaleDoneAtCounter()
    {
        customerAtCash = null;
        if (isUserCashierStand && StoredKeys.TutorialFinished(Prefs)) leaveCheckOutBtn?.SetActive(true);
    }
}
