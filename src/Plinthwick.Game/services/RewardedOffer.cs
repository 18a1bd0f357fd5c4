namespace Plinthwick.Game.Services;

/// <summary>
/// How every feature asks for a rewarded video: the remote switch first, then the gateway. With the switch off
/// the request is dropped with one log line and the callback never runs; the feature simply grants nothing.
/// </summary>
public static class RewardedOffer
{
    public const string AdsDisabled = "Ads are disabled.";

    /// <summary>Returns false when the request was dropped because ads are switched off.</summary>
    public static bool TryShow(string placement, Action<bool> callback)
    {
        var remote = GetRemoteData.Instance;
        if (remote is null || !remote.adsRunOrNot)
        {
            (remote?.Scene.Log ?? AdManager.Instance?.Scene.Log)?.Info(AdsDisabled);
            return false;
        }
        AdManager.ShowRewarded(placement, callback);
        return true;
    }

    /// <summary>Whether an offer would reach the gateway now, for panels that show or hide their video button.</summary>
    public static bool AdsOn => GetRemoteData.Instance?.adsRunOrNot == true;
}
