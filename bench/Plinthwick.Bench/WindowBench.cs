using System.Numerics;
using Plinthwick.Desktop.Hosting;
using Plinthwick.Desktop.Rendering;
using Plinthwick.Desktop.UI;
using Plinthwick.Game;
using Plinthwick.Game.Testing;
using Raylib_cs;

/// <summary>
/// The window's frame at 1280x720, unpaced: the start view of a fresh store and the whole stocked store (20 racks,
/// 100 boxes) seen from its back corner. Prints draw calls, triangles and the frame time; can save each view.
/// </summary>
internal static class WindowBench
{
    private const int Warm = 30;
    private const int Frames = 150;

    public static void Run(string root, string? shots)
    {
        if (DisplayProbe.Problem() is { } problem)
        {
            Console.WriteLine($"window: not run ({problem})");
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "bench");
        Raylib.SetTargetFPS(0);
        var fonts = new Fonts();
        var renderer = new SceneRenderer(fonts);
        var ui = new UiRenderer(new TextDraw(fonts));
        try
        {
            using (var fresh = StoreFixture.Start(Path.Combine(root, "fresh"), 0, 0))
                Measure("start view", fresh, renderer, ui, shots);
            using var full = StoreFixture.Start(Path.Combine(root, "full"), 20, 100);
            var driver = new GameDriver(full);
            for (var i = 0; i < 120; i++) full.Tick(1f / 60f);
            driver.Goto(new Vector3(25.3f, 0f, -4.9f));
            driver.Look(-50f, -12f);
            Measure("full store view", full, renderer, ui, shots);
        }
        finally
        {
            renderer.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static void Measure(string name, GameSession session, SceneRenderer renderer, UiRenderer ui, string? shots)
    {
        var stats = new FrameStats(Frames);
        var rebuilds = 0;
        for (var i = 0; i < Warm + Frames; i++)
        {
            if (i >= Warm) stats.Begin();
            session.Tick(1f / 60f);
            Draw(session, renderer, ui);
            if (i == Warm + Frames - 1 && shots is not null) Shot(Path.Combine(shots, name.Replace(' ', '-') + ".png"));
            Raylib.EndDrawing();
            if (i >= Warm) stats.End();
            if (i >= Warm) rebuilds += renderer.Rebuilds;
        }
        Console.WriteLine($"window: {name}: {renderer.DrawCalls} draw calls, {renderer.Triangles} triangles, {rebuilds} merged groups rebuilt in {Frames} frames, {stats.Mean:0.00} ms a frame ({1000 / stats.Mean:0} fps), p99 {stats.P99:0.00} ms; {stats.Allocated / Frames} B allocated per frame");
    }

    private static void Draw(GameSession session, SceneRenderer renderer, UiRenderer ui)
    {
        var size = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.BeginDrawing();
        Raylib.ClearBackground(SceneRenderer.SkyColor);
        var scene = session.App.Scene!;
        renderer.Draw(scene, SceneView.From(scene), size);
        ui.Draw(scene.Canvas, size);
    }

    private static void Shot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }
}
