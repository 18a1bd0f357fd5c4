using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>
/// A message that hides itself after a while of real time, once the tutorial is over and while the day runs; during
/// the tutorial it stays until the step that showed it moves on.
/// </summary>
public sealed class OffItself : Behaviour
{
    public float offTime = 3f;

    private double offAt = -1;

    protected override void OnEnable()
    {
        var dayEnded = UICanvas.Instance?.gameTimerRef?.timeUp == true;
        offAt = StoredKeys.TutorialFinished(Scene.Prefs) && !dayEnded ? Time.UnscaledTime + offTime : -1;
    }

    protected override void Update()
    {
        if (offAt < 0 || Time.UnscaledTime < offAt) return;
        offAt = -1;
        GameObject.SetActive(false);
    }
}
