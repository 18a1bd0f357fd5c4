using Plinthwick.Engine.Storage;

namespace Plinthwick.Game;

public sealed partial class cashAnimManager
{
    /// <summary>
    /// One stored figure counting up. Every addition joins <see cref="Pending"/>, and a count that runs to its end
    /// writes the stored value plus all of it once, so additions whose counts overlap all arrive. The sum is made in
    /// cents, so a reward on a large cash keeps its cents.
    /// </summary>
    private sealed class Count(string key, float fallback)
    {
        private float from;
        private float elapsed;
        private long pendingCents;

        public float Pending => pendingCents / 100f;
        public bool Running { get; private set; }

        public void Add(int amount) => pendingCents += amount * 100L;

        public void Restart(Prefs prefs)
        {
            from = prefs.GetFloat(key, fallback);
            elapsed = 0f;
            Running = true;
        }

        /// <summary>Advances the count; gives the figure to show. Returns false when nothing is counting.</summary>
        public bool Step(Prefs prefs, float dt, out float shown)
        {
            shown = 0f;
            if (!Running) return false;
            elapsed += dt;
            var target = Cents.Dollars(Cents.Stored(prefs, key, fallback) + pendingCents);
            if (elapsed >= CountSeconds)
            {
                Land(prefs);
                shown = target;
                return true;
            }
            shown = MathF.Floor(from + (target - from) * (elapsed / CountSeconds));
            return true;
        }

        public void Land(Prefs prefs)
        {
            Running = false;
            if (pendingCents == 0) return;
            Cents.Add(prefs, key, fallback, pendingCents);
            pendingCents = 0;
        }
    }
}
