using System.Text.Json;
using Plinthwick.Engine;

namespace Plinthwick.Game.Services;

/// <summary>An ad-revenue record as the attribution side receives it.</summary>
public readonly record struct AdRevenueRecord(string Source, double Revenue, string Currency, string NetworkName, string AdUnitId, string Placement);

/// <summary>Where ad revenue goes: the attribution service of the game.</summary>
public interface IAdRevenueSink
{
    /// <summary>Starts attribution with the app token (plumbing: the token is used, never written or logged).</summary>
    void Start(string appToken);

    void Record(AdRevenueRecord record);
}

/// <summary>
/// Attribution on this platform: each record becomes one "ad_revenue" event in the analytics file, beside the
/// game's progress events. Without the analytics manager (a bare test scene) the record goes to the log instead.
/// </summary>
public sealed class AdRevenueLog(Log log) : IAdRevenueSink
{
    public bool Started { get; private set; }

    public void Start(string appToken) => Started = true;

    public void Record(AdRevenueRecord r)
    {
        var line = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["event"] = "ad_revenue",
            ["source"] = r.Source,
            ["revenue"] = r.Revenue,
            ["currency"] = r.Currency,
            ["network"] = r.NetworkName,
            ["adUnitId"] = r.AdUnitId,
            ["placement"] = r.Placement,
        });
        var analytics = MyAnalyticsManager.Instance;
        if (analytics is null) log.Info("Ad revenue: " + line);
        else analytics.Append(line);
    }
}
