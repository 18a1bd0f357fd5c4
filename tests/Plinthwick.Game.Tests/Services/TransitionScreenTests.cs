/*
 * Steps a bare App through scenes that hold one timed screen each and checks both the picture and
 * the scene it ends in. The images are created by the test and stay readable after their scene has
 * been replaced. Each test registers its own starting scene, while the constructor registers the
 * empty "next" that two of them must reach.
 */
using Plinthwick.Engine;
using Plinthwick.Engine.UI;
using Plinthwick.Game.Services;

namespace Plinthwick.Game.Tests.Services;

/// <summary>The two timed screens between scenes: the splash and the loading screen.</summary>
public sealed class TransitionScreenTests : IDisposable
{
    private const float Step = 1f / 60f;
    private readonly string dir = Path.Combine(Path.GetTempPath(), "pw-transition-" + Guid.NewGuid().ToString("N"));
    private readonly App app;
    private readonly List<string> logged = new();

    public TransitionScreenTests()
    {
        var log = new Log();
        log.AddSink((level, message) => logged.Add($"{level}: {message}"));
        app = new App(dir, 1, log);
        app.RegisterScene("next", _ => { });
    }

    public void Dispose()
    {
        app.Dispose();
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    private void Run(float seconds)
    {
        // Seconds become whole frames, so 0.6 s is 36 ticks.
        for (var i = 0; i < MathF.Round(seconds / Step); i++) app.Tick(Step);
    }

    [Fact]
    public void A_splash_with_two_images_fades_both_together_then_goes_on_to_its_next_scene()
    {
        Image a = new(), b = new();
        app.RegisterScene("splash", s =>
        {
            s.Canvas.AddChild(a);
            s.Canvas.AddChild(b);
            s.CreateObject("splash").AddComponent(new ExampleSplashScreen { splashImages = [a, b], nextSceneName = "next" });
        });
        app.LoadScene("splash");
        // Read before any tick: the splash has already made its images transparent and left their
        // colour alone.
        Assert.Equal(0f, a.Color.A);
        Assert.Equal(1f, a.Color.R);

        // The checks fall at 0.375 s (about half faded in), 0.975 s (fully visible, same scene),
        // 1.275 s (fading out) and 1.575 s (next scene). Comparing a with b each time shows that
        // the images share one fade rather than taking turns.
        Run(0.375f);
        Assert.InRange(a.Color.A, 0.4f, 0.6f);
        Assert.Equal(a.Color.A, b.Color.A);
        Run(0.6f);
        Assert.Equal(1f, a.Color.A);
        Assert.Equal(1f, b.Color.A);
        Assert.Equal("splash", app.Scene!.Name);
        Run(0.3f);
        Assert.True(a.Color.A < 1f);
        Assert.Equal(a.Color.A, b.Color.A);
        Run(0.3f);
        Assert.Equal("next", app.Scene!.Name);
    }

    [Fact]
    public void The_loading_screen_fills_evenly_over_its_time_then_lets_the_next_scene_in()
    {
        var bar = new Image { FillAmount = 0f };
        app.RegisterScene("loading", s =>
        {
            s.Canvas.AddChild(bar);
            s.CreateObject("loading").AddComponent(new LoadingHandler { loadingSlider = bar, loadDuration = 4f, nextSceneName = "next" });
        });
        app.LoadScene("loading");
        // 2 of 4 s should fill half the bar; the band of 0.02 either way is worth 0.08 s, or
        // nearly five frames.
        Run(2f);
        Assert.InRange(bar.FillAmount, 0.48f, 0.52f);
        Assert.Equal("loading", app.Scene!.Name);
        Run(2.1f);
        // At 4.1 s the bar must stand at exactly 1, without running past it.
        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal("next", app.Scene!.Name);
    }

    [Fact]
    public void A_loading_screen_without_its_next_scene_says_so_and_stays()
    {
        // "Nowhere" is never registered, and no slider is set either, so the handler also has to
        // count its time without a bar.
        app.RegisterScene("loading", s => s.CreateObject("loading").AddComponent(new LoadingHandler { loadDuration = 0.5f, nextSceneName = "Nowhere" }));
        app.LoadScene("loading");
        // Twice the loading time passes, so the handler has certainly tried to move on.
        Run(1f);
        Assert.Equal("loading", app.Scene!.Name);
        Assert.Contains("Error: The loading screen has no scene 'Nowhere' to go on to; it stays.", logged);
    }
}
