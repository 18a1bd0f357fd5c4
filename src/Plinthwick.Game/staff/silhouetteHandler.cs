using System.Collections;
using Plinthwick.Engine;
using Plinthwick.Engine.Animation;
using Plinthwick.Engine.Navigation;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;
using P = Plinthwick.Game.Customers.PersonParams;

namespace Plinthwick.Game;

/// <summary>
/// The helper worker's body: solid and walking to its standby point when switched on, see-through and standing aside
/// when off; its label and whether the player may tap it.
/// </summary>
public sealed class silhouetteHandler : Behaviour
{
    public const string HireLabel = "Helper Worker", StartingLabel = "Starting work";

    public NavAgent? agent;
    public Animator? helperAnim;
    public Material greyTransparent = new(new Color(0.55f, 0.57f, 0.6f, 0.35f)) { Name = "greyTransparent" };
    public Outline? OutlineRef;
    public WorkerAi? workerAiRef;
    public GameObject? canvasHelper;
    public WorldText? timeTxt;
    public WorldText? helperTxt;
    public Transform? initialPosition;
    public Transform? standByPostion;
    public bool isReachedAtInitialPoint = true;

    /// <summary>Set each frame by the presence rule: the player is near enough, and no side-shop tour hides the helper.</summary>
    public bool tappable;

    private WorkerBody? body;
    private RoutineHandle? walk;

    private Collider? BodyCollider => GameObject.GetComponent<Collider>();

    protected override void Awake()
    {
        agent ??= GetComponent<NavAgent>();
        helperAnim ??= GetComponent<Animator>();
        OutlineRef ??= GetComponent<Outline>();
        workerAiRef ??= GetComponent<WorkerAi>();
        body = new WorkerBody(GameObject);
        if (UICanvas.Instance is { } hub)
        {
            hub.helperWorker = GameObject;
            hub.helpeWrokerrHandler = this;
        }
    }

    // Standing aside waiting to be hired, the see-through helper holds still.
    private AnimationDisabler? Stillness => GameObject.GetComponent<AnimationDisabler>();

    protected override void Start()
    {
        if (UICanvas.Instance is not { ishelperWprkerON: false }) return;
        body?.Ghost(greyTransparent);
        Stillness?.DisableAnim();
    }

    protected override void Update()
    {
        if (BodyCollider is { } c) c.Enabled = tappable && isReachedAtInitialPoint;
    }

    public void valuchanged(Toggle toggle) => oNOffWorker(toggle.IsOn);

    public void oNOffWorker(bool on)
    {
        Stillness?.EnableAnim();
        isReachedAtInitialPoint = false;
        StopRoutine(walk);
        var target = on ? standByPostion : initialPosition;
        if (on)
        {
            body?.Solid();
            helperAnim?.SetBool(P.Walk, true);
            if (OutlineRef is not null) OutlineRef.Enabled = false;
            if (agent is not null)
            {
                agent.StoppingDistance = 0f;
                agent.Speed = WorkerAi.WalkSpeed;
            }
            if (workerAiRef is not null) workerAiRef.currentState = WorkerState.Idle;
        }
        else
        {
            if (workerAiRef is not null) workerAiRef.Enabled = false;
            body?.Ghost(greyTransparent);
            if (agent is not null) agent.StoppingDistance = 0f;
            helperAnim?.SetBool(P.Walk, true);
        }
        if (agent is not null && target is not null)
        {
            agent.IsStopped = false;
            agent.SetDestination(target.Position);
        }
        walk = StartRoutine(GoToPlace(on, target));
    }

    private IEnumerator GoToPlace(bool on, Transform? target)
    {
        helperAnim?.SetBool(P.Walk, true);
        var watch = new StuckWatch();
        watch.Reset();
        while (agent is not null && (agent.PathPending || agent.RemainingDistance > agent.StoppingDistance))
        {
            if (!agent.PathPending && watch.Stuck(agent.RemainingDistance, Time.DeltaTime) && target is not null)
            {
                // Its own place cannot be out of reach for long: it is set down there rather than left walking on the spot.
                Scene.Log.Warning($"helper worker: no way to {target.GameObject.Name} ({agent.RemainingDistance:0.0} m left); set down there.");
                agent.Warp(target.Position);
                break;
            }
            yield return null;
        }
        helperAnim?.SetBool(P.Walk, false);
        if (on && workerAiRef is not null) workerAiRef.Enabled = true;
        if (target is not null) yield return WorkerAi.TurnTo(Transform, target.Rotation, this);
        isReachedAtInitialPoint = true;
        if (target is not null) Transform.Rotation = target.Rotation;
        if (!on) Stillness?.DisableAnim();
    }

    /// <summary>The label group: the hire sign while off, what the helper is doing while on.</summary>
    public void ShowLabel(bool show) => canvasHelper?.SetActive(show);

    public void SetLabel(string text)
    {
        if (helperTxt is not null) helperTxt.Text = text;
        canvasHelper?.SetActive(text.Length > 0);
    }
}
