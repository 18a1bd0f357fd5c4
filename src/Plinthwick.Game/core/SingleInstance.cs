using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>
/// The managers are single instances: one made while another is alive destroys itself at creation. An instance
/// left behind by an unloaded scene or a destroyed object does not count, so a new day or a restart takes over.
/// </summary>
internal static class SingleInstance
{
    /// <summary>True when <paramref name="self"/> may become the instance; otherwise it is switched off and destroyed.</summary>
    public static bool Claim(Behaviour self, Behaviour? current)
    {
        if (current is null || current == self || current.GameObject.IsDestroyed || current.Scene.IsUnloaded) return true;
        self.Enabled = false;
        self.Scene.Destroy(self.GameObject);
        return false;
    }
}
