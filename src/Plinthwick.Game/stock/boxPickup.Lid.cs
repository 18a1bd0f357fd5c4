using System.Collections;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

// Opening and closing the lid, and the furniture box that turns into a rack when opened.
public sealed partial class boxPickup
{
    public const float UnpackDelaySeconds = 0.5f;

    public void openBox()
    {
        isClosedBox = false;
        ShowContents(true);
        Hub?.boxOpenCloseState(Name, false);
        lid?.SetOpen(true);
        var player = PlayerHandler.Instance;
        if (player is not null && player.isPicked && !TutorialFinished)
            TutorialHandler.At(4)?.taskFourth();
        if (!furnitureBox) return;
        StartRoutine(Unpack());
        var hub = Hub;
        hub?.throwBtn.SetActive(false);
        if (player is not null)
        {
            player.isPicked = false;
            player.boxIsOnPlayerhand = false;
        }
        if (hub?.mouseLook is not null) hub.mouseLook.MaximumX = 65f;
        hub?.headBobRef?.setPosAndScaleForSmallBox();
        hub?.headBobRef?.avoidWallCube?.SetActive(false);
    }

    public void close()
    {
        isClosedBox = true;
        Hub?.boxOpenCloseState(Name, true);
        lid?.SetOpen(false);
        StartRoutine(HideContentsOnceShut());
    }

    private IEnumerator HideContentsOnceShut()
    {
        yield return new WaitSeconds(BoxLid.TurnSeconds + BoxLid.StaggerSeconds);
        if (isClosedBox) ShowContents(false);
    }

    private readonly List<MeshRenderer> contentRenderers = new();

    /// <summary>A shut box does not draw what is inside it: nobody can see it, and it costs more than the box.</summary>
    private void ShowContents(bool shown)
    {
        foreach (var piece in childObjects)
        {
            if (piece.IsDestroyed || !piece.Transform.IsChildOf(Transform)) continue;
            contentRenderers.Clear();
            piece.GetComponentsInChildren(contentRenderers, includeInactive: true);
            foreach (var r in contentRenderers) r.Enabled = shown;
        }
    }

    /// <summary>Shows the lid as the record says, without animating (restored boxes).</summary>
    internal void ShowLid(bool closed)
    {
        isClosedBox = closed;
        lid?.SetOpen(!closed, animate: false);
        ShowContents(!closed);
    }

    private IEnumerator Unpack()
    {
        var hub = Hub;
        if (hub?.headBobRef is not null) hub.headBobRef.Enabled = false;
        yield return new WaitSeconds(UnpackDelaySeconds);
        if (hub is null) yield break;
        var (kind, variant) = ShopHandler.FurnitureRack(BoxCategory);
        // The record stays until the rack stands (or is discarded); a rack that must wait went back into a new box.
        if (hub.shopHandlerRes?.SpawnRack(kind, variant) is not null) hub.rackBoxNameTemp = Name;
        else hub.RemoveRecordsAndSave(this);
        hub.deliveredProducts.Remove(this);
        Scene.Destroy(GameObject);
    }
}
