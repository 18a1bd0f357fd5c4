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
            DirtCost(full, renderer, ui);
        }
        finally
        {
            renderer.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// The floor's dirt: the full store view with the dirt planes hidden and shown, in turns so the machine's noise
    /// falls on both alike; then a vacuum stroke every frame, timing the stroke itself and the partial upload it causes.
    /// </summary>
    private static void DirtCost(GameSession session, SceneRenderer renderer, UiRenderer ui)
    {
        var surfaces = new List<Plinthwick.Engine.Painting.PaintSurface>();
        session.Scene.FindComponents(surfaces, includeInactive: true);
        const int rounds = 8;
        var without = new double[rounds];
        var with = new double[rounds];
        var gaps = new double[rounds];
        for (var r = 0; r < rounds; r++)
        {
            foreach (var s in surfaces) s.GameObject.SetActive(false);
            without[r] = Mean(session, renderer, ui);
            foreach (var s in surfaces) s.GameObject.SetActive(true);
            with[r] = Mean(session, renderer, ui);
            gaps[r] = with[r] - without[r];
        }
        Array.Sort(without);
        Array.Sort(with);
        Array.Sort(gaps);
        Console.WriteLine($"window: dirt planes ({surfaces.Count}): full store view, medians of {rounds} turns: {without[rounds / 2]:0.000} ms a frame without, {with[rounds / 2]:0.000} ms with; median difference {gaps[rounds / 2]:+0.000;-0.000} ms");

        var floor = surfaces[0];
        var uploadsBefore = renderer.Paint.Uploads;
        var uploadSecondsBefore = renderer.Paint.UploadSeconds;
        var texelsBefore = renderer.Paint.UploadedTexels;
        var clock = new System.Diagnostics.Stopwatch();
        var strokes = 0;
        var from = new Vector3(10f, 0.05f, 0f);
        // Paced as the game runs: unpaced, software GL still draws the last frame with the texture when the next
        // frame's upload comes, and the upload then waits for it.
        Raylib.SetTargetFPS(60);
        for (var i = 0; i < Frames; i++)
        {
            var to = new Vector3(10f + (i % 60) * 0.25f, 0.05f, MathF.Sin(i * 0.1f) * 4f);
            clock.Start();
            // Erase and paint back in turns, so every stroke changes texels and the dirt is still there next time.
            floor.PaintLine(from, to, 0.4f, i % 2 == 0 ? Plinthwick.Engine.Rendering.Color.Clear : new Plinthwick.Engine.Rendering.Color(0.3f, 0.2f, 0.1f, 1f),
                0.85f, i % 2 == 0 ? Plinthwick.Engine.Painting.PaintMode.Erase : Plinthwick.Engine.Painting.PaintMode.Blend);
            clock.Stop();
            strokes++;
            from = to;
            session.Tick(1f / 60f);
            Draw(session, renderer, ui);
            Raylib.EndDrawing();
        }
        Raylib.SetTargetFPS(0);
        var uploads = renderer.Paint.Uploads - uploadsBefore;
        var uploadUs = (renderer.Paint.UploadSeconds - uploadSecondsBefore) * 1e6 / Math.Max(1, uploads);
        Console.WriteLine($"window: dirt brush: one 0.4 m vacuum stroke (a frame's walk) {clock.Elapsed.TotalMilliseconds * 1000 / strokes:0.0} us; one partial texture upload {uploadUs:0.0} us ({uploads} uploads, {(renderer.Paint.UploadedTexels - texelsBefore) / Math.Max(1, uploads)} texels each)");
    }

    private static double Mean(GameSession session, SceneRenderer renderer, UiRenderer ui)
    {
        var stats = new FrameStats(Frames);
        for (var i = 0; i < Warm + Frames; i++)
        {
            if (i >= Warm) stats.Begin();
            session.Tick(1f / 60f);
            Draw(session, renderer, ui);
            Raylib.EndDrawing();
            if (i >= Warm) stats.End();
        }
        return stats.Mean;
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
