using Plinthwick.Engine;

namespace Plinthwick.Game.Services;

/// <summary>
/// The progress-analytics start. A phone would first ask the player about tracking; the desktop has nothing to
/// ask, so the consent step is over at once. The events themselves go to the local analytics file.
/// </summary>
public static class ProgressionAnalyticsInitializer
{
    public static void Initialize(Log log, Action onDone)
    {
        log.Info("Tracking consent: nothing to ask on the desktop.");
        log.Info("Progress analytics started.");
        onDone();
    }
}
