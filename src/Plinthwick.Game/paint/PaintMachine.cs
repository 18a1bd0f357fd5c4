using System.Collections;
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.Tweening;

namespace Plinthwick.Game;

/// <summary>
/// The paint machine and the shop's front: three glass walls with closed door tags, glass signs and boards, opened
/// on day 3; and the colliders the paint cashier takes from the player.
/// </summary>
public sealed class PaintMachine : Behaviour
{
    public const string NotYetText = "You have to Spent 2 Days.";
    public const int OpeningDay = 3;
    public const float TagTurnSeconds = 0.7f;
    public static readonly Vector3 GlassFlat = new(1.94f, 0f, 1.97004f);

    public Outline? outlineRef;
    public Outline? doorTagOutline1, doorTagOutline2, doorTagOutline3;
    public GameObject? glassObj1, glassObj2, glassObj3;
    public GameObject? crossObj1, crossObj2, crossObj3;
    public GameObject? glassWall1, glassWall2, glassWall3;
    public Transform? doorTagCloseOpen2;
    public UICanvas? uiCanvasRef;
    public BillMachineHandler? machineHandlerRef;
    public readonly List<BoxCollider> allCols = new();
    public CapsuleCollider? capsuleColliderRed;
    public int buyShopAmount;

    private readonly List<BoxCollider> tagColliders = new();
    private GameObject?[] closedLook = [];
    private Vector3[] closedScales = [];

    // The shop is bought only as its tour's first step; a tour missed on its day comes back later, and the shop with it.
    private bool Buyable => uiCanvasRef?.customerQueueManagerRef?.tutorialHandlerPaintShopRef is { Running: true };

    protected override void Awake()
    {
        uiCanvasRef = UICanvas.Instance;
        if (uiCanvasRef is not null) uiCanvasRef.paintMachineRef = this;
        outlineRef ??= GameObject.GetComponent<Outline>();
        foreach (var o in new[] { outlineRef, doorTagOutline1, doorTagOutline2, doorTagOutline3 })
            if (o is not null) o.Enabled = false;
    }

    protected override void Start()
    {
        // The opening flattens and shrinks the closed look; the day's end puts it back as it was built.
        closedLook = new[] { glassWall1, glassWall2, glassWall3, glassObj1, glassObj2, glassObj3, crossObj1, crossObj2, crossObj3 };
        closedScales = Array.ConvertAll(closedLook, o => o?.Transform.LocalScale ?? Vector3.One);
        GameObject.GetComponentsInChildren(allCols, includeInactive: true);
        capsuleColliderRed ??= GameObject.GetComponent<CapsuleCollider>();
    }

    /// <summary>The crosshair rests on a closed door tag: unless its tour runs the player is told to wait.</summary>
    public void checkDayOrAmount()
    {
        if (!Buyable) uiCanvasRef?.showTxt(NotYetText);
    }

    /// <summary>The door tag the player tapped, the one that turns away when the shop opens.</summary>
    public void setDoorTagObj(Transform doorTag) => doorTagCloseOpen2 = doorTag;

    /// <summary>The buy panel's confirm: while its tour runs, at no cost, the front opens and the shop starts.</summary>
    public void buy()
    {
        if (!Buyable)
        {
            uiCanvasRef?.showTxt(NotYetText);
            return;
        }
        uiCanvasRef?.setCashValue();
        StartRoutine(OpenFront());
        uiCanvasRef?.customerQueueManagerRef?.startPaintShop();
    }

    private IEnumerator OpenFront()
    {
        yield return openCloseDoorTag(270f);
        doorTagCloseOpen2?.GameObject.SetActive(false);
        Flatten(glassObj1, 0.8f, Ease.InOutQuad);
        Flatten(glassObj2, 0.9f, Ease.InOutQuad);
        Flatten(glassObj3, 1.1f, Ease.InOutElastic);
        Shrink(crossObj1, 0.3f);
        Shrink(crossObj2, 0.4f);
        Shrink(crossObj3, 0.5f);
        yield return new WaitSeconds(1.5f);
        glassWall1?.SetActive(false);
        glassWall2?.SetActive(false);
        glassWall3?.SetActive(false);
    }

    private static void Flatten(GameObject? glass, float delay, Ease ease)
    {
        if (glass is null) return;
        glass.Transform.DoScale(GlassFlat, TagTurnSeconds).SetDelay(delay).SetEase(ease).OnComplete(() => glass.SetActive(false));
    }

    private static void Shrink(GameObject? obj, float delay)
    {
        if (obj is null) return;
        obj.Transform.DoScale(Vector3.Zero, TagTurnSeconds).SetDelay(delay).SetEase(Ease.InOutBounce).OnComplete(() => obj.SetActive(false));
    }

    /// <summary>Turns the tapped door tag about its vertical axis to <paramref name="angle"/> along the shorter arc.</summary>
    public IEnumerator openCloseDoorTag(float angle)
    {
        if (doorTagCloseOpen2 is not { } tag) yield break;
        var from = tag.LocalEulerAngles.Y;
        var delta = ((angle - from) % 360f + 540f) % 360f - 180f;
        for (var t = 0f; t < TagTurnSeconds; t += Time.DeltaTime)
        {
            tag.LocalEulerAngles = new Vector3(0f, from + delta * MathF.Min(1f, t / TagTurnSeconds), 0f);
            yield return null;
        }
        tag.LocalEulerAngles = new Vector3(0f, angle, 0f);
    }

    /// <summary>The shop is open from the start of the day: the closed look goes at once.</summary>
    public void shopOpen()
    {
        foreach (var o in new[] { glassObj1, glassObj2, glassObj3, crossObj1, crossObj2, crossObj3, glassWall1, glassWall2, glassWall3 })
            o?.SetActive(false);
    }

    /// <summary>The day's end: the closed look comes back, its door tags shown but not tappable.</summary>
    public void offpaintShop()
    {
        for (var i = 0; i < closedLook.Length; i++)
        {
            if (closedLook[i] is not { } o) continue;
            Scene.Tweens.Kill(o);
            o.SetActive(true);
            o.Transform.LocalScale = closedScales[i];
        }
        foreach (var tag in new[] { doorTagOutline1, doorTagOutline2, doorTagOutline3 })
        {
            if (tag is null) continue;
            tag.GameObject.SetActive(true);
            tagColliders.Clear();
            tag.GameObject.GetComponentsInChildren(tagColliders, includeInactive: true);
            foreach (var c in tagColliders) c.Enabled = false;
        }
    }

    /// <summary>Every collider of the machine, its capsule and its bill machine's, on or off.</summary>
    public void oNoFFAllColliders(bool onOff)
    {
        foreach (var c in allCols) c.Enabled = onOff;
        if (capsuleColliderRed is not null) capsuleColliderRed.Enabled = onOff;
        machineHandlerRef?.onOffCollider(onOff);
    }
}
