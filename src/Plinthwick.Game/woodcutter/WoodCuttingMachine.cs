using System.Collections;
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.Tweening;

namespace Plinthwick.Game;

/// <summary>
/// The wood-cutting machine and the shop's front: the closed door tag with its rope, glass and boards, opened on
/// day 2; the two levers that move while it runs; and the colliders the hired cashier takes from the player.
/// </summary>
public sealed class WoodCuttingMachine : Behaviour
{
    public const string NotYetText = "You have to Spent 1 Day.";
    public const int OpeningDay = 2;

    public Transform? doorTagCloseOpen2;
    public Outline? doorTagCloseOpen2OutlineRef;
    public GameObject? stringObj, glassObj, crossObj1, crossObj2, frontGlassDoor;
    public float rotationDuration = 2f;
    public UICanvas? uiCanvasRef;
    public Outline? outlineRef;
    public Transform? handle1, handle2;
    public bool isMachineOn;
    public BillMachineHandler? machineHandlerRef;
    public int buyShopAmount;

    private readonly List<BoxCollider> colliders = new();
    private float doorTagYaw;

    // The yard is bought only as its tour's first step; a tour missed on its day comes back later, and the yard with it.
    private bool Buyable => uiCanvasRef?.queueManagerRef?.tutorialHandlerWoodCutterShopRef is { Running: true };

    protected override void Awake()
    {
        uiCanvasRef = UICanvas.Instance;
        if (uiCanvasRef is not null) uiCanvasRef.woodCuttingRef = this;
        outlineRef ??= GameObject.GetComponent<Outline>();
        if (outlineRef is not null) outlineRef.Enabled = false;
        if (doorTagCloseOpen2OutlineRef is not null) doorTagCloseOpen2OutlineRef.Enabled = false;
    }

    /// <summary>The crosshair rests on the closed door tag: unless its tour runs the player is told to wait.</summary>
    public void checkDayOrAmount()
    {
        if (!Buyable) uiCanvasRef?.showTxt(NotYetText);
    }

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
        uiCanvasRef?.queueManagerRef?.startWoodCuttingShop();
    }

    private IEnumerator OpenFront()
    {
        yield return openCloseDoorTag(270f);
        doorTagCloseOpen2?.GameObject.SetActive(false);
        stringObj?.SetActive(false);
        if (glassObj is { } glass)
            glass.Transform.DoScale(glass.Transform.LocalScale with { Y = 0f }, 2f)
                .SetDelay(0.8f).SetEase(Ease.InOutQuad).OnComplete(() => glass.SetActive(false));
        Shrink(crossObj1, Ease.InOutElastic);
        Shrink(crossObj2, Ease.InOutBounce);
        yield return new WaitSeconds(0.8f);
        frontGlassDoor?.SetActive(false);
    }

    private static void Shrink(GameObject? obj, Ease ease)
    {
        if (obj is null) return;
        obj.Transform.DoScale(Vector3.Zero, 2f).SetDelay(0.3f).SetEase(ease).OnComplete(() => obj.SetActive(false));
    }

    /// <summary>Turns the door tag about its vertical axis to <paramref name="angle"/> along the shorter arc.</summary>
    public IEnumerator openCloseDoorTag(float angle)
    {
        if (doorTagCloseOpen2 is not { } tag) yield break;
        // The tag hangs upright, so its turn is a yaw alone and is kept as a number rather than read back.
        var from = doorTagYaw;
        var delta = ((angle - from) % 360f + 540f) % 360f - 180f;
        for (var t = 0f; t < rotationDuration; t += Time.DeltaTime)
        {
            doorTagYaw = from + delta * MathF.Min(1f, t / rotationDuration);
            tag.LocalEulerAngles = new Vector3(0f, doorTagYaw, 0f);
            yield return null;
        }
        doorTagYaw = angle;
        tag.LocalEulerAngles = new Vector3(0f, angle, 0f);
    }

    /// <summary>The shop is open from the start of the day: the closed look goes at once.</summary>
    public void openShop()
    {
        doorTagCloseOpen2?.GameObject.SetActive(false);
        stringObj?.SetActive(false);
        glassObj?.SetActive(false);
        crossObj1?.SetActive(false);
        crossObj2?.SetActive(false);
        frontGlassDoor?.SetActive(false);
    }

    /// <summary>The day's end: the closed look comes back, the door tag shown but not tappable.</summary>
    public void OffShop()
    {
        if (doorTagCloseOpen2 is { } tag)
        {
            tag.GameObject.SetActive(true);
            if (tag.GameObject.GetComponent<BoxCollider>() is { } c) c.Enabled = false;
        }
        stringObj?.SetActive(true);
        glassObj?.SetActive(true);
        crossObj1?.SetActive(true);
        crossObj2?.SetActive(true);
        frontGlassDoor?.SetActive(true);
    }

    public void onMachine()
    {
        if (handle1 is not null) StartRoutine(RotateXAxis(handle1, 70f, rotationDuration));
        if (handle2 is not null) StartRoutine(RotateXAxis(handle2, -70f, rotationDuration));
    }

    public void offMachine()
    {
        if (handle1 is not null) StartRoutine(RotateXAxis(handle1, 0f, 2f));
        if (handle2 is not null) StartRoutine(RotateXAxis(handle2, -5f, 2f));
        AudioManager.Instance?.Stop("PlankOutSFx");
        AudioManager.Instance?.Stop("WoodCutterSFX");
    }

    public static IEnumerator RotateXAxis(Transform obj, float angle, float duration)
    {
        var start = obj.LocalEulerAngles;
        var delta = ((angle - start.X) % 360f + 540f) % 360f - 180f;
        for (var t = 0f; t < duration; t += obj.GameObject.Scene.Time.DeltaTime)
        {
            obj.LocalEulerAngles = obj.LocalEulerAngles with { X = start.X + delta * MathF.Min(1f, t / duration) };
            yield return null;
        }
        obj.LocalEulerAngles = obj.LocalEulerAngles with { X = angle };
    }

    /// <summary>Every box collider of the machine and of its bill machine, on or off.</summary>
    public void oNoFFAllColliders(bool onOff)
    {
        colliders.Clear();
        GameObject.GetComponentsInChildren(colliders, includeInactive: true);
        foreach (var c in colliders) c.Enabled = onOff;
        machineHandlerRef?.onOffCollider(onOff);
    }
}
