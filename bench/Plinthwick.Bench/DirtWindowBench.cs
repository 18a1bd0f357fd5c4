using System.Numerics;
using Plinthwick.Desktop.Rendering;
using Plinthwick.Desktop.UI;
using Plinthwick.Game;
using Plinthwick.Game.Testing;
using Raylib_cs;

/// <summary>What the floor's dirt costs the window: its planes in a view over the floor, a vacuum stroke and its upload.</summary>
internal static class DirtWindowBench
{
    private const int Warm = 30;
    private const int Frames = 150;

    /// <summary>
    /// The floor's dirt: the full store view with the dirt planes hidden and shown, in turns so the machine's noise
    /// falls on both alike; then a vacuum stroke every frame, timing the stroke itself and the partial upload it causes.
    /// </summary>
    public static void Run(GameSession session, SceneRenderer renderer, UiRenderer ui)
    {
        // Standing in the store looking down the sales floor, most of the picture is dirty floor.
        var driver = new GameDriver(session);
        driver.Goto(new Vector3(24f, 0f, 5.5f));
        driver.Look(240f, -22f);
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
        Console.WriteLine($"window: dirt planes ({surfaces.Count}): view down the floor, medians of {rounds} turns: {without[rounds / 2]:0.000} ms a frame without, {with[rounds / 2]:0.000} ms with; median difference {gaps[rounds / 2]:+0.000;-0.000} ms");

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
            WindowBench.Draw(session, renderer, ui);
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
            WindowBench.Draw(session, renderer, ui);
            Raylib.EndDrawing();
            if (i >= Warm) stats.End();
        }
        return stats.Mean;
    }

}
