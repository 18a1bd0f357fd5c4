using System.Text.Json.Nodes;

namespace Plinthwick.Desktop.Rendering;

/// <summary>How much of the look the renderer draws. Low is the plain flat-lit picture, the cheapest there is.</summary>
public enum Quality
{
    Low,
    Medium,
    High,
}

/// <summary>The quality preset as the settings store keeps it: one text value, "low", "medium" or "high".</summary>
public static class QualitySetting
{
    public const string Key = "Quality";
    public const Quality Default = Quality.Medium;

    /// <summary>Reads a stored value; anything else (missing, misspelt, another type) is the default.</summary>
    public static Quality Parse(string? value)
    {
        if (string.Equals(value, "low", StringComparison.OrdinalIgnoreCase)) return Quality.Low;
        if (string.Equals(value, "medium", StringComparison.OrdinalIgnoreCase)) return Quality.Medium;
        if (string.Equals(value, "high", StringComparison.OrdinalIgnoreCase)) return Quality.High;
        return Default;
    }

    public static string Name(Quality quality) => quality switch
    {
        Quality.Low => "low",
        Quality.High => "high",
        _ => "medium",
    };

    /// <summary>
    /// The preset read straight from the settings file before the window opens (multisampling must be asked for
    /// then), while the session that owns the store is still being built on another thread: a read-only look at the
    /// one key. A damaged or missing file gives the default; the game's own reader reports and mends it.
    /// </summary>
    public static Quality Peek(string dataDirectory, string fileName)
    {
        try
        {
            var path = Path.Combine(dataDirectory, fileName);
            if (!File.Exists(path)) return Default;
            var root = JsonNode.Parse(File.ReadAllBytes(path)) as JsonObject;
            var value = root?[Key] as JsonObject;
            return Parse(value?["string"] is JsonValue v && v.TryGetValue<string>(out var s) ? s : null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or ArgumentException or InvalidOperationException)
        {
            return Default;
        }
    }
}
