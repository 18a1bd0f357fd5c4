using Plinthwick.Engine;
using Plinthwick.Engine.Storage;

namespace Plinthwick.Game.Services;

/// <summary>
/// The ad unit, the mediation key and the attribution tokens. They are build settings, so they come from the
/// settings store (keys "services.&lt;field&gt;") or an optional "services_settings.json" in the data directory,
/// the store winning. Never logged: the key is a secret of the build.
/// </summary>
public sealed class MediationSettings
{
    public const string FileName = "services_settings.json";
    public const string KeyPrefix = "services.";

    public string androidRewardedAdUnitId = "";
    public string iOSRewardedAdUnitId = "";
    public string mediationSdkKey = "";
    public string androidAppToken = "";
    public string iOSAppToken = "";

    // The desktop build stands on the non-iPhone side of every per-platform pair.
    public string RewardedAdUnitId => androidRewardedAdUnitId.Trim();
    public string AppToken => androidAppToken;

    public static MediationSettings Load(DataFiles files, Prefs prefs, Log log)
    {
        var fromFile = files.Read<MediationSettings>(FileName);
        var s = fromFile ?? new MediationSettings();
        var fromStore = false;
        s.androidRewardedAdUnitId = Pick(prefs, nameof(androidRewardedAdUnitId), s.androidRewardedAdUnitId, ref fromStore);
        s.iOSRewardedAdUnitId = Pick(prefs, nameof(iOSRewardedAdUnitId), s.iOSRewardedAdUnitId, ref fromStore);
        s.mediationSdkKey = Pick(prefs, nameof(mediationSdkKey), s.mediationSdkKey, ref fromStore);
        s.androidAppToken = Pick(prefs, nameof(androidAppToken), s.androidAppToken, ref fromStore);
        s.iOSAppToken = Pick(prefs, nameof(iOSAppToken), s.iOSAppToken, ref fromStore);
        // The desktop build ships without these settings, so their absence is the ordinary start, not a warning.
        if (fromFile is null && !fromStore) log.Info(" Settings File Missing !");
        return s;
    }

    private static string Pick(Prefs prefs, string field, string current, ref bool found)
    {
        var key = KeyPrefix + field;
        if (!prefs.HasKey(key)) return current ?? "";
        found = true;
        return prefs.GetString(key, current ?? "");
    }
}
