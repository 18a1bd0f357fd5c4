using Plinthwick.Engine;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

// What the steps switch in the store: tap targets, the pointer, walking, the first rack, and calls to other parts.
public sealed partial class TutorialHandler
{
    public RackMain? firstRack;

    private static readonly string[] GuardedTags = ["CashCounter", "Trash", "DoorTag", "Laptop"];
    private readonly Dictionary<GameObject, string> untagged = new();

    private StoreLayout? Layout => StoreLayout.Of(Scene);

    /// <summary>The starter rack as the racks restored it from their files: the first of the store's racks.</summary>
    private RackMain? FindFirstRack()
    {
        var racks = uiCanvasRef?.shopHandlerRes?.racks;
        if (racks is { Count: > 0 }) return racks[0];
        return Layout?.StarterRack.GetComponentInChildren<RackMain>();
    }

    /// <summary>The start-up state of a tutorial game: nothing tappable the first steps do not need, the first rack empty.</summary>
    private void ResetScene()
    {
        arrowIndicationRef?.arrowParticles.Pause();
        PointAt(null);
        foreach (var tag in GuardedTags) SetTapTarget(tag, false);
        Widget("storeBtn")?.SetActive(false);
        Widget("closeStorePanelBtn")?.SetActive(false);
        content.HideMarkersAndHands();
        content.offCrateApple?.SetActive(false);
        content.instuctionPanel.SetActive(false);
        content.dustbinTempCollider.SetActive(true);
        Widget("priceCloseBtn")?.SetActive(false);
        firstRack?.removeDataFromRack();
    }

    /// <summary>
    /// A tap target is switched off by taking its tag away, so the crosshair neither highlights nor taps it while its
    /// collider keeps blocking the player and the thrown boxes.
    /// </summary>
    public void SetTapTarget(string tag, bool on)
    {
        if (on)
        {
            foreach (var (obj, original) in untagged)
                if (original == tag && !obj.IsDestroyed) obj.Tag = original;
            var restored = new List<GameObject>();
            foreach (var (obj, original) in untagged) if (original == tag) restored.Add(obj);
            foreach (var obj in restored) untagged.Remove(obj);
        }
        else
        {
            var found = new List<GameObject>();
            Scene.FindWithTag(tag, found);
            foreach (var obj in found)
            {
                untagged[obj] = tag;
                obj.Tag = "Untagged";
            }
        }
        // The counter's collider was armed for the gate as it stood when the crosshair last came by; a changed gate
        // arms it again, or a counter given back (the last step) would stay dead until the next game.
        if (tag == "CashCounter" && uiCanvasRef is { isUserCashierStand: false } hub) hub.armCashCounter();
    }

    public bool IsTapTarget(string tag)
    {
        foreach (var original in untagged.Values) if (original == tag) return false;
        return true;
    }

    private void SetJoystick(bool on)
    {
        var body = uiCanvasRef?.rigidbodyFirstPersonController;
        if (body is not null) body.joystickOn = on;
    }

    private void PointAt(Transform? target)
    {
        var pointer = arrowIndicationRef;
        if (pointer is null) return;
        pointer.carrier ??= uiCanvasRef?.rigidbodyFirstPersonController?.Transform;
        pointer.PointAt(target);
    }

    private Transform? NewestBox()
    {
        var boxes = uiCanvasRef?.deliveredProducts;
        return boxes is { Count: > 0 } ? boxes[^1].Transform : Layout?.DropPoint.Transform;
    }

    private void EnsureAddHand()
    {
        if (content.hands.ContainsKey(TutorialContent.Hand1)) return;
        for (var id = 1; id <= 64; id++)
        {
            var name = ProductHandler.AddName(id);
            if (Scene.Canvas.Find(name) is null) continue;
            TutorialWidgets.AddHand(Scene.Canvas, content, TutorialContent.Hand1, name);
            return;
        }
    }

    private void OnSaleSettled(PaidWith paidWith)
    {
        if (!Finished) peroformCheckOuts(1);
    }

    private void SpawnTutorialCustomers() => uiCanvasRef?.characterHandler?.spawnCharactersInTutorial();

    /// <summary>While the tutorial runs, the counter takes taps only in the steps that serve customers.</summary>
    public static bool CounterTappable => Instance is { } t && !t.Finished && t.IsTapTarget("CashCounter");

    private static void BringBusinessmanWithFreeBoxes(UICanvas hub) => hub.onInvestorBussinessMan(true);

    private static void ShowWorkerStations(UICanvas hub) => hub.ShowWorkerStations();

    private void ToolsRackBoxFree() => uiCanvasRef?.OnToolsRackBoxFree();

    /// <summary>The step a number names, for parts that report progress by number.</summary>
    public void GoTo(int step)
    {
        switch (step)
        {
            case 12: taskTwelve(); break;
            case 13: taskThirteen(); break;
            case 14: taskFourteen(); break;
            case 15: taskFifteenteen(); break;
            default: Scene.Log.Warning($"tutorial: no numbered entry for step {step}."); break;
        }
    }
}
