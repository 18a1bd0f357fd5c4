using Plinthwick.Engine;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// The day clock: ten minutes of trading counted down on screen, then the day end. It also runs the visitor clock
/// and, as the day runs, the empty-shelves warning. Other parts read <see cref="timeUp"/>.
/// </summary>
public sealed partial class GameTimer : Behaviour
{
    public const float DayLength = 600f;

    /// <summary>Seconds left in the day.</summary>
    public float timestart = DayLength;
    public Label? timeText;
    public int minutes, seconds;

    /// <summary>The day is over: price tags, the laptop, boxes and customers no longer react.</summary>
    public bool timeUp;
    public UICanvas? uICanvasRef;

    private int shownSeconds = -1;

    protected override void Awake()
    {
        uICanvasRef = UICanvas.Instance;
        if (uICanvasRef is null) return;
        uICanvasRef.gameTimerRef = this;
        uICanvasRef.dayTakingsRef = new DayTakings(Scene.Files, Scene.Prefs);
        DayWidgets.Build(Scene.Canvas, uICanvasRef);
        timeText = Scene.Canvas.Find<Label>(DayWidgets.ClockName);
        ShowClock();
    }

    protected override void Update()
    {
        EmptyShelvesWarning();
        if (timestart > 0f && !timeUp)
        {
            timestart -= Time.DeltaTime;
            ShowClock();
        }
        if (timestart < 0f && !timeUp) DayEnd();
        VisitorClock(Time.DeltaTime);
    }

    private void EmptyShelvesWarning()
    {
        var hub = uICanvasRef;
        var panel = hub?.warningNeedPlanksPanel;
        if (hub is null || panel is null) return;
        var show = hub.startPlankWarning && !hub.hasInventory && !timeUp && !hub.storeClosedByTour;
        if (panel.Active != show) panel.SetActive(show);
    }

    /// <summary>
    /// The clock rounds the seconds left up, so a fresh day reads 10:00 and the clock reads 0:00 only as the day ends.
    /// Text is only touched when the shown second changes, from strings made once.
    /// </summary>
    private void ShowClock()
    {
        var whole = Math.Clamp((int)MathF.Ceiling(timestart), 0, (int)DayLength);
        if (whole == shownSeconds || timeText is null) return;
        shownSeconds = whole;
        minutes = whole / 60;
        seconds = whole % 60;
        timeText.Text = ClockTexts.Of(whole);
    }
}

/// <summary>"m:ss" for every second of a day, made once so the running clock allocates nothing.</summary>
internal static class ClockTexts
{
    private static readonly string[] Texts = Make();

    public static string Of(int wholeSeconds) => Texts[Math.Clamp(wholeSeconds, 0, Texts.Length - 1)];

    private static string[] Make()
    {
        var texts = new string[(int)GameTimer.DayLength + 1];
        for (var s = 0; s < texts.Length; s++)
            texts[s] = string.Format(GameFormat.Culture, "{0:0}:{1:00}", s / 60, s % 60);
        return texts;
    }
}
