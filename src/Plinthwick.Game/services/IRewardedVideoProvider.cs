namespace Plinthwick.Game.Services;

/// <summary>
/// Whatever can load a rewarded video, show it and say whether the reward point was reached. The gateway
/// (<see cref="MediationHelper"/>) is written against this, so a test can answer instantly and the game can draw its own.
/// </summary>
public interface IRewardedVideoProvider
{
    /// <summary>Named in every ad-revenue record as the source of the impression.</summary>
    string SourceName { get; }

    /// <summary>Starts the provider; the key is a build setting and must go nowhere but here.</summary>
    void Initialize(string sdkKey, string adUnitId, Action onInitialized);

    void Load();

    bool IsReady { get; }

    void Show(string placement);

    event Action? Loaded;
    event Action<string>? LoadFailed;
    event Action<string>? DisplayFailed;
    event Action<string>? Displayed;
    event Action? RewardReceived;
    event Action? Hidden;
    event Action<AdImpression>? ImpressionPaid;
}

/// <summary>One paid impression as the provider reports it; revenue in US dollars.</summary>
public readonly record struct AdImpression(string NetworkName, string AdUnitId, string Placement, double Revenue);
