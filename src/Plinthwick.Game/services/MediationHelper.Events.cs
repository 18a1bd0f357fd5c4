using System.Globalization;

namespace Plinthwick.Game.Services;

// What the provider reports while videos load and play.
public sealed partial class MediationHelper
{
    private void OnLoaded()
    {
        log.Info("Rewarded Loaded");
        RetryAttempt = 0;
    }

    private void OnLoadFailed(string error)
    {
        RetryAttempt++;
        var delay = RetryDelayFor(RetryAttempt);
        log.Info("Rewarded Load failed: " + error + "\nRetrying in " + delay.ToString(CultureInfo.InvariantCulture) + "s...");
        scheduleRetry(delay);
    }

    private void OnRewardReceived()
    {
        // A late reward finds the slot empty and grants nothing.
        Answer(true);
        log.Info("Rewarded ad received reward");
    }

    private void OnHidden()
    {
        Answer(false);
        log.Info("Rewarded ad dismissed");
        LoadRewarded();
    }

    // A video that could not be shown grants nothing; the caller hears so now rather than never.
    private void OnDisplayFailed(string error)
    {
        log.Info("Rewarded ad failed to display with error code: " + error);
        Answer(false);
        LoadRewarded();
    }

    private void OnImpressionPaid(AdImpression impression) =>
        revenue.Record(new AdRevenueRecord(provider.SourceName, impression.Revenue, "USD", impression.NetworkName, impression.AdUnitId, impression.Placement));
}
