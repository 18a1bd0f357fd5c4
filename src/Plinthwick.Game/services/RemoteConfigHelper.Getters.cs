/*
 * Typed reads over the table of active values, which holds parsed defaults as bool, long, double
 * or string and fetched values as JSON nodes. Each getter goes through one lookup and converts
 * what it finds by type, falling back to false, zero or empty text when nothing fits. Defaults
 * enter that table only when a fetch succeeds, so after a failed one they stay unreadable here.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Plinthwick.Game.Services;

// Typed reads. Each answers its "unavailable" value, with a warning, until the values are ready and fetched.
public sealed partial class RemoteConfigHelper
{
    public static bool GetDataAsBoolean(string key) => Lookup(key) switch
    {
        bool b => b,
        string s when bool.TryParse(s, out var b) => b,
        JsonValue v when v.TryGetValue<bool>(out var b) => b,
        JsonValue v when v.TryGetValue<string>(out var s) && bool.TryParse(s, out var b) => b,
        _ => false,
    };

    public static string GetDataAsString(string key) => Lookup(key) is { } value ? AsText(value) : "";

    /// <summary>
    /// A double counts only when whole: 3.0 gives 3, 2.5 gives 0. The size bound keeps the cast
    /// inside the range of long and turns infinity away.
    /// </summary>
    public static long GetDataAsLong(string key) => Lookup(key) switch
    {
        long l => l,
        double d when d == Math.Floor(d) && Math.Abs(d) < 9.2e18 => (long)d,
        string s when long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) => l,
        JsonValue v when v.TryGetValue<long>(out var l) => l,
        JsonValue v when v.TryGetValue<string>(out var s) && long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) => l,
        _ => 0L,
    };

    /// <summary>
    /// Clamped before the cast, so 3000000000 gives 2147483647 rather than wrapping to a negative
    /// number.
    /// </summary>
    public static int GetDataAsInteger(string key) => (int)Math.Clamp(GetDataAsLong(key), int.MinValue, int.MaxValue);

    public static double GetDataAsDouble(string key) => Lookup(key) switch
    {
        double d => d,
        long l => l,
        string s when double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) => d,
        JsonValue v when v.TryGetValue<double>(out var d) => d,
        JsonValue v when v.TryGetValue<string>(out var s) && double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) => d,
        _ => 0.0,
    };

    public static float GetDataAsFloat(string key) => (float)GetDataAsDouble(key);

    /// <summary>The value as it is held: a boolean, number or text default, or the fetched JSON value; null when unavailable.</summary>
    public static object? GetDataAsObject(string key) => Lookup(key);

    private static object? Lookup(string key)
    {
        var self = instance;
        // Without an instance there is no scene to log through, so this case is silent.
        if (self is null) return null;
        if (!self.ready)
        {
            self.Scene.Log.Warning("[RemoteConfig] Remote config system is not ready yet.");
            return null;
        }
        if (!self.fetched)
        {
            self.Scene.Log.Warning("[RemoteConfig] Remote config data has not been fetched yet.");
            return null;
        }
        // An unknown key gives null without a warning.
        return self.active.GetValueOrDefault(key);
    }

    /// <summary>
    /// Also writes the parameter log after a fetch. JSON strings are matched before other nodes
    /// because ToJsonString would put quotes around them.
    /// </summary>
    private static string AsText(object value) => value switch
    {
        string s => s,
        bool b => b ? "true" : "false",
        double d => d.ToString(CultureInfo.InvariantCulture),
        long l => l.ToString(CultureInfo.InvariantCulture),
        JsonValue v when v.TryGetValue<string>(out var s) => s,
        JsonNode n => n.ToJsonString(),
        _ => value.ToString() ?? "",
    };
}
