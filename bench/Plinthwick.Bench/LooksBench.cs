using System.Numerics;
using Plinthwick.Desktop.Hosting;
using Plinthwick.Desktop.Rendering;
using Plinthwick.Desktop.UI;
using Plinthwick.Game;
using Plinthwick.Game.Testing;
using Raylib_cs;

/// <summary>
/// The six views the look is judged by, at each quality preset, saved as pictures: the start, the full store, a
/// stocked rack close up, the counter with a customer paying, the street front and the back office. The store is
/// the bench's full one (20 stocked racks, 100 boxes), opened and played until a customer holds out the payment.
/// </summary>
internal static class LooksBench
{
    private static readonly (string Name, Vector3 At, float Yaw, float Pitch)[] StoreViews =
    [
        ("full-store", new Vector3(24.9f, 0f, 6.3f), 236f, -12f),
        ("rack-close", new Vector3(9.4f, 0f, -2.3f), 195f, -14f),
        ("street-front", new Vector3(23.5f, 0f, 17f), 226f, -10f),
        ("back-office", new Vector3(24.3f, 0f, -2.2f), 180f, -22f),
    ];

    public static void Run(string root, string shots, bool msaa)
    {
        if (DisplayProbe.Problem() is { } problem)
        {
            Console.WriteLine($"looks: not run ({problem})");
            return;
        }
        Directory.CreateDirectory(shots);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (msaa) Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(1280, 720, "looks");
        Raylib.SetTargetFPS(0);
        var fonts = new Fonts();
        var renderer = new SceneRenderer(fonts);
        var ui = new UiRenderer(new TextDraw(fonts));
        var suffix = msaa ? "-msaa" : "";
        try
        {
            using (var fresh = StoreFixture.Start(Path.Combine(root, "fresh"), 0, 0))
            {
                for (var i = 0; i < 60; i++) fresh.Tick(1f / 60f);
                Shoot(fresh, renderer, ui, shots, "start" + suffix);
            }
            using var full = StoreFixture.Start(Path.Combine(root, "full"), 20, 100);
            var driver = new GameDriver(full);
            for (var i = 0; i < 120; i++) full.Tick(1f / 60f);
            foreach (var (name, at, yaw, pitch) in StoreViews)
            {
                driver.Goto(at);
                driver.Look(yaw, pitch);
                for (var i = 0; i < 30; i++) full.Tick(1f / 60f);
                Shoot(full, renderer, ui, shots, name + suffix);
            }
            if (PlayUntilPaying(full)) Shoot(full, renderer, ui, shots, "counter-paying" + suffix);
            else Console.WriteLine("looks: no customer came to pay within the time allowed; no counter picture");
        }
        finally
        {
            renderer.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>Lets the soak player open the store and trade until a customer holds out cash or a card to it.</summary>
    private static bool PlayUntilPaying(GameSession session)
    {
        // The soak player opens the door itself.
        var player = new SoakPlayer(session);
        var held = 0;
        for (var frame = 0; frame < 60 * 60 * 12; frame++)
        {
            player.Update();
            session.Tick(1f / 60f);
            var hub = UICanvas.Instance;
            var paying = hub is { isUserCashierStand: true, customerAtCash: { } c } && (c.cash.ActiveSelf || c.card.ActiveSelf);
            held = paying ? held + 1 : 0;
            // The hand is up over the counter by then.
            if (held == 40) return true;
        }
        return false;
    }

    private static void Shoot(GameSession session, SceneRenderer renderer, UiRenderer ui, string shots, string name)
    {
        foreach (var quality in Enum.GetValues<Quality>())
        {
            renderer.Quality = quality;
            // Frames for the still meshes to merge (and bake) at this preset; the game held still meanwhile.
            for (var i = 0; i < 25; i++)
            {
                WindowBench.Draw(session, renderer, ui);
                Raylib.EndDrawing();
            }
            WindowBench.Draw(session, renderer, ui);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
            Raylib.ExportImage(image, Path.Combine(shots, $"{name}-{QualitySetting.Name(quality)}.png"));
            Raylib.UnloadImage(image);
        }
        Console.WriteLine($"looks: {name} at each preset saved in {shots}");
    }
}
