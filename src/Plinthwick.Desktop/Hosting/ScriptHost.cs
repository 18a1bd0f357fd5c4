using Plinthwick.Game;

namespace Plinthwick.Desktop.Hosting;

/// <summary>The optional play script of a run, in the window and headless alike.</summary>
public sealed class ScriptHost
{
    // TODO(scripting): create the game's ScriptRunner here once it is on main.
    private ScriptHost() { }

    /// <summary>True when --script was given and loaded.</summary>
    public bool Active { get; private set; }

    /// <summary>True when the script could not be read; the run stops with exit code 2.</summary>
    public bool Failed { get; private set; }

    public int ExitCode { get; private set; }

    public static ScriptHost Load(DesktopOptions options)
    {
        var host = new ScriptHost();
        if (options.ScriptPath is null) return host;
        if (!File.Exists(options.ScriptPath))
        {
            Console.Error.WriteLine($"Script '{options.ScriptPath}' not found.");
            host.Failed = true;
            host.ExitCode = 2;
            return host;
        }
        host.Active = true;
        return host;
    }

    public void BeforeStart(GameSession session) => _ = session;

    /// <summary>Advances the script before the frame's tick; false once it has finished (the run ends).</summary>
    public bool Update(GameSession session, float dt, ScreenCapture? screenshots)
    {
        _ = session;
        _ = dt;
        _ = screenshots;
        return true;
    }
}
