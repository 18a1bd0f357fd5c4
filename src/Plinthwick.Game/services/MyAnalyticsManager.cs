using System.Globalization;
using System.Text.Json;
using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>
/// Game progress events, appended as JSON lines to "analytics.jsonl" in the data directory and sent nowhere else.
/// Fire and forget: nothing reads them back. The player can switch recording off in the settings store.
/// Survives scene loads; a second one removes itself.
/// </summary>
public sealed class MyAnalyticsManager : Behaviour
{
    public const string FileName = "analytics.jsonl";

    private AnalyticsLines? lines;

    public static MyAnalyticsManager? Instance { get; private set; }

    /// <summary>The game's debug log output follows this at start.</summary>
    public bool EnabledLog = true;

    /// <summary>Bytes the file may hold before its oldest lines go.</summary>
    public int CapBytes = AnalyticsLines.DefaultCapBytes;

    protected override void Awake()
    {
        if (!SingleInstance.Claim(this, Instance)) return;
        Instance = this;
        GameObject.Persistent = true;
        NumberCulture.ApplyToProcess();
        // At creation rather than at the first frame, so the lines of the start itself are switched off too. Only
        // ever switches the log off: the host's own log options stand otherwise.
        if (!EnabledLog) Scene.Log.Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void LogEven_day_started(int day) => Send("day_started", day);

    public void LogEven_day_ended(int day) => Send("day_ended", day);

    public void LogEven_tutorial_step(int step) => Send("tutorial_step", step);

    public void LogEven_Store_expand(int section) => Send("store_expand", section);

    public void LogEven_License_Unlock(int licence) => Send("License_Unlock", licence);

    public void LogEven_Store_Level_Up(int level)
    {
        Send("store_Level_Up", level);
        SendLevelStartEvent(level);
    }

    /// <summary>"Level_" and the level with at least three digits: 4 gives Level_004, 1234 gives Level_1234.</summary>
    public static string ProgressionName(int level) => "Level_" + level.ToString("000", CultureInfo.InvariantCulture);

    /// <summary>A progression start for the level, then the general "level_started" event.</summary>
    public void SendLevelStartEvent(int level)
    {
        Append($"{{\"event\":\"progression_start\",\"name\":{JsonSerializer.Serialize(ProgressionName(level))}}}");
        Append("{\"event\":\"level_started\",\"level_unique_id\":\"level\",\"level_index\":0,\"attempt_id\":0,\"current_energy\":0,\"current_currency\":0.0}");
    }

    /// <summary>Play time so far, in minutes: a design event named with the duration, then "gameplay_time".</summary>
    public void SendGameplayTimeEvent(int duration)
    {
        var d = duration.ToString(CultureInfo.InvariantCulture);
        Append($"{{\"event\":\"design\",\"name\":\"gameplay_time_{d}\"}}");
        Append($"{{\"event\":\"gameplay_time\",\"duration\":{d}}}");
    }

    /// <summary>One event with one integer parameter named like the event.</summary>
    public void Send(string name, int value)
    {
        var n = JsonSerializer.Serialize(name);
        Append($"{{\"event\":{n},{n}:{value.ToString(CultureInfo.InvariantCulture)}}}");
    }

    /// <summary>True unless the player switched recording off.</summary>
    public bool Recording => Scene.Prefs.GetInt(StoredKeys.AnalyticsOn, 1) != 0;

    /// <summary>Appends one event already written as a JSON object (ad revenue comes this way).</summary>
    public void Append(string line)
    {
        if (!Recording) return;
        (lines ??= new AnalyticsLines(Scene.Files, FileName, CapBytes)).Append(line);
    }
}
