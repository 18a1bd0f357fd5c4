using Plinthwick.Engine;

namespace Plinthwick.Game.Services;

/// <summary>
/// Starts the analytics services in their order: the social services (none on the desktop), the ad-revenue
/// records, then the general analytics, which brings up the remote configuration. Everything stays local: the
/// events go to the analytics file, crashes to the crash report.
/// </summary>
public static class AnalyticsServices
{
    public static void Initialize(Scene scene, IRemoteAddress? remoteAddress)
    {
        var log = scene.Log;
        log.Info("Social services: none on the desktop.");
        log.Info("Ad revenue goes to the analytics file.");
        log.Info("Analytics started.");
        if (ServicesInitializer.Alive(RemoteConfigHelper.Instance, scene)) return;
        var obj = scene.CreateObject("RemoteConfigHelper");
        obj.Persistent = true;
        obj.AddComponent(new RemoteConfigHelper()).Initialize(RemoteConfigData.Shipped(log), RemoteConfigHelper.FromSource(scene, remoteAddress));
    }
}
