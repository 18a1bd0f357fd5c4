using System.Numerics;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

// Whether the player is near enough to the workers to hire them: within 15 m of the cashier, with the main tutorial done.
public sealed partial class CharacterHandler
{
    public const float WorkerReach = 15f;

    private void WorkerPresence()
    {
        var hub = Hub;
        var cashier = hub?.cashier;
        var helper = hub?.helpeWrokerrHandler;
        var player = hub?.rigidbodyFirstPersonController;
        if (hub is null || cashier is null || player is null) return;
        var prefs = Scene.Prefs;
        var near = StoredKeys.TutorialFinished(prefs)
            && Vector3.DistanceSquared(player.Transform.Position, cashier.Transform.Position) < WorkerReach * WorkerReach;
        if (near)
        {
            cashier.SetActive(true);
            hub.helperWorker?.SetActive(true);
        }
        else if (cashier.GetComponent<Outline>() is { } outline)
        {
            outline.Enabled = false;
        }
        if (helper is not null) helper.tappable = near && !SideShopTourHidesHelper(hub);
    }

    // The side-shop tours of days 2 and 3 take the player past the helper; it must not catch their taps.
    private static bool SideShopTourHidesHelper(UICanvas hub) =>
        hub.queueManagerRef?.tutorialHandlerWoodCutterShopRef is { Running: true }
        || hub.customerQueueManagerRef?.tutorialHandlerPaintShopRef is { Running: true };
}
