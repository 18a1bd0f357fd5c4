namespace Plinthwick.Game.Services;

/// <summary>
/// How far the start of the services has come in this launch; the boot screen waits on these. Both start false
/// and never go back.
/// </summary>
public static class GameSettings
{
    /// <summary>The tracking-consent step is over (on the desktop there is nothing to ask).</summary>
    public static bool IsAttCompleted => ServicesInitializer.Instance?.AttCompleted == true;

    /// <summary>The analytics services have been started.</summary>
    public static bool IsHelpersInitialized => ServicesInitializer.Instance?.HelpersInitialized == true;
}
