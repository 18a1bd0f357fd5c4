namespace Plinthwick.Engine.Tests;

/// <summary>A scene over a temporary data directory, stepped with a fixed frame time.</summary>
public sealed class EngineFixture : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "pw-engine-" + Guid.NewGuid().ToString("N"));

    public EngineFixture(int seed = 1)
    {
        App = new App(dir, seed);
        App.Log.MinimumLevel = LogLevel.Debug;
        App.Log.AddSink((level, message) => Logged.Add($"{level}: {message}"));
    }

    public App App { get; }
    public List<string> Logged { get; } = new();
    public Scene Scene => App.Scene!;
    public string DataDirectory => dir;

    /// <summary>Loads a scene built by <paramref name="build"/> (empty when null).</summary>
    public Scene CreateScene(Action<Scene>? build = null, string name = "test")
    {
        App.RegisterScene(name, s => build?.Invoke(s));
        return App.LoadScene(name);
    }

    public void Frame(float dt = 1f / 60f) => App.Tick(dt);

    /// <summary>Runs whole frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Step(float seconds, float dt = 1f / 60f)
    {
        var frames = (int)MathF.Round(seconds / dt);
        for (var i = 0; i < frames; i++) App.Tick(dt);
    }

    public void Dispose()
    {
        App.Dispose();
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }
}
