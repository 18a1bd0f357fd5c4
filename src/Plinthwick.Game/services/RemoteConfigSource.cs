using System.Text.Json;
using System.Text.Json.Nodes;
using Plinthwick.Engine;
using Plinthwick.Engine.Storage;

namespace Plinthwick.Game.Services;

/// <summary>
/// Our remote configuration: the defaults shipped inside the game, each overridable by "remote_config.json" in
/// the data directory. A damaged override file is moved aside and the shipped defaults stand.
/// </summary>
public static class RemoteConfigSource
{
    public const string OverrideFileName = "remote_config.json";
    public const string DefaultsResource = "Plinthwick.Content.remote_defaults.json";

    /// <summary>Every key with its current value: the shipped defaults, then the local overrides over them.</summary>
    public static JsonObject Fetch(DataFiles files, Log log)
    {
        var values = ShippedDefaults(log);
        var local = files.Read<JsonObject>(OverrideFileName);
        if (local is null) return values;
        foreach (var (key, value) in local) values[key] = value?.DeepClone();
        return values;
    }

    /// <summary>
    /// Starts a fetch: the local values at once, or, with an address, the local values with the address's answer
    /// over them once it has come. An answer that is missing, damaged or not an object is left out with a note, and
    /// the local values stand.
    /// </summary>
    public static RemoteRequest Begin(DataFiles files, Log log, IRemoteAddress? address)
    {
        var local = Fetch(files, log);
        if (address is null) return RemoteRequest.Answered(local);
        var request = new RemoteRequest();
        var name = address.Name;
        // From here only the download's callback touches the local values.
        address.Download((body, why) => request.Succeed(local, Merge(local, body, why, name)));
        return request;
    }

    /// <summary>Puts the answer's members over the values; the note says why an answer was left out, empty when it was used.</summary>
    public static string Merge(JsonObject values, byte[]? body, string why, string from)
    {
        if (body is null) return $"Remote values from {from} ignored: {why}";
        var node = SaveJson.Parse(body, out var problem);
        if (node is not JsonObject answer) return $"Remote values from {from} ignored: {(node is null ? problem : "the answer is not a JSON object")}";
        foreach (var (key, value) in answer) values[key] = value?.DeepClone();
        return "";
    }

    /// <summary>A boolean value, also when written as the text "true" or "false"; false and a log line otherwise.</summary>
    public static bool ReadBoolean(JsonObject values, string key, Log log)
    {
        var node = values[key];
        if (node is JsonValue v)
        {
            if (v.TryGetValue<bool>(out var b)) return b;
            if (v.TryGetValue<string>(out var s) && bool.TryParse(s, out b)) return b;
        }
        if (node is not null) log.Warning($"Remote value '{key}' is not a boolean ({node.ToJsonString()}); taken as false.");
        return false;
    }

    private static JsonObject ShippedDefaults(Log log)
    {
        using var stream = typeof(RemoteConfigSource).Assembly.GetManifestResourceStream(DefaultsResource);
        if (stream is null)
        {
            log.Error($"Remote defaults '{DefaultsResource}' are missing from the game.");
            return new JsonObject();
        }
        try
        {
            return JsonNode.Parse(stream) as JsonObject ?? throw new JsonException("not an object");
        }
        catch (JsonException e)
        {
            log.Error($"Remote defaults '{DefaultsResource}' are damaged: {e.Message}");
            return new JsonObject();
        }
    }
}
