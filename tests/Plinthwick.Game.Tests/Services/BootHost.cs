using Plinthwick.Engine;
using Plinthwick.Engine.Audio;
using Plinthwick.Game.Services;

namespace Plinthwick.Game.Tests.Services;

/// <summary>
/// A launch as the player gets it: the game over a temporary data directory, started on the boot screen, stepped
/// at 1/60 s of game time; every value the bar takes is written down.
/// </summary>
public sealed class BootHost : IDisposable
{
    public const float Step = 1f / 60f;

    private readonly string dir = Path.Combine(Path.GetTempPath(), "pw-boot-" + Guid.NewGuid().ToString("N"));

    public BootHost(IRemoteAddress? remote = null, bool debugLog = true)
    {
        var log = new Log { MinimumLevel = LogLevel.Debug };
        log.AddSink((level, message) => Logged.Add($"{level}: {message}"));
        Session = new GameSession(new GameOptions
        {
            DataDirectory = dir,
            Sound = new RecordingSoundOutput(),
            Log = log,
            BackgroundSaves = false,
            BootScreen = true,
            RemoteAddress = remote,
            DebugLog = debugLog,
        });
        Session.Start();
        var bar = (Engine.UI.Slider)Session.App.Scene!.Canvas.Find(BootScene.BarName)!;
        bar.OnValueChanged.AddListener(Bars.Add);
    }

    public GameSession Session { get; }
    public List<string> Logged { get; } = new();

    /// <summary>Every value the bar was set to, in order.</summary>
    public List<float> Bars { get; } = new();

    public BootstrapManager? Boot => Session.App.Scene?.Find("BootstrapManager")?.GetComponent<BootstrapManager>();

    public string Status => Session.App.Scene?.Canvas.Find(BootScene.StatusName) is Engine.UI.Label l ? l.Text : "";

    public double Now => Session.App.Time.Time;

    public void Frame() => Session.Tick(Step);

    /// <summary>Runs until the store is the running scene; the game time that took.</summary>
    public double RunToStore(float limitSeconds = 20f)
    {
        for (var i = 0; i < limitSeconds / Step && !Session.InStore; i++) Frame();
        Assert.True(Session.InStore, "the boot screen never handed over");
        return Now;
    }

    public void Dispose()
    {
        Session.Dispose();
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }
}

/// <summary>A remote address that answers when told to, or never; counts the downloads asked of it.</summary>
public sealed class FakeRemoteAddress : IRemoteAddress
{
    private readonly List<Action<byte[]?, string>> waiting = new();

    public string Name => "https://config.test/values.json";

    public int Downloads { get; private set; }

    public void Download(Action<byte[]?, string> done)
    {
        Downloads++;
        waiting.Add(done);
    }

    /// <summary>Answers every download waiting so far.</summary>
    public void Answer(byte[]? body, string why = "")
    {
        foreach (var done in waiting) done(body, why);
        waiting.Clear();
    }
}
