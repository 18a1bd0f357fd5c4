using Plinthwick.Engine;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>What both side-shop tours do alike: the guide arrow, the store kept out of reach, a machine's colliders.</summary>
public static class SideShopTour
{
    /// <summary>
    /// At scene start: whether the tour runs (not yet done and its day has come). When it runs the store is closed to
    /// the player and <paramref name="helperAi"/> hidden; otherwise it is shown and nothing else happens.
    /// </summary>
    public static bool Begin(UICanvas? hub, Engine.Storage.Prefs prefs, string doneKey, GameObject? helperAi)
    {
        var runs = Due(prefs, doneKey);
        helperAi?.SetActive(!runs);
        if (runs) StoreClosedToPlayer(hub, true);
        return runs;
    }

    /// <summary>
    /// Whether the tour stored under <paramref name="doneKey"/> runs today. A day that ends before the tour's first
    /// payment must not lose the shop for good, so an unfinished tour comes back on every later day. The paint tour
    /// waits for the timber yard's: one day never holds both. Decided at the day's start; during the day the tour's
    /// own <see cref="SideShopTourBehaviour.Running"/> tells, as a tour finished at noon must not start the other.
    /// </summary>
    public static bool Due(Engine.Storage.Prefs prefs, string doneKey)
    {
        if (prefs.GetInt(doneKey) != 0) return false;
        var day = prefs.GetInt(StoredKeys.DayN, 1);
        return doneKey == StoredKeys.PaintShopTutorial
            ? day >= PaintMachine.OpeningDay && prefs.GetInt(StoredKeys.WoodCutterShopTutorial) != 0
            : day >= WoodCuttingMachine.OpeningDay;
    }

    /// <summary>
    /// The first payment: the tour is stored as done and the store and the player are free again. The last step's
    /// instruction goes with it; it would otherwise stand on the screen for the rest of the day.
    /// </summary>
    public static void Finish(UICanvas? hub, Engine.Storage.Prefs prefs, string doneKey, GameObject? helperAi, string lastInstruction)
    {
        hub?.oNoFFPlayersLogic(false);
        if (hub is not null && hub.instructionText.Text == lastInstruction) hub.instructionPanel.SetActive(false);
        prefs.SetInt(doneKey, 1);
        helperAi?.SetActive(true);
        StoreClosedToPlayer(hub, false);
    }

    public static void Hide(params GameObject?[] objects)
    {
        foreach (var o in objects) o?.SetActive(false);
    }

    public static void Hide(params Widget?[] widgets)
    {
        foreach (var w in widgets) w?.SetActive(false);
    }

    public static void SetGuideArrow(ArrowIndication? pointer, GameObject? arrowObject, ArrowParticles? arrows, Transform? target, bool onOff)
    {
        if (onOff)
        {
            // The trail leaves from the player: without it the pointer stays where it was built, out of sight.
            if (pointer is not null) pointer.carrier ??= UICanvas.Instance?.rigidbodyFirstPersonController?.Transform;
            if (pointer is not null) pointer.Enabled = true;
            arrowObject?.SetActive(true);
            pointer?.PointAt(target);
            arrows?.Play();
            return;
        }
        arrows?.Stop();
        pointer?.PointAt(null);
        if (pointer is not null) pointer.Enabled = false;
        arrowObject?.SetActive(false);
    }

    /// <summary>The store's button, door signs and workers, out of reach while a tour runs so it is the day's first business.</summary>
    public static void StoreClosedToPlayer(UICanvas? hub, bool closed)
    {
        if (hub is null) return;
        hub.storeClosedByTour = closed;
        if (hub.Scene.Canvas.Find<Button>("storeBtn") is { } store) store.Interactable = !closed;
        Switch(hub.doorTagString, !closed);
        Switch(hub.doorTagString2, !closed);
        if (hub.cashier?.GetComponent<CapsuleCollider>() is { } cashier) cashier.Enabled = !closed;
        if (hub.helperWorker?.GetComponent<CapsuleCollider>() is { } helper) helper.Enabled = !closed;
    }

    private static void Switch(GameObject? obj, bool on)
    {
        if (obj?.GetComponent<BoxCollider>() is { } c) c.Enabled = on;
    }

    /// <summary>Every collider of a machine and its parts, so it can or cannot be tapped.</summary>
    public static void MachineColliders(GameObject? machine, bool on, List<Collider> scratch)
    {
        if (machine is null) return;
        scratch.Clear();
        machine.GetComponentsInChildren(scratch, includeInactive: true);
        foreach (var c in scratch) c.Enabled = on;
    }
}
