using Plinthwick.Engine;

namespace Plinthwick.Game.Services;

/// <summary>
/// The rule every services object follows: the first one made in an app becomes the instance and is kept across
/// scene loads; one made later in the same app (a reloaded scene builds it again) removes itself at once.
/// An instance left over from an app that has since been disposed never blocks a new app.
/// </summary>
internal static class ServiceInstance
{
    public static bool Claim<T>(ref T? instance, T candidate) where T : Behaviour
    {
        if (instance is { } held && held != candidate && !held.GameObject.IsDestroyed && held.Scene.App == candidate.Scene.App)
        {
            candidate.Enabled = false;
            candidate.Scene.Destroy(candidate.GameObject);
            return false;
        }
        instance = candidate;
        candidate.GameObject.Persistent = true;
        return true;
    }

    public static void Release<T>(ref T? instance, T leaving) where T : class
    {
        if (instance == leaving) instance = null;
    }
}
