using System.Globalization;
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
    private RemoteRequest? request;

    public static GetRemoteData? Instance => instance;

    public bool adsRunOrNot;

    /// <summary>True once the fetch has been answered, whatever it found.</summary>
    public bool Fetched { get; private set; }

    /// <summary>Where the values come from: our own configuration unless a test or tool sets another.</summary>
    public RemoteFetch? Source;

    protected override void Awake() => ServiceInstance.Claim(ref instance, this);

    protected override void OnDestroy() => ServiceInstance.Release(ref instance, this);

    protected override void Start() => fetchAt = Time.UnscaledTime + FetchDelaySeconds;

    protected override void Update()
    {
        if (request is { IsDone: true })
        {
            var answer = request;
            request = null;
            Complete(answer);
            return;
        }
        if (fetchAt < 0 || Time.UnscaledTime < fetchAt) return;
        fetchAt = -1;
        Scene.Log.Info("Fetching data...");
        var fetch = Source ?? RemoteConfigHelper.Instance?.Fetch ?? RemoteConfigHelper.FromSource(Scene);
        request = fetch();
        if (request.IsDone) Update();
    }

    private void Complete(RemoteRequest answer)
    {
        var log = Scene.Log;
        Fetched = true;
        if (answer.Note.Length > 0) log.Warning(answer.Note);
        if (!answer.Succeeded)
        {
            // Offline: the switch stays off for the whole run.
            log.Error(string.Format(CultureInfo.InvariantCulture, "{0} was unsuccessful\n{1}: {2}", "FetchComplete", "LastFetchStatus", "Failure"));
            if (answer.Error.Length > 0) log.Info("Remote data: " + answer.Error);
            return;
        }
        log.Info(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready for use. Last fetch time {0}.", Scene.Files.Stamp()));
        adsRunOrNot = RemoteConfigSource.ReadBoolean(answer.Values, "adsRunOrNot", log);
    }
}
