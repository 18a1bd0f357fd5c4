using Plinthwick.Engine;

namespace Plinthwick.Game.Services;

/// <summary>
/// The persistent services object behind the rewarded-video gateway. It holds the <see cref="MediationHelper"/>
/// state and runs the load retries on real time, so a retry survives a paused game and a scene load.
/// <see cref="ShowRewarded"/> is the one entry every feature uses (through <see cref="RewardedOffer"/>).
/// </summary>
public sealed class AdManager : Behaviour
{
    private static AdManager? instance;
    private double retryAt = -1;

    public static AdManager? Instance => instance;

    public MediationHelper? Mediation { get; private set; }

    /// <summary>Real seconds until the next load retry, or null when none is waiting.</summary>
    public double? RetryIn => retryAt < 0 ? null : Math.Max(0, retryAt - Time.UnscaledTime);

    /// <summary>Asks for a video for the placement; the callback hears true once if the reward was earned, else false once.</summary>
    public static void ShowRewarded(string placement, Action<bool> callback)
    {
        var mediation = instance?.Mediation;
        if (mediation is null)
        {
            // Nothing started yet: the same answer as a video that is not ready.
            callback(false);
            return;
        }
        mediation.ShowRewarded(placement, callback);
    }

    protected override void Awake() => ServiceInstance.Claim(ref instance, this);

    protected override void OnDestroy() => ServiceInstance.Release(ref instance, this);

    /// <summary>Starts mediation over the provider; the completion callback runs once the provider is up.</summary>
    public void Initialize(IRewardedVideoProvider provider, MediationSettings settings, IAdRevenueSink revenue, Action? onDone = null)
    {
        if (Mediation is not null) return;
        Mediation = new MediationHelper(provider, Scene.Log, revenue, ScheduleRetry);
        Mediation.Initialize(settings, onDone);
    }

    private void ScheduleRetry(float seconds) => retryAt = Time.UnscaledTime + seconds;

    protected override void Update()
    {
        if (retryAt < 0 || Time.UnscaledTime < retryAt) return;
        retryAt = -1;
        Mediation?.LoadRewarded();
    }
}
