using Plinthwick.Engine;

namespace Plinthwick.Game.Services;

/// <summary>
/// The game's own read of the remote switch "adsRunOrNot", a few real seconds into play. Until that read succeeds
/// the switch is off, so rewarded offers stay quiet. One per app, kept across scene loads.
/// </summary>
public sealed class GetRemoteData : Behaviour
{
    public const float FetchDelaySeconds = 3f;

    private static GetRemoteData? instance;
    private double fetchAt = -1;

    public static GetRemoteData? Instance => instance;

    public bool adsRunOrNot;

    /// <summary>True once the fetch has run, whatever it found.</summary>
    public bool Fetched { get; private set; }

    protected override void Awake() => ServiceInstance.Claim(ref instance, this);

    protected override void OnDestroy() => ServiceInstance.Release(ref instance, this);

    protected override void Start() => fetchAt = Time.UnscaledTime + FetchDelaySeconds;

    protected override void Update()
    {
        if (fetchAt < 0 || Time.UnscaledTime < fetchAt) return;
        fetchAt = -1;
        Fetch();
    }

    private void Fetch()
    {
        var log = Scene.Log;
        log.Info("Fetching data...");
        var values = RemoteConfigSource.Fetch(Scene.Files, log);
        log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "Remote data loaded and ready for use. Last fetch time {0}.", Scene.Files.Stamp()));
        adsRunOrNot = RemoteConfigSource.ReadBoolean(values, "adsRunOrNot", log);
        Fetched = true;
    }
}
