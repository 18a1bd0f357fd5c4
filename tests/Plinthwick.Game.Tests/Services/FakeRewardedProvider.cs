/*
 * Plays the part of a rewarded-video provider with no timers: each call raises its events before
 * it returns. The code under test calls Initialize, Load and Show, while the test sets FailLoads
 * and decides through Reward, Close and FailDisplay how a video ends. Shown, LoadCalls and SdkKey
 * record what was asked.
 */
using Plinthwick.Game.Services;

namespace Plinthwick.Game.Tests.Services;

/// <summary>A provider that answers at once: loads succeed or fail on the spot, the test says when a video rewards or closes.</summary>
public sealed class FakeRewardedProvider : IRewardedVideoProvider
{
    public string SourceName => "fake";
    public bool FailLoads { get; set; }
    public bool IsReady { get; set; }
    public List<string> Shown { get; } = new();
    public int LoadCalls { get; private set; }
    public string? SdkKey { get; private set; }

    public event Action? Loaded;
    public event Action<string>? LoadFailed;
    public event Action<string>? DisplayFailed;
    public event Action<string>? Displayed;
    public event Action? RewardReceived;
    public event Action? Hidden;
    public event Action<AdImpression>? ImpressionPaid;

    public void Initialize(string sdkKey, string adUnitId, Action onInitialized)
    {
        SdkKey = sdkKey;
        onInitialized();
    }

    public void Load()
    {
        LoadCalls++;
        if (FailLoads)
        {
            LoadFailed?.Invoke("NoFill");
            return;
        }
        // Set before Loaded is raised, so a handler that checks readiness sees true. Nothing here
        // sets it back, not even Show; a test that needs false must set it.
        IsReady = true;
        Loaded?.Invoke();
    }

    public void Show(string placement)
    {
        Shown.Add(placement);
        Displayed?.Invoke(placement);
        ImpressionPaid?.Invoke(new AdImpression("fake network", "unit", placement, 0.25));
    }

    public void Reward() => RewardReceived?.Invoke();

    public void Close() => Hidden?.Invoke();

    public void FailDisplay() => DisplayFailed?.Invoke("Boom");
}
