using System.Diagnostics;
using System.Numerics;
using Plinthwick.Desktop.Hosting;
using Plinthwick.Desktop.Rendering;
using Plinthwick.Desktop.UI;
using Plinthwick.Game;
using Plinthwick.Game.Testing;
using Raylib_cs;

/// <summary>
/// The window's frame at 1280x720, unpaced: the start view of a fresh store and the whole stocked store (20 racks,
/// 100 boxes by the drop point) seen from the street, each drawn merged and, for reference, every mesh by itself. Prints draw
/// calls, triangles and the frame time of both, and how many pixels the two pictures differ by; can save them.
/// </summary>
internal static class WindowBench
{
    private const int Warm = 30;
    private const int Frames = 150;

    /// <param name="msaa">Opens the window multisampled, as the high preset does, and measures only the presets.</param>
    /// <param name="presetsOnly">Only the presets of both views, without the merged-against-alone comparison and the dirt.</param>
    public static void Run(string root, string? shots, bool msaa = false, bool presetsOnly = false)
    {
        if (DisplayProbe.Problem() is { } problem)
        {
            Console.WriteLine($"window: not run ({problem})");
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (msaa) Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(1280, 720, "bench");
        Raylib.SetTargetFPS(0);
        var fonts = new Fonts();
        var merged = new SceneRenderer(fonts);
        var single = new SceneRenderer(fonts, reference: true);
        // The merged-against-alone comparison is of the flat picture, as before the presets.
        merged.Quality = Quality.Low;
        single.Quality = Quality.Low;
        var ui = new UiRenderer(new TextDraw(fonts));
        try
        {
            using (var fresh = StoreFixture.Start(Path.Combine(root, "fresh"), 0, 0))
            {
                if (!msaa && !presetsOnly) Compare("start view", fresh, merged, single, ui, shots);
                Presets("start view", fresh, merged, ui, shots, msaa);
            }
            using var full = StoreFixture.Start(Path.Combine(root, "full"), 20, 100);
            var driver = new GameDriver(full);
            for (var i = 0; i < 120; i++) full.Tick(1f / 60f);
            driver.Goto(new Vector3(23.5f, 0f, 17f));
            driver.Look(226f, -16f);
            if (!msaa && !presetsOnly) Compare("full store view", full, merged, single, ui, shots);
            Presets("full store view", full, merged, ui, shots, msaa);
            if (!msaa && !presetsOnly) DirtWindowBench.Run(full, merged, ui);
        }
        finally
        {
            merged.Dispose();
            single.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static void Compare(string name, GameSession session, SceneRenderer merged, SceneRenderer single, UiRenderer ui, string? shots)
    {
        var before = Measure(session, single, ui);
        var after = Measure(session, merged, ui);
        // The same moment drawn both ways, the game held still between the two.
        var reference = Picture(session, single, ui);
        var picture = Picture(session, merged, ui);
        var differing = Differing(reference, picture);
        if (shots is not null)
        {
            var stem = Path.Combine(shots, name.Replace(' ', '-'));
            Raylib.ExportImage(reference, stem + "-single.png");
            Raylib.ExportImage(picture, stem + ".png");
        }
        Raylib.UnloadImage(reference);
        Raylib.UnloadImage(picture);
        Console.WriteLine($"window: {name}: each mesh alone {before}; merged {after}; {differing} of {1280 * 720} pixels differ");
    }

    /// <summary>The same view at each quality preset, low (the flat picture) first, alternating twice.</summary>
    private static void Presets(string name, GameSession session, SceneRenderer renderer, UiRenderer ui, string? shots, bool msaa)
    {
        var line = new System.Text.StringBuilder($"window: {name}{(msaa ? ", multisampled window" : "")}:");
        for (var round = 0; round < 2; round++)
            foreach (var quality in Enum.GetValues<Quality>())
            {
                renderer.Quality = quality;
                var stats = new FrameStats(Frames);
                var cpu = TimeSpan.Zero;
                for (var i = 0; i < Warm + Frames; i++)
                {
                    if (i == Warm) cpu = Process.GetCurrentProcess().TotalProcessorTime;
                    if (i >= Warm) stats.Begin();
                    session.Tick(1f / 60f);
                    Draw(session, renderer, ui);
                    Raylib.EndDrawing();
                    if (i >= Warm) stats.End();
                }
                // The processor time of the whole process (the software renderer's threads included) is what the
                // frame costs: on a loaded machine the wall clock mostly measures waiting for a core.
                cpu = Process.GetCurrentProcess().TotalProcessorTime - cpu;
                line.Append($" {QualitySetting.Name(quality)} {stats.Mean:0.00} ms ({cpu.TotalMilliseconds / Frames:0.00} ms of processor);");
                if (shots is null || round > 0) continue;
                var picture = Picture(session, renderer, ui);
                Raylib.ExportImage(picture, Path.Combine(shots, $"{name.Replace(' ', '-')}-{QualitySetting.Name(quality)}{(msaa ? "-msaa" : "")}.png"));
                Raylib.UnloadImage(picture);
            }
        renderer.Quality = Quality.Low;
        Console.WriteLine(line.ToString());
    }

    private static string Measure(GameSession session, SceneRenderer renderer, UiRenderer ui)
    {
        var stats = new FrameStats(Frames);
        var rebuilds = 0;
        for (var i = 0; i < Warm + Frames; i++)
        {
            if (i >= Warm) stats.Begin();
            session.Tick(1f / 60f);
            Draw(session, renderer, ui);
            Raylib.EndDrawing();
            if (i < Warm) continue;
            stats.End();
            rebuilds += renderer.Rebuilds;
        }
        return $"{renderer.DrawCalls} draw calls, {renderer.Triangles} triangles, {stats.Mean:0.00} ms a frame ({1000 / stats.Mean:0} fps), p99 {stats.P99:0.00} ms, {rebuilds} groups rebuilt, {stats.Allocated / Frames} B allocated a frame";
    }

    private static Image Picture(GameSession session, SceneRenderer renderer, UiRenderer ui)
    {
        Draw(session, renderer, ui);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        return image;
    }

    internal static void Draw(GameSession session, SceneRenderer renderer, UiRenderer ui)
    {
        var size = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.BeginDrawing();
        Raylib.ClearBackground(SceneRenderer.SkyColor);
        var scene = session.App.Scene!;
        renderer.Draw(scene, SceneView.From(scene), size);
        ui.Draw(scene.Canvas, size);
    }

    private static unsafe int Differing(Image a, Image b)
    {
        var n = 0;
        var pa = (byte*)a.Data;
        var pb = (byte*)b.Data;
        for (var i = 0; i < a.Width * a.Height; i++)
            if (pa[i * 4] != pb[i * 4] || pa[i * 4 + 1] != pb[i * 4 + 1] || pa[i * 4 + 2] != pb[i * 4 + 2]) n++;
        return n;
    }
}
