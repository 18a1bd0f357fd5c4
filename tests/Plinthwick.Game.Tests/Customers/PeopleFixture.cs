/*
 * Gives the people tests an app with the person templates registered and an empty scene to spawn
 * them in. Time moves only when a test calls Step or ticks the app itself, so results don't depend
 * on the machine's speed.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Game.Customers;

namespace Plinthwick.Game.Tests.Customers;

/// <summary>An empty scene on an app with the people templates, stepped with a fixed frame time.</summary>
public sealed class PeopleFixture : IDisposable
{
    public const float Dt = 1f / 60f;
    /// <summary>
    /// The new Guid gives each fixture its own folder, so test classes running in parallel don't
    /// share files.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "pw-people-" + Guid.NewGuid().ToString("N"));

    public PeopleFixture()
    {
        App = new App(dir, 3);
        // Added before the templates are registered, so messages from registration are kept too.
        App.Log.AddSink((level, message) => Logged.Add($"{level}: {message}"));
        PeopleContent.Register(App);
        App.RegisterScene("people", _ => { });
        Scene = App.LoadScene("people");
    }

    public App App { get; }
    public Scene Scene { get; }
    public List<string> Logged { get; } = new();

    public static IEnumerable<string> AllTemplates()
    {
        foreach (var c in PeopleContent.Customers) yield return c.Template;
        yield return PeopleContent.HelperWorkerTemplate;
        yield return PeopleContent.CashierTemplate;
    }

    public GameObject Spawn(string template, float x = 0f) =>
        Scene.Instantiate(template, new Vector3(x, 0f, 0f), Quaternion.Identity);

    public void Step(float seconds)
    {
        // Rounded to whole frames: 0.1 s is 6 frames, and less than half a frame runs none.
        var frames = (int)MathF.Round(seconds / Dt);
        for (var i = 0; i < frames; i++) App.Tick(Dt);
    }

    public void Dispose()
    {
        App.Dispose();
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }
}
