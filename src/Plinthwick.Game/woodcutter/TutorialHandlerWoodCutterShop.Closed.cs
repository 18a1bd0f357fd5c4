using Plinthwick.Engine;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

// While the tour runs the store's button, door signs and workers are out of reach. Their colliders are off, so
// the crosshair passes through them; a newcomer trying to open the store or hire a worker would meet silence, so
// the tour says why while the crosshair rests on one of them, then gives its own step back to the line.
public sealed partial class TutorialHandlerWoodCutterShop
{
    public const string StoreWaitsText = "The store opens after the timber yard's first customer: follow the arrow.";
    public const string HireWaitsText = "Workers can be hired after the timber yard's first customer: follow the arrow.";

    /// <summary>How far the crosshair reaches, as for everything the player can tap.</summary>
    private const float Reach = 10f;

    private readonly Collider?[] doorSigns = new Collider?[2];
    private readonly Collider?[] workers = new Collider?[2];

    /// <summary>The current step's instruction, given back to the line when a message about the closed store goes.</summary>
    private string? stepText;

    private bool sayingClosed;

    private void Say(string text)
    {
        stepText = text;
        uiCanvasRef?.showTxt(text);
    }

    private void StoreClosedToPlayer(bool closed)
    {
        var hub = uiCanvasRef;
        if (hub is null) return;
        if (hub.Scene.Canvas.Find<Button>("storeBtn") is { } store) store.Interactable = !closed;
        doorSigns[0] = hub.doorTagString?.GetComponent<BoxCollider>();
        doorSigns[1] = hub.doorTagString2?.GetComponent<BoxCollider>();
        workers[0] = hub.cashier?.GetComponent<CapsuleCollider>();
        workers[1] = hub.helperWorker?.GetComponent<CapsuleCollider>();
        foreach (var c in doorSigns) Switch(c, !closed);
        foreach (var c in workers) Switch(c, !closed);
    }

    private static void Switch(Collider? c, bool on)
    {
        if (c is not null) c.Enabled = on;
    }

    protected override void Update()
    {
        if (!Running)
        {
            sayingClosed = false;
            return;
        }
        if (uiCanvasRef is not { headBobRef: { Enabled: true } look } hub || hub.isUserCashierStand)
        {
            if (sayingClosed) GiveLineBack();
            return;
        }
        var eye = look.Camera.Position;
        var forward = look.Camera.Forward;
        // Only what the crosshair would reach first: a wall in between hides the sign behind it (the sign hangs on
        // the door, hence the few centimetres of slack).
        var reach = Scene.Physics.Raycast(eye, forward, Reach, look.layerMask, out var hit) ? hit.Distance + 0.1f : Reach;
        var text = Aimed(doorSigns, eye, forward, reach) ? StoreWaitsText : Aimed(workers, eye, forward, reach) ? HireWaitsText : null;
        if (text is not null)
        {
            hub.showAimTxt(text);
            sayingClosed = true;
        }
        else if (sayingClosed)
        {
            GiveLineBack();
        }
    }

    private static bool Aimed(Collider?[] guarded, System.Numerics.Vector3 eye, System.Numerics.Vector3 forward, float reach)
    {
        foreach (var c in guarded)
            if (c is { Enabled: false } && c.GameObject.ActiveInHierarchy && c.Bounds.IntersectRay(eye, forward, reach, out _)) return true;
        return false;
    }

    private void GiveLineBack()
    {
        sayingClosed = false;
        if (stepText is not null) uiCanvasRef?.showTxt(stepText);
    }
}
