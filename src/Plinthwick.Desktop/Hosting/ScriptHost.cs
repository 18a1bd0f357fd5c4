using Plinthwick.Game;
using Plinthwick.Game.Scripting;

namespace Plinthwick.Desktop.Hosting;

/// <summary>The optional play script of a run, in the window and headless alike.</summary>
public sealed class ScriptHost
{
    private readonly ScriptRunner? runner;

    private ScriptHost(ScriptRunner? runner) => this.runner = runner;

    /// <summary>True when --script was given and loaded.</summary>
    public bool Active => runner is not null;

    /// <summary>True when the script could not be read; the run stops with exit code 2.</summary>
    public bool Failed { get; private init; }

    /// <summary>The script's verdict (0 ran through, 1 an expectation failed, 2 it could not go on); 0 without a script.</summary>
    public int ExitCode => Failed ? 2 : runner?.ExitCode ?? 0;

    public static ScriptHost Load(DesktopOptions options)
    {
        if (options.ScriptPath is null) return new ScriptHost(null);
        try
        {
            return new ScriptHost(ScriptRunner.Load(options.ScriptPath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ScriptException)
        {
            Console.Error.WriteLine($"Cannot run the script '{options.ScriptPath}': {e.Message}");
            return new ScriptHost(null) { Failed = true };
        }
    }

    public void BeforeStart(GameSession session) => runner?.ApplyBeforeStart(session);

    /// <summary>Advances the script before the frame's tick; false once it has finished (the run ends).</summary>
    public bool Update(GameSession session, float dt, IScreenshotTaker? screenshots) =>
        runner is null || runner.Update(session, dt, screenshots);
}
