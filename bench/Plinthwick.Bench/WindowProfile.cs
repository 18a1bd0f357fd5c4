/*
 * Times the stocked store in an uncapped 1280x720 window and prints how each frame's milliseconds
 * divide between game tick, scene, interface and buffer swap, then which objects hold the most
 * triangles. Run sets up the window, renderers and session, fixes the viewpoint, and calls Split
 * once per quality preset on the same session, so the game keeps advancing from one preset to the
 * next. Triangles comes last and only reads the scene graph, without drawing.
 */
using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Plinthwick.Desktop.Hosting;
using Plinthwick.Desktop.Rendering;
using Plinthwick.Desktop.UI;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game;
using Plinthwick.Game.Testing;
using Raylib_cs;

/// <summary>
/// Where the full store view's frame goes: the game's tick, the scene's submission, the software rasteriser
/// finishing the picture, the interface; and which objects carry the triangles.
/// </summary>
internal static partial class WindowProfile
{
    /// <summary>
    /// Blocks until GL has completed the commands issued so far, so the time spent in it can be
    /// charged to rasterising. The library name is the Linux one; where it cannot be loaded, the
    /// first call throws.
    /// </summary>
    [LibraryImport("libGL.so.1")]
    private static partial void glFinish();

    public static void Run(string root)
    {
        if (DisplayProbe.Problem() is { } problem)
        {
            Console.WriteLine($"window-profile: not run ({problem})");
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "bench");
        Raylib.SetTargetFPS(0);
        var fonts = new Fonts();
        var renderer = new SceneRenderer(fonts) { Quality = Quality.Low };
        var ui = new UiRenderer(new TextDraw(fonts));
        try
        {
            using var full = StoreFixture.Start(Path.Combine(root, "full"), 20, 100);
            var driver = new GameDriver(full);
            for (var i = 0; i < 120; i++) full.Tick(1f / 60f);
            driver.Goto(new Vector3(23.5f, 0f, 17f));
            driver.Look(226f, -16f);
            foreach (var quality in Enum.GetValues<Quality>())
            {
                renderer.Quality = quality;
                Split(full, renderer, ui, QualitySetting.Name(quality));
            }
            Triangles(full);
        }
        finally
        {
            // The renderer and fonts go before CloseWindow, because their GL resources need the
            // context that it destroys.
            renderer.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static void Split(GameSession session, SceneRenderer renderer, UiRenderer ui, string preset)
    {
        const int frames = 150;
        double tick = 0, scene = 0, sceneGpu = 0, uiCpu = 0, uiGpu = 0, swap = 0;
        var clock = new Stopwatch();
        for (var i = 0; i < 30 + frames; i++)
        {
            // The first 30 frames are drawn but not counted, which keeps first-use costs out of
            // the averages; the sums are then divided by the 150 counted frames.
            var count = i >= 30;
            clock.Restart();
            session.Tick(1f / 60f);
            // The clock runs through the whole frame, so t0 to t5 are cumulative and each share is
            // a difference: t0 = 2, t1 = 5 and t2 = 9 give tick 2, scene 3, rasterising 4.
            var t0 = clock.Elapsed.TotalMilliseconds;
            var size = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.BeginDrawing();
            Raylib.ClearBackground(SceneRenderer.SkyColor);
            var s = session.App.Scene!;
            renderer.Draw(s, SceneView.From(s), size);
            // Raylib queues draws in a batch. Without this flush the scene's leftovers would be
            // issued later and charged to the interface.
            Rlgl.DrawRenderBatchActive();
            var t1 = clock.Elapsed.TotalMilliseconds;
            glFinish();
            var t2 = clock.Elapsed.TotalMilliseconds;
            ui.Draw(s.Canvas, size);
            Rlgl.DrawRenderBatchActive();
            var t3 = clock.Elapsed.TotalMilliseconds;
            glFinish();
            var t4 = clock.Elapsed.TotalMilliseconds;
            Raylib.EndDrawing();
            var t5 = clock.Elapsed.TotalMilliseconds;
            if (!count) continue;
            tick += t0; scene += t1 - t0; sceneGpu += t2 - t1; uiCpu += t3 - t2; uiGpu += t4 - t3; swap += t5 - t4;
        }
        Console.WriteLine($"window-profile: full store view, {preset}, ms a frame: game tick {tick / frames:0.00}; scene submitted {scene / frames:0.00}, rasterised {sceneGpu / frames:0.00}; interface submitted {uiCpu / frames:0.00}, rasterised {uiGpu / frames:0.00}; swap {swap / frames:0.00}; {renderer.DrawCalls} draws, {renderer.Triangles} triangles");
    }

    private static void Triangles(GameSession session)
    {
        var list = new List<MeshRenderer>();
        session.App.Scene!.FindComponents(list);
        var byName = new Dictionary<string, (int count, long tris)>();
        foreach (var r in list)
        {
            if (!r.Visible) continue;
            // Three indices make one triangle, so 36 give 12. With no mesh, or fewer than three
            // indices in it, the primitive's shape is counted instead.
            var tris = r.Mesh is { } m && m.Indices.Length >= 3 ? m.Indices.Length / 3 : PrimitiveMeshes.Create(r.Primitive).Indices.Length / 3;
            var name = (r.Mesh is null ? r.Primitive.ToString() : "mesh") + " " + Trim(r.GameObject.Name) + " < " + Top(r.Transform);
            // A name not seen yet leaves e at (0, 0), so the first object needs no case of its
            // own.
            byName.TryGetValue(name, out var e);
            byName[name] = (e.count + 1, e.tris + tris);
        }
        long total = 0;
        foreach (var v in byName.Values) total += v.tris;
        Console.WriteLine($"window-profile: {total} triangles in the scene, heaviest:");
        foreach (var (name, (count, tris)) in byName.OrderByDescending(kv => kv.Value.tris).Take(30))
            Console.WriteLine($"  {tris,8} {count,6}x {name}");
    }

    private static string Top(Plinthwick.Engine.Transform t)
    {
        string? template = null;
        // The walk does not stop at the first template but goes on to the root, so the outermost
        // one wins and nested parts are grouped under the object that contains them.
        for (var at = t; at is not null; at = at.Parent)
            if (at.GameObject.TemplateName is { } n) template = n;
        return template ?? "scenery";
    }

    /// <summary>
    /// Numbered copies fall into one row: "Box (12)" and "Box 3" both become "Box".
    /// </summary>
    private static string Trim(string name) => name.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9', ' ', '(', ')');
}
