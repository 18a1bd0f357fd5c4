using System.Collections;
using Plinthwick.Engine;
using Plinthwick.Engine.Animation;
using Plinthwick.Engine.Navigation;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.Rendering;
using P = Plinthwick.Game.Customers.PersonParams;

namespace Plinthwick.Game;

/// <summary>
/// The wood-cutter shop's own worker: when on, it runs the machine and takes the payments, walking between the two;
/// when off it waits see-through in the workshop's corner with its label, for the player to switch it on.
/// </summary>
public sealed class WoodCutterShopCashierHandler : Behaviour
{
    public const string HireTag = "WoodCutterHireCashier";
    public const float StartAfterArrival = 2f;

    public Transform? standbyPos, machinePos, billMachinePos;
    public Animator? cashierAnim;
    public Material blackiTransparent = new(new Color(0.08f, 0.08f, 0.1f, 0.45f)) { Name = "blackiTransparent" };
    public Outline? outlinableRef;
    public GameObject? canvasCashier;
    public GameObject? cashierTxt;
    public NavAgent? agent;
    public bool standAtBillMachine, standAtWoodCuttingMachine;
    public UICanvas? uiCanvasRef;

    private WorkerBody? body;
    private Transform? walkTarget;

    private QueueManager? Shop => uiCanvasRef?.queueManagerRef;

    private bool IsOn => uiCanvasRef is { isWoodCutterCashierOn: true };

    protected override void Awake()
    {
        agent ??= GetComponent<NavAgent>();
        cashierAnim ??= GetComponent<Animator>();
        outlinableRef ??= GetComponent<Outline>();
        uiCanvasRef = UICanvas.Instance;
        if (uiCanvasRef is not null) uiCanvasRef.woodCutterCashierHandler = this;
        body = new WorkerBody(GameObject);
    }

    protected override void Start()
    {
        if (outlinableRef is not null) outlinableRef.Enabled = false;
        oFFCasshier();
    }

    public void onCasshier()
    {
        if (cashierAnim is not null) cashierAnim.Enabled = true;
        canvasCashier?.SetActive(false);
        if (GetComponent<Collider>() is { } c) c.Enabled = false;
        cashierAnim?.SetBool(P.Walk, true);
        if (outlinableRef is not null) outlinableRef.Enabled = false;
        body?.Solid();
        if (Shop is { isQueueFull: true }) moveToBillMachine();
        else moveToWoodCuttingMachine();
    }

    public void oFFCasshier()
    {
        canvasCashier?.SetActive(true);
        cashierTxt?.SetActive(true);
        body?.Ghost(blackiTransparent);
        standAtBillMachine = standAtWoodCuttingMachine = false;
        cashierAnim?.SetBool(P.Walk, true);
        if (standbyPos is not null) MoveCashierTo(standbyPos);
    }

    public void moveToBillMachine()
    {
        cashierAnim?.SetBool(P.Walk, true);
        standAtBillMachine = true;
        standAtWoodCuttingMachine = false;
        if (billMachinePos is not null) MoveCashierTo(billMachinePos);
    }

    public void moveToWoodCuttingMachine()
    {
        standAtBillMachine = false;
        standAtWoodCuttingMachine = true;
        cashierAnim?.SetBool(P.Walk, true);
        if (machinePos is not null) MoveCashierTo(machinePos);
    }

    public void MoveCashierTo(Transform target)
    {
        walkTarget = target;
        if (agent is null) return;
        agent.IsStopped = false;
        agent.SetDestination(target.Position);
    }

    protected override void Update()
    {
        if (walkTarget is null || agent is null || agent.PathPending || agent.RemainingDistance > agent.StoppingDistance) return;
        var target = walkTarget;
        walkTarget = null;
        agent.IsStopped = true;
        Transform.Rotation = target.Rotation;
        cashierAnim?.SetBool(P.Walk, false);
        if (GetComponent<Collider>() is { } c) c.Enabled = true;
        if (IsOn && Shop is { isQueueFull: false } shop) StartRoutine(StartLater(shop));
    }

    private IEnumerator StartLater(QueueManager shop)
    {
        yield return new WaitSeconds(StartAfterArrival);
        shop.startMachine();
    }
}
