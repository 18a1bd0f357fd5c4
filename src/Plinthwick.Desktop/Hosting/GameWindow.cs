using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Plinthwick.Desktop.Audio;
using Plinthwick.Desktop.Input;
using Plinthwick.Desktop.Rendering;
using Plinthwick.Desktop.UI;
using Plinthwick.Game;
using Raylib_cs;

namespace Plinthwick.Desktop.Hosting;

/// <summary>The game in a window: input in, one tick on the real clock, the scene and its UI drawn.</summary>
public sealed partial class GameWindow
{
    private readonly DesktopOptions options;
    private readonly ScreenCapture capture = new();
    private readonly InputMapper input = new();
    private readonly WindowSettings windowSettings;
    private readonly Stopwatch workClock = new();
    private double workSeconds;
    private double firstFrameSeconds;
    private double storeShownSeconds;
    private int storeFrames;

    // Managed allocation once warmed up (first frames load meshes and fonts): should stay near zero.
    private const int WarmFrames = 60;
    private long allocatedAtWarm;
    private int frame;
    private volatile bool closeRequested;
    private bool focused = true;

    public GameWindow(DesktopOptions options)
    {
        this.options = options;
        windowSettings = new WindowSettings(options.Fullscreen);
    }

    public int Run()
    {
        var script = ScriptHost.Load(options);
        if (script.Failed) return 2;
        // Ctrl+C or a terminate signal closes like the window's close button: cleanly, after the frame.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestClose);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestClose);
        // Audio first: it needs no window, and the session being built alongside may already play.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitAudioDevice();
        var sound = new RaylibSoundOutput(new GameClips());
        // Read before the session thread starts: it may mend or rewrite the settings file.
        var quality = QualitySetting.Peek(options.DataDirectory, Engine.Storage.Prefs.FileName);
        var starting = SessionStart.Begin(options, script, sound);
        if (!OpenWindow(quality))
        {
            Console.Error.WriteLine("Could not open a window with OpenGL 3.3 on this display.");
            starting.Finish().Dispose();
            sound.Dispose();
            if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
            return 1;
        }
        var fonts = new Fonts();
        var scene = new SceneRenderer(fonts);
        var ui = new UiRenderer(new TextDraw(fonts));
        try
        {
            using var session = starting.Finish();
            try
            {
                Loop(session, script, scene, ui, sound);
            }
            catch (Exception e)
            {
                session.ShutDownAfterCrash();
                var report = CrashReport.Write(options.DataDirectory, e);
                CrashScreen.Show(report, script.Active ? 3f : 10f);
                return CrashReport.ExitCode;
            }
            ReportFrameCost();
            ReportPaintUploads(scene.Paint);
            return script.ExitCode;
        }
        finally
        {
            scene.Dispose();
            fonts.Dispose();
            sound.Dispose();
            if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
            Raylib.CloseWindow();
        }
    }

    private void RequestClose(PosixSignalContext context)
    {
        context.Cancel = true;
        closeRequested = true;
    }

    private bool OpenWindow(Quality quality)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Multisampling is fixed when the window opens: a preset changed later takes it at the next start.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (quality == Quality.High) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(1280, 720, GameInfo.Title);
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetWindowMinSize(640, 360);
        Raylib.SetExitKey(KeyboardKey.Null);
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(refresh > 0 ? refresh : 60);
        return true;
    }

    private void Loop(GameSession session, ScriptHost script, SceneRenderer scene, UiRenderer ui, RaylibSoundOutput sound)
    {
        while (true)
        {
            // The close request shows for one frame only; remember it.
            if (Raylib.WindowShouldClose()) closeRequested = true;
            if (closeRequested) break;
            // A stall (loading, a dragged window) must not jump the game or a script wait forward.
            var dt = Math.Clamp(Raylib.GetFrameTime(), 0f, 0.1f);
            workClock.Restart();
            input.Map(session.App.Input, GameSignals.WantsCursorCaptured(session), dt);
            WindowKeys(session);
            windowSettings.Apply(session.App.Prefs, session.App.Log);
            if (Raylib.IsWindowFocused() != focused)
            {
                focused = !focused;
                GameSignals.ApplicationPaused(!focused);
            }
            var scriptRunning = script.Update(session, dt, capture);
            var inStore = session.InStore;
            session.Tick(dt);
            sound.Update();
            frame++;
            // --frames counts the store's frames: the boot screen before them does not count.
            if (inStore) storeFrames++;
            if (storeFrames == WarmFrames) allocatedAtWarm = GC.GetAllocatedBytesForCurrentThread();
            var last = !scriptRunning || (options.Frames > 0 && storeFrames >= options.Frames) || GameSignals.QuitRequested(session);
            if (last && options.ScreenshotPath is not null) capture.Capture(options.ScreenshotPath);
            Draw(session, scene, ui);
            workSeconds += workClock.Elapsed.TotalSeconds;
            Raylib.EndDrawing();
            if (frame == 1) firstFrameSeconds = ProcessClock.Seconds;
            if (!inStore && session.InStore)
            {
                storeShownSeconds = ProcessClock.Seconds;
                session.App.Log.Info(StoreShown.Line(frame, session));
            }
            if (last) return;
        }
        // Closed by the window: still leave the asked-for picture of the last state.
        if (options.ScreenshotPath is not null)
        {
            capture.Capture(options.ScreenshotPath);
            Draw(session, scene, ui);
            Raylib.EndDrawing();
        }
    }

    /// <summary>Draws the frame and writes pending screenshots; the caller ends the drawing.</summary>
    private void Draw(GameSession session, SceneRenderer scene, UiRenderer ui)
    {
        var size = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.BeginDrawing();
        Raylib.ClearBackground(SceneRenderer.Sky.ToRaylib());
        var current = session.App.Scene;
        if (current is not null)
        {
            scene.Quality = QualitySetting.Parse(session.App.Prefs.GetString(QualitySetting.Key));
            // The boot screen has no world: its sky alone would cost a software-GL frame several milliseconds.
            if (current.Tracked<Engine.Rendering.MeshRenderer>().Count > 0) scene.Draw(current, SceneView.From(current), size);
            ui.Draw(current.Canvas, size);
        }
        capture.WritePending();
    }

    private void WindowKeys(GameSession session)
    {
        // The game's keys, so the player's bindings move these too.
        var keys = session.App.Input;
        if (keys.GetKeyDown(Engine.Input.Key.F11)) WindowSettings.ToggleFullscreen(session.App.Prefs);
        if (keys.GetKeyDown(Engine.Input.Key.F12)) capture.Capture(ScreenCapture.NextPathIn(session.App.Files.Directory));
    }

    private static void ReportPaintUploads(PaintSurfaceRenderer paint)
    {
        if (paint.Uploads == 0) return;
        Console.WriteLine($"{paint.Uploads} dirt texture uploads, {paint.UploadSeconds * 1e6 / paint.Uploads:0.0} us and {paint.UploadedTexels / paint.Uploads} texels each.");
    }

    private void ReportFrameCost()
    {
        if (frame == 0) return;
        var store = storeShownSeconds > 0 ? $"the store {storeShownSeconds:0.000} s after the start" : "the store never (closed on the boot screen)";
        var line = $"{frame} frames, the first shown {firstFrameSeconds:0.000} s after the start, {store}, {workSeconds * 1000.0 / frame:0.00} ms of work per frame (before presenting)";
        if (storeFrames > WarmFrames)
            line += $", {(GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarm) / (storeFrames - WarmFrames)} bytes allocated per frame after warm-up";
        Console.WriteLine(line + ".");
    }
}
