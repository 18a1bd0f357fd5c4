using Plinthwick.Engine;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// The main tutorial: sixteen steps from looking around to picking up the first delivered box. Other parts report
/// the player's actions through <see cref="At"/>, which only answers while the tutorial runs and the current step is
/// not past the one the action completes, so a late report never moves the tutorial back.
/// </summary>
public sealed partial class TutorialHandler : Behaviour
{
    public static TutorialHandler? Instance { get; private set; }

    public int taskCount;
    public int currentStep;
    public int temp;
    public int count = 2;
    public float inputThreshold = 0.8f;
    public float detectionTime = 5f;
    public float touchStartTime;
    public bool isTouching;
    public bool touchPadCheck, joystickCheck;

    public TutorialContent content = null!;
    public ArrowIndication? arrowIndicationRef;
    public UICanvas? uiCanvasRef;

    /// <summary>The tutorial when it runs and its step is at most <paramref name="uptoTask"/>; null otherwise.</summary>
    public static TutorialHandler? At(int uptoTask)
    {
        var t = Instance;
        if (t is null || !t.Enabled || t.Finished || t.taskCount > uptoTask) return null;
        return t;
    }

    public bool Finished => StoredKeys.TutorialFinished(Scene.Prefs);

    protected override void Awake()
    {
        if (!SingleInstance.Claim(this, Instance)) return;
        Instance = this;
        uiCanvasRef = UICanvas.Instance;
    }

    protected override void Start()
    {
        var hub = uiCanvasRef;
        if (hub is not null) hub.SaleSettled += OnSaleSettled;
        TutorialWidgets.AddHands(Scene.Canvas, content);
        if (Finished)
        {
            content.HideAll();
            Enabled = false;
            return;
        }
        // Every tutorial game starts at step 1, so no delivery of an earlier run can end this one.
        UICanvas.endstutorial = false;
        LoadProgress();
        taskCount = 0;
        firstRack = FindFirstRack();
        // The first rack carries its own two arrows, at the shelf to fill and at its price tag.
        if (firstRack?.arrowFour is { } four) content.markers[TutorialContent.FourthTask] = four;
        if (firstRack?.arrowSixth is { } six) content.markers[TutorialContent.SixthTask] = six;
        ResetScene();
        taskOnetouchPad();
    }

    protected override void OnDestroy()
    {
        if (uiCanvasRef is not null) uiCanvasRef.SaleSettled -= OnSaleSettled;
        if (Instance == this) Instance = null;
    }

    public void LoadProgress() => currentStep = Scene.Prefs.GetInt(StoredKeys.TutorialProgress);

    public void SaveProgress() => Scene.Prefs.SetInt(StoredKeys.TutorialProgress, currentStep);

    public void CompleteStep()
    {
        currentStep++;
        SaveProgress();
    }

    /// <summary>Reports step <paramref name="n"/> to analytics once per game, however often the tutorial restarts.</summary>
    public void logSteps(int n)
    {
        if (currentStep >= n) return;
        CompleteStep();
        MyAnalyticsManager.Instance?.LogEven_tutorial_step(currentStep);
    }

    public void showInstruction(string text)
    {
        content.instuctionPanel.SetActive(true);
        content.instructionTxt.Text = text;
    }

    public void offTutorialInstructionPanel() => content.instuctionPanel.SetActive(false);

    /// <summary>Every step starts like this: its number, the panel's little pulse, and its instruction.</summary>
    private void Begin(int step)
    {
        taskCount = step;
        content.Play();
    }

    /// <summary>Both instruction lines at once, the hub's and the tutorial's.</summary>
    private void Both(string text)
    {
        showInstruction(text);
        uiCanvasRef?.showTxt(text);
    }

    private Widget? Widget(string name) => Scene.Canvas.Find(name);
}
