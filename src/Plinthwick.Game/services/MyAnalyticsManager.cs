using System.Globalization;
using System.Text.Json;
using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>
/// Game progress events, appended as JSON lines to "analytics.jsonl" in the data directory. Fire and forget:
/// nothing reads them back. Survives scene loads; a second one removes itself.
/// </summary>
public sealed class MyAnalyticsManager : Behaviour
{
    public const string FileName = "analytics.jsonl";

    public static MyAnalyticsManager? Instance { get; private set; }

    protected override void Awake()
    {
        if (!SingleInstance.Claim(this, Instance)) return;
        Instance = this;
        GameObject.Persistent = true;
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

    private void SendLevelStartEvent(int level) =>
        Append($"{{\"event\":\"progression_start\",\"name\":{JsonSerializer.Serialize("Level_" + level.ToString("000", CultureInfo.InvariantCulture))}}}");

    /// <summary>One event with one integer parameter named like the event.</summary>
    public void Send(string name, int value)
    {
        var n = JsonSerializer.Serialize(name);
        Append($"{{\"event\":{n},{n}:{value.ToString(CultureInfo.InvariantCulture)}}}");
    }

    /// <summary>Appends one event already written as a JSON object (ad revenue comes this way).</summary>
    public void Append(string line) => Scene.Files.Append(FileName, line + "\n");
}
