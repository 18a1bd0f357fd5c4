using Plinthwick.Engine;

namespace Plinthwick.Game.Services;

/// <summary>
/// Makes the publisher services of the game once per app: the rewarded-video gateway with the sponsor clips
/// behind it, the remote configuration with its typed getters, and the remote switch reader. A scene built again (each new day) finds them already there.
/// </summary>
public static class ServicesBootstrap
{
    public static void Ensure(Scene scene)
    {
        if (!Alive(AdManager.Instance, scene))
        {
            var obj = scene.CreateObject("AdManager");
            obj.Persistent = true;
            var provider = obj.AddComponent(new SponsorVideoProvider());
            var ads = obj.AddComponent(new AdManager());
            ads.Initialize(provider, MediationSettings.Load(scene.Files, scene.Prefs, scene.Log), new AdRevenueLog(scene.Log));
        }
        if (!Alive(RemoteConfigHelper.Instance, scene))
        {
            var obj = scene.CreateObject("RemoteConfigHelper");
            obj.Persistent = true;
            obj.AddComponent(new RemoteConfigHelper()).Initialize(RemoteConfigData.Shipped(scene.Log), RemoteConfigHelper.FromSource(scene));
        }
        if (!Alive(GetRemoteData.Instance, scene))
        {
            var obj = scene.CreateObject("GetRemoteData");
            obj.Persistent = true;
            obj.AddComponent(new GetRemoteData());
        }
    }

    private static bool Alive(Behaviour? service, Scene scene) =>
        service is not null && !service.GameObject.IsDestroyed && service.Scene.App == scene.App;
}
