using System.Collections;
using Plinthwick.Engine;
using Plinthwick.Engine.Animation;
using Plinthwick.Engine.Navigation;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>
/// The visitor who walks up to the store and offers free boxes. He is tappable ("BussinessMan") only while he
/// waits at his stop, under a 60-second countdown; when it runs out, or the offer is settled, he walks back to
/// where he came from and is removed there.
/// </summary>
public sealed class InvestorBussinessMan : Behaviour
{
    public const string TappableTag = "BussinessMan";
    public const float WaitSeconds = 60f;

    public NavAgent? meshAgent;
    public Animator? animator;
    public bool spawnCust;
    public GameObject? timer;
    public WorldText? timerTxt;
    public float timeVal = WaitSeconds;
    public int seconds, minutes;
    public bool timeUp;
    public Transform? tagetPoint;
    public Transform? initialPoint;
    public bool offBussinessMan;

    /// <summary>Standing at his stop, waiting for the player.</summary>
    public bool IsWaiting { get; private set; }

    private int shownWholeSeconds = -1;

    protected override void Awake()
    {
        meshAgent = GetComponent<NavAgent>();
        animator = GetComponent<Animator>();
    }

    protected override void OnEnable()
    {
        GameObject.Tag = "Untagged";
        StartRoutine(bussinessManWalk());
    }

    /// <summary>Walks to the target; on arrival he waits with his countdown, or, leaving, is removed.</summary>
    public IEnumerator bussinessManWalk()
    {
        IsWaiting = false;
        var outline = GetComponent<Outline>();
        if (outline is not null) outline.Enabled = false;
        timer?.SetActive(false);
        SetWalking(true);
        if (meshAgent is not null && tagetPoint is not null)
        {
            meshAgent.SetDestination(tagetPoint.Position);
            yield return new WaitUntil(Arrived);
        }
        SetWalking(false);
        if (offBussinessMan)
        {
            Scene.Destroy(GameObject);
            yield break;
        }
        if (tagetPoint is not null) Transform.Rotation = tagetPoint.Rotation;
        timer?.SetActive(true);
        GameObject.Tag = TappableTag;
        IsWaiting = true;
    }

    private bool Arrived() => meshAgent is null || (!meshAgent.PathPending && meshAgent.RemainingDistance <= meshAgent.StoppingDistance);

    private void SetWalking(bool on) => animator?.SetBool("walk", on);

    protected override void Update()
    {
        if (!IsWaiting || timeUp) return;
        timeVal -= Time.DeltaTime;
        ShowTime();
        if (timeVal > 0f) return;
        timeUp = true;
        // An offer left open would outlive the visitor who made it.
        UICanvas.Instance?.getFreeBoxesRef?.CloseOffer();
        goBack();
    }

    private void ShowTime()
    {
        var whole = (int)MathF.Max(0f, MathF.Ceiling(timeVal));
        if (whole == shownWholeSeconds || timerTxt is null) return;
        shownWholeSeconds = whole;
        minutes = whole / 60;
        seconds = whole % 60;
        timerTxt.Text = string.Format(GameFormat.Culture, "{0:0}:{1:00}", minutes, seconds);
    }

    /// <summary>Sends him back to where he came from; he is removed when he gets there.</summary>
    public void goBack()
    {
        if (offBussinessMan) return;
        offBussinessMan = true;
        IsWaiting = false;
        GameObject.Tag = "Untagged";
        tagetPoint = initialPoint;
        StopAllRoutines();
        StartRoutine(bussinessManWalk());
    }
}
