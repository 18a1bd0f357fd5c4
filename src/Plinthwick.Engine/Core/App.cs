using Plinthwick.Engine.Audio;
using Plinthwick.Engine.Input;
using Plinthwick.Engine.Storage;

namespace Plinthwick.Engine;

/// <summary>
/// The running game: the services that outlive scenes (time, input, storage, random, log, templates, sound)
/// and the current scene. The host (window or test) feeds input and calls <see cref="Tick"/> once a frame.
/// </summary>
public sealed class App : IDisposable
{
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private string? pendingLoad;
    private SceneLoad? loading;
    private int busy;

    /// <param name="backgroundSaves">Writes go to disk on a thread of their own (the game); off, they land at once (tools).</param>
    /// <param name="stamp">Names moved-aside damaged files; set here so the settings read at once get it too.</param>
    public App(string dataDirectory, int seed, Log? log = null, bool backgroundSaves = false, Func<string>? stamp = null)
    {
        Log = log ?? new Log();
        Random = new SeededRandom(seed);
        Files = new DataFiles(dataDirectory, Log, backgroundSaves);
        if (stamp is not null) Files.Stamp = stamp;
        Prefs = new Prefs(Files, Log);
    }

    public GameTime Time { get; } = new();
    public InputState Input { get; } = new();
    public Log Log { get; }
    public SeededRandom Random { get; }
    public DataFiles Files { get; }
    public Prefs Prefs { get; }
    public Templates Templates { get; } = new();
    public ISoundOutput Sound { get; set; } = new SilentSoundOutput();
    public Scene? Scene { get; private set; }

    /// <summary>Raised after a scene has been built, before its first frame.</summary>
    public event Action<Scene>? SceneLoaded;

    public void RegisterScene(string name, Action<Scene> build) => builders[name] = build;

    public bool HasScene(string name) => builders.ContainsKey(name);

    /// <summary>Builds the named scene now, carrying persistent objects over from the current one.</summary>
    public Scene LoadScene(string name)
    {
        var build = BuilderOf(name);
        // The new scene reads its files back: whatever the old one wrote must be on disk first.
        Prefs.FlushIfDirty();
        Files.Drain();
        var old = Scene;
        var keep = old?.TakePersistentRoots() ?? new List<GameObject>();
        var scene = new Scene(this, name);
        foreach (var root in keep) scene.Adopt(root, old!);
        old?.Dispose();
        Scene = scene;
        busy++;
        using (Files.Group())
        {
            using (scene.Build()) build(scene);
            SceneLoaded?.Invoke(scene);
            Prefs.FlushIfDirty();
        }
        busy--;
        if (busy == 0) BuildHeldScene();
        return scene;
    }

    /// <summary>
    /// Loads the named scene ahead, kept out of play: its objects are made at the next safe point (at once when
    /// nothing is running; else once the scene being built or the frame being run is over) while the current scene
    /// goes on, until the load is allowed in (<see cref="SceneLoad.AllowSceneActivation"/>). Then, at the end of that
    /// frame, the current scene's persistent objects move over, the held objects wake and the scene becomes the
    /// current one. One at a time.
    /// </summary>
    public SceneLoad LoadSceneAsync(string name)
    {
        BuilderOf(name);
        if (loading is not null) throw new InvalidOperationException($"Scene '{loading.Name}' is already being loaded.");
        loading = new SceneLoad(name);
        if (busy == 0) BuildHeldScene();
        return loading;
    }

    private void BuildHeldScene()
    {
        if (loading is not { Held: null, IsDone: false } load) return;
        var build = BuilderOf(load.Name);
        Prefs.FlushIfDirty();
        Files.Drain();
        var scene = new Scene(this, load.Name);
        // Its objects are made now but wake (and so start their clocks, sounds and routines) only once let in.
        scene.BeginBuild();
        using (Files.Group())
        {
            build(scene);
            Prefs.FlushIfDirty();
        }
        load.Held = scene;
        load.Progress = SceneLoad.HeldProgress;
    }

    private Action<Scene> BuilderOf(string name) =>
        builders.TryGetValue(name, out var build) ? build : throw new KeyNotFoundException($"No scene named '{name}'.");

    private void ActivateHeldScene()
    {
        var load = loading!;
        if (load.Held is not { } scene) return;
        loading = null;
        load.Held = null;
        Prefs.FlushIfDirty();
        Files.Drain();
        var old = Scene;
        if (old is not null)
        {
            foreach (var root in old.TakePersistentRoots()) scene.Adopt(root, old);
            old.Dispose();
        }
        Scene = scene;
        busy++;
        using (Files.Group())
        {
            scene.EndBuild();
            SceneLoaded?.Invoke(scene);
            Prefs.FlushIfDirty();
        }
        busy--;
        load.Progress = 1f;
        load.IsDone = true;
    }

    /// <summary>Loads at the end of the current frame, the safe point to swap scenes from game code.</summary>
    public void LoadSceneAtEndOfFrame(string name) => pendingLoad = name;

    private bool shutDownAfterCrash;

    public void Tick(float realDeltaSeconds)
    {
        Time.Advance(realDeltaSeconds);
        // Everything one frame writes is one group: a player action that touches several files lands whole.
        busy++;
        Files.BeginGroup();
        Scene?.Frame();
        Input.EndFrame();
        Prefs.FlushIfDirty();
        Files.EndGroup();
        busy--;
        BuildHeldScene();
        if (loading is { AllowSceneActivation: true }) ActivateHeldScene();
        if (pendingLoad is not null)
        {
            var name = pendingLoad;
            pendingLoad = null;
            LoadScene(name);
        }
    }

    /// <summary>
    /// After an unhandled exception: what the failing frame changed (files and settings alike) is thrown away, the
    /// saves of finished frames are written out, and nothing else runs. The broken state never reaches the disk.
    /// </summary>
    public void ShutDownAfterCrash()
    {
        if (shutDownAfterCrash) return;
        shutDownAfterCrash = true;
        Files.DiscardOpenGroup();
        Files.Dispose();
    }

    public void Dispose()
    {
        if (shutDownAfterCrash) return;
        using (Files.Group())
        {
            Prefs.FlushIfDirty();
            Scene?.Dispose();
            Scene = null;
            loading?.Held?.Dispose();
            loading = null;
            Prefs.FlushIfDirty();
        }
        Files.Dispose();
    }
}
