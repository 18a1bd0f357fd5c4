using System.Collections;
using Plinthwick.Engine;
using Plinthwick.Engine.Cameras;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

// What the two side shops' machine views, buy panels and cashier switches share on the hub.
public sealed partial class UICanvas
{
    /// <summary>A side-shop tour holds the store closed: the store's own calls to action would send the player away from it.</summary>
    public bool storeClosedByTour;

    /// <summary>Into or out of a machine's camera: the player's camera first, the machine's a tenth of a second later.</summary>
    private IEnumerator StationCamera(VirtualCamera? machine, bool onOff)
    {
        if (playerVirtualCam1 is not null) playerVirtualCam1.Enabled = true;
        yield return new WaitRealSeconds(0.1f);
        if (machine is not null) machine.Enabled = onOff;
    }

    /// <summary>Out of a machine's view: back on the player's camera, walking again half a second later.</summary>
    private void LeaveStation(VirtualCamera? machine)
    {
        if (machine is not null) machine.Enabled = false;
        if (playerVirtualCam1 is not null) playerVirtualCam1.Enabled = true;
        AudioManager.Instance?.Play("closeBtnClick");
        StartRoutine(BackToWalking());
    }

    private IEnumerator BackToWalking()
    {
        yield return new WaitRealSeconds(0.5f);
        if (headBobRef is not null)
        {
            headBobRef.offVirtualCamRot = true;
            headBobRef.Enabled = true;
            headBobRef.rangRayCast = 10;
        }
        if (rigidbodyFirstPersonController is not null) rigidbodyFirstPersonController.Enabled = true;
    }

    /// <summary>A shop's buy panel in or out, holding the player while it is up.</summary>
    private void ShowShopPanel(Panel? panel, bool show)
    {
        if (panel is null || panel.Active == show) return;
        panel.SetActive(show);
        HoldForPanel(panel, show);
    }

    /// <summary>A side-shop cashier on or off; the hire panel closes.</summary>
    private void SwitchShopCashier(SideShopCashier? worker, bool onOff)
    {
        if (onOff) worker?.onCasshier();
        else worker?.oFFCasshier();
        gameTimerRef?.CloseHirePanel();
    }
}
