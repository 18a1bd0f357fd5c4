using Plinthwick.Engine;
using Plinthwick.Engine.Audio;

namespace Plinthwick.Game;

/// <summary>How a session starts: where saves live, the random seed, where sound and log lines go.</summary>
public sealed class GameOptions
{
    public required string DataDirectory { get; init; }
    public int Seed { get; init; } = 1;
    public ISoundOutput? Sound { get; init; }
    public Log? Log { get; init; }

    /// <summary>Stamp for moved-aside damaged files; the window passes a wall-clock stamp, tests a fixed one.</summary>
    public Func<string>? FileStamp { get; init; }

    /// <summary>Saves go to disk on the writer's own thread (the game); tests that read the files after each step turn it off.</summary>
    public bool BackgroundSaves { get; init; } = true;

    /// <summary>Starts on the boot screen, as a launch does; off, the store is there from the first frame (tests, tools).</summary>
    public bool BootScreen { get; init; }

    /// <summary>The game's mark fades in and out before the boot screen.</summary>
    public bool Splash { get; init; }

    /// <summary>The game's log output; off, the boot screen switches it off as a whole.</summary>
    public bool DebugLog { get; init; } = true;

    /// <summary>Where else the remote values may come from (the boot screen fetches them).</summary>
    public Services.IRemoteAddress? RemoteAddress { get; init; }
}

/// <summary>
/// One run of the game over a data directory: the engine app, the content, the game scene.
/// The window and the headless host both drive it; <see cref="Restart"/> quits and starts again from storage.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly GameOptions options;

    public GameSession(GameOptions options)
    {
        this.options = options;
        App = Boot();
    }

    public App App { get; private set; }
    public Scene Scene => App.Scene ?? throw new InvalidOperationException("No scene is loaded.");
    public GameOptions Options => options;

    /// <summary>Raised after every (re)start, once the first scene (the boot screen or the game scene) exists.</summary>
    public event Action<GameSession>? Started;

    private App Boot()
    {
        var app = new App(options.DataDirectory, options.Seed, options.Log, options.BackgroundSaves, options.FileStamp);
        if (options.Sound is not null) app.Sound = options.Sound;
        GameContent.Register(app);
        app.RegisterScene(Services.BootScene.Name, s => Services.BootScene.Build(s, options.RemoteAddress, options.DebugLog));
        app.RegisterScene(Services.SplashScene.Name, Services.SplashScene.Build);
        return app;
    }

    /// <summary>True once the store is the running scene (after the boot screen, when there is one).</summary>
    public bool InStore => App.Scene is { Name: GameInfo.GameSceneName };

    /// <summary>
    /// Loads the boot screen (after the splash, when asked for), or the game scene without it; separate from construction so callers can set stored
    /// keys first.
    /// </summary>
    public void Start()
    {
        App.LoadScene(!options.BootScreen ? GameInfo.GameSceneName : options.Splash ? Services.SplashScene.Name : Services.BootScene.Name);
        Started?.Invoke(this);
    }

    public void Tick(float realDeltaSeconds) => App.Tick(realDeltaSeconds);

    /// <summary>
    /// Quits (everything stored stays stored) and starts again from what is on disk; <paramref name="whileStopped"/>
    /// runs in between, as something outside the game touching its files would.
    /// </summary>
    public void Restart(Action? whileStopped = null)
    {
        App.Dispose();
        whileStopped?.Invoke();
        App = Boot();
        Start();
    }

    /// <summary>After an unhandled exception: keeps what finished frames saved and saves nothing of the failed one.</summary>
    public void ShutDownAfterCrash() => App.ShutDownAfterCrash();

    public void Dispose() => App.Dispose();
}
