using Plinthwick.Engine;

namespace Plinthwick.Game.Services;

/// <summary>
/// The rewarded-video state of the whole process: one pending callback (a new request replaces it) and the count
/// of load failures in a row that sets the retry delay. The retry wait itself is hosted by <see cref="AdManager"/>,
/// which outlives scenes.
/// </summary>
public sealed partial class MediationHelper
{
    private readonly IRewardedVideoProvider provider;
    private readonly Log log;
    private readonly IAdRevenueSink revenue;
    private readonly Action<float> scheduleRetry;
    private Action<bool>? pending;

    public MediationHelper(IRewardedVideoProvider provider, Log log, IAdRevenueSink revenue, Action<float> scheduleRetry)
    {
        this.provider = provider;
        this.log = log;
        this.revenue = revenue;
        this.scheduleRetry = scheduleRetry;
    }

    public bool IsInitialized { get; private set; }

    /// <summary>Consecutive load failures; back to 0 when a video loads.</summary>
    public int RetryAttempt { get; private set; }

    public bool HasPendingCallback => pending is not null;

    public IRewardedVideoProvider Provider => provider;

    /// <summary>Listens for paid impressions, starts the provider and, once it is up, loads the first video.</summary>
    public void Initialize(MediationSettings settings, Action? onDone)
    {
        provider.ImpressionPaid += OnImpressionPaid;
        provider.Initialize(settings.mediationSdkKey, settings.RewardedAdUnitId, () =>
        {
            log.Info("Mediation initialized.");
            provider.Loaded += OnLoaded;
            provider.LoadFailed += OnLoadFailed;
            provider.DisplayFailed += OnDisplayFailed;
            provider.RewardReceived += OnRewardReceived;
            provider.Hidden += OnHidden;
            IsInitialized = true;
            LoadRewarded();
            revenue.Start(settings.AppToken);
            onDone?.Invoke();
        });
    }

    public void ShowRewarded(string placement, Action<bool> callback)
    {
        pending = callback;
        if (IsInitialized && provider.IsReady)
        {
            log.Info("Rewarded Showing : " + placement);
            provider.Show(placement);
            return;
        }
        log.Info("Rewarded Ad not ready");
        Answer(false);
    }

    /// <summary>2^min(6, attempt) seconds: 2, 4, 8 ... 64, and 64 from then on.</summary>
    public static float RetryDelayFor(int attempt) => MathF.Pow(2f, Math.Clamp(attempt, 0, 6));

    internal void LoadRewarded()
    {
        log.Info("Rewarded Loading...");
        provider.Load();
    }

    // The slot is emptied before the caller runs, so a caller that asks again from its callback keeps its new request.
    private void Answer(bool granted)
    {
        var callback = pending;
        pending = null;
        callback?.Invoke(granted);
    }
}
