using Plinthwick.Engine;

namespace Plinthwick.Game.Services;

/// <summary>
/// Starts the publisher services once per launch, each after the one before it says it is up: rewarded videos,
/// then the progress analytics (with its consent step), then the analytics services and, through them, the remote
/// configuration. The boot screen makes it first; a game started without the boot screen gets it from its scene.
/// Every start reports completion, a failed one too, so the chain always runs to its end.
/// </summary>
public sealed class ServicesInitializer : Behaviour
{
    private static ServicesInitializer? instance;

    public static ServicesInitializer? Instance => instance;

    /// <summary>Where else the remote values may come from; set before the object wakes.</summary>
    public IRemoteAddress? RemoteAddress { get; init; }

    public bool AttCompleted { get; private set; }

    public bool HelpersInitialized { get; private set; }

    /// <summary>Makes the services the scene does not find running, and starts them.</summary>
    public static void Ensure(Scene scene, IRemoteAddress? remoteAddress = null)
    {
        if (Alive(instance, scene)) return;
        scene.CreateObject("ServicesInitializer").AddComponent(new ServicesInitializer { RemoteAddress = remoteAddress });
    }

    protected override void Awake()
    {
        if (!ServiceInstance.Claim(ref instance, this)) return;
        StartMediation();
    }

    protected override void OnDestroy() => ServiceInstance.Release(ref instance, this);

    private void StartMediation()
    {
        if (Alive(AdManager.Instance, Scene))
        {
            StartProgressAnalytics();
            return;
        }
        var obj = Scene.CreateObject("AdManager");
        obj.Persistent = true;
        var provider = obj.AddComponent(new SponsorVideoProvider());
        var ads = obj.AddComponent(new AdManager());
        ads.Initialize(provider, MediationSettings.Load(Scene.Files, Scene.Prefs, Scene.Log), new AdRevenueLog(Scene.Log), StartProgressAnalytics);
    }

    private void StartProgressAnalytics() => ProgressionAnalyticsInitializer.Initialize(Scene.Log, InitializeAnalyticsAndRevenue);

    private void InitializeAnalyticsAndRevenue()
    {
        AttCompleted = true;
        AnalyticsServices.Initialize(Scene, RemoteAddress);
        HelpersInitialized = true;
        if (!Alive(GetRemoteData.Instance, Scene)) Scene.CreateObject("GetRemoteData").AddComponent(new GetRemoteData());
    }

    internal static bool Alive(Behaviour? service, Scene scene) =>
        service is not null && !service.GameObject.IsDestroyed && service.Scene.App == scene.App;
}
