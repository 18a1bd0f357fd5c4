using System.Globalization;
using System.Text.Json;
using Plinthwick.Engine;

namespace Plinthwick.Game.Services;

public enum RemoteConfigValueTypes { String = 0, Long = 1, Double = 2, Boolean = 3 }

/// <summary>One typed default of the remote configuration, its value written as text.</summary>
public sealed class RemoteConfigData
{
    public string ID = "";
    public string Value = "";
    public RemoteConfigValueTypes ValueType;

    public const string DefaultsResource = "Plinthwick.Content.remote_config_defaults.json";

    /// <summary>
    /// The value as its type says. Text that is not of its type is kept as the text itself: a wrong type in the
    /// settings costs that one key its type, not the start.
    /// </summary>
    public object Parse()
    {
        var inv = CultureInfo.InvariantCulture;
        var text = Value ?? "";
        return ValueType switch
        {
            RemoteConfigValueTypes.Boolean when bool.TryParse(text, out var b) => b,
            RemoteConfigValueTypes.Double when double.TryParse(text, NumberStyles.Float, inv, out var d) => d,
            RemoteConfigValueTypes.Long when long.TryParse(text, NumberStyles.Integer, inv, out var l) => l,
            _ => text,
        };
    }

    /// <summary>The default entries shipped with the game, in their order; none (and a log line) when unreadable.</summary>
    public static List<RemoteConfigData> Shipped(Log log)
    {
        using var stream = typeof(RemoteConfigData).Assembly.GetManifestResourceStream(DefaultsResource);
        try
        {
            if (stream is not null && JsonSerializer.Deserialize<List<RemoteConfigData>>(stream, Engine.Storage.DataFiles.Indented) is { } list)
                return list;
        }
        catch (JsonException e)
        {
            log.Error($"Remote config defaults are damaged: {e.Message}");
            return new List<RemoteConfigData>();
        }
        log.Error("Remote config defaults are missing from the game.");
        return new List<RemoteConfigData>();
    }
}
