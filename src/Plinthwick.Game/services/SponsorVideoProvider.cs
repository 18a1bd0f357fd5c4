using Plinthwick.Engine;

namespace Plinthwick.Game.Services;

/// <summary>
/// The game's own rewarded video: a short sponsor clip drawn over the store. Loading takes a moment of real time;
/// showing pauses the game (time scale 0) and plays the clip on real time. Watched to the end it reports the reward
/// and then closes; closed early it only closes. <see cref="FailLoads"/> makes every load fail, for tests.
/// </summary>
public sealed partial class SponsorVideoProvider : Behaviour, IRewardedVideoProvider
{
    public const string NetworkName = "Plinthwick Sponsors";
    public const string ErrorNoFill = "NoFill";
    public const string ErrorNotLoaded = "NotLoaded";

    private enum State { Idle, Loading, Ready, Showing }

    private State state;
    private double loadDoneAt;
    private string adUnitId = "";
    private int nextCard;

    public string SourceName => "sponsor_clips";

    /// <summary>Real seconds a load takes.</summary>
    public float LoadSeconds { get; set; } = 0.5f;

    /// <summary>Real seconds of one clip; the reward is earned at its end.</summary>
    public float ClipSeconds { get; set; } = 5f;

    public bool FailLoads { get; set; }

    /// <summary>What an in-game sponsor pays per view, in dollars: nothing real.</summary>
    public double ImpressionRevenue { get; set; }

    public bool IsReady => state == State.Ready;

    public bool IsShowing => state == State.Showing;

    public event Action? Loaded;
    public event Action<string>? LoadFailed;
    public event Action<string>? DisplayFailed;
    public event Action<string>? Displayed;
    public event Action? RewardReceived;
    public event Action? Hidden;
    public event Action<AdImpression>? ImpressionPaid;

    public void Initialize(string sdkKey, string adUnitId, Action onInitialized)
    {
        // The key has nothing to unlock here; it is plumbing for a provider that needs one.
        this.adUnitId = adUnitId;
        onInitialized();
    }

    public void Load()
    {
        if (state is State.Loading or State.Ready or State.Showing) return;
        state = State.Loading;
        loadDoneAt = Time.UnscaledTime + LoadSeconds;
    }

    public void Show(string placement)
    {
        if (state != State.Ready)
        {
            DisplayFailed?.Invoke(ErrorNotLoaded);
            return;
        }
        state = State.Showing;
        var card = SponsorCards.All[nextCard];
        nextCard = (nextCard + 1) % SponsorCards.All.Count;
        OpenClip(card);
        Displayed?.Invoke(placement);
        ImpressionPaid?.Invoke(new AdImpression(NetworkName, adUnitId, placement, ImpressionRevenue));
    }

    protected override void Update()
    {
        if (state == State.Loading && Time.UnscaledTime >= loadDoneAt) FinishLoad();
        else if (state == State.Showing) TickClip();
    }

    private void FinishLoad()
    {
        if (FailLoads)
        {
            state = State.Idle;
            LoadFailed?.Invoke(ErrorNoFill);
            return;
        }
        state = State.Ready;
        Loaded?.Invoke();
    }

    /// <summary>Ends the clip: the game runs again before anyone hears how it went.</summary>
    private void EndClip(bool watched)
    {
        if (state != State.Showing) return;
        state = State.Idle;
        CloseClip();
        if (watched) RewardReceived?.Invoke();
        Hidden?.Invoke();
    }

    protected override void OnDestroy()
    {
        // The app is going away: leave the clock as it was found, tell no one.
        if (state == State.Showing) CloseClip();
        state = State.Idle;
    }
}
