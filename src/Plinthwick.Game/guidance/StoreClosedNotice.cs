using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Physics;

namespace Plinthwick.Game;

/// <summary>
/// While a side-shop tour keeps the store closed, its door signs and workers have their colliders off, so the
/// crosshair passes through them and a newcomer trying to open the store or hire a worker meets silence. This says
/// why while the crosshair rests on one of them, and gives the line back as it was when the crosshair moves on.
/// </summary>
public sealed class StoreClosedNotice : Behaviour
{
    /// <summary>How far the crosshair reaches, as for everything the player can tap.</summary>
    private const float Reach = 10f;

    public SideShopTourBehaviour? tour;
    public string storeText = "", hireText = "";

    private readonly Collider?[] doorSigns = new Collider?[2];
    private readonly Collider?[] workers = new Collider?[2];

    private bool saying;
    private string? lineBefore;

    protected override void Start()
    {
        var hub = UICanvas.Instance;
        doorSigns[0] = hub?.doorTagString?.GetComponent<BoxCollider>();
        doorSigns[1] = hub?.doorTagString2?.GetComponent<BoxCollider>();
        workers[0] = hub?.cashier?.GetComponent<CapsuleCollider>();
        workers[1] = hub?.helperWorker?.GetComponent<CapsuleCollider>();
    }

    protected override void Update()
    {
        var hub = UICanvas.Instance;
        if (hub is null || tour is not { Running: true })
        {
            saying = false;
            return;
        }
        var text = hub.headBobRef is { Enabled: true } look && !hub.isUserCashierStand ? Aimed(look) : null;
        if (text is null)
        {
            if (saying) GiveLineBack(hub);
            return;
        }
        // A step of the tour written meanwhile is what comes back afterwards.
        if (!saying) lineBefore = hub.instructionPanel.Active ? hub.instructionText.Text : null;
        else if (hub.instructionText.Text is { } now && now != storeText && now != hireText) lineBefore = now;
        saying = true;
        hub.showAimTxt(text);
    }

    private string? Aimed(HeadBob look)
    {
        var eye = look.Camera.Position;
        var forward = look.Camera.Forward;
        // Only what the crosshair would reach first: a wall in between hides a sign behind it (the signs hang on the
        // door, hence the few centimetres of slack).
        var reach = Scene.Physics.Raycast(eye, forward, Reach, look.layerMask, out var hit) ? hit.Distance + 0.1f : Reach;
        if (Hits(doorSigns, eye, forward, reach)) return storeText;
        return Hits(workers, eye, forward, reach) ? hireText : null;
    }

    private static bool Hits(Collider?[] guarded, Vector3 eye, Vector3 forward, float reach)
    {
        foreach (var c in guarded)
            if (c is { Enabled: false } && c.GameObject.ActiveInHierarchy && c.Bounds.IntersectRay(eye, forward, reach, out _)) return true;
        return false;
    }

    private void GiveLineBack(UICanvas hub)
    {
        saying = false;
        if (lineBefore is not null) hub.showTxt(lineBefore);
        lineBefore = null;
    }
}
