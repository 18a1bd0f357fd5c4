using Plinthwick.Engine;
using Plinthwick.Engine.UI;
using Plinthwick.Game.Services;

namespace Plinthwick.Game.Tests.Services;

/// <summary>
/// An app over a temporary data directory, stepped at 1/60 s, whose one scene holds only the services.
/// By default they are the game's own (sponsor clips); with a fake provider the gateway answers instantly.
/// </summary>
public sealed class ServicesHost : IDisposable
{
    public const float Step = 1f / 60f;
    public const string SceneName = "services";

    private readonly string dir = Path.Combine(Path.GetTempPath(), "pw-services-" + Guid.NewGuid().ToString("N"));

    public ServicesHost(FakeRewardedProvider? fake = null, Action<App>? stored = null)
    {
        Fake = fake;
        var log = new Log { MinimumLevel = LogLevel.Debug };
        log.AddSink((level, message) => Logged.Add(message));
        App = new App(dir, 1, log);
        stored?.Invoke(App);
        App.RegisterScene(SceneName, Build);
        App.LoadScene(SceneName);
        Frame();
    }

    public App App { get; }
    public Scene Scene => App.Scene!;
    public FakeRewardedProvider? Fake { get; }
    public List<string> Logged { get; } = new();
    public List<bool> Answers { get; } = new();

    public SponsorVideoProvider Sponsor => AdManager.Instance!.GameObject.GetComponent<SponsorVideoProvider>()!;

    private void Build(Scene scene)
    {
        scene.CreateObject("MyAnalyticsManager").AddComponent(new MyAnalyticsManager());
        if (Fake is null)
        {
            ServicesInitializer.Ensure(scene);
            return;
        }
        // The way a scene would carry its own copy: later copies must step aside for the first.
        var obj = scene.CreateObject("AdManager");
        var ads = obj.AddComponent(new AdManager());
        if (AdManager.Instance is null) ads.Initialize(Fake, MediationSettings.Load(scene.Files, scene.Prefs, scene.Log), new AdRevenueLog(scene.Log));
        scene.CreateObject("GetRemoteData").AddComponent(new GetRemoteData());
    }

    public void Frame() => App.Tick(Step);

    public void Wait(float seconds)
    {
        var frames = (int)MathF.Round(seconds / Step);
        for (var i = 0; i < frames; i++) Frame();
    }

    public void RunUntil(Func<bool> condition, float limitSeconds)
    {
        for (var t = 0f; t < limitSeconds && !condition(); t += Step) Frame();
        Assert.True(condition(), $"not reached within {limitSeconds} s");
    }

    /// <summary>Asks through the same path every feature uses; answers are collected in <see cref="Answers"/>.</summary>
    public bool Request(string placement, List<bool>? into = null)
    {
        var answers = into ?? Answers;
        return RewardedOffer.TryShow(placement, answers.Add);
    }

    /// <summary>Skips the 3 s wait of the remote switch.</summary>
    public void AdsOn() => RunUntil(() => GetRemoteData.Instance!.Fetched, 4f);

    public Panel? Clip => Scene.Canvas.Find<Panel>(SponsorVideoProvider.ClipPanelName);

    public void PressKey(Engine.Input.Key key)
    {
        App.Input.SetKey(key, true);
        Scene.Canvas.ProcessKeys(App.Input);
        Frame();
        App.Input.SetKey(key, false);
    }

    public string DataPath(string name) => App.Files.PathOf(name);

    public void Dispose()
    {
        App.Dispose();
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }
}
