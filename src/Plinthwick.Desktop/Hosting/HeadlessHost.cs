namespace Plinthwick.Desktop.Hosting;

/// <summary>
/// Runs the game without a window on a fixed 1/60 s step; never touches raylib. The boot screen runs first, on the
/// same step, so its waits take a few milliseconds.
/// </summary>
public static class HeadlessHost
{
    public const float Step = 1f / 60f;

    /// <summary>Frames run when neither a frame count nor a script says when to stop: one simulated minute.</summary>
    public const int DefaultFrames = 3600;

    public static int Run(DesktopOptions options)
    {
        if (options.ScreenshotPath is not null) Console.Error.WriteLine("--screenshot needs a window; ignored with --headless.");
        var script = ScriptHost.Load(options);
        if (script.Failed) return 2;
        using var session = SessionFactory.Create(options, sound: null);
        script.BeforeStart(session);
        session.Start();
        // Frames of the store: the boot screen before it does not count.
        var frames = options.Frames > 0 ? options.Frames : (script.Active ? int.MaxValue : DefaultFrames);
        var bootFrames = 0;
        try
        {
            for (var frame = 0; frame < frames;)
            {
                if (!script.Update(session, Step, null)) break;
                var inStore = session.InStore;
                session.Tick(Step);
                if (!inStore)
                {
                    bootFrames++;
                    if (session.InStore) session.App.Log.Info(StoreShown.Line(bootFrames, session));
                    continue;
                }
                frame++;
                if (GameSignals.QuitRequested(session)) break;
            }
        }
        catch (Exception e)
        {
            session.ShutDownAfterCrash();
            CrashReport.Write(options.DataDirectory, e);
            return CrashReport.ExitCode;
        }
        return script.ExitCode;
    }
}
