using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>
/// Reports play time every 300 s of play: the stored count, then the count plus 5. The time left to the next
/// report is kept across pauses and restarts, so the interval goes on where it stopped. Survives scene loads;
/// a second one removes itself.
/// </summary>
public sealed class AnalyticsManager : Behaviour
{
    public const float IntervalSeconds = 300f;
    public const int MinutesPerReport = 5;

    public static AnalyticsManager? Instance { get; private set; }

    public float eventTimer;

    protected override void Awake()
    {
        if (!SingleInstance.Claim(this, Instance)) return;
        Instance = this;
        GameObject.Persistent = true;
        eventTimer = Scene.Prefs.GetFloat(StoredKeys.SavedGameplayEventTimer, 0f);
        if (!float.IsFinite(eventTimer) || eventTimer > IntervalSeconds) eventTimer = 0f;
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Save();
        Instance = null;
    }

    protected override void Update()
    {
        if (eventTimer > 0f)
        {
            eventTimer -= Time.DeltaTime;
            return;
        }
        var played = Scene.Prefs.GetInt(StoredKeys.SavedGameplayTime, 0);
        MyAnalyticsManager.Instance?.SendGameplayTimeEvent(played);
        Scene.Prefs.SetInt(StoredKeys.SavedGameplayTime, played + MinutesPerReport);
        eventTimer = IntervalSeconds;
    }

    /// <summary>The window lost focus or was minimised (paused), or came back.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused) Save();
    }

    private void Save() => Scene.Prefs.SetFloat(StoredKeys.SavedGameplayEventTimer, eventTimer);
}
