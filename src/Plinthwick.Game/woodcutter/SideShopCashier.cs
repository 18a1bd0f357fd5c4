using Plinthwick.Engine;
using Plinthwick.Engine.Animation;
using Plinthwick.Engine.Navigation;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.Rendering;
using P = Plinthwick.Game.Customers.PersonParams;

namespace Plinthwick.Game;

/// <summary>
/// A side shop's own worker: when on, it runs the shop's machine and takes the payments, walking between the two;
/// when off it waits see-through at its standby place with its label, for the player to switch it on.
/// </summary>
public abstract class SideShopCashier : Behaviour
{
    public Transform? standbyPos, machinePos, billMachinePos;
    public Animator? cashierAnim;
    public Material blackiTransparent = new(new Color(0.08f, 0.08f, 0.1f, 0.45f)) { Name = "blackiTransparent" };
    public Outline? outlinableRef;
    public GameObject? canvasCashier;
    public GameObject? cashierTxt;
    public NavAgent? agent;
    public bool standAtBillMachine;
    public UICanvas? uiCanvasRef;

    private WorkerBody? body;
    private Transform? walkTarget;

    /// <summary>It stands (or is on its way to stand) at its shop's machine.</summary>
    protected bool AtMachine { get; set; }

    /// <summary>The worker's switch on the hub is on.</summary>
    protected abstract bool IsOn { get; }

    /// <summary>Its shop's pay line is full.</summary>
    protected abstract bool PayLineFull { get; }

    /// <summary>The hub learns which worker this is.</summary>
    protected abstract void Register(UICanvas hub);

    /// <summary>It has arrived where it was walking while switched on.</summary>
    protected abstract void Arrived();

    protected override void Awake()
    {
        agent ??= GetComponent<NavAgent>();
        cashierAnim ??= GetComponent<Animator>();
        outlinableRef ??= GetComponent<Outline>();
        uiCanvasRef = UICanvas.Instance;
        if (uiCanvasRef is not null) Register(uiCanvasRef);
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
        if (PayLineFull) moveToBillMachine();
        else moveToWoodCuttingMachine();
    }

    public void oFFCasshier()
    {
        canvasCashier?.SetActive(true);
        cashierTxt?.SetActive(true);
        body?.Ghost(blackiTransparent);
        standAtBillMachine = AtMachine = false;
        cashierAnim?.SetBool(P.Walk, true);
        if (standbyPos is not null) MoveCashierTo(standbyPos);
    }

    public void moveToBillMachine()
    {
        cashierAnim?.SetBool(P.Walk, true);
        standAtBillMachine = true;
        AtMachine = false;
        if (billMachinePos is not null) MoveCashierTo(billMachinePos);
    }

    /// <summary>Back to its shop's machine (both shops' workers answer to this name).</summary>
    public void moveToWoodCuttingMachine()
    {
        standAtBillMachine = false;
        AtMachine = true;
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
        if (IsOn) Arrived();
    }
}
