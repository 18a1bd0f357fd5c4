using System.Collections;
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Animation;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;
using P = Plinthwick.Game.Customers.PersonParams;

namespace Plinthwick.Game;

/// <summary>
/// The store cashier: solid at its post behind the counter while it works, see-through beside the desk while it is
/// off. It slides between the two (it never walks the navigation area) and carries a hire label while off.
/// </summary>
public sealed class CashierHandler : Behaviour
{
    /// <summary>The slide gains this much of the way per 60 Hz frame for every second it has run.</summary>
    public const float SlideRate = 0.025f;

    public Animator? cashierAnim;
    public Material blackiTransparent = new(new Color(0.05f, 0.05f, 0.06f, 0.35f)) { Name = "blackiTransparent" };
    public Outline? outlinableRef;
    public GameObject? canvasCashier;
    public WorldText? timeTxt;
    public WorldText? cashierTxt;

    /// <summary>Where the working cashier stands and where the switched-off one waits, local to its parent.</summary>
    public Vector3 postPosition = StoreFrame.CashierPost, offPosition = StoreFrame.CashierIdle;

    private WorkerBody? body;
    private RoutineHandle? slide;

    public bool IsSliding { get; private set; }

    private Collider? BodyCollider => GameObject.GetComponent<Collider>();

    protected override void Awake()
    {
        cashierAnim ??= GetComponent<Animator>();
        outlinableRef ??= GetComponent<Outline>();
        body = new WorkerBody(GameObject);
        if (UICanvas.Instance is { } hub)
        {
            hub.cashier = GameObject;
            hub.cashierHandler = this;
        }
    }

    protected override void Start()
    {
        // The restore at start switches it on again when its key says so.
        if (outlinableRef is not null) outlinableRef.Enabled = false;
        if (!UICanvas.Instance!.isAutoCashierON) oFFCasshier();
    }

    public void onCasshier()
    {
        if (cashierAnim is not null) cashierAnim.Enabled = true;
        canvasCashier?.SetActive(false);
        SetBody(false);
        cashierAnim?.SetBool(P.Walk, true);
        if (outlinableRef is not null) outlinableRef.Enabled = false;
        body?.Solid();
        MoveCasheir(GameObject, postPosition);
    }

    public void oFFCasshier()
    {
        // Not outlined while off: a see-through body shows its outline's shell through itself, a yellow blot for a
        // head. The crosshair still lights it when the player aims at it.
        if (outlinableRef is not null) outlinableRef.Enabled = false;
        canvasCashier?.SetActive(true);
        cashierTxt?.GameObject.SetActive(true);
        timeTxt?.GameObject.SetActive(false);
        body?.Ghost(blackiTransparent);
        MoveCasheir(GameObject, offPosition);
    }

    /// <summary>Slides <paramref name="obj"/> to a local position; a new slide replaces one still under way.</summary>
    public void MoveCasheir(GameObject obj, Vector3 target)
    {
        StopRoutine(slide);
        // Facing the way it goes: a slide reads as a walk only when the body turns with it.
        var flat = target - obj.Transform.LocalPosition;
        flat.Y = 0f;
        if (flat.LengthSquared() > 1e-6f)
            obj.Transform.LocalRotation = MathUtil.FromEuler(0f, MathF.Atan2(flat.X, flat.Z) * MathUtil.Rad2Deg, 0f);
        slide = StartRoutine(Slide(obj.Transform, target));
    }

    private IEnumerator Slide(Transform t, Vector3 target)
    {
        IsSliding = true;
        SetBody(false);
        cashierAnim?.SetBool(P.Walk, true);
        var elapsed = 0f;
        while (Vector3.DistanceSquared(t.LocalPosition, target) >= 1e-10f)
        {
            var dt = Time.DeltaTime;
            elapsed += dt;
            var left = Vector3.Distance(t.LocalPosition, target);
            var fraction = MathUtil.Clamp01(elapsed * SlideRate * (dt * 60f) / left);
            t.LocalPosition = Vector3.Lerp(t.LocalPosition, target, fraction);
            yield return null;
        }
        t.LocalPosition = target;
        // At either place the cashier faces the counter's length, looking towards the customers' side.
        t.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        cashierAnim?.SetBool(P.Walk, false);
        SetBody(true);
        IsSliding = false;
    }

    private void SetBody(bool on)
    {
        if (BodyCollider is { } c) c.Enabled = on;
    }
}
