using System.Text.Json.Nodes;
using Plinthwick.Engine;

namespace Plinthwick.Game.Services;

/// <summary>Fetches the remote values: true with them, or false with the reason.</summary>
public delegate bool RemoteFetch(out JsonObject values, out string error);

/// <summary>
/// The services layer's reader of the remote configuration: typed defaults installed first, then the remote
/// values fetched and made active, then typed getters. Ready and fetched only ever go from false to true.
/// One per app, kept across scene loads.
/// </summary>
public sealed partial class RemoteConfigHelper : Behaviour
{
    private static RemoteConfigHelper? instance;
    private readonly Dictionary<string, object> defaults = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> active = new(StringComparer.Ordinal);
    private readonly List<string> defaultKeys = new();
    private bool ready;
    private bool fetched;

    public static RemoteConfigHelper? Instance => instance;

    /// <summary>The typed defaults are installed.</summary>
    public static bool IsRemoteConfigReady => instance?.ready == true;

    /// <summary>The remote values were fetched and are active.</summary>
    public static bool IsRemoteConfigDataFetched => instance?.fetched == true;

    protected override void Awake() => ServiceInstance.Claim(ref instance, this);

    protected override void OnDestroy() => ServiceInstance.Release(ref instance, this);

    public void Initialize(IReadOnlyList<RemoteConfigData> entries, RemoteFetch fetch)
    {
        var log = Scene.Log;
        log.Info("[RemoteConfig] Initialization started.");
        foreach (var entry in entries)
        {
            if (entry?.ID is not { } id || defaults.ContainsKey(id)) continue;
            defaults[id] = entry.Parse();
            defaultKeys.Add(id);
        }
        ready = true;
        log.Info("[RemoteConfig] Default values have been set.");
        log.Info("[RemoteConfig] Fetching data...");
        if (!fetch(out var values, out var error))
        {
            log.Error("[RemoteConfig] Failed to fetch remote config data: " + error);
            return;
        }
        Activate(values);
        log.Info("[RemoteConfig] Remote config data activated. Fetch time: " + Scene.Files.Stamp());
        log.Info("[RemoteConfig] Active parameters:");
        foreach (var key in defaultKeys) log.Info(key + ": " + AsText(active[key]));
    }

    /// <summary>Our own source as the fetch: the shipped remote values and the local override file.</summary>
    public static RemoteFetch FromSource(Scene scene) => (out JsonObject values, out string error) =>
    {
        values = RemoteConfigSource.Fetch(scene.Files, scene.Log);
        error = "";
        return true;
    };

    private void Activate(JsonObject values)
    {
        foreach (var (key, value) in defaults) active[key] = value;
        foreach (var (key, node) in values)
            if (node is not null) active[key] = node.DeepClone();
        fetched = true;
    }
}
