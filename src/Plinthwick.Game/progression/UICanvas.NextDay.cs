using System.Collections;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

// From a clean, empty store to the next morning: the banner, the fade, the day number, the scene started afresh.
public sealed partial class UICanvas
{
    public Widget? nextDayPanelStarted;
    public Label? nextDayTxt;
    public Image? imgFadeInFadeOut;

    /// <summary>Raised just before the scene is loaded again for the next day, while the old day's objects still exist.</summary>
    public event Action? NextDayLoading;

    /// <summary>The banner has gone by: with the day still over, fade and start the next day.</summary>
    public void nextDayStartedAuto()
    {
        if (gameTimerRef is not { timeUp: true }) return;
        nextDayPanelStarted?.SetActive(false);
        fadeOutFunc();
    }

    private bool dayTurning;

    public void fadeOutFunc()
    {
        // Once per scene: a second call before the reload would count the day twice.
        if (dayTurning) return;
        dayTurning = true;
        AudioManager.Instance?.Play("closeBtnClick");
        if (imgFadeInFadeOut is not null)
        {
            imgFadeInFadeOut.Color = Color.Black;
            imgFadeInFadeOut.SetActive(true);
        }
        StartRoutine(FadeOutImage());
        if (dayEndPanel is not null)
        {
            dayEndPanel.SetActive(false);
            PlayerInputPolicy.Instance?.HoldCursorFree(dayEndPanel, false);
        }
        SetDoorSignsTappable(true);
        setDay();
        Scene.Canvas.Find("storeBtn")?.SetActive(true);
        MyAnalyticsManager.Instance?.LogEven_day_ended(Prefs.GetInt(StoredKeys.DayN, 1));
        NextDayLoading?.Invoke();
        NextDayFade.Carry(Scene, duration);
        Scene.App.LoadSceneAtEndOfFrame(GameInfo.GameSceneName);
    }

    /// <summary>The fade from black; the next day's scene runs it again as it opens (see <see cref="NextDayFade"/>).</summary>
    public IEnumerator FadeOutImage()
    {
        if (imgFadeInFadeOut is not { } image) yield break;
        yield return NextDayFade.Run(image, duration, Time);
        if (gameTimerRef is not null) gameTimerRef.timeUp = false;
    }

    /// <summary>The day number goes up by one, on screen and in the store.</summary>
    public void setDay()
    {
        var day = Prefs.GetInt(StoredKeys.DayN, 1) + 1;
        Prefs.SetInt(StoredKeys.DayN, day);
        dayTxt.Text = GameFormat.Int(day);
        MyAnalyticsManager.Instance?.LogEven_day_started(day);
    }
}

/// <summary>
/// Carries the fade from black over the scene load: a kept object whose routine waits for the new day's scene and
/// fades that scene's black image out, then removes itself.
/// </summary>
public sealed class NextDayFade : Behaviour
{
    public const string ObjectName = "NextDayFade";

    private float seconds = 1f;

    public static void Carry(Scene scene, float seconds)
    {
        var carrier = scene.CreateObject(ObjectName);
        carrier.Persistent = true;
        carrier.AddComponent(new NextDayFade { seconds = seconds });
    }

    protected override void Start() => StartRoutine(FadeInNewScene());

    private IEnumerator FadeInNewScene()
    {
        // The first frame of the new scene: its hub and widgets exist now.
        yield return new WaitUntil(() => UICanvas.Instance is { } hub && hub.Scene == Scene);
        var image = UICanvas.Instance?.imgFadeInFadeOut;
        if (image is not null)
        {
            image.Color = Color.Black;
            image.SetActive(true);
            yield return Run(image, seconds, Time);
        }
        Scene.Destroy(GameObject);
    }

    /// <summary>Alpha from 1 to 0 over the given seconds, then the image is hidden and opaque black again.</summary>
    public static IEnumerator Run(Image image, float seconds, GameTime time)
    {
        var t = 0f;
        while (t < seconds)
        {
            yield return null;
            t += time.DeltaTime;
            image.Color = Color.Black.WithAlpha(1f - MathUtil.Clamp01(t / MathF.Max(seconds, 1e-3f)));
        }
        image.SetActive(false);
        image.Color = Color.Black;
    }
}
