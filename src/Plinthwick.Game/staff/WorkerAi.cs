using Plinthwick.Engine;
using Plinthwick.Engine.Animation;
using Plinthwick.Engine.Navigation;
using P = Plinthwick.Game.Customers.PersonParams;

namespace Plinthwick.Game;

/// <summary>
/// The helper worker's restocking: it finds a delivery box, carries it to a rack of its category with a free shelf,
/// puts the pieces on that shelf one by one and takes the empty box to the bin. One state step per frame; the waits
/// are plain countdowns, so the whole job can be read (and saved) from its fields at any moment.
/// </summary>
public sealed partial class WorkerAi : Behaviour
{
    public const float WalkSpeed = 3f;

    public readonly List<Transform> racksPoints = new();
    public NavAgent? agent;
    public Animator? animator;
    public Transform? holdingPosition;
    public Transform? standbyPosition;
    public Transform? rackPosition;
    public float pickUpDistance = 1f;
    public float pickUpTime = 4f;
    public float initialDelayMin = 0.5f, initialDelayMax = 2f;
    public Transform? trashPoint;
    public boxPickup? newBox, currentBox;
    public bool isHoldingBox;
    public WorkerState currentState;
    public UICanvas? uiCanvasRef;
    public RackHandler? rackHandlerRef;
    public int places, currentPlace;
    public readonly List<boxPickup> Boxes = new();

    /// <summary>The bin thrown boxes fly into.</summary>
    public GameObject? trash;

    /// <summary>What it has done since the scene began, for the soak bench and the log.</summary>
    public int boxesRestocked, piecesPlaced, boxesBinned, gaveUp;

    private int phase;
    private float wait;

    private UICanvas? Hub => uiCanvasRef ??= UICanvas.Instance;

    protected override void Awake()
    {
        agent ??= GetComponent<NavAgent>();
        animator ??= GetComponent<Animator>();
        if (UICanvas.Instance is { } hub)
        {
            uiCanvasRef = hub;
            hub.workerAiRef = this;
        }
    }

    protected override void OnEnable()
    {
        // Switching on starts the loop afresh from where the switch left it (Idle).
        phase = 0;
        wait = 0f;
        turning = false;
    }

    protected override void Update()
    {
        if (Scene.Prefs.GetInt(StoredKeys.ActivateAiHelper) != 1)
        {
            Enabled = false;
            return;
        }
        if (turning)
        {
            TurnStep(Time.DeltaTime);
            return;
        }
        if (wait > 0f)
        {
            wait -= Time.DeltaTime;
            if (wait > 0f) return;
        }
        Step();
    }

    private void Step()
    {
        switch (currentState)
        {
            case WorkerState.Idle: IdleStep(); break;
            case WorkerState.InitialDelay: InitialDelayStep(); break;
            case WorkerState.MovingToBox: MovingToBoxStep(); break;
            case WorkerState.PickingUpBox: PickingUpBoxStep(); break;
            case WorkerState.MovingToRack: MovingToRackStep(); break;
            case WorkerState.PlacingBox: PlacingBoxStep(); break;
            case WorkerState.MovingToTrash: MovingToTrashStep(); break;
            case WorkerState.ThrowInTrash: ThrowInTrashStep(); break;
            case WorkerState.Returning: ReturningStep(); break;
        }
    }

    private void Go(WorkerState next)
    {
        currentState = next;
        phase = 0;
        Label(next);
    }

    private void Wait(float seconds, int nextPhase)
    {
        wait = seconds;
        phase = nextPhase;
    }

    private void SetWalk(bool on) => animator?.SetBool(P.Walk, on);

    /// <summary>Removes every occurrence of the box from the boxes the worker may take.</summary>
    public void removeBox(boxPickup box)
    {
        for (var i = Boxes.Count - 1; i >= 0; i--)
            if (Boxes[i] == box) Boxes.RemoveAt(i);
        if (currentBox == box && !isHoldingBox) currentBox = null;
    }

    /// <summary>Every switch: a box being handled is let go where the worker stands, and the work starts over.</summary>
    public void dropCurrentBox()
    {
        if (currentBox is null) return;
        animator?.SetBool(P.PickUp, false);
        LetGo(currentBox);
        currentBox = null;
        Go(WorkerState.Idle);
        wait = 0f;
        turning = false;
        if (agent is not null)
        {
            agent.Speed = WalkSpeed;
            agent.IsStopped = false;
        }
    }
}
