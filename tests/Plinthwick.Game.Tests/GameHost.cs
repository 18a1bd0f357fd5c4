using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Audio;
using Plinthwick.Game.Testing;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Plinthwick.Game.Tests;

/// <summary>
/// The game over a temporary data directory with a fixed 1/60 s step and recorded sound, played through the
/// same driver the scripts use. The hub's and managers' static instances are per process, so game tests run one at a time.
/// </summary>
public sealed class GameHost : IDisposable
{
    public const float Step = 1f / 60f;

    private readonly string dir;
    private bool crashed;

    public GameHost(Action<Engine.Storage.Prefs>? stored = null, string? dataDirectory = null)
    {
        dir = dataDirectory ?? Path.Combine(Path.GetTempPath(), "pw-game-" + Guid.NewGuid().ToString("N"));
        Session = new GameSession(new GameOptions { DataDirectory = dir, Sound = Sound, Log = Log, BackgroundSaves = false });
        Log.MinimumLevel = LogLevel.Debug;
        Log.AddSink((level, message) => Logged.Add($"{level}: {message}"));
        stored?.Invoke(Session.App.Prefs);
        Session.Start();
        Driver = new GameDriver(Session);
        Frame();
        // Most stories begin standing next to the drop point outside, where the starter box waits.
        WalkUpTo("DropPoint", new Vector3(0f, 0f, 2f));
    }

    public GameSession Session { get; }
    public GameDriver Driver { get; }
    public RecordingSoundOutput Sound { get; } = new();
    public Log Log { get; } = new();
    public List<string> Logged { get; } = new();
    public string DataDirectory => dir;

    public Scene Scene => Session.Scene;
    public UICanvas Hub => UICanvas.Instance ?? throw new InvalidOperationException("no hub");
    public Engine.Storage.Prefs Prefs => Session.App.Prefs;

    public void Frame() => Session.Tick(Step);

    public void Run(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / Step - 1e-3f);
        for (var i = 0; i < frames; i++) Frame();
    }

    /// <summary>Quits and starts again from what is stored.</summary>
    public void Restart(Action? whileStopped = null)
    {
        Session.Restart(whileStopped);
        Frame();
    }

    /// <summary>Aims at something and lets one frame pass, so the crosshair's highlight is applied.</summary>
    public void AimAt(string target)
    {
        Assert.True(Driver.AimAt(target), $"nothing to aim at: {target}");
        Frame();
    }

    /// <summary>Walks (teleports) to stand a little way from an object, on the side given by <paramref name="from"/>.</summary>
    public void WalkUpTo(string name, Vector3 from)
    {
        var target = Scene.Find(name) ?? throw new InvalidOperationException($"no object {name}");
        var p = target.Transform.Position + from;
        Driver.Goto(p with { Y = 0f });
        Frame();
    }

    /// <summary>
    /// The hammer box at the drop point, for stories of normal play: a fresh game has it as the tutorial's first
    /// box, a finished tutorial does not bring it back.
    /// </summary>
    public GameObject PlaceStarterBox()
    {
        var box = GameScene.PlaceStarterBox(Scene, Content.StoreLayout.Of(Scene)!);
        Frame();
        return box;
    }

    /// <summary>A point in front of the player at eye height.</summary>
    public Vector3 InFrontOfPlayer(float distance)
    {
        var player = Scene.Find("Player")!.Transform;
        return player.Position + player.Forward * distance + new Vector3(0f, 1.5f, 0f);
    }

    public void LookAtTheSky()
    {
        Driver.Look(0f, 60f);
        Frame();
    }

    public void TapAtCrosshair()
    {
        Driver.TapAtCrosshair();
        Frame();
        Frame();
    }

    public GameObject Place(string name, string tag, Vector3 position, Vector3 size)
    {
        using (Scene.Build())
        {
            var obj = Scene.CreateObject(name);
            obj.Tag = tag;
            obj.Transform.Position = position;
            obj.Transform.LocalScale = size;
            obj.AddComponent(new Engine.Physics.BoxCollider());
            obj.AddComponent(new Engine.Rendering.Outline());
            return obj;
        }
    }

    /// <summary>
    /// The process dies here: this game writes nothing more (no quit, no drain), and a new game starts from what
    /// is on disk. The new host owns the data directory from now on.
    /// </summary>
    public GameHost CrashAndStartAgain()
    {
        crashed = true;
        // The dead game's objects go (a dead process keeps no instances), but no file of theirs reaches its place:
        // at most temp files, which the next start removes.
        Session.App.Files.Writer.BeforeReplace = _ => throw new ProcessDied();
        try
        {
            Session.Dispose();
        }
        catch (ProcessDied)
        {
        }
        return new GameHost(dataDirectory: dir);
    }

    private sealed class ProcessDied : Exception;

    public void Dispose()
    {
        if (crashed) return;
        Session.Dispose();
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }
}
