using System.Runtime.ExceptionServices;
using Plinthwick.Engine.Audio;
using Plinthwick.Game;

namespace Plinthwick.Desktop.Hosting;

/// <summary>
/// Builds and starts the game session on a helper thread while the window opens and the fonts load, then hands it
/// to the game thread, which alone touches it from then on. The scene needs neither the window nor the GPU, and
/// the player sees the first frame a few hundred milliseconds sooner.
/// </summary>
internal sealed class SessionStart
{
    private readonly Thread thread;
    private GameSession? session;
    private ExceptionDispatchInfo? failure;

    private SessionStart(DesktopOptions options, ScriptHost script, ISoundOutput sound)
    {
        thread = new Thread(() =>
        {
            try
            {
                var s = SessionFactory.Create(options, sound);
                session = s;
                script.BeforeStart(s);
                s.Start();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
        })
        { IsBackground = true, Name = "session start" };
        thread.Start();
    }

    public static SessionStart Begin(DesktopOptions options, ScriptHost script, ISoundOutput sound) => new(options, script, sound);

    /// <summary>Waits for the started session; a failure to start is thrown here, on the game thread.</summary>
    public GameSession Finish()
    {
        thread.Join();
        if (failure is null) return session!;
        session?.Dispose();
        failure.Throw();
        throw new InvalidOperationException("unreachable");
    }
}
