using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>Shows a reminder outside the game window, if the desktop offers a way to.</summary>
public interface IReminderService
{
    void Show(string title, string text);
}

/// <summary>
/// While the player is away from the window, a reminder about the building goes out 10 s later and then every
/// 18 hours; coming back cancels it. Silent without a desktop reminder service or with reminders switched off.
/// </summary>
public sealed class Notification : Behaviour
{
    public const string Title = "Plinthwick";
    public const string Text = "Your new building is now under construction. Stay tuned for progress updates!";
    public const float FirstDelaySeconds = 10f;
    public const float RepeatSeconds = 18f * 60f * 60f;

    /// <summary>The desktop's reminder service, set by the window host before the game starts.</summary>
    public static IReminderService? Desktop { get; set; }

    public static Notification? Instance { get; private set; }

    public IReminderService? service;

    private double dueAt = -1;

    public bool Scheduled => dueAt >= 0;

    protected override void Awake()
    {
        if (!SingleInstance.Claim(this, Instance)) return;
        Instance = this;
        GameObject.Persistent = true;
        service ??= Desktop;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void OnApplicationFocus(bool focused) =>
        dueAt = focused ? -1 : Time.UnscaledTime + FirstDelaySeconds;

    protected override void Update()
    {
        if (dueAt < 0 || Time.UnscaledTime < dueAt) return;
        dueAt += RepeatSeconds;
        if (Scene.Prefs.GetInt(StoredKeys.NotificationsOn, 1) != 0) service?.Show(Title, Text);
    }
}
