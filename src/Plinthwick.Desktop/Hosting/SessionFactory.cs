using System.Globalization;
using Plinthwick.Engine;
using Plinthwick.Engine.Audio;
using Plinthwick.Game;

namespace Plinthwick.Desktop.Hosting;

/// <summary>
/// The game session both hosts run: on the boot screen, log to the console, wall-clock stamps for moved-aside
/// files, the remote values also from the address on the command line.
/// </summary>
public static class SessionFactory
{
    public static GameSession Create(DesktopOptions options, ISoundOutput? sound)
    {
        NativeURLLauncher.Opener = SystemBrowser.Open;
        var log = new Log();
        log.AddSink(Log.ConsoleSink);
        Notification.Desktop = DesktopReminders.Find(log);
        return new GameSession(new GameOptions
        {
            DataDirectory = options.DataDirectory,
            Seed = options.Seed,
            Sound = sound,
            Log = log,
            FileStamp = () => DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture),
            // A launch starts on the boot screen, in the window and headless alike: its waits run on the game's
            // clock, so a headless run passes them in a few milliseconds.
            BootScreen = true,
            DebugLog = !options.Quiet,
            Splash = options.Splash,
            RemoteAddress = options.RemoteConfig is { } address ? new HttpsRemoteAddress(address) : null,
        });
    }
}
