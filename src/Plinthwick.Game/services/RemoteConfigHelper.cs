using System.Text.Json.Nodes;
using Plinthwick.Engine;

namespace Plinthwick.Game.Services;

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
    private RemoteRequest? request;

    public static RemoteConfigHelper? Instance => instance;

    /// <summary>The typed defaults are installed.</summary>
    public static bool IsRemoteConfigReady => instance?.ready == true;

    /// <summary>The remote values were fetched and are active.</summary>
    public static bool IsRemoteConfigDataFetched => instance?.fetched == true;

    protected override void Awake() => ServiceInstance.Claim(ref instance, this);

    protected override void OnDestroy() => ServiceInstance.Release(ref instance, this);

    /// <summary>The fetch this helper was started with; the game's own later read asks the same service.</summary>
    public RemoteFetch? Fetch { get; private set; }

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
        Fetch = fetch;
        request = fetch();
        if (request.IsDone) Complete();
    }

    // A fetch from an address answers a few frames later, on the download's thread; it is taken in here.
    protected override void Update()
    {
        if (request is { IsDone: true }) Complete();
    }

    private void Complete()
    {
        var answer = request!;
        request = null;
        var log = Scene.Log;
        if (answer.Note.Length > 0) log.Warning(answer.Note);
        if (!answer.Succeeded)
        {
            log.Error("[RemoteConfig] Failed to fetch remote config data: " + answer.Error);
            return;
        }
        Activate(answer.Values);
        log.Info("[RemoteConfig] Remote config data activated. Fetch time: " + Scene.Files.Stamp());
        log.Info("[RemoteConfig] Active parameters:");
        foreach (var key in defaultKeys) log.Info(key + ": " + AsText(active[key]));
    }

    /// <summary>Our own service as the fetch: the shipped remote values, the local override file, and the address's answer when one is given.</summary>
    public static RemoteFetch FromSource(Scene scene, IRemoteAddress? address = null) => () =>
        RemoteConfigSource.Begin(scene.Files, scene.Log, address);

    private void Activate(JsonObject values)
    {
        foreach (var (key, value) in defaults) active[key] = value;
        foreach (var (key, node) in values)
            if (node is not null) active[key] = node.DeepClone();
        fetched = true;
    }
}
